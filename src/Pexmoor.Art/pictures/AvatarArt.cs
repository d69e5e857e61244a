/*
 * Turns a number into a round face by taking one drawing action from each of three tables. Draw
 * maps the area to a square grid of 100 units, clips it to a disc, fills that with skin and then
 * adds headwear, eyes, mouth and rim in that order, so later parts cover earlier ones. The table
 * entries hold fixed grid coordinates and may run past the disc, as they count on the grid and
 * clip that Draw sets up.
 */
namespace Pexmoor.Art;

/// <summary>Round faces. Colour, headwear, eyes and mouth all change from one id to the next.</summary>
public static class AvatarArt
{
    private const int PlainId = 376;

    private static readonly SKColor Ink = Palette.Ink, White = Palette.White;

    // Lighter than ink, which would melt into the app's background.
    private static readonly SKColor Hair = new(0xFF3B2A8C);

    private static readonly Action<SKCanvas>[] Eyes =
    [
        DotEyes,
        c => c.Line("M29 53 Q36 43 43 53 M57 53 Q64 43 71 53", Ink, 5),
        c =>
        {
            c.Shape("M21 42 H79 V48 Q78 60 66 60 Q55 60 53 49 H47 Q45 60 34 60 Q22 60 21 48 Z", Ink);
            c.Line("M28 52 L33 47 M60 52 L65 47", White.Faded(0.7f), 2);
        },
        c =>
        {
            c.Disc(36, 50, 6, Ink);
            c.Line("M70 45 L59 50.5 L70 55", Ink, 4.5f);
        },
        c => Both(x => c.Star(x, 50, 11, Ink)),
        c => Both(x =>
        {
            c.Disc(x, 50, 10, White);
            c.Disc(x + 2, 51, 5.2f, Ink);
        }),
        c => Both(x =>
        {
            c.Disc(x, 50, 11, White.Faded(0.55f));
            c.Ring(x, 50, 11, Ink, 3.2f);
            c.Disc(x, 50, 4, Ink);
            // The rings end at 47 and 53, so this short bar bridges the gap between the lenses.
            c.Line("M48 49 H52", Ink, 3);
        }),
    ];

    private static readonly Action<SKCanvas>[] Mouths =
    [
        c => c.Line("M35 69 Q50 83 65 69", Ink, 5.5f),
        c =>
        {
            c.Shape("M34 67 H66 Q65 85 50 85 Q35 85 34 67 Z", Ink);
            c.Shape("M41 81.5 Q50 72 59 81.5 Q50 87 41 81.5 Z", Palette.Coral);
        },
        c => c.Line("M40 75 Q56 80 65 68", Ink, 5),
        c =>
        {
            c.Shape("M33 68 H67 Q64 83 50 83 Q36 83 33 68 Z", White);
            c.Line("M33 68 H67 Q64 83 50 83 Q36 83 33 68 Z", Ink, 3.5f);
        },
        c => c.Box(43.5f, 67, 13, 16, 6.5f, Ink),
    ];

    /// <summary>
    /// The three tables hold 11, 7 and 5 entries, lengths with no common factor, so a combination
    /// comes back only after 385 ids. A new entry changes the faces of existing ids.
    /// </summary>
    private static readonly Action<SKCanvas>[] Headwear =
    [
        Headphones,
        c => c.Shape("M0 0 H100 V44 Q78 40 66 22 Q44 40 0 38 Z", Hair),
        c =>
        {
            c.Box(0, 20, 100, 14, 0, White);
            c.Box(0, 25, 100, 4, 0, Palette.Coral);
        },
        c => c.Shape("M29 33 L25 13 L39 22 L50 7 L61 22 L75 13 L71 33 Z", White),
        c =>
        {
            c.Box(0, 0, 100, 28, 0, Hair);
            c.Line("M8 30 H100", White, 7);
            c.Star(50, 14, 8, Palette.Gold);
        },
        c => c.Shape("M0 0 H100 V42 L86 26 L77 37 L66 22 L55 35 L44 21 L33 35 L23 24 L0 46 Z", White),
        Curls,
        c =>
        {
            c.Shape("M50 22 L28 10 Q22 22 28 34 Z M50 22 L72 10 Q78 22 72 34 Z", Hair);
            c.Disc(50, 22, 6, White);
        },
        c => c.Shape("M38 0 H62 L59 22 L50 36 L41 22 Z", Hair),
        c =>
        {
            c.Box(0, 0, 100, 26, 0, White);
            c.Box(0, 23, 100, 12, 0, Hair);
            c.Line("M26 26 V32 M38 26 V32 M50 26 V32 M62 26 V32 M74 26 V32", White.Faded(0.5f), 2);
        },
        c => c.Shape("M56 5 L38 23 H48 L43 37 L63 17 H52 Z", White),
    ];

    /// <summary>Draws the face as a disc in the middle of the area.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, int id)
    {
        using var restore = canvas.Square(area);
        var face = SKRect.Create(Strokes.Grid, Strokes.Grid);
        using var skin = (id == PlainId ? Palette.Meadow : Palette.Of(id)).Across(face);
        using var outline = new SKRoundRect(face, Strokes.Grid / 2);
        canvas.ClipRoundRect(outline, antialias: true);
        canvas.DrawRect(face, skin);
        if (id == PlainId)
        {
            Both(x => canvas.Disc(x, 44, 6.5f, Ink));
            canvas.Line("M32 63 Q50 80 68 63", Ink, 6);
            return;
        }

        // The cast turns a negative id into a large positive number, which keeps the index within
        // the table. Id 12 takes headwear 12 % 11 = 1, eyes 12 % 7 = 5 and mouth 12 % 5 = 2.
        foreach (var features in (ReadOnlySpan<Action<SKCanvas>[]>)[Headwear, Eyes, Mouths])
            features[(uint)id % features.Length](canvas);

        // The skin paint serves again as a stroke, so the rim has the same gradient. It covers
        // headwear at the edge, and the clip cuts away its outer half, so 3 of its 6 units show.
        skin.Style = SKPaintStyle.Stroke;
        skin.StrokeWidth = 6;
        canvas.DrawOval(face, skin);
    }

    private static void Both(Action<float> drawEye)
    {
        drawEye(36);
        drawEye(64);
    }

    private static void DotEyes(SKCanvas canvas) => Both(x =>
    {
        canvas.Disc(x, 50, 6, Ink);
        // A cheek lies on its eye's side, 1.95 times as far from the middle: 36 gives 22.7 and 64
        // gives 77.3.
        canvas.Disc(50 + (x - 50) * 1.95f, 63, 6.5f, White.Faded(0.35f));
    });

    private static void Headphones(SKCanvas canvas)
    {
        canvas.Line("M10 48 A40 40 0 0 1 90 48", Hair, 7);
        canvas.Box(-4, 36, 21, 32, 9, Hair);
        canvas.Box(83, 36, 21, 32, 9, Hair);
    }

    private static void Curls(SKCanvas canvas)
    {
        // Nine discs follow an arch, with the angle counted from straight up. At 0 degrees the
        // centre is (50, 11), at 80 it is about (95.3, 43.2).
        for (var degrees = -80; degrees <= 80; degrees += 20)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            canvas.Disc(50 + sin * 46, 50 - cos * 39, 13, Hair);
        }
        canvas.Box(0, 0, 100, 14, 0, Hair);
    }
}
