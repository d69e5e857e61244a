namespace Pexmoor;

/// <summary>Makes its node swell and fall back, again and again.</summary>
public sealed class HeartBeat : Component
{
    private float elapsed;

    public Vector2 targetScale { get; init; } = new(1.1f);

    /// <summary>The seconds of one beat.</summary>
    public float cycle { get; init; } = 0.5f;

    /// <summary>The exponent of the curve.</summary>
    public float ease { get; init; } = 1;

    /// <summary>The share of a beat that is spent growing.</summary>
    public float scaleUpPercent { get; init; } = 0.9f;

    protected override void OnFrame()
    {
        if (cycle <= 0)
            return;

        elapsed = (elapsed + Clock.Delta) % cycle;
        var peak = cycle * scaleUpPercent;
        var amount = elapsed >= peak ? (cycle - elapsed) / (cycle - peak) : elapsed / peak;
        Node.AxisScale = new Vector3(Vector2.Lerp(Vector2.One, targetScale, MathF.Pow(amount, ease)), 1);
    }
}
