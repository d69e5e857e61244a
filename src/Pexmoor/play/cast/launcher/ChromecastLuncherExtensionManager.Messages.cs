/*
 * Turns the bridge's text messages into state changes and launcher events. OnCastMessage picks a
 * handler by the message name; the handler tells the extension where there is a hook to call,
 * updates isCasting or the device list, and then invokes the callback that SetEventHandlers
 * stored. State changes come before the callbacks, so a listener that queries the manager sees the
 * new state. Some handlers also speak to CastDefaultUI directly, to open or close its popups.
 */
using System.Globalization;
using System.Text.Json;

namespace Pexmoor;

// What the bridge reports, and how the launcher hears of it.
public sealed partial class ChromecastLuncherExtensionManager
{
    private const string RoomNumberKey = "roomNo";

    private CastEventHandler? onCastDevicesUpdatedCallback;
    private CastEventHandler? onAppSuccessfullyLaunchedCallback;
    private CastEventHandler? onChromeCastDisconnectedCallback;
    private CastEventHandler? onPlayServiceUpdateRequiredCallback;
    private CastRoomNumberHandler? onRoomNumberFetchedCallback;
    private CastVolumeHandler? onVolumeChangedCallback;
    private CastErrorHandler? onChromeCastConnectionErrorCallback;

    /// <summary>No message leads here: a failed launch is reported as a disconnection.</summary>
    public CastEventHandler? onAppFailedLaunchedCallback { get; private set; }

    /// <summary>
    /// Replaces the whole set of handlers. Until it has run the callbacks are null, and a message
    /// changes the manager's state without raising an event.
    /// </summary>
    public void SetEventHandlers(
        CastEventHandler devicesUpdated,
        CastEventHandler appLaunched,
        CastEventHandler appFailed,
        CastEventHandler disconnected,
        CastEventHandler playServiceUpdateRequired,
        CastRoomNumberHandler roomNumberFetched,
        CastVolumeHandler volumeChanged,
        CastErrorHandler connectionError)
    {
        onCastDevicesUpdatedCallback = devicesUpdated;
        onAppSuccessfullyLaunchedCallback = appLaunched;
        onAppFailedLaunchedCallback = appFailed;
        onChromeCastDisconnectedCallback = disconnected;
        onPlayServiceUpdateRequiredCallback = playServiceUpdateRequired;
        onRoomNumberFetchedCallback = roomNumberFetched;
        onVolumeChangedCallback = volumeChanged;
        onChromeCastConnectionErrorCallback = connectionError;
    }

    public void OnCastMessage(string method, string text)
    {
        // An unknown message name gives null and is dropped without a log line. The text goes to
        // the handler as it came; most handlers only log it or pass it on, while the room number
        // and the volume are parsed.
        Action<string>? callback = method switch
        {
            CastCallback.SessionStarted => _callback_OnStartChromecastSession,
            CastCallback.DevicesUpdated => _callback_OnCastDevicesUpdated,
            CastCallback.Launched => _callback_OnAppSuccessfullyLaunched,
            CastCallback.LaunchFailed => _callback_OnAppFailedLaunched,
            CastCallback.Disconnected => _callback_OnAppDisconnected,
            CastCallback.ConnectionError => _callback_OnCastConnectionError,
            CastCallback.UpdateRequired => _callback_OnPlayServicesUpdateRequired,
            CastCallback.RoomNumber => _callback_OnRoomNumberFetched,
            CastCallback.Volume => _callback_OnVolumeUpdated,
            _ => null,
        };
        callback?.Invoke(text);
    }

    /// <summary>The number may come as a number or as a text of digits.</summary>
    private static int _ReadRoomNumber(string text)
    {
        // Both {"roomNo":42} and {"roomNo":"42"} turn into the text 42 and give 42. Text that is
        // not JSON throws JsonException, a root that is not an object InvalidOperationException, a
        // missing key KeyNotFoundException, 42.5 or null FormatException, and 99999999999
        // OverflowException. The caller catches these five.
        using var message = JsonDocument.Parse(text);
        Log.Info($"ChromecastLuncherExtensionManager Chromecast obj {message.RootElement}");
        return int.Parse($"{message.RootElement.GetProperty(RoomNumberKey)}", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without an extension both the log line and the hook are skipped, but the calling handler
    /// goes on, so the flag and the callback are still dealt with.
    /// </summary>
    private void _TellExtension(string logLine, Action<IChromecastLauncherExtension> hook)
    {
        if (castRemoteLauncherExtension is not { } extension)
            return;

        Log.Info(logLine);
        hook(extension);
    }

    /// <summary>
    /// Only opens the connecting popup. isCasting stays as it is until the launch is reported.
    /// </summary>
    private void _callback_OnStartChromecastSession(string text)
    {
        Log.Info("Callback on Starting Chromecast Session");
        ChromecastLauncher?.showCastConnectingPopup();
    }

    private void _callback_OnCastDevicesUpdated(string text)
    {
        Log.Info("Callback on Cast Devices Updated");
        // The list is fetched again before the callback, so that a listener reading GetCastDevices
        // gets the new one.
        UpdateCastDevicesFromNativeCode();
        onCastDevicesUpdatedCallback?.Invoke();
    }

    private void _callback_OnAppSuccessfullyLaunched(string text)
    {
        _TellExtension("Chromecast Application launched successfully", extension => extension.OnAppSuccessfullyLaunched(text));
        // Set before the callback, so that IsCasting is already true for the listeners.
        isCasting = true;
        onAppSuccessfullyLaunchedCallback?.Invoke();
    }

    private void _callback_OnAppFailedLaunched(string text)
    {
        _TellExtension("Chromecast Application launched failed", extension => extension.OnAppFailedLaunched(text));
        isCasting = false;
        onChromeCastDisconnectedCallback?.Invoke();
        // Comes after the disconnect callback, so the error reaches the UI once the listeners have
        // dealt with the lost session.
        CastDefaultUI.GetInstance()?.OnConnectionError(ChromecastLauncher, "");
    }

    /// <summary>
    /// Here the UI is told before the listeners, the reverse of a failed launch. The flag is
    /// cleared ahead of both.
    /// </summary>
    private void _callback_OnAppDisconnected(string text)
    {
        _TellExtension("Chromecast Application Disconnected", static extension => extension.OnChromeCastDisconnected());
        isCasting = false;
        CastDefaultUI.GetInstance()?.OnDisconnectButtonTapped();
        onChromeCastDisconnectedCallback?.Invoke();
    }

    /// <summary>
    /// Hands the error text on and leaves isCasting alone; a lost session comes as a message of its
    /// own.
    /// </summary>
    private void _callback_OnCastConnectionError(string text)
    {
        _TellExtension($"Chromecast Connection isse{text}", extension => extension.OnChromeCastConnectionError(text));
        onChromeCastConnectionErrorCallback?.Invoke(text);
    }

    private void _callback_OnPlayServicesUpdateRequired(string text)
    {
        _TellExtension("Chromecast Play service update required", static extension => extension.OnPlayServiceUpdateRequired());
        onPlayServiceUpdateRequiredCallback?.Invoke();
    }

    private void _callback_OnRoomNumberFetched(string text)
    {
        Log.Info($"ChromecastLuncherExtensionManager Chromecast roomNo {text}");
        int roomNumber;
        // The parsing alone is inside the try, so an exception thrown by a listener is not taken
        // for a bad message. A bad one shows the connection error and raises no room event.
        try
        {
            roomNumber = _ReadRoomNumber(text);
        }
        catch (Exception exception) when (exception
            is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Info($"ChromecastLuncherExtensionManager: parse exception: {exception.Message}");
            CastDefaultUI.GetInstance()?.OnConnectionError(ChromecastLauncher, exception.Message);
            return;
        }

        Log.Info($"ChromecastLuncherExtensionManager Chromecast castRoomNo {roomNumber}");
        onRoomNumberFetchedCallback?.Invoke(roomNumber);
    }

    private void _callback_OnVolumeUpdated(string text)
    {
        // The invariant culture reads 0.5 the same under every phone language. NaN and Infinity
        // parse as floats, so IsFinite is needed to keep them from the listeners. The value is not
        // clamped.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var volume) && float.IsFinite(volume))
            onVolumeChangedCallback?.Invoke(volume);
    }
}
