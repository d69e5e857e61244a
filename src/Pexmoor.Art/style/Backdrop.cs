/*
 * Paints a background: a two-colour gradient over an area, then at most one faint white pattern on
 * top. Draw lays the gradient in the caller's units, then clips and scales the canvas so that the
 * pattern methods can work on a field 100 high, whatever the real size. Of derives palette,
 * pattern and seed from one number. Only Bars and Confetti use the seed, each through a new Dice,
 * so equal values give the same layout on every call.
 */
namespace Pexmoor.Art;

/// <summary>The faint white pattern over a gradient.</summary>
public enum Pattern
{
    Rings,
    Rays,
    Bars,
    Dots,
    Waves,
    Beams,
    Confetti,
    /// <summary>
    /// Has to stay last: its value, 7, is the divisor in Of, so no seed picks it. Seed 9 leaves 2,
    /// which is Bars; reordering the members changes the pattern that a seed gives.
    /// </summary>
    None,
}

/// <summary>A gradient with a pattern: what every picture stands on.</summary>
public readonly record struct Backdrop(Palette Palette, Pattern Pattern, int Seed = 0)
{
    /// <summary>
    /// Faded multiplies this alpha of 35, so 0.7 gives 24, while WithAlpha replaces it, so 46 and
    /// 70 are stronger than the veil itself.
    /// </summary>
    private static readonly SKColor Veil = Palette.White.Faded(0.14f);

    /// <summary>Twelve palettes and seven patterns take turns, so 84 seeds in a row all differ.</summary>
    public static Backdrop Of(int seed) => new(Palette.Of(seed), (Pattern)((uint)seed % (int)Pattern.None), seed);

    /// <param name="focus">Where across the width, from 0 to 1, rings and rays have their centre.</param>
    public void Draw(SKCanvas canvas, SKRect area, float focus = 0.5f)
    {
        using var gradient = Palette.Across(area);
        canvas.DrawRect(area, gradient);

        // The patterns are drawn on a field 100 high and as wide as the area's shape makes it.
        using var restore = new SKAutoCanvasRestore(canvas);
        // Most patterns run past the field and rely on this clip. It comes before the move and the
        // scale because the area is in the caller's units.
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Height / Strokes.Grid);
        // One factor serves both directions, so circles stay round. An area of 300 by 150 gives a
        // scale of 1.5 and a field 200 wide.
        var width = area.Width / area.Height * Strokes.Grid;
        DrawPattern(canvas, width, width * focus);
    }

    private void DrawPattern(SKCanvas canvas, float width, float centre)
    {
        switch (Pattern)
        {
            case Pattern.Rings: Rings(canvas, centre); break;
            case Pattern.Rays: Rays(canvas, width, centre); break;
            case Pattern.Bars: Bars(canvas, width, new Dice(Seed)); break;
            case Pattern.Dots: Dots(canvas, width, centre); break;
            case Pattern.Waves: Waves(canvas, width); break;
            case Pattern.Beams: Beams(canvas, centre); break;
            case Pattern.Confetti: Confetti(canvas, width, new Dice(Seed)); break;
        }
    }

    private static void Rings(SKCanvas canvas, float centre)
    {
        // These are filled discs, not outlines: they pile up, so the middle lies under four layers
        // and looks brightest.
        foreach (var radius in (ReadOnlySpan<float>)[66, 49, 34, 21])
            canvas.Disc(centre, 50, radius, Veil.Faded(0.7f));
    }

    private static void Rays(SKCanvas canvas, float width, float centre)
    {
        const int Count = 14;
        // A point on a circle around (centre, 55), counted in fourteenths of a turn clockwise from
        // the top. The radius reaches beyond the field's corners for a focus from 0 to 1, so the
        // rays' outer edges are clipped away.
        SKPoint Rim(float ray)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * ray / Count);
            return new(centre + sin * (width + 100), 55 - cos * (width + 100));
        }

        for (var i = 0; i < Count; i++)
            canvas.Polygon([new(centre, 55), Rim(i), Rim(i + 0.5f)], Veil);
    }

    private static void Bars(SKCanvas canvas, float width, Dice dice)
    {
        // Every bar is 100 high and starts at 20 or lower, so its rounded bottom falls outside the
        // field.
        for (var x = 3f; x < width; x += 16.5f)
            canvas.Box(x, dice.Between(20, 72), 11, 100, 5.5f, Veil.WithAlpha(46));
    }

    private static void Dots(SKCanvas canvas, float width, float centre)
    {
        const float Pitch = 12.5f;
        for (var row = 0; row * Pitch <= 100; row++)
        {
            // Odd rows shift by half a pitch. The remainder less one pitch starts each row at or
            // left of the edge while keeping it aligned to the centre: with centre 50, row 1
            // starts at 6.25 - 12.5 = -6.25.
            for (var x = (centre + row % 2 * Pitch / 2) % Pitch - Pitch; x < width + Pitch; x += Pitch)
                canvas.Disc(x, row * Pitch, 0.8f + row * 0.55f, Veil.WithAlpha(46));
        }
    }

    private static void Waves(SKCanvas canvas, float width)
    {
        for (var wave = 0; wave < 4; wave++)
        {
            // A point every 2 units; the extra 2 points carry the crest past the right edge even
            // when the width is odd or fractional.
            var crest = Enumerable.Range(0, (int)width / 2 + 2)
                .Select(i => new SKPoint(i * 2, 30 + wave * 18 + 5.5f * MathF.Sin(i * 0.17f + wave * 1.9f)));
            canvas.Polygon([.. crest, new(width + 2, 101), new(0, 101)], Veil.Faded(0.65f));
        }
    }

    private static void Beams(SKCanvas canvas, float centre)
    {
        foreach (var source in (ReadOnlySpan<float>)[-52, 0, 52])
        {
            // Each beam leans across the middle: the source at -52 lights a spot 15.6 to the right
            // of the centre.
            var spot = centre - source * 0.3f;
            canvas.Polygon([new(centre + source, -14), new(spot - 30, 101), new(spot + 30, 101)], Veil.Faded(0.85f));
        }
    }

    private static void Confetti(SKCanvas canvas, float width, Dice dice)
    {
        const int Cell = 20;
        var color = Veil.WithAlpha(70);
        // Marks fill columns of five cells, each 20 high, from left to right. A centre keeps 3
        // units from its cell's edges, which spreads the marks evenly.
        for (var i = 0; i < 5 * (width / Cell + 1); i++)
        {
            var (x, y) = (i / 5 * Cell + dice.Between(3, Cell - 3), i % 5 * Cell + dice.Between(3, Cell - 3));
            // Half a turn covers every slant, since a stroke looks the same the other way round.
            var (sin, cos) = MathF.SinCos(dice.Between(0, MathF.PI));
            var half = new SKPoint(sin * 2.5f, cos * 2.5f);
            switch (dice.Next(4))
            {
                case 0: canvas.Ring(x, y, 2.4f, color, 1.2f); break;
                case 1: canvas.Star(x, y, dice.Between(3, 5.5f), color, tips: 4, waist: 0.35f); break;
                case 2: canvas.Disc(x, y, 1.5f, color); break;
                default: canvas.Polyline([new SKPoint(x, y) - half, new SKPoint(x, y) + half], color, 2); break;
            }
        }
    }
}
