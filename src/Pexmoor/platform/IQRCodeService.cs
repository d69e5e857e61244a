namespace Pexmoor;

/// <summary>Reads QR codes through the camera.</summary>
public interface IQRCodeService
{
    QRCodeScanner CreateScanner();
}

/// <summary>How large the camera's pictures are.</summary>
public enum CameraMode
{
    /// <summary>Small pictures, which are read soonest.</summary>
    BestPerformance,
    BestMatchToScreenRatio,
    BestQuality,
}

/// <summary>Shows what the camera sees while it scans; it has no image until the first picture has come.</summary>
public abstract class QRCodeScanner : Picture
{
    /// <summary>A code was read. It is told again and again for as long as it stays in view.</summary>
    public abstract event Action<string>? ScanFinished;

    public abstract void StartScanning(CameraMode mode);

    public abstract void StopScanning();
}
