namespace Pexmoor.Device;

/// <summary>Lets the pointer stand for the hand that holds the phone.</summary>
/// <remarks>
/// The pointer's path is a staircase of small steps. Smoothed by a bell and differentiated twice, each step leaves
/// the bell's slope behind, so the acceleration is a sum over the recent steps that needs no even timing at all.
/// </remarks>
public sealed class PointerAccelerometer(TimeProvider time) : IAccelerometer
{
    private const float WindowHeightMetres = 2;

    // The width of the bell; a reading is half of it late.
    private const float BellSeconds = 0.24f;

    private readonly Queue<(long Timestamp, Vector2 Metres)> _steps = [];
    private Vector2? _position;

    public Vector3 Acceleration
    {
        get
        {
            var now = time.GetTimestamp();
            var sum = Vector2.Zero;
            foreach (var (timestamp, metres) in _steps)
                sum += metres * BellSlope((float)time.GetElapsedTime(timestamp, now).TotalSeconds);
            return Gravity.AtRest + new Vector3(sum.X, -sum.Y, 0) / Gravity.MetresPerSecondSquared;
        }
    }

    /// <summary>Reports where the pointer is.</summary>
    /// <param name="position">In heights of the window, y down.</param>
    /// <param name="age">How long ago it got there, for events that waited in a queue.</param>
    public void Move(Vector2 position, TimeSpan age = default)
    {
        var now = time.GetTimestamp();
        while (_steps.TryPeek(out var oldest) && time.GetElapsedTime(oldest.Timestamp, now).TotalSeconds > BellSeconds)
            _steps.Dequeue();

        var then = now - (long)(age.TotalSeconds * time.TimestampFrequency);
        if (_position is { } previous)
            _steps.Enqueue((then, (position - previous) * WindowHeightMetres));
        _position = position;
    }

    /// <summary>The pointer has left or the finger is lifted: where it turns up next is no movement.</summary>
    public void Lift() => _position = null;

    /// <summary>The slope of the bell 8 / (3 T) sin^4(pi t / T), whose area is one.</summary>
    private static float BellSlope(float seconds)
    {
        if (seconds is <= 0 or >= BellSeconds)
            return 0;

        var (sin, cos) = MathF.SinCos(MathF.PI * seconds / BellSeconds);
        return 32 * MathF.PI / (3 * BellSeconds * BellSeconds) * sin * sin * sin * cos;
    }
}
