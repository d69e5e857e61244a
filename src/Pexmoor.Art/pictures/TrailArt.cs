/*
 * Draws the pictures of a trail event: a tall map, a landscape and a treasure chest, each into
 * whatever area the caller passes. The map works in the 1000 by 1400 units that Route is written
 * in and is stretched to the area, while the other two use the 100-unit square of Strokes.Square.
 * Mountain and Tree take a foot point and a size in the units in force, so they serve both scales.
 * Everything is painted back to front, so the order of the calls decides what covers what.
 */
namespace Pexmoor.Art;

/// <summary>The land that the trail event crosses.</summary>
public static class TrailArt
{
    /// <summary>The size of the map, in the units of <see cref="Route"/>.</summary>
    public const float MapWidth = 1000, MapHeight = 1400;

    /// <summary>The trail winds up from the bottom left corner to the treasure.</summary>
    public const string Route = "M130 1260 C330 1330 560 1200 700 1210 C930 1220 930 950 720 920 C560 900 420 990 270 930 "
        + "C70 850 110 620 320 610 C460 605 560 680 710 630 C920 560 880 350 690 345 C540 340 330 440 280 300 C240 190 380 165 520 165";

    private static readonly SKColor Forest = new(0xFF1DBF8E);
    private static readonly SKColor Water = new(0xFF38BDF8);
    private static readonly SKColor Rock = new(0xFF8467F5);

    /// <summary>The map without its trail, stretched over the area.</summary>
    public static void DrawMap(SKCanvas canvas, SKRect area)
    {
        // The backdrop takes the area in the caller's units, so it has to be drawn before the
        // canvas is moved and scaled below.
        new Backdrop(new Palette(0xFF3B2A8C, 0xFF0F5663), Pattern.None).Draw(canvas, area);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        // Width and height scale separately, so another proportion distorts the map instead of
        // cropping it. Whatever is laid over it, such as Route, lines up only under the same two
        // factors.
        canvas.Scale(area.Width / MapWidth, area.Height / MapHeight);

        // Each band ends at 480 + 520 = 1000, the full map width, and runs down to 1400. The bands
        // therefore overlap, and the green deepens with each one further down.
        foreach (var top in (ReadOnlySpan<int>)[470, 780, 1090])
            canvas.Shape($"M0 {top} q220 -110 480 -10 t520 -40 V1400 H0 Z", Forest.Faded(0.09f));
        canvas.Shape("M380 790 C390 720 520 735 600 750 C730 730 790 790 700 820 C600 845 370 860 380 790 Z", Water.Faded(0.6f));
        canvas.Line("M460 792 q15 -14 30 0 t30 0 M590 788 q15 -14 30 0 t30 0", Palette.White.Faded(0.7f), 6);
        canvas.Glow(520, 150, 230, Palette.Gold.Faded(0.45f));
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(890, 270, 150), (780, 265, 105), (100, 440, 130)])
            Mountain(canvas, x, y, size);
        ReadOnlySpan<(float, float)> trees =
            [(70, 1090), (150, 1130), (380, 1130), (460, 1160), (545, 1100), (880, 1360), (945, 1320), (935, 800), (430, 545), (505, 560), (50, 640)];
        foreach (var (x, y) in trees)
            Tree(canvas, x, y, 95);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(80, 90), (200, 150), (300, 60), (720, 70), (930, 60), (110, 230)])
            canvas.Star(x, y, 13, Palette.White.Faded(0.7f), tips: 4, waist: 0.3f);
    }

    /// <summary>Hills at sunrise, with a path that leads to a flag.</summary>
    public static void DrawLandscape(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Sunset, Pattern.Rays).Draw(canvas, area);
        using var restore = canvas.Square(area);
        canvas.Disc(50, 50, 27, Palette.White.Faded(0.55f));
        Mountain(canvas, 8, 70, 34);
        Mountain(canvas, 96, 70, 42);
        // The hills run from -90 to 190 across and down to 160, far outside the 0 to 100 square,
        // so that they still fill an area up to 2.8 times as wide as high or 2.2 times as high as
        // wide.
        canvas.Shape("M-90 70 Q-20 56 10 66 Q50 40 90 66 Q130 58 190 70 V160 H-90 Z", Forest);
        canvas.Shape("M-90 84 Q-10 70 40 84 T190 76 V160 H-90 Z", Palette.Ink.Faded(0.2f));
        canvas.Shape("M49 54 C74 66 22 68 26 82 C28 92 48 94 30 130 H70 C82 92 42 88 42 80 C42 72 80 66 51 54 Z", 0xFFFFF0B8);
        canvas.Line("M50 54 V30", Palette.Ink, 1.8f);
        canvas.Shape("M51 29 L68 35 L51 42 Z", Rock);
        // These trees stand on a hill of the Forest colour, where the default colour would not
        // show.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-12, 88), (4, 96), (82, 90), (96, 98), (114, 86)])
            Tree(canvas, x, y, 20, 0xFF0F5663);
    }

    /// <summary>The chest at the trail's end.</summary>
    public static void DrawTreasure(SKCanvas canvas, SKRect area)
    {
        using var restore = canvas.Square(area);
        canvas.Shape("M6 48 V38 Q6 14 30 14 H70 Q94 14 94 38 V48 Z", Palette.Coral);
        canvas.Box(6, 48, 88, 38, 6, 0xFFD81E6B);
        // The last stroke runs along y 48, where lid and box meet, and hides the seam.
        canvas.Line("M26 16 V84 M74 16 V84 M7 48 H93", Palette.Gold, 7);
        canvas.Box(39, 38, 22, 25, 6, Palette.Gold);
        canvas.Disc(50, 50, 4.5f, Palette.Ink);
    }

    /// <summary>
    /// The floor is the y of the foot and the size is the height; the foot reaches 0.75 of the size
    /// to either side. With x 8, floor 70 and size 34 the peak is at (8, 36) and the foot spans
    /// -17.5 to 33.5.
    /// </summary>
    private static void Mountain(SKCanvas canvas, float x, float floor, float size)
    {
        SKPoint At(float across, float up) => new(x + across * size, floor - up * size);
        canvas.Polygon([At(-0.75f, 0), At(0, 1), At(0.75f, 0)], Rock);
        canvas.Polygon([At(0, 1), At(0.75f, 0), At(0.15f, 0)], Palette.Ink.Faded(0.2f));
        // The outer corners of the snow lie exactly on the slopes: at 0.24 across, the height is 1
        // - 0.24 / 0.75 = 0.68. Change one number and the other must follow.
        canvas.Polygon([At(0, 1), At(0.24f, 0.68f), At(0.08f, 0.74f), At(-0.03f, 0.62f), At(-0.24f, 0.68f)], Palette.White);
    }

    private static void Tree(SKCanvas canvas, float x, float floor, float size, SKColor? color = null)
    {
        SKPoint At(float across, float up) => new(x + across * size, floor - up * size);
        // The trunk ends at 0.2, above the crown's lower edge at 0.14, so no gap shows between
        // them.
        canvas.Polyline([At(0, 0), At(0, 0.2f)], Palette.Ink.Faded(0.6f), size * 0.09f);
        canvas.Polygon([At(-0.34f, 0.14f), At(0, 0.75f), At(0.34f, 0.14f)], color ?? Forest);
        canvas.Polygon([At(-0.25f, 0.48f), At(0, 1), At(0.25f, 0.48f)], color ?? Forest);
    }
}
