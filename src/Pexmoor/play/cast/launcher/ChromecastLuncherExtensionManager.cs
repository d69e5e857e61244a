/*
 * Holds the active cast extension and the state that the launcher asks for: the device list, the
 * chosen device, the casting flag and the volume. Activate creates the extension and Deactivate
 * lets it go; in between, queries and commands pass through to it, and bridge messages enter by
 * OnCastMessage. A volume change waits in volumeToSet until a timer sends it. Deactivate also runs
 * when the component is disabled, so it has to work without an extension.
 */
namespace Pexmoor;

/// <summary>Owns the platform's cast extension. Without one every query answers "none" and every command does nothing.</summary>
public sealed partial class ChromecastLuncherExtensionManager : Component, ICastListener
{
    /// <summary>A volume is sent this many seconds late, so that a sliding finger sends few.</summary>
    public const float TIME_TO_DELAY_VOLUME_CHANGE = 0.25f;

    public const float NoVolume = -1;

    private const float RelativeTolerance = 0.000001f;

    private IChromecastLauncherExtension? castRemoteLauncherExtension;
    /// <summary>
    /// Replaced by the extension's list at each update, and cleared before the next one, so an
    /// extension must return a list that it does not keep for itself.
    /// </summary>
    private List<CastDevice> castDevices = [];
    private CastDevice? selectedCastDevice;
    /// <summary>
    /// Kept from the launch and disconnect messages and from local stops. IsAppConnected asks the
    /// platform instead, so the two can differ for a while.
    /// </summary>
    private bool isCasting;
    /// <summary>
    /// Doubles as the timer's flag: NoVolume means that no send is pending, and a value above it
    /// means that one is.
    /// </summary>
    private float volumeToSet = NoVolume;
    /// <summary>
    /// The volume from the latest GetCastVolume call, which SetCastVolume compares against.
    /// </summary>
    private float cachedVolume = NoVolume;

    public ChromecastLauncher? ChromecastLauncher => ChromecastLauncher.GetInstance();

    public void Activate(string? castAppId)
    {
        Log.Info("Activating Cast Remote Display.");
        if (ChromecastLauncher is not { } launcher)
        {
            Log.Error("FATAL: ChromecastLauncher script not found.");
            return;
        }
        if (string.IsNullOrEmpty(castAppId))
        {
            Log.Error("FATAL: ChromecastLauncher needs a CastAppId");
            return;
        }

        Log.Info($"Chromecast app id is {castAppId}");
        // The id has to be stored before the extension is activated, because the extension reads
        // it back from the launcher to start the scan.
        launcher.CastAppId = castAppId;
        castRemoteLauncherExtension = new ChromecastLauncherAndroidExtension(this);
        castRemoteLauncherExtension.Activate();
        UpdateCastDevicesFromNativeCode();
    }

    public void Deactivate()
    {
        Log.Info("Deactivating Cast Remote Session.");
        isCasting = false;
        castRemoteLauncherExtension?.Deactivate();
        castRemoteLauncherExtension = null;
        // StopRoutines cancels a pending send, so volumeToSet has to be reset with it. Left above
        // NoVolume, it would tell SetCastVolume that a timer is still running, and no volume would
        // be sent after the next Activate.
        StopRoutines();
        volumeToSet = NoVolume;
        castDevices.Clear();
    }

    public void UpdateCastDevicesFromNativeCode()
    {
        castDevices.Clear();
        if (castRemoteLauncherExtension is { } extension)
            castDevices = extension.GetCastDevices(ref selectedCastDevice);
        else
            Log.Info("Can't update the list of cast devices because there is no extension object.");
    }

    public void StopRemoteSession()
    {
        castRemoteLauncherExtension?.StopRemoteSession();
        disconnect();
    }

    /// <summary>
    /// Only clears the flag. The extension's own teardown is reached through Deactivate.
    /// </summary>
    public void TeardownRemoteSession() => disconnect();

    public void disconnect() => isCasting = false;

    public void SelectCastDevice(string deviceId)
    {
        if (castRemoteLauncherExtension is not { } extension)
            return;

        extension.SelectCastDevice(deviceId);
        CacheSelectedDevice(deviceId);
    }

    /// <summary>
    /// An id that is not in the list leaves the earlier selection in place instead of clearing it.
    /// </summary>
    public void CacheSelectedDevice(string deviceId) =>
        selectedCastDevice = castDevices.Find(device => device.DeviceId == deviceId) ?? selectedCastDevice;

    /// <summary>
    /// A live view and not a copy: if held across an update, it turns empty and does not show the
    /// new devices.
    /// </summary>
    public IReadOnlyList<CastDevice> GetCastDevices() => castDevices.AsReadOnly();

    public CastDevice? GetSelectedCastDevice() => selectedCastDevice;

    public bool IsCasting() => isCasting;

    public bool IsAppConnected() => castRemoteLauncherExtension?.IsAppConnected() ?? false;

    public bool HasFoundDevices() => castRemoteLauncherExtension?.HasFoundDevices() ?? false;

    public string GetSelectedCastDeviceName() => castRemoteLauncherExtension?.GetSelectedCastDeviceName() ?? "";

    public int GetDeviceCount() => castRemoteLauncherExtension?.GetDeviceCount() ?? 0;

    public void ShowCastDialog() => castRemoteLauncherExtension?.ShowCastDialog();

    public void ShowChromecastButton() => castRemoteLauncherExtension?.ShowChromecastButton();

    public void HideChromecastButton() => castRemoteLauncherExtension?.HideChromecastButton();

    public float GetCastVolume() => cachedVolume = castRemoteLauncherExtension?.GetCastVolume() ?? NoVolume;

    /// <summary>Of the values given within the delay, the last is sent.</summary>
    public void SetCastVolume(float volume)
    {
        if (castRemoteLauncherExtension is null || _AreAlike(volume, cachedVolume))
            return;

        // Only the first value starts the timer; later ones just overwrite it. With 0.3 at 0 s,
        // 0.5 at 0.1 s and 0.6 at 0.2 s, a single send of 0.6 follows at 0.25 s.
        if (volumeToSet <= NoVolume)
            After(Wait.RealSeconds(TIME_TO_DELAY_VOLUME_CHANGE), _SendVolume);
        volumeToSet = volume;
    }

    /// <summary>Called on the audio thread.</summary>
    public void OnAudioFilterRead(float[] samples, int channels) =>
        castRemoteLauncherExtension?.OnAudioFilterRead(samples, channels);

    /// <summary>Moves the audio hook from one listener's node to another's.</summary>
    public void UpdateAudioListener(Node? previous, Node? next)
    {
        // When both are the same node the hook stays on, since it would only be enabled again
        // below.
        if (previous != next)
            previous?.Get<CastRemoteAudioInterceptor>()?.Enabled = false;
        if (next is null)
            return;

        // An interceptor already on the node is used again, so repeated moves do not stack several
        // on one listener. It gets its manager before it is switched on.
        var interceptor = next.Get<CastRemoteAudioInterceptor>() ?? next.Attach(new CastRemoteAudioInterceptor());
        interceptor.SetCastRemoteExtensionManager(this);
        interceptor.Enabled = true;
    }

    protected override void OnDisable() => Deactivate();

    /// <summary>
    /// The tolerance grows with the values: near 0.5 it is 0.0000005, so 0.5 and 0.51 differ. The
    /// tiny fixed part makes 0 equal to 0, which the strict comparison with a relative part of 0
    /// would deny.
    /// </summary>
    private static bool _AreAlike(float a, float b) =>
        Math.Abs(a - b) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    private void _SendVolume()
    {
        if (volumeToSet > NoVolume)
            castRemoteLauncherExtension?.SetCastVolume(volumeToSet);
        // The reset lets the next SetCastVolume start a new timer.
        volumeToSet = NoVolume;
    }
}
