/*
 * Strokes the app's name from letter paths and sets it under a dancer in a disc. DrawWordmark fits
 * the name to the area it gets and can be used alone. DrawEmblem switches to a square grid of 100
 * units, paints glow, rings and sparkles, then lets DrawDisc and DrawWordmark draw on top in grid
 * coordinates.
 */
namespace Pexmoor.Art;

/// <summary>The app's name in its own lettering, and the emblem of the splash screen.</summary>
public static class LogoArt
{
    /// <summary>The wordmark's width over its height.</summary>
    public const float WordmarkAspect = WordmarkWidth / WordmarkHeight;

    private const float WordmarkWidth = 212;
    private const float WordmarkHeight = 42;
    private const float StrokeWidth = 6.4f;
    /// <summary>
    /// As y grows downwards, a negative slant moves low points left and makes the letters lean
    /// right: 20 down shifts by 3.2.
    /// </summary>
    private const float Slant = -0.16f;

    // Lower-case letters, 20 high, standing on y = 20.
    private const string Pe = "M0 0V33 M0 10a10 10 0 1 1 20 0a10 10 0 1 1 -20 0 M31 10H50A10 10 0 1 0 47 17.4";
    /// <summary>
    /// A path of its own, as this letter gets another colour.
    /// </summary>
    private const string X = "M60 0L77 20 M77 0L60 20";
    private const string Moor = "M88 0V20 M88 7a7 7 0 0 1 14 0V20 M102 7a7 7 0 0 1 14 0V20 "
        + "M127 10a10 10 0 1 1 20 0a10 10 0 1 1 -20 0 M157 10a10 10 0 1 1 20 0a10 10 0 1 1 -20 0 M188 0V20 M188 10Q188 0 199 0";

    private static readonly (float X, float Y, float Radius, SKColor Color)[] s_sparkles =
    [
        (19, 19, 3, Palette.Gold), (83, 24, 2.2f, Palette.Lime), (76, 11, 1.3f, Palette.White),
        (15, 53, 1.6f, Palette.Teal), (85, 56, 2.6f, Palette.Gold), (27, 9, 1.1f, Palette.White),
    ];

    /// <summary>Draws the name as large as the area holds it, in its middle.</summary>
    public static void DrawWordmark(SKCanvas canvas, SKRect area)
    {
        var box = area.AspectFit(new SKSize(WordmarkWidth, WordmarkHeight));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Top);
        // AspectFit keeps the ratio, so one scale serves both axes.
        canvas.Scale(box.Width / WordmarkWidth);
        // Makes room for half the stroke, 3.2, and for the slant. The foot of the first stem lands
        // at 9 - 33 × 0.16 = 3.72, so its edge stays right of 0; the last letter ends at 199 + 9 +
        // 3.2 = 211.2 of 212.
        canvas.Translate(9, 4.5f);
        canvas.Skew(Slant, 0);
        canvas.Line($"{Pe} {Moor}", Palette.White, StrokeWidth);
        canvas.Line(X, Palette.Lime, StrokeWidth);
    }

    /// <summary>Draws a dancer in a glowing disc above the name, for a dark ground.</summary>
    public static void DrawEmblem(SKCanvas canvas, SKRect area)
    {
        const float x = 50, y = 38, radius = 23;
        using var square = canvas.Square(area);
        canvas.Glow(x, y, 38, Palette.Orchid.From.Faded(0.7f));
        canvas.Ring(x, y, radius + 4.5f, Palette.White.Faded(0.16f), 0.4f);
        canvas.Ring(x, y, radius + 10, Palette.White.Faded(0.07f), 0.4f);
        foreach (var sparkle in s_sparkles)
            canvas.Star(sparkle.X, sparkle.Y, sparkle.Radius, sparkle.Color, tips: 4, waist: 0.34f);

        DrawDisc(canvas, new SKRect(x - radius, y - radius, x + radius, y + radius));
        DrawWordmark(canvas, new SKRect(14, 77, 86, 93));
    }

    private static void DrawDisc(SKCanvas canvas, SKRect disc)
    {
        const int poseSeed = 3;
        using var restore = new SKAutoCanvasRestore(canvas);
        using var outline = new SKRoundRect(disc, disc.Width / 2);
        // The backdrop fills the whole square, so the clip must come first to leave a disc.
        canvas.ClipRoundRect(outline, antialias: true);
        new Backdrop(Palette.Sunset, Pattern.Rays).Draw(canvas, disc);
        Dancer.Draw(canvas, SKRect.Inflate(disc, -disc.Width * 0.1f, -disc.Height * 0.1f), Pose.Of(poseSeed), Palette.Ink);
    }
}
