namespace Pexmoor.Art;

/// <summary>The two colours of a gradient, from the top left to the bottom right.</summary>
public readonly record struct Palette(SKColor From, SKColor To)
{
    public static readonly SKColor Ink = new(0xFF14102B);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Lime = new(0xFFC8F53C);
    public static readonly SKColor Gold = new(0xFFFFC53D);
    public static readonly SKColor Coral = new(0xFFFF5D73);
    public static readonly SKColor Teal = new(0xFF19D3C5);

    public static readonly Palette Sunset = new(Coral, 0xFFFFB347);
    public static readonly Palette Lagoon = new(Teal, 0xFF2B5CFF);
    public static readonly Palette Twilight = new(0xFF38BDF8, 0xFF7C3AED);
    public static readonly Palette Meadow = new(Lime, 0xFF1DBF8E);
    public static readonly Palette Orchid = new(0xFF8B5CF6, 0xFFFF5DB1);
    public static readonly Palette Flame = new(Gold, 0xFFF2552C);
    public static readonly Palette Candy = new(0xFFFFA8D9, 0xFFF43F8E);
    public static readonly Palette Glacier = new(0xFFB5F3FF, 0xFF3B9BFF);
    public static readonly Palette Citrus = new(0xFFFFF06B, 0xFFFFA52E);
    public static readonly Palette Aurora = new(0xFF5EF2B8, 0xFF8B6CFF);
    public static readonly Palette Cherry = new(0xFFFF7A59, 0xFFD81E6B);
    public static readonly Palette Lilac = new(0xFFE3C2FF, 0xFF8467F5);

    /// <summary>The dark of the app's background; too dark for an ink figure.</summary>
    public static readonly Palette Night = new(0xFF2E2470, 0xFF100C24);

    /// <summary>The bright palettes, ordered so that neighbours differ.</summary>
    public static IReadOnlyList<Palette> All { get; } =
        [Sunset, Lagoon, Orchid, Meadow, Twilight, Flame, Aurora, Candy, Glacier, Citrus, Lilac, Cherry];

    public static Palette Of(int seed) => All[(int)((uint)seed % All.Count)];

    /// <summary>A paint that lays the gradient across an area.</summary>
    public SKPaint Across(SKRect area)
    {
        SKPoint start = new(area.Left + area.Width * 0.1f, area.Top), end = new(area.Right - area.Width * 0.1f, area.Bottom);
        using var shader = SKShader.CreateLinearGradient(start, end, [From, To], SKShaderTileMode.Clamp);
        return new() { Shader = shader, IsAntialias = true };
    }
}
