using System.Globalization;

namespace Pexmoor;

/// <summary>Chooses the language once, loads its text table and looks texts up by id.</summary>
public sealed partial class LocalizationManager : Component
{
    private const string ResourcePrefix = "Localization/quorvel_";
    private const string EnglishFile = "english final";
    private const string DebugFile = "_global";

    private readonly Dictionary<int, string> _localizationDictionnary = [];
    private CultureInfo _deviceCulture = CultureInfo.InvariantCulture;

    internal const string MissingTextWarning = "LocalizationManager: there is no text with the id ";

    public static LocalizationManager Instance => Instances.Of<LocalizationManager>();

    /// <summary>The language that a debug build uses in place of the device's.</summary>
    public LocalLangage localLangage { get; init; }

    /// <summary>While on, every text is prefixed with its id.</summary>
    public bool isDebugMode { get; set; }

    /// <summary>The text with the arguments in its placeholders. Id 0 is the empty text.</summary>
    public string GetLocalizedString(int id, params IReadOnlyList<object?>? arguments)
    {
        if (id == 0)
            return "";
        if (!_localizationDictionnary.TryGetValue(id, out var text))
        {
            Log.Warning($"{MissingTextWarning}{id}");
            return $"<MISSING_PHONE:{id}>";
        }
        if (text.Length == 0)
        {
            Log.Error($"{Node.Name} : <NO LOC FOUND FOR : {id}>");
            return "";
        }

        text = _Format(text, arguments);
        return isDebugMode ? $"[{id}] {text}" : text;
    }

    protected override void OnCreate()
    {
        if (!Instances.Claim(this))
        {
            Node.Destroy();
            return;
        }

        Stage.Current.KeepAcrossScenes(Node);
        _deviceCulture = _DeviceCulture();
        var isForced = App.Settings.DebugBuild && localLangage != LocalLangage.NONE;
        CurrentLangage = isForced ? $"{localLangage}" : App.Platform.Device.SystemLanguage;

        if (localLangage == LocalLangage.EnglishDebug && Resources.Text(ResourcePrefix + DebugFile) is { } export)
            TextTable.ReadExport(export, _localizationDictionnary);
        else if (!TextTable.TryReadXml(_LanguageFile(), _localizationDictionnary))
            return;
        Log.Info($"LocalizationManager: language is {CurrentLangage}");
    }

    private string _LanguageFile()
    {
        var fileName = CurrentLangage == "Portuguese" ? "brazilian" : CurrentLangage.ToLowerInvariant();
        return Resources.Text(ResourcePrefix + fileName) ?? Resources.Text(ResourcePrefix + EnglishFile) ?? "";
    }

    private string _Format(string text, IReadOnlyList<object?>? arguments)
    {
        try
        {
            return arguments is { Count: > 0 } ? string.Format(_deviceCulture, text, arguments.ToArray()) : text;
        }
        catch (FormatException)
        {
            // Too few arguments: a text with its placeholders showing is better than none.
            return text;
        }
    }
}
