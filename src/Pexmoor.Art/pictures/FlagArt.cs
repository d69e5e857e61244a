/*
 * Paints flags from a table that maps a country code to a drawing action. Draw clips to the area,
 * stretches a field of 36 by 24 onto it and runs the action. Rows, Cross, Bar and Disc return the
 * canvas so that calls can nest; the innermost runs first and forms the bottom layer. Designs rely
 * on Draw's clip, as bands and diagonal strokes run past the field.
 */
namespace Pexmoor.Art;

/// <summary>Simplified country flags, which fill whatever rectangle they are given.</summary>
public static class FlagArt
{
    /// <summary>The code of a player who names no country.</summary>
    public const string NoCountry = "ZZ";

    private const uint White = 0xFFFFFFFF, Black = 0xFF1B1B22, Red = 0xFFE0303E, Blue = 0xFF1F4AA8, Navy = 0xFF1B2F6E;
    private const uint Sky = 0xFF74B4E8, Green = 0xFF16985A, Yellow = 0xFFFFD02E, Orange = 0xFFFF9433;

    // Every flag is drawn on a field of this size.
    private const float Width = 36, Height = 24;

    /// <summary>
    /// Ordinal comparison makes codes case-sensitive, so "de" gets the globe.
    /// </summary>
    private static readonly SortedDictionary<string, Action<SKCanvas>> Designs = new(StringComparer.Ordinal)
    {
        ["AR"] = c => Disc(Rows(c, Sky, White, Sky), Yellow, 2.8f),
        ["AT"] = c => Rows(c, Red, White, Red),
        ["BE"] = c => Columns(c, Black, Yellow, Red),
        ["BR"] = Brazil,
        ["CH"] = c => Bar(Bar(Rows(c, Red), White, 16, 5, 4, 14), White, 11, 10, 14, 4),
        ["CO"] = c => Rows(c, Yellow, Yellow, Blue, Red),
        ["DE"] = c => Rows(c, Black, Red, Yellow),
        ["DK"] = c => Cross(Rows(c, Red), White, 4),
        ["ES"] = c => Rows(c, Red, Yellow, Yellow, Red),
        ["FI"] = c => Cross(Rows(c, White), Blue, 6),
        ["FR"] = c => Columns(c, Blue, White, Red),
        ["GB"] = Britain,
        ["IE"] = c => Columns(c, Green, White, Orange),
        ["IN"] = c => Disc(Disc(Disc(Rows(c, Orange, White, Green), Navy, 3.2f), White, 2.4f), Navy, 0.9f),
        ["IT"] = c => Columns(c, Green, White, Red),
        ["JP"] = c => Disc(Rows(c, White), Red, 7),
        ["NG"] = c => Columns(c, Green, White, Green),
        ["NL"] = c => Rows(c, Red, White, Blue),
        ["NO"] = c => Cross(Cross(Rows(c, Red), White, 6), Navy, 3),
        ["PL"] = c => Rows(c, White, Red),
        ["SE"] = c => Cross(Rows(c, Blue), Yellow, 4.5f),
        ["UA"] = c => Rows(c, Blue, Yellow),
        ["US"] = UnitedStates,
        [NoCountry] = Globe,
    };

    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below Designs, which it
    /// reads. The codes come out sorted, with NoCountry last.
    /// </summary>
    public static IReadOnlyList<string> Codes { get; } = [.. Designs.Keys];

    /// <summary>Draws a country's flag, or a globe for a code that has none. Three by two suits them best.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, string code)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        // Each axis has its own scale, so an area of another shape distorts the flag.
        canvas.Scale(area.Width / Width, area.Height / Height);
        Designs.GetValueOrDefault(code, Globe)(canvas);
    }

    private static SKCanvas Rows(SKCanvas canvas, params uint[] colors)
    {
        // Each band is a full field high and the next covers its surplus, so no gap shows between
        // them. Three colours start at 0, 8 and 16; a colour given twice in a row makes a double
        // band.
        for (var i = 0; i < colors.Length; i++)
            Bar(canvas, colors[i], 0, Height * i / colors.Length, Width, Height);
        return canvas;
    }

    private static void Columns(SKCanvas canvas, params uint[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
            Bar(canvas, colors[i], Width * i / colors.Length, 0, Width, Height);
    }

    /// <summary>
    /// The default x puts the upright left of the middle, which is 18. Thickness 4 gives bars over
    /// x 11 to 15 and y 10 to 14.
    /// </summary>
    private static SKCanvas Cross(SKCanvas canvas, uint color, float thickness, float x = 13) =>
        Bar(Bar(canvas, color, x - thickness / 2, 0, thickness, Height), color, 0, (Height - thickness) / 2, Width, thickness);

    private static SKCanvas Bar(SKCanvas canvas, uint color, float x, float y, float width, float height)
    {
        canvas.Box(x, y, width, height, 0, color);
        return canvas;
    }

    private static SKCanvas Disc(SKCanvas canvas, uint color, float radius)
    {
        canvas.Disc(Width / 2, Height / 2, radius, color);
        return canvas;
    }

    private static void Brazil(SKCanvas canvas)
    {
        Rows(canvas, Green).Shape("M3 12 L18 2.5 L33 12 L18 21.5 Z", Yellow);
        Disc(canvas, Navy, 5.5f).Line("M13 10.8 Q19 10.4 22.8 13.6", White, 0.9f);
    }

    private static void Britain(SKCanvas canvas)
    {
        const string Saltire = "M0 0 L36 24 M36 0 L0 24";
        Rows(canvas, Navy).Line(Saltire, White, 4.6f);
        canvas.Line(Saltire, Red, 1.6f);
        // The straight cross hides where the diagonals meet; red 4.5 over white 7.5 leaves an edge
        // of 1.5 on each side.
        Cross(Cross(canvas, White, 7.5f, Width / 2), Red, 4.5f, Width / 2);
    }

    private static void UnitedStates(SKCanvas canvas)
    {
        // Thirteen stripes start and end with red, and the navy corner is seven stripes high, 24 ×
        // 7 / 13 or about 12.9.
        Bar(Rows(canvas, [.. Enumerable.Range(0, 13).Select(i => i % 2 == 0 ? Red : White)]), Navy, 0, 0, 16, Height * 7 / 13);
        for (var i = 0; i < 20; i++)
            canvas.Disc(2 + i % 5 * 3, 2 + i / 5 * 3, 0.7f, White);
    }

    private static void Globe(SKCanvas canvas)
    {
        Rows(canvas, 0xFF5B4BD6).Ring(18, 12, 8, White, 1.3f);
        // The two curves reach x 14.25 and 21.75, halfway to their control points, and so stay
        // inside the ring.
        canvas.Line("M10 12 H26 M18 4 Q10.5 12 18 20 Q25.5 12 18 4", White, 1.3f);
    }
}
