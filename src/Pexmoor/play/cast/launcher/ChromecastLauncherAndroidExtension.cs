/*
 * Forwards each cast command and query to a bridge object that Activate looks up by the class name
 * in the settings. When the lookup fails the bridge stays null, and the null checks turn commands
 * into no-ops and queries into false, 0, an empty text or -1. Activate therefore has to run before
 * any other call can reach the platform.
 */
namespace Pexmoor;

/// <summary>Casts through the app's bridge class. Without that class it finds nothing and does nothing.</summary>
public sealed class ChromecastLauncherAndroidExtension(ChromecastLuncherExtensionManager extensionManager)
    : IChromecastLauncherExtension
{
    private ICastBridge? bridge;

    public void Activate()
    {
        Log.Info("Remote Session Controller started.");
        var className = App.Settings.CastBridgeClass;
        bridge = App.Platform.Bridges.Find<ICastBridge>(className);
        if (bridge is null)
            Log.Error($"Couldn't initialize the Android Remote Session native library. Couldn't not find class {className}");
        // The manager stores the app id in the launcher before it calls Activate, so the scan
        // starts with the current id. The node is the one the launcher named in OnCreate.
        bridge?._native_startScan(extensionManager.ChromecastLauncher?.CastAppId ?? "", extensionManager.Node.Name);
    }

    /// <summary>
    /// The manager drops its extension right after this call, so this is where the bridge gets its
    /// teardown.
    /// </summary>
    public void Deactivate() => TeardownRemoteSession();

    /// <summary>Always none: the player picks a device in the system's chooser.</summary>
    public List<CastDevice> GetCastDevices(ref CastDevice? selectedDevice) => [];

    public void SelectCastDevice(string deviceId)
    {
        Log.Info($"Selected deviceId{deviceId}");
        bridge?._native_selectCastDevice(deviceId);
    }

    public void StopRemoteSession() => bridge?._native_stopRemoteSession();

    public void TeardownRemoteSession() => bridge?._native_teardownRemoteSession();

    public void ShowChromecastButton() => bridge?._native_show_ChromecastButton();

    public void HideChromecastButton() => bridge?._native_hide_ChromecastButton();

    /// <summary>
    /// Without a bridge the result is -1, the manager's mark for no volume, which differs from a
    /// muted 0.
    /// </summary>
    public float GetCastVolume() => (float)(bridge?._native_getCastVolume() ?? ChromecastLuncherExtensionManager.NoVolume);

    public void SetCastVolume(float volume) => bridge?._native_setCastVolume(volume);

    public bool IsAppConnected() => bridge?._native_has_IsConnectedToApp() ?? false;

    public bool HasFoundDevices() => bridge?._native_has_foundDevices() ?? false;

    public string GetSelectedCastDeviceName() => bridge?._native_get_SelectedCastDeviceName() ?? "";

    public int GetDeviceCount() => bridge?._native_get_DeviceCount() ?? 0;

    public void ShowCastDialog() => bridge?._native_show_ChromeCastDialog();
}
