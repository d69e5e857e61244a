namespace Pexmoor.Device;

/// <summary>A real sensor, a game controller's or the device's own, whose readings the window passes on.</summary>
/// <param name="fallback">What is read while no sensor is attached, or while the sensor lies still and this moves.</param>
public sealed class SensorAccelerometer(IAccelerometer fallback, TimeProvider time) : IAccelerometer
{
    // A controller on the table reads gravity and a little noise; a hand that holds it moves it more than this, in g.
    private const float Stir = 0.05f;

    private static readonly TimeSpan s_lyingStill = TimeSpan.FromSeconds(1);

    private Vector3? _reading;
    private Vector3 _stirredTo;
    private long _stirredAt;

    public Vector3 Acceleration
    {
        get
        {
            if (_reading is not { } reading)
                return fallback.Acceleration;

            // Someone who dances with the mouse may have left a controller plugged in.
            var other = fallback.Acceleration;
            return other != Gravity.AtRest && time.GetElapsedTime(_stirredAt) > s_lyingStill ? other : reading;
        }
    }

    /// <summary>Takes a reading in m/s², x to the right and y up.</summary>
    public void Report(Vector3 metresPerSecondSquared)
    {
        var reading = metresPerSecondSquared / Gravity.MetresPerSecondSquared;
        if (_reading is null || Vector3.Distance(reading, _stirredTo) > Stir)
            (_stirredTo, _stirredAt) = (reading, time.GetTimestamp());
        _reading = reading;
    }

    public void Detach() => _reading = null;
}
