namespace Pexmoor.Device;

/// <summary>The pull that an accelerometer reads even when nothing moves.</summary>
public static class Gravity
{
    public const float MetresPerSecondSquared = 9.80665f;

    /// <summary>The reading, in g, of a phone that is held upright and still.</summary>
    public static Vector3 AtRest => Vector3.UnitY;
}
