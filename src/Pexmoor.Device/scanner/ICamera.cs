namespace Pexmoor.Device;

/// <summary>What the scanner looks through. Main thread only.</summary>
public interface ICamera
{
    void Start();

    void Stop();

    /// <summary>The newest picture, which the caller then owns; null when there has been no new one since the last call.</summary>
    SKImage? TakePicture();
}
