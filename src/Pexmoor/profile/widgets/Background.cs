/*
 * Passes the entering and leaving of the home screen on to an animator, and tests whether a pixel
 * format can be drawn in. Background adds the test to the signals that Background3D follows, and
 * only logs and exposes the result.
 */
namespace Pexmoor;

/// <summary>Tells its node's animator whether the title screen is showing.</summary>
public class Background3D : Component
{
    private const string HomeParameter = "IsHome";

    protected override void OnStart()
    {
        // Registered at start and released on destruction, not on enabling and disabling as in
        // ProfileWidget.
        EventManager.Instance.RegisterEvent(this, EventSignal.HomeEnter, _ => _SetHome(true));
        EventManager.Instance.RegisterEvent(this, EventSignal.HomeLeave, _ => _SetHome(false));
    }

    protected override void OnDestroy() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private void _SetHome(bool isHome) => Node.Get<Animator>()?.SetBool(HomeParameter, isHome);
}

/// <summary>The same for a background that is drawn off screen: it reports a device that cannot draw in its format.</summary>
public sealed class Background(SKColorType renderFormat = SKColorType.Rgba8888) : Background3D
{
    /// <summary>
    /// Also false until OnStart has run.
    /// </summary>
    public bool FormatSupported { get; private set; }

    protected override void OnStart()
    {
        // Without this call the animator would get no home signals.
        base.OnStart();
        FormatSupported = _CanDrawIn(renderFormat);
        if (FormatSupported)
            return;

        var device = $"{Environment.OSVersion}, Skia, raster";
        var supported = Array.FindAll(Enum.GetValues<SKColorType>(), _CanDrawIn);
        if (supported.Length == 0)
        {
            Log.Error($"Background: render textures are not supported on {device}");
            return;
        }

        Log.Error($"Background: the format {renderFormat} is not supported on {device}");
        Log.Error($"Background: supported formats: {string.Join(", ", supported)}");
    }

    private static bool _CanDrawIn(SKColorType format)
    {
        // One pixel is enough for the test: Create gives null for a format it cannot draw in.
        using var surface = SKSurface.Create(new SKImageInfo(1, 1, format));
        return surface is not null;
    }
}
