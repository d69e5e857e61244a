/*
 * Registers the dancer card's pictures under resource paths, each with a callback that draws it.
 * Registering draws nothing itself. The paths must match those that the lookups build, such as
 * ICON_ with a name or BannerIcon_ with an id, or a lookup finds no picture.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The built-in pictures of the dancer card: app icons, backgrounds, stars and the share icon.</summary>
internal static class ProfilePictures
{
    public const string ShareIcon = "Textures/ShareIcons/Share_Icons_Android";

    private const int BackgroundCount = 12;
    private const int TileSide = 320;
    private const int CoverWidth = 1080;
    private const int CoverHeight = 800;
    private const int ShareIconSide = 96;

    public static void Register()
    {
        foreach (var name in AppIconArt.Names)
            Add($"AppIcon/ICON_{name}", TileSide, TileSide, (canvas, area) => AppIconArt.Draw(canvas, area, name));

        // Ids run from 1 to 12, and each gets a square tile and a wide cover from the same
        // drawing.
        foreach (var id in Enumerable.Range(1, BackgroundCount))
        {
            Add($"CustomBGTexture/BannerIcon_{id}", TileSide, TileSide, Draw);
            Add($"CustomBGTexture/BannerBigCover_{id}", CoverWidth, CoverHeight, Draw);

            void Draw(SKCanvas canvas, SKRect area) => BackgroundArt.Draw(canvas, area, id);
        }

        StarPictures.Register();
        Add(ShareIcon, ShareIconSide, ShareIconSide, DrawShareIcon);
    }

    private static void Add(string path, int width, int height, Action<SKCanvas, SKRect> draw) =>
        Resources.AddPicture(path, () => Images.Draw(width, height, draw));

    private static void DrawShareIcon(SKCanvas canvas, SKRect area)
    {
        using var pen = Strokes.Pen(Theme.Text, 2);
        // Scaling comes first, so the path's grid fills the area; the pen's width of 2 is scaled
        // along with it.
        canvas.Scale(area.Width / IconShape.Grid);
        canvas.DrawPath(Icons.Share.Path, pen);
    }
}
