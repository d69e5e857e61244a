/*
 * Puts a single launcher between the game and the cast code: commands and queries go down to the
 * extension manager, and what the receiver reports comes back up as events. OnCreate claims the
 * instance, attaches the manager to the same node and hands it the fire methods, so a bridge
 * message runs through the manager into a fire method and on to the subscribers. Intialise has to
 * come after OnCreate, because the manager looks the launcher up by its claimed instance and does
 * not start without it. The pairing popups belong to CastDefaultUI, which is told only when it
 * exists.
 */
namespace Pexmoor;

/// <summary>The app's one way to a cast receiver: it starts and stops the session and tells what the receiver reports.</summary>
public sealed class ChromecastLauncher : Component
{
    private readonly ChromecastLuncherExtensionManager extensionManager = new();

    public event CastRemoteSessionEvent? CastDevicesUpdatedEvent;

    public event CastRemoteSessionVolumeEvent? CastVolumeUpdatedEvent;

    public event CastRemoteSessionEvent? AppSuccessfullyLaunchedEvent;

    /// <summary>A failed launch does not raise this, but <see cref="AppDisconnectEvent"/>.</summary>
    public event CastRemoteSessionEvent? AppFailedLaunchedEvent;

    public event CastRemoteSessionEvent? AppDisconnectEvent;

    public event CastRemoteSessionEvent? AppPlayServiceUpdateRequired;

    public event CastRoomNumberFetchedEvent? RoomNumberFetchedEvent;

    public event CastConnectionErrorEvent? ConnectionErrorEvent;

    /// <summary>The id of the application that runs on the receiver.</summary>
    public string CastAppId { get; set; } = "";

    /// <summary>Null in a scene that cannot cast.</summary>
    public static ChromecastLauncher? GetInstance() => Instances.Find<ChromecastLauncher>();

    /// <summary>
    /// The old registration is dropped before the new one, so a repeated call leaves one handler
    /// for the disconnect signal. The handler is registered even when Activate has turned the app
    /// id down.
    /// </summary>
    public void Intialise(string? castAppId)
    {
        extensionManager.Activate(castAppId);
        EventManager.Instance.UnregisterEvent(this);
        EventManager.Instance.RegisterEvent(this, EventSignal.DisconnectChromecast, _ => _OnPlayerKicked());
    }

    public void Deactivate() => extensionManager.Deactivate();

    /// <summary>The join popup has a cast button of its own, so the system's is never brought back.</summary>
    public void showChromecastButton() { }

    public void hideChromecastButton() => extensionManager.HideChromecastButton();

    public void StopRemoteSession() => extensionManager.StopRemoteSession();

    public void TeardownRemoteSession() => extensionManager.TeardownRemoteSession();

    public bool IsAppConnected() => extensionManager.IsAppConnected();

    public bool IsCasting() => extensionManager.IsCasting();

    public bool HasFoundDevices() => extensionManager.HasFoundDevices();

    public int GetDeviceCount() => extensionManager.GetDeviceCount();

    public IReadOnlyList<CastDevice> GetCastDevices() => extensionManager.GetCastDevices();

    public CastDevice? GetSelectedCastDevice() => extensionManager.GetSelectedCastDevice();

    public string GetSelectedCastDeviceName() => extensionManager.GetSelectedCastDeviceName();

    /// <summary>
    /// Reads the manager's cached list, whereas GetDeviceCount asks the extension, so a count above
    /// zero can go with an empty name here.
    /// </summary>
    public string GetSingleCastDeviceName() => GetCastDevices() is [var first, ..] ? first.DeviceName : "";

    public float GetCastVolume() => extensionManager.GetCastVolume();

    public void SetCastVolume(float volume) => extensionManager.SetCastVolume(volume);

    public void ShowCastDialog() => extensionManager.ShowCastDialog();

    public void SelectCastDevice(string deviceId)
    {
        if (UIManager.Instance.CurrentPage != ControllerViewID.HomeView)
            Log.Info("ChromecastLauncher SelectCastDevice Hide all other Onboarding view");
        extensionManager.SelectCastDevice(deviceId);
    }

    /// <summary>
    /// With an empty list neither the selection nor the UI is touched. Otherwise the device is
    /// selected before the UI is told to connect.
    /// </summary>
    public void ConnectToSingleDevice()
    {
        if (GetCastDevices() is not [var first, ..])
            return;

        SelectCastDevice(first.DeviceId);
        CastDefaultUI.GetInstance()?.ConnectToSingleChromeCast();
    }

    /// <summary>Takes the phone out of its room, which also ends the cast session.</summary>
    public void KickPlayer() => ConnectionManager.Instance._handleRoomQuit();

    public void showCastConnectingPopup()
    {
        // The name is empty without an extension or a bridge, and then no popup opens. This can
        // run while a bridge message is being handled, so an exception ends in the log and does
        // not reach the code that delivered the message.
        try
        {
            if (GetSelectedCastDeviceName() != "")
                CastDefaultUI.GetInstance()?.showCastConnectingPopup();
        }
        catch (Exception exception)
        {
            Log.Error($"Exception in showCastConnectingPopup {exception}");
        }
    }

    public void CastDeviceUpdate()
    {
        if (HasFoundDevices())
            CastDefaultUI.GetInstance()?.CastDeviceUpdate();
    }

    public void fireCastDevicesUpdatedEvent() => CastDevicesUpdatedEvent?.Invoke(this);

    public void fireAppSuccessfullyLaunchedEvent() => AppSuccessfullyLaunchedEvent?.Invoke(this);

    public void fireAppFailedLaunchedEvent() => AppFailedLaunchedEvent?.Invoke(this);

    public void fireChromeCastDisconnectedEvent()
    {
        Log.Info("AppDisconnect event launcher");
        AppDisconnectEvent?.Invoke(this);
    }

    public void firePlayServiceUpdateRequiredEvent() => AppPlayServiceUpdateRequired?.Invoke(this);

    public void fireVolumeChangedEvent(float volume) => CastVolumeUpdatedEvent?.Invoke(this, volume);

    public void fireRoomNumberFetchedEvent(int roomNumber) => RoomNumberFetchedEvent?.Invoke(this, roomNumber);

    public void fireChromeCastConnectionErrorEvent(string error) => ConnectionErrorEvent?.Invoke(this, error);

    protected override void OnCreate()
    {
        // A second launcher leaves before it attaches its manager, so the first one keeps its node
        // and its handlers.
        if (!Instances.Claim(this))
        {
            Log.Warning("ChromecastLauncher: there is a launcher already, so this one is destroyed.");
            Node.Destroy();
            return;
        }

        // The name has to be set before Activate, since the extension passes it to the bridge when
        // the scan starts.
        Node.Name = App.Settings.CastObjectName;
        Stage.Current.KeepAcrossScenes(Node);
        // The handlers go by position and the first five share one type, so a swapped pair would
        // still compile and raise the wrong event.
        Node.Attach(extensionManager).SetEventHandlers(
            fireCastDevicesUpdatedEvent, fireAppSuccessfullyLaunchedEvent, fireAppFailedLaunchedEvent,
            fireChromeCastDisconnectedEvent, firePlayServiceUpdateRequiredEvent, fireRoomNumberFetchedEvent,
            fireVolumeChangedEvent, fireChromeCastConnectionErrorEvent);
    }

    protected override void OnDestroy() => Instances.Release(this);

    /// <summary>
    /// Answers the disconnect signal. The session is stopped first, so IsCasting is already false
    /// when the UI hears of the end.
    /// </summary>
    private void _OnPlayerKicked()
    {
        Log.Info("OnPlayer Kicked From Chromecast");
        extensionManager.StopRemoteSession();
        CastDefaultUI.GetInstance()?.OnChromecastDisconnected();
    }
}
