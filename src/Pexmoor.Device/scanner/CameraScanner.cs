namespace Pexmoor.Device;

/// <summary>Makes scanners that look through whatever camera the device has when they start.</summary>
internal sealed class QRCodeService(Func<ICamera?> camera) : IQRCodeService
{
    public QRCodeScanner CreateScanner() => new CameraScanner(camera);
}

/// <summary>Shows each of the camera's pictures, and reads one at a time off the main thread.</summary>
internal sealed class CameraScanner(Func<ICamera?> findCamera) : QRCodeScanner
{
    private const int SmallSide = 1280;

    private ICamera? _camera;
    private int _longestSide;
    private bool _isReading;

    /// <summary>Moves on at each stop, so that a late reading is dropped.</summary>
    private int _run;

    public override event Action<string>? ScanFinished;

    public override void StartScanning(CameraMode mode)
    {
        _longestSide = mode switch
        {
            CameraMode.BestPerformance => SmallSide,
            CameraMode.BestMatchToScreenRatio => (int)Display.PortraitSize.Y,
            _ => Images.LongestSide,
        };
        if (_camera is not null)
            return;

        _camera = findCamera();
        _camera?.Start();
    }

    public override void StopScanning()
    {
        _camera?.Stop();
        _camera = null;
        _run++;
        Show(null);
    }

    protected override void OnFrame()
    {
        if (_camera?.TakePicture() is not { } picture)
            return;

        Show(picture);
        if (!_isReading)
            Read(QRCodeFrame.Of(picture, _longestSide));
    }

    protected override void OnDestroy() => StopScanning();

    private void Show(SKImage? picture)
    {
        Image?.Dispose();
        Image = picture;
    }

    private void Read(QRCodeFrame frame)
    {
        var run = _run;
        _isReading = true;
        Work.Run(frame.Decode, Finish, exception =>
        {
            Log.Warning($"CameraScanner: {exception.Message}");
            Finish(null);
        });

        void Finish(string? text)
        {
            _isReading = false;
            if (text is not null && run == _run)
                ScanFinished?.Invoke(text);
        }
    }
}
