namespace Pexmoor;

/// <summary>Holds the frame rate that the screen wants while it is being touched, and saves power once it is not.</summary>
public sealed class FPSManager : Manager
{
    private const int _secondsUntilMinFPS = 10;

    private readonly ScalableTimer _counterTimer = new();
    private int _screenWantedFps = (int)FPSValue.MAX_FPS;

    /// <summary>The frame rates that a screen can ask for.</summary>
    public enum FPSValue
    {
        MIN_FPS = 30,
        MAX_FPS = 60,
    }

    public static FPSManager Instance => Instances.Of<FPSManager>();

    public override void Init()
    {
        if (Instances.Claim(this))
            _ApplyWantedRate();
    }

    public void SetFPSForCurrentView(FPSValue fps)
    {
        _screenWantedFps = (int)fps;
        _ApplyWantedRate();
    }

    public override void Run()
    {
        // The wheel is the desktop's scrolling finger.
        if (Input.IsTouching || Input.WheelTurned)
            _ApplyWantedRate();
        else if (_counterTimer.GetRoundTimer() > _secondsUntilMinFPS)
            Display.TargetFrameRate = (int)FPSValue.MIN_FPS;
    }

    private void _ApplyWantedRate()
    {
        Display.TargetFrameRate = _screenWantedFps;
        _counterTimer.StartTimer();
    }
}
