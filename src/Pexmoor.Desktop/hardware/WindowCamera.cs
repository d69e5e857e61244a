using Pexmoor.Device;

namespace Pexmoor.Desktop;

/// <summary>
/// The phone's camera: a picture file dropped on the window, else the machine's camera, else a view of the big screen.
/// </summary>
internal sealed class WindowCamera(ISideScreen? bigScreen) : ICamera, IDisposable
{
    // The time it takes to point a phone at a screen; it also lets the player see what is being scanned.
    private const float AimSeconds = 1;
    private const float SecondsBetweenViews = 0.25f;
    private const long LargestFile = 32 << 20;
    private const int ViewWidth = 1280;
    private const int ViewHeight = 720;

    private Webcam? _webcam;
    private SKImage? _dropped;
    private bool _isOn;
    private float _nextViewAt;

    public void Start()
    {
        _isOn = true;
        _webcam ??= Webcam.TryOpen();
        _nextViewAt = Clock.RealTime + AimSeconds;
    }

    public void Stop()
    {
        _isOn = false;
        _webcam?.Dispose();
        _dropped?.Dispose();
        (_webcam, _dropped) = (null, null);
    }

    /// <summary>Holds a picture file in front of the camera until the scanner has stopped.</summary>
    public void HoldUp(string path) => Work.Run(
        () => new FileInfo(path).Length is > 0 and <= LargestFile ? Images.Decode(File.ReadAllBytes(path)) : null,
        picture => _dropped = picture ?? _dropped,
        exception => Log.Warning($"WindowCamera: {exception.Message}"));

    public SKImage? TakePicture()
    {
        if (!_isOn)
            return null;
        if (_dropped is null && _webcam is not null)
            return _webcam.TakePicture();
        if (Clock.RealTime < _nextViewAt || (_dropped is null && bigScreen is null))
            return null;

        _nextViewAt = Clock.RealTime + SecondsBetweenViews;
        return _dropped is { } file
            ? Images.Draw(file.Width, file.Height, (canvas, area) => DrawOnPaper(canvas, area, file))
            : Images.Draw(ViewWidth, ViewHeight, bigScreen!.Draw);
    }

    public void Dispose() => Stop();

    // Codes are often saved as black on nothing.
    private static void DrawOnPaper(SKCanvas canvas, SKRect area, SKImage picture)
    {
        canvas.Clear(SKColors.White);
        canvas.DrawImage(picture, area, SKSamplingOptions.Default);
    }
}
