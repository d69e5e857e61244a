/*
 * Carries the app from its first picture to the next scene. OnCreate settles the platform and the
 * orientation, OnStart shows the first picture, and OnFrame counts down its time and moves on.
 * When the pictures run out, or when TriggerEndEvent is called sooner, SwitchScene loads the scene
 * that matches the platform, which must be settled by then.
 */
namespace Pexmoor;

/// <summary>Decides what kind of device this is, shows the splash pictures, and loads the scene that fits the device.</summary>
public sealed class SplashScreen(Picture splashImage, IReadOnlyList<SKImage> splashImages) : Component
{
    /// <summary>The diagonal, in inches, above which a squarish screen is a tablet's.</summary>
    public const float TAB_SCREEN_SIZE = 6.7f;

    private const int NoImage = -1;

    /// <summary>
    /// Index into splashImages; NoImage before the first picture and after the last, which keeps
    /// OnFrame idle.
    /// </summary>
    private int _displayedImage = NoImage;
    private float _skipTimer;
    private bool _endEventTriggered;

    /// <summary>The kinds of device.</summary>
    public enum Platform
    {
        PC,
        Mobile,
        Tablet,
    }

    public Platform platform { get; private set; }

    public bool isPc { get; private set; }

    /// <summary>How many seconds each picture stays.</summary>
    public float _autoSkipTime { get; init; } = 2;

    private static IDeviceProfile Device => App.Platform.Device;

    private static IScreen Screen => App.Platform.Screen;

    public static bool IsHPEPlatform() =>
        Device.HasSystemFeature(SystemFeature.PcExperience) | Device.HasSystemFeature(SystemFeature.Chromebook);

    public static float DeviceDiagonalSizeInInches()
    {
        // Pixels over dots per inch give each side in inches: 1080 by 2400 at 400 dpi is 2.7 by 6,
        // so about 6.58.
        var inches = float.Hypot(Screen.Width / Screen.Dpi, Screen.Height / Screen.Dpi);
        Log.Info($"Getting device inches: {inches}");
        return inches;
    }

    /// <summary>Goes on to the next scene, unless that has been asked for already.</summary>
    public void TriggerEndEvent()
    {
        // An early call leaves the pictures running, and their end calls this again; the flag
        // keeps the scene from being loaded twice.
        if (_endEventTriggered)
            return;

        _endEventTriggered = true;
        SwitchScene();
    }

    protected override void OnCreate()
    {
        isPc = IsHPEPlatform();
        _SetPlatform();
        if (platform == Platform.Mobile)
            return;

        Screen.Orientation = Orientation.LandscapeLeft;
        Screen.AutoRotation = [Orientation.LandscapeLeft, Orientation.LandscapeRight];
        Display.IsLandscape = true;
    }

    protected override void OnStart()
    {
        splashImage.Active = true;
        _Show(0);
    }

    protected override void OnFrame()
    {
        if (_displayedImage == NoImage)
            return;

        _skipTimer -= Clock.Delta;
        if (_skipTimer <= 0)
            _Show(_displayedImage + 1);
    }

    private void _SetPlatform()
    {
        Log.Info($"application.platform : {Device.Platform}");
        var inches = DeviceDiagonalSizeInInches();
        // The long side must be under twice the short one: 2560 by 1600 passes, 2400 by 1080 does
        // not.
        var isSquarish = Math.Max(Screen.Width, Screen.Height) < 2 * Math.Min(Screen.Width, Screen.Height);
        // The first matching arm wins, so isPc, set beforehand, outranks the operating system and
        // the size.
        platform = Device.Platform switch
        {
            _ when isPc => Platform.PC,
            RuntimePlatform.IOS when Device.Model.Contains("ipad", StringComparison.OrdinalIgnoreCase) => Platform.Tablet,
            RuntimePlatform.Android when isSquarish && inches > TAB_SCREEN_SIZE => Platform.Tablet,
            _ => Platform.Mobile,
        };
    }

    private void _Show(int index)
    {
        // An index past the end finishes the show: 1 with a single picture, or 0 at once with
        // none.
        if (index < splashImages.Count)
        {
            (_displayedImage, _skipTimer, splashImage.Image) = (index, _autoSkipTime, splashImages[index]);
            return;
        }

        _displayedImage = NoImage;
        TriggerEndEvent();
    }

    private void SwitchScene()
    {
        Log.Info("Load Next Scene");
        Screen.NeverSleep = true;
        Log.OutputEnabled = App.Settings.KeepLog;

        var scene = platform switch
        {
            Platform.PC => SceneName.PC,
            Platform.Tablet => SceneName.Ipad,
            _ => SceneName.Main,
        };
        Stage.Current.LoadScene(scene);
        Log.Info($"scene :  {scene}");
    }
}

/// <summary>Marks the scene that the app boots in.</summary>
public sealed class Boot : Component;
