/*
 * Paints an icon found by name in one table of palettes, backdrop patterns and motifs: the
 * backdrop first, then the motif, both inside a rounded clip. Motifs use fixed coordinates and
 * know nothing of the target area, so they need the canvas as Draw prepares it. Their calls stack
 * in order, and several rely on a later shape to hide the end of an earlier one.
 */
namespace Pexmoor.Art;

/// <summary>The app's launcher icons, by name: rounded squares with a motif each.</summary>
public static class AppIconArt
{
    private const string Heart = "M50 80 C14 56 16 26 35 26 Q45 26 50 37 Q55 26 65 26 C84 26 86 56 50 80 Z";

    private static readonly SKColor Ink = Palette.Ink, White = Palette.White, Gold = Palette.Gold, Coral = Palette.Coral;
    private static readonly SKRect Tile = SKRect.Create(Strokes.Grid, Strokes.Grid);

    /// <summary>
    /// The order of the rows is the order of Names. A repeated name would not throw: the indexer
    /// lets the later row replace the earlier one.
    /// </summary>
    private static readonly OrderedDictionary<string, (Palette Palette, Pattern Pattern, Action<SKCanvas> Motif)> Icons = new()
    {
        ["IDD"] = (Palette.Lagoon, Pattern.Rays, c => Dancer.DrawCrew(c, new(8, 10, 92, 90), 2, 3, White)),
        ["VALENTINE"] = (Palette.Candy, Pattern.Rings, c => c.Shape(Heart, White)),
        ["DISCOBALL"] = (Palette.Twilight, Pattern.Rays, MirrorBall),
        ["HOTSUMMER"] = (Palette.Flame, Pattern.Waves, Sun),
        ["LEGACY"] = (Palette.Meadow, Pattern.Rings, c => Mascot(c, Ink)),
        ["ANNIVERSARY"] = (Palette.Lilac, Pattern.Confetti, Cake),
        ["SCIFI"] = (Palette.Night, Pattern.Confetti, Planet),
        ["PRIDEFLAG"] = (Palette.Night, Pattern.None, Rainbow),
        ["HALLOWEEN"] = (new(0xFF6D28D9, 0xFF1D1744), Pattern.None, Pumpkin),
        ["CHRISTMAS"] = (Palette.Cherry, Pattern.Dots, Tree),
        ["90S"] = (Palette.Aurora, Pattern.Confetti, Cassette),
        ["DANCEBLAST"] = (Palette.Sunset, Pattern.Rays, Blast),
        ["MOOD"] = (Palette.Citrus, Pattern.None, c =>
            c.Line("M26 44 Q34 32 42 44 M58 44 Q66 32 74 44 M30 60 Q50 82 70 60", Ink, 7)),
        ["SPOT"] = (Palette.Night, Pattern.Beams, c => Mascot(c, Gold)),
        ["VALENTINE2024"] = (new(0xFFFFE0EE, 0xFFFFA8D9), Pattern.Dots, PiercedHeart),
        ["EASTER"] = (Palette.Glacier, Pattern.Waves, Egg),
        ["IDD2024"] = (Palette.Flame, Pattern.Bars, Notes),
        ["OLYMPIC"] = (new(0xFF3B82F6, 0xFF1B2F6E), Pattern.Rings, Medal),
        ["CHRISTMAS2025"] = (Palette.Orchid, Pattern.Confetti, c => Mascot(c, White)),
    };

    public static IReadOnlyList<string> Names => Icons.Keys;

    /// <summary>Draws one of <see cref="Names"/> in the middle of the area.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, string name)
    {
        // An unknown name throws here, before the canvas is touched; case counts.
        var (palette, pattern, motif) = Icons[name];
        using var restore = canvas.Square(area);
        using var outline = new SKRoundRect(Tile, 23);
        // Clips before painting, because some motifs run to the edge: the mirror ball's cord and
        // the medal's ribbons start at y 0.
        canvas.ClipRoundRect(outline, antialias: true);
        new Backdrop(palette, pattern).Draw(canvas, Tile);
        motif(canvas);
    }

    /// <summary>
    /// Angles run from 0, hanging down, to 180, straight up, so the left forearm at 178 is raised.
    /// At scale 0.75 the figure is about 75 tall, from y 87 up to about 12.
    /// </summary>
    private static void Mascot(SKCanvas canvas, SKColor color) =>
        Dancer.Draw(canvas, new SKPoint(49, 87), 0.75f, Pose.FromAngles(-2, (105, 178), (92, 128), (30, -4), (40, -8)), color);

    private static void MirrorBall(SKCanvas canvas)
    {
        canvas.Line("M50 0 V26", White, 3);
        canvas.Disc(50, 54, 29, White);
        // The seams must follow the disc to show. The outer level ones are its chords: 14 from the
        // centre, half a chord is sqrt(29² - 14²) = 25.4, hence x 25 to 75.
        canvas.Line("M21 54 H79 M25 40 H75 M25 68 H75 M50 25 V83 M50 25 Q18 54 50 83 Q82 54 50 25", 0xFF6C63F0, 2);
        canvas.Star(77, 28, 11, Gold, tips: 4, waist: 0.3f);
    }

    private static void Sun(SKCanvas canvas)
    {
        canvas.Star(50, 50, 38, White, tips: 12, waist: 0.7f);
        canvas.Shape("M31 42 H69 V46 Q68 54 60 54 Q53 54 52 47 H48 Q47 54 40 54 Q32 54 31 46 Z", Ink);
        canvas.Line("M42 61 Q50 68 58 61", Ink, 3.5f);
    }

    private static void Cake(SKCanvas canvas)
    {
        canvas.Box(22, 48, 56, 32, 7, Ink);
        canvas.Shape("M22 55 Q22 46 30 46 H70 Q78 46 78 55 V60 Q71 69 64 60 Q57 69 50 60 Q43 69 36 60 Q29 69 22 60 Z", White);
        canvas.Line("M36 44 V35 M50 44 V32 M64 44 V35", White, 4);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(36, 27), (50, 24), (64, 27)])
            canvas.Disc(x, y, 4, Gold);
    }

    private static void Planet(SKCanvas canvas)
    {
        canvas.Disc(50, 50, 23, Palette.Teal);
        // The ring is an open curve from the left rim, at 50 - 23 = 27, to the upper right rim, so
        // its gap reads as the part behind the planet.
        canvas.Line("M27 49 C-4 72 30 72 54 59 C80 47 102 24 67 34", White, 4.5f);
    }

    private static void Rainbow(SKCanvas canvas)
    {
        ReadOnlySpan<uint> stripes = [0xFFF0434F, 0xFFFF9433, 0xFFFFD93D, 0xFF2FBF71, 0xFF3B82F6, 0xFF8B5CF6];
        // Each box is a full grid high and the next one covers all but its top sixth, so the
        // stripes leave no gaps; the clip cuts what hangs below.
        for (var i = 0; i < stripes.Length; i++)
            canvas.Box(0, Strokes.Grid * i / stripes.Length, Strokes.Grid, Strokes.Grid, 0, stripes[i]);
        Mascot(canvas, White);
    }

    private static void Pumpkin(SKCanvas canvas)
    {
        canvas.Line("M50 32 Q50 20 59 19", Palette.Lime, 6);
        canvas.Box(17, 30, 66, 52, 25, 0xFFFF8A1F);
        canvas.Shape("M30 55 L37 43 L44 55 Z M56 55 L63 43 L70 55 Z", Ink);
        canvas.Shape("M30 62 L40 66 L45 62 L50 67 L55 62 L60 66 L70 62 Q50 88 30 62 Z", Ink);
    }

    private static void Tree(SKCanvas canvas)
    {
        canvas.Box(45, 72, 10, 14, 2, Ink);
        canvas.Shape("M50 22 L67 44 H59 L74 60 H64 L80 76 H20 L36 60 H26 L41 44 H33 Z", White);
        canvas.Star(50, 21, 10, Gold);
    }

    private static void Cassette(SKCanvas canvas)
    {
        canvas.Box(15, 27, 70, 46, 7, Ink);
        canvas.Box(22, 34, 56, 23, 4, Coral);
        canvas.Line("M37 46 H63", White, 11);
        canvas.Disc(37, 46, 3, Ink);
        canvas.Disc(63, 46, 3, Ink);
        canvas.Line("M33 70 L37 64 H63 L67 70", White, 2);
    }

    private static void Blast(SKCanvas canvas)
    {
        canvas.Star(50, 51, 42, White, tips: 9, waist: 0.66f);
        canvas.Shape("M56 27 L36 55 H48 L44 75 L65 45 H52 Z", Ink);
    }

    private static void PiercedHeart(SKCanvas canvas)
    {
        canvas.Line("M17 76 L84 24 M73 23 L84 24 L81 35 M14 70 L22 72 L22 81", Ink, 3.5f);
        canvas.Shape(Heart, 0xFFE11D5E);
        // The heart has hidden the middle of the arrow; this repeats the tail end on top, so the
        // shaft seems to enter from the front. It stops on the same line: 76 - 25 * 52 / 67 =
        // 56.6.
        canvas.Line("M17 76 L42 56.6", Ink, 3.5f);
    }

    private static void Egg(SKCanvas canvas)
    {
        canvas.Shape("M50 16 C66 16 76 42 76 58 A26 26 0 0 1 24 58 C24 42 34 16 50 16 Z", White);
        canvas.Line("M29 48 L36 42 L43 49 L50 42 L57 49 L64 42 L71 48", Coral, 4);
        for (var x = 36; x <= 64; x += 14)
            canvas.Disc(x, 64, 4.5f, Gold);
    }

    private static void Notes(SKCanvas canvas)
    {
        canvas.Line("M41 69 V29 L72 22 V62 M41 37 L72 30", Ink, 7);
        // The heads end flush with the right edges of their stems: 33 + 11.5 = 41 + 3.5, and 64 +
        // 11.5 = 72 + 3.5.
        canvas.Disc(33, 70, 11.5f, Ink);
        canvas.Disc(64, 63, 11.5f, Ink);
    }

    private static void Medal(SKCanvas canvas)
    {
        canvas.Shape("M22 0 H40 L58 44 H42 Z", White);
        canvas.Shape("M78 0 H60 L42 44 H58 Z", Coral);
        // Comes after the ribbons: its top, at 61 - 24 = 37, covers their lower ends at y 44.
        canvas.Disc(50, 61, 24, Gold);
        canvas.Star(50, 62, 15, White);
    }
}
