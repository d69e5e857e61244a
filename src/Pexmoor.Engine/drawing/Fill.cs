namespace Pexmoor.Engine;

/// <summary>Which way a gradient runs.</summary>
public enum Gradient
{
    None,
    Down,
    Right,
    Diagonal,

    /// <summary>From the middle of the box to its edges.</summary>
    Radial,
}

/// <summary>What a shape is painted with: a colour, or a gradient between two. The default paints nothing.</summary>
public readonly record struct Fill(SKColor Color, SKColor EndColor = default, Gradient Gradient = Gradient.None)
{
    public bool IsVisible => Color.Alpha > 0 || (Gradient != Gradient.None && EndColor.Alpha > 0);

    public static implicit operator Fill(SKColor color) => new(color);

    public static Fill Down(SKColor top, SKColor bottom) => new(top, bottom, Gradient.Down);

    public static Fill Right(SKColor left, SKColor right) => new(left, right, Gradient.Right);

    public static Fill Diagonal(SKColor topLeft, SKColor bottomRight) => new(topLeft, bottomRight, Gradient.Diagonal);

    /// <summary>A round light that fades to nothing at the edges.</summary>
    public static Fill Glow(SKColor color) => new(color, color.WithAlpha(0), Gradient.Radial);
}

/// <summary>A line around a shape. The default draws nothing.</summary>
public readonly record struct Border(SKColor Color, float Width);

/// <summary>A box with rounded corners.</summary>
public readonly record struct Shape(SKRect Box, float Radius = 0)
{
    internal float FittedRadius => Math.Max(0, Math.Min(Radius, Math.Min(Box.Width, Box.Height) / 2));

    public static implicit operator Shape(SKRect box) => new(box);

    public static Shape Circle(Vector2 centre, float radius) =>
        new(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), radius);
}

/// <summary>Colour arithmetic.</summary>
public static class ColorExtensions
{
    extension(SKColor color)
    {
        /// <summary>The colour with its alpha multiplied.</summary>
        public SKColor Faded(float opacity) => color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));

        public SKColor Towards(SKColor other, float amount)
        {
            byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(amount, 0, 1)));
            return new SKColor(Mix(color.Red, other.Red), Mix(color.Green, other.Green), Mix(color.Blue, other.Blue), Mix(color.Alpha, other.Alpha));
        }
    }
}
