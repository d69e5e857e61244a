namespace Pexmoor.Device;

/// <summary>A screen's size in pixels, its density, and the bands that a notch and the system's bar take.</summary>
public sealed record ScreenProfile(int Width, int Height, float Dpi, int TopInset = 0, int BottomInset = 0)
{
    public static ScreenProfile Of(DeviceKind kind) => kind switch
    {
        DeviceKind.Tablet => new(2560, 1600, 280),
        DeviceKind.Pc => new(1920, 1080, 96),
        DeviceKind.Chromebook => new(1366, 768, 135),
        _ => new(1080, 2340, 420),
    };
}

/// <summary>The screen that the device reports. A desktop's own screen neither turns nor sleeps at the app's word.</summary>
public sealed class DeviceScreen : IScreen
{
    private readonly ScreenProfile _profile;

    public DeviceScreen(DeviceSettings settings)
    {
        _profile = settings.Screen ?? ScreenProfile.Of(settings.Kind);
        DeviceOrientation = settings.Orientation ?? (Width > Height ? Orientation.LandscapeLeft : Orientation.Portrait);
    }

    public int Width => _profile.Width;

    public int Height => _profile.Height;

    public float Dpi => _profile.Dpi;

    public SKRectI SafeArea => new(0, _profile.TopInset, Width, Height - _profile.BottomInset);

    public Orientation DeviceOrientation { get; set; }

    public Orientation Orientation { get; set; } = Orientation.Portrait;

    public IReadOnlyList<Orientation> AutoRotation { get; set; } = [];

    public bool NeverSleep { get; set; }
}
