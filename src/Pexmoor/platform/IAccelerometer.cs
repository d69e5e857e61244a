namespace Pexmoor;

/// <summary>The device's motion sensor.</summary>
public interface IAccelerometer
{
    /// <summary>The present reading in g, gravity included: x to the right, y up, z out of the screen.</summary>
    Vector3 Acceleration { get; }
}
