namespace Pexmoor.Device;

/// <summary>Stands in for the vibration motor.</summary>
public sealed class Vibrator : IVibrator
{
    /// <summary>How often the device has vibrated.</summary>
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
