namespace Pexmoor;

/// <summary>Finds the pictures of the dancer card's backgrounds. An id without one gives null.</summary>
public sealed class CustomBGColorData : Manager
{
    public static CustomBGColorData Instance => Instances.Of<CustomBGColorData>();

    public override void Init() => Instances.Claim(this);

    /// <summary>The small picture, for a tile.</summary>
    public SKImage? GetCustomBGCoverTexture(int customBGID) => _Find("BannerIcon_", customBGID);

    public SKImage? GetCustomBGBigCoverSprite(int customBGID) => _Find("BannerBigCover_", customBGID);

    private static SKImage? _Find(string kind, int id) =>
        Resources.Picture($"{AppCoreDatas.Instance.downloadRessourceFolderPathCustomBG}{kind}{id}");
}
