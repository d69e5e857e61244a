namespace Pexmoor.Device;

/// <summary>A real sensor, a game controller's or the device's own, whose readings the window passes on.</summary>
/// <param name="fallback">What is read while no sensor is attached.</param>
public sealed class SensorAccelerometer(IAccelerometer fallback) : IAccelerometer
{
    private Vector3? _reading;

    public Vector3 Acceleration => _reading ?? fallback.Acceleration;

    /// <summary>Takes a reading in m/s², x to the right and y up.</summary>
    public void Report(Vector3 metresPerSecondSquared) => _reading = metresPerSecondSquared / Gravity.MetresPerSecondSquared;

    public void Detach() => _reading = null;
}
