namespace Pexmoor;

/// <summary>A bar whose filled part glides to its value.</summary>
public sealed class GlidingBar : Bar
{
    /// <summary>The share of the distance left that would be covered in a second, at the present speed.</summary>
    private const float Eagerness = 7;
    private const float CloseEnough = 0.0005f;

    private float _drawn;

    protected override float DrawnFraction => _drawn;

    protected override void OnEnable() => _drawn = 0;

    protected override void OnFrame()
    {
        var next = float.Lerp(_drawn, Fraction, 1 - MathF.Exp(-Eagerness * Clock.Delta));
        SetLook(ref _drawn, Math.Abs(Fraction - next) < CloseEnough ? Fraction : next);
    }
}
