namespace Pexmoor;

/// <summary>Paints the label that it is attached to with a gradient preset.</summary>
public abstract class GradientText(GradiantColorType type) : Component
{
    /// <summary>Read when the component starts.</summary>
    public GradiantColorType gradiantColorType = type;

    /// <summary>The gradient across the text's bounds, from the colours of their corners.</summary>
    protected abstract Gradient Direction { get; }

    public void SetColors(ColorObject preset)
    {
        Take(preset);
        if (IsRunning)
            _Paint();
    }

    /// <summary>The colour at a point of the text. Y points down, as on the canvas.</summary>
    public SKColor GetVertexColorFromPosition(Vector2 position, SKRect bounds) =>
        ColorAt(_Fraction(position.X - bounds.Left, bounds.Width), _Fraction(bounds.Bottom - position.Y, bounds.Height));

    protected static SKColor Blend(SKColor from, SKColor to, float amount)
    {
        byte Mix(byte a, byte b) => (byte)(a + (b - a) * amount);
        return new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));
    }

    protected abstract void Take(ColorObject preset);

    /// <param name="across">From 0 at the left to 1 at the right.</param>
    /// <param name="up">From 0 at the bottom to 1 at the top.</param>
    protected abstract SKColor ColorAt(float across, float up);

    protected override void OnEnable() => _Paint();

    protected override void OnStart()
    {
        if (Instances.Find<ColorToolManager>()?.RetrieveColor(gradiantColorType) is { } preset)
            SetColors(preset);
    }

    protected override void OnDisable() => Node.Get<Label>()?.Ink = null;

    private static float _Fraction(float part, float whole) => whole > 0 ? Math.Clamp(part / whole, 0, 1) : 0;

    private void _Paint() => Node.Get<Label>()?.Ink = new Fill(ColorAt(0, 1), ColorAt(1, 0), Direction);
}

/// <summary>A gradient from the top of a text to its bottom.</summary>
public sealed class VerticalGradientText(GradiantColorType type) : GradientText(type)
{
    private SKColor _topColor = SKColors.White;
    private SKColor _bottomColor = SKColors.Black;

    protected override Gradient Direction => Gradient.Down;

    public void SetGradiantType(GradiantColorType kind) => gradiantColorType = kind;

    protected override void Take(ColorObject preset) => (_topColor, _bottomColor) = (preset.topColor, preset.bottomColor);

    protected override SKColor ColorAt(float across, float up) => Blend(_bottomColor, _topColor, up);
}

/// <summary>A gradient from the left of a text to its right.</summary>
public sealed class HorizontalGradientText(GradiantColorType type) : GradientText(type)
{
    private SKColor _leftColor = SKColors.White;
    private SKColor _rightColor = SKColors.Black;

    protected override Gradient Direction => Gradient.Right;

    protected override void Take(ColorObject preset) => (_leftColor, _rightColor) = (preset.leftColor, preset.rightColor);

    protected override SKColor ColorAt(float across, float up) => Blend(_leftColor, _rightColor, across);
}

/// <summary>Half of a vertical gradient and half of a horizontal one, painted along the diagonal.</summary>
public sealed class CornersGradientText(GradiantColorType type) : GradientText(type)
{
    private ColorObject _colors = new();

    protected override Gradient Direction => Gradient.Diagonal;

    protected override void Take(ColorObject preset) => _colors = preset;

    protected override SKColor ColorAt(float across, float up) =>
        Blend(Blend(_colors.bottomColor, _colors.topColor, up), Blend(_colors.leftColor, _colors.rightColor, across), 0.5f);
}
