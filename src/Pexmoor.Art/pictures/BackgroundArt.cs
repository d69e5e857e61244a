namespace Pexmoor.Art;

/// <summary>The backgrounds of a dancer card. Every id has one, and any twelve in a row differ in colour.</summary>
public static class BackgroundArt
{
    private const int DefaultId = 6;

    // White names are written over them, so the palest palettes are left out.
    private static readonly Backdrop[] Looks =
    [
        new(Palette.Orchid, Pattern.Rings),
        new(new(0xFF0F9B8E, 0xFF12356B), Pattern.Waves),
        new(Palette.Night, Pattern.Confetti),
        new(Palette.Cherry, Pattern.Beams),
        new(new(0xFF4338CA, 0xFFB026C9), Pattern.Dots),
        new(new(0xFFE0A020, 0xFF7A3E0B), Pattern.Rays),
        new(new(0xFF64748B, 0xFF1E2440), Pattern.Bars),
        new(Palette.Sunset, Pattern.Rings),
        new(Palette.Lagoon, Pattern.Rays),
        new(new(0xFF6CCB3C, 0xFF0B8F6B), Pattern.Dots),
        new(Palette.Twilight, Pattern.Bars),
        new(new(0xFFFF7AC0, 0xFFD6246E), Pattern.Confetti),
    ];

    public static void Draw(SKCanvas canvas, SKRect area, int id) =>
        Looks[((id - DefaultId) % Looks.Length + Looks.Length) % Looks.Length].Draw(canvas, area);
}
