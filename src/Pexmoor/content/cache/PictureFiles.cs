namespace Pexmoor;

/// <summary>
/// The pictures of the content folder: which files are pictures, and the largest box, in canvas units, that each kind is
/// drawn in across the views that show it. The cache decodes a picture no larger than it takes to cover that box,
/// whatever size the server sent.
/// </summary>
/// <remarks>The canvas is the phone's screen, so a unit is a pixel there. Each box leaves a little room over its views.</remarks>
internal static class PictureFiles
{
    /// <summary>Song cells, the expanded song card's list, the dancer card's songs and the share picture.</summary>
    public static readonly SKSizeI SongThumb = new(720, 720);

    /// <summary>The coach in the lobby's choice and on the dance screen.</summary>
    public static readonly SKSizeI Coach = new(1080, 1300);

    /// <summary>The expanded song card, as wide as the screen.</summary>
    public static readonly SKSizeI BigCover = new(1080, 540);

    /// <summary>A playlist's tile.</summary>
    public static readonly SKSizeI PlaylistCover = new(560, 560);

    /// <summary>A featured playlist's card, as wide as the screen where it scales in.</summary>
    public static readonly SKSizeI Banner = new(1080, 540);

    /// <summary>A playlist's info tab.</summary>
    public static readonly SKSizeI Preview = new(560, 280);

    /// <summary>A song pack's card, as wide as the screen where it scales in.</summary>
    public static readonly SKSizeI PackCard = new(1080, 540);

    /// <summary>A featured or combined pack's card takes a featured playlist's place in the carousel.</summary>
    public static readonly SKSizeI PackFeaturedCard = Banner;

    /// <summary>A pack's card in its popup, square in a popup as wide as the screen, as the news pictures are.</summary>
    public static readonly SKSizeI PackInfoCard = new(1080, 1080);

    /// <summary>The largest avatar is the special reward's.</summary>
    public static readonly SKSizeI Avatar = new(400, 400);

    public static readonly SKSizeI Flag = new(120, 80);

    /// <summary>No picture is drawn larger than the screen.</summary>
    public static readonly SKSizeI Screen = new((int)Display.PortraitSize.X, (int)Display.PortraitSize.Y);

    // How the files of a song's archive are named.
    private const string ThumbEnd = "_thumb@2x.jpg";
    private const string SmallCoverEnd = "_cover.jpg";
    private const string CoachPart = "_coach_";

    private static readonly (string Folder, SKSizeI Size)[] s_byFolder =
    [
        (SongData.BigCoverFolder, BigCover),
        (CoverKind.Playlist.Folder, PlaylistCover),
        (CoverKind.Banner.Folder, Banner),
        (CoverKind.Preview.Folder, Preview),
        (CoverKind.PackCard.Folder, PackCard),
        (CoverKind.PackFeatured.Folder, PackFeaturedCard),
        (CoverKind.PackCombo.Folder, PackFeaturedCard),
        (CoverKind.PackInfo.Folder, PackInfoCard),
        (AvatarPlayerData.AVATAR_DATA_FOLDER_PATH, Avatar),
        (FlagManager.FLAG_DATA_FOLDER_PATH, Flag),
    ];

    /// <summary>The most bytes that a picture file may hold: as much as any download, so no picture that came is refused.</summary>
    public const long MaxBytes = ContentTransfer.MaxBytes;

    private static readonly string[] s_extensions = [".png", ".jpg"];

    /// <summary>A file of this name is shown as a picture, so a download of it is kept only once it decodes as one.</summary>
    public static bool IsPicture(string path) =>
        Array.Exists(s_extensions, extension => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a picture file can be shown, checked without room for its pixels. Any thread.</summary>
    public static bool Decodes(ReadOnlySpan<byte> bytes) => bytes.Length <= MaxBytes && Images.Decodes(bytes);

    /// <summary>What is kept of a downloaded picture file, once it is checked as by <see cref="Decodes"/>; null when it is not.</summary>
    public static byte[]? Kept(byte[] bytes) => bytes.Length <= MaxBytes ? Images.Kept(bytes) : null;

    /// <summary>The box for the picture at this path of the content folder.</summary>
    public static SKSizeI DrawnAt(string path)
    {
        if (path.StartsWith(SongData.SongFolder, StringComparison.Ordinal))
        {
            // The small cover stands for the song where its thumbnail would.
            if (path.EndsWith(ThumbEnd, StringComparison.Ordinal) || path.EndsWith(SmallCoverEnd, StringComparison.Ordinal))
                return SongThumb;
            if (path.Contains(CoachPart, StringComparison.Ordinal))
                return Coach;
        }

        return Array.Find(s_byFolder, kind => path.StartsWith(kind.Folder, StringComparison.Ordinal)) is { Folder: not null } found
            ? found.Size
            : Screen;
    }
}
