namespace Pexmoor;

/// <summary>The system's side of casting: it finds receivers, shows the chooser and runs the session.</summary>
public interface ICastBridge
{
    /// <summary>From now on its messages go to the <see cref="ICastListener"/> on the node of that name.</summary>
    void _native_startScan(string castAppId, string objectName);

    void _native_teardownRemoteSession();

    void _native_stopRemoteSession();

    void _native_selectCastDevice(string deviceId);

    bool _native_has_foundDevices();

    bool _native_has_IsConnectedToApp();

    int _native_get_DeviceCount();

    string _native_get_SelectedCastDeviceName();

    void _native_show_ChromeCastDialog();

    void _native_show_ChromecastButton();

    void _native_hide_ChromecastButton();

    double _native_getCastVolume();

    void _native_setCastVolume(float volume);
}

/// <summary>Takes the cast bridge's messages, on the main thread and never inside a call to the bridge.</summary>
public interface ICastListener
{
    /// <summary>A method name of <see cref="CastCallback"/> and its argument.</summary>
    void OnCastMessage(string method, string text);
}

/// <summary>The method names under which the cast bridge calls the app.</summary>
public static class CastCallback
{
    public const string SessionStarted = "_callback_OnStartChromecastSession";
    public const string DevicesUpdated = "_callback_OnCastDevicesUpdated";
    public const string Launched = "_callback_OnAppSuccessfullyLaunched";
    public const string LaunchFailed = "_callback_OnAppFailedLaunched";
    public const string Disconnected = "_callback_OnAppDisconnected";
    public const string ConnectionError = "_callback_OnCastConnectionError";
    public const string UpdateRequired = "_callback_OnPlayServicesUpdateRequired";
    public const string RoomNumber = "_callback_OnRoomNumberFetched";
    public const string Volume = "_callback_OnVolumeUpdated";
}
