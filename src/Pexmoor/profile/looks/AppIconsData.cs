namespace Pexmoor;

/// <summary>The launcher icons that a player can choose from. An icon's id is its place in the table, counted from 1.</summary>
public sealed class AppIconsData : Manager
{
    public const string DefaultAppIcon = "CHRISTMAS2025";

    private const int NoneChosen = -1;

    public static AppIconsData Instance => Instances.Of<AppIconsData>();

    public string[] AppIconsArray { get; } =
    [
        "IDD", "VALENTINE", "DISCOBALL", "HOTSUMMER", "LEGACY", "ANNIVERSARY", "SCIFI", "PRIDEFLAG", "HALLOWEEN", "CHRISTMAS",
        "90S", "DANCEBLAST", "MOOD", "SPOT", "VALENTINE2024", "EASTER", "IDD2024", "OLYMPIC", DefaultAppIcon,
    ];

    public override void Init() => Instances.Claim(this);

    /// <summary>An unknown name gives the default icon's id.</summary>
    public int GetAppIconIdByName(string? iconName)
    {
        var index = Array.IndexOf(AppIconsArray, AppIconsArray.Contains(iconName) ? iconName : DefaultAppIcon);
        Log.Info($"GetAppIconIdByName id :: {index} name :: {iconName}");
        return index + 1;
    }

    /// <summary>An unknown id gives the default icon's name.</summary>
    public string GetAppIconNameById(int id) => AppIconsArray.ElementAtOrDefault(id - 1) ?? DefaultAppIcon;

    /// <summary>Null for anything but a name of the table.</summary>
    public SKImage? GetAppIconTexture(string? iconName) => AppIconsArray.Contains(iconName)
        ? Resources.Picture($"{AppCoreDatas.Instance.downloadRessourceFolderPathAppIcon}ICON_{iconName}")
        : null;

    public void SetDefaultAppIcon()
    {
        if (AppCoreDatas.Instance.AppIconID == NoneChosen)
            AppCoreDatas.Instance.AppIconID = GetAppIconIdByName(DefaultAppIcon);
    }
}
