/*
 * Connects the launcher's events to the cast popups and to the pairing steps. OnCreate keeps one
 * instance across scenes and destroys a duplicate's node. OnEnable subscribes through Initialize,
 * OnStart tries once more, and OnDisable unsubscribes. The button and dialog handlers go through
 * HideAll, which touches a view only when it is a cast view on top. isCasting is shared with the
 * pairing steps, which set it, and it holds back the first-time hint.
 */
namespace Pexmoor;

/// <summary>Turns a cast session into a joined room, and looks after the cast popups.</summary>
public sealed partial class CastDefaultUI : Component
{
    public const string FIRST_TIME_CAST_SHOWN = "firstTimeCastShown";

    private const string LogPrefix = "Chromecast CastDefaultUI ";

    /// <summary>
    /// Lets OnEnable and OnStart both call Initialize without subscribing twice, which would run
    /// each handler twice for one event.
    /// </summary>
    private bool isInitialized;

    /// <summary>The phone has joined a room through a cast receiver.</summary>
    public bool isCasting { get; private set; }

    public bool enableFirstTimeCastUI => App.Settings.EnableFirstTimeCastUI;

    private static UIManager UI => UIManager.Instance;

    private static ChromecastLauncher? Launcher => ChromecastLauncher.GetInstance();

    /// <summary>Null in a scene that cannot cast.</summary>
    public static CastDefaultUI? GetInstance() => Instances.Find<CastDefaultUI>();

    public void Initialize()
    {
        // Without a launcher the flag stays false, so a later call can still subscribe.
        if (isInitialized || Launcher is not { } launcher)
            return;

        launcher.CastDevicesUpdatedEvent += OnCastDevicesUpdated;
        launcher.AppSuccessfullyLaunchedEvent += OnAppLaunchSuccessful;
        launcher.RoomNumberFetchedEvent += OnRoomNumberFetched;
        launcher.AppDisconnectEvent += OnAppDisconnected;
        launcher.AppPlayServiceUpdateRequired += OnPlayServiceUpdateRequired;
        launcher.ConnectionErrorEvent += OnConnectionError;
        isInitialized = true;
        HideAll(true);
    }

    public void Uninitialize()
    {
        // Cleared even when the launcher is already gone, so that the next enable subscribes to
        // whichever launcher exists then.
        isInitialized = false;
        if (Launcher is not { } launcher)
            return;

        launcher.CastDevicesUpdatedEvent -= OnCastDevicesUpdated;
        launcher.AppSuccessfullyLaunchedEvent -= OnAppLaunchSuccessful;
        launcher.RoomNumberFetchedEvent -= OnRoomNumberFetched;
        launcher.AppDisconnectEvent -= OnAppDisconnected;
        launcher.AppPlayServiceUpdateRequired -= OnPlayServiceUpdateRequired;
        launcher.ConnectionErrorEvent -= OnConnectionError;
    }

    /// <summary>The cast view on top, or none when another view is. It is hidden only when that is asked for.</summary>
    public ControllerViewID HideAll(bool forcefullyHide)
    {
        // No UIManager, or no view on top of it, ends here as None.
        if (Instances.Find<UIManager>()?.CurrentController is not { Id: var page })
            return ControllerViewID.None;

        Log.Info($"{LogPrefix}Controller View Shown = {page}");
        // The range follows the numeric order of ControllerViewID: an id placed between its two
        // ends counts as a cast view. CastConnectingPopup is tested by itself.
        if (page is not ((>= ControllerViewID.CastSingleDevicePopup and <= ControllerViewID.CastDisconnectDialogPopup)
            or ControllerViewID.CastConnectingPopup))
        {
            return ControllerViewID.None;
        }

        if (forcefullyHide)
            UI.HideView(page);
        return page;
    }

    /// <summary>
    /// Like the four handlers after it, this leaves a view on top that is not a cast view alone.
    /// </summary>
    public void DisableAll() => HideAll(true);

    public void OnCloseCastList() => HideAll(true);

    public void OnConfirmErrorDialog() => HideAll(true);

    public void OnConfirmFirstTimeDialog() => HideAll(true);

    public void OnCloseDisconnectDialog() => HideAll(true);

    public void OnConfirmLearnMore()
    {
        HideAll(true);
        App.Platform.Links.Open(App.Settings.CastInfoAddress);
    }

    public void OnCastButtonTapped()
    {
        HideAll(true);
        // With no launcher, or with a receiver already connected, the tap does no more than hide a
        // cast popup.
        if (Launcher is not { } launcher || launcher.IsAppConnected())
            return;

        // Devices found lead to the launcher's chooser; none found leads to a one-button notice,
        // whose text is set before it is shown.
        if (launcher.HasFoundDevices())
        {
            launcher.ShowCastDialog();
            return;
        }

        UI.View<MetaPopup>().SetOneButtonPopup(LocalizationManager.Instance.GetLocalizedString(TextId.NoChromecast));
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    public void CastDeviceUpdate()
    {
        if (enableFirstTimeCastUI)
            ShowFirstTimeCastDialogIfNeeded();
    }

    /// <summary>Notes, once for each installation, that the player has had the hint.</summary>
    public void ShowFirstTimeCastDialogIfNeeded()
    {
        // While casting, this returns before the preference is written, so the hint stays due for
        // a later device update.
        if (Prefs.GetInt(FIRST_TIME_CAST_SHOWN) != 0 || isCasting)
            return;

        HideAll(true);
        Log.Info($"{LogPrefix}ShowFirstTimeCastDialogIfNeeded");
        Prefs.SetInt(FIRST_TIME_CAST_SHOWN, 1);
    }

    protected override void OnCreate()
    {
        // The first instance wins the claim and outlives its scene; a later one takes its whole
        // node down with it.
        if (Instances.Claim(this))
        {
            Stage.Current.KeepAcrossScenes(Node);
            return;
        }

        Log.Warning("CastDefaultUI: Duplicate UI controller found - destroying.");
        Node.Destroy();
    }

    /// <summary>
    /// Does nothing when the launcher is not there yet; OnStart then makes the second try.
    /// </summary>
    protected override void OnEnable() => Initialize();

    protected override void OnStart()
    {
        if (Launcher is not null)
        {
            Initialize();
            return;
        }

        Log.Error("CastDefaultUI: the scene has no ChromecastLauncher.");
        Node.Destroy();
    }

    protected override void OnDisable() => Uninitialize();

    protected override void OnDestroy() => Instances.Release(this);

    /// <summary>
    /// Only logs, since pairing goes on when the room number arrives.
    /// </summary>
    private void OnAppLaunchSuccessful(ChromecastLauncher launcher) => Log.Info($"{LogPrefix}OnAppLaunchSuccessful");

    private void OnCastDevicesUpdated(ChromecastLauncher launcher)
    {
        // The hint waits until the welcome is done and the home view is the current page.
        if (UI.IsFTUEWelcomeDone() && UI.CurrentPage == ControllerViewID.HomeView)
            CastDeviceUpdate();
    }

    private void OnPlayServiceUpdateRequired(ChromecastLauncher launcher)
    {
        Log.Info($"{LogPrefix}OnPlayServiceUpdateRequired ");
        HideAll(true);
    }
}
