/*
 * Runs the title screen's boot in a fixed order: protection rule, optional first-party sign-in,
 * then the connection to the game server. Showing the view for the first time starts that sequence
 * from the entrance animation, which waits until sign-in is settled; later shows read two flags to
 * resume as connected or to reconnect without signing in again. A boot counter guards the
 * asynchronous steps, so a reset drops those still pending. Around this, each show refreshes the
 * title picture, counts the day of use, and lets the full-storage message go before the
 * maintenance one.
 */
namespace Pexmoor;

/// <summary>The title screen: it starts the boot chain, and takes the player from the chain's end into the app.</summary>
public sealed partial class HomeView : ControllerView
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;
    /// <summary>
    /// How long input stays locked and popups stay blocked once the storage message has finished
    /// hiding.
    /// </summary>
    private const float StorageRecheckSeconds = 0.5f;

    private bool _connected;
    /// <summary>
    /// Set once the sign-in step ends, whether it succeeded, failed or was skipped. While false, a
    /// show must go through the first entry; once true, an unconnected show goes straight to the
    /// chain.
    /// </summary>
    private bool _signInProcessDone;
    /// <summary>
    /// True when sign-in failed or ended with nobody signed in; a skipped sign-in leaves it as it
    /// was.
    /// </summary>
    private bool _connecGpgAtBootFailed;
    private AppCoreDatas.DataProtectionRules _dataProtectRule;
    private Routine? _storagePopup;

    /// <summary>Counts the reboots; steps begun before the last one lead nowhere.</summary>
    private int _boot;

    /// <summary>Whether the next show tells of the maintenance that is going on.</summary>
    public bool DisplayCheckMaintenance { get; set; }

    /// <summary>The storage or the maintenance popup is up, which a change of screen would sweep away.</summary>
    internal bool MustStay => _storagePopup is { IsRunning: true } || MasterNetManager.Instance.IsMaintenancePopupUp;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static DatasManager.PlayerSaveJSON Saved => DatasManager.Instance.playerSaveJson;

    /// <summary>
    /// Asks where the player is. Which rule applies is only known with the consent record, so the answer is none.
    /// </summary>
    public static Promise<AppCoreDatas.DataProtectionRules> GetDataProtectionRule()
    {
        Log.Info("HomeView: Get data protection rule (GDPR / COPPA)");
        var rule = new Promise<AppCoreDatas.DataProtectionRules>();
        var host = ConnectionManager.ReplaceAppVersionInGameServerURL(App.Settings.GameServerHost);
        // Resolving in Always lets the boot go on even when the geolocation request fails; its
        // result does not affect the rule.
        WSManager.Instance.GetGeolocalization(host, App.Settings.GameServerPort)
            .Always(() => rule.Resolve(AppCoreDatas.DataProtectionRules.Nothing));
        return rule;
    }

    /// <summary>Starts over on a title screen that is showing already.</summary>
    public void ExternalPreShow()
    {
        EventManager.Instance.UnregisterEvent(this);
        // This handles the connected and signed-in cases itself. Only a boot without finished
        // sign-in is left, and it is started below because the entrance animation that normally
        // starts it is not run from here.
        _OnPreShow(null);
        if (!_signInProcessDone)
            _StartFirstEntry();
    }

    public void ResetHomeView()
    {
        // Clearing both flags makes the next show run the whole first entry; raising the counter
        // cancels the steps of the old one.
        _connected = _signInProcessDone = false;
        _boot++;
    }

    public void SetAsUnconnected()
    {
        // Sign-in stays done and the boot counter is untouched, so the next show reconnects
        // without repeating the first entry.
        _connected = false;
        _homeLoading.Reset();
    }

    public void HideLoadingFeedback() => _homeLoading.HideLoadingFeedback();

    /// <summary>
    /// Tells the player that the storage is full, and refuses other popups meanwhile. It waits for the popups that must be
    /// answered, and for the message popup; <paramref name="clearsPopups"/> then takes the other popups away first.
    /// </summary>
    public void ShowNotEnoughtSpacePopup(bool clearsPopups = false)
    {
        // A null or finished routine lets a new one start. While one runs, a further call is
        // ignored along with its clearsPopups value.
        if (_storagePopup is not { IsRunning: true })
            _storagePopup = UI.Run(_ShowStoragePopup(clearsPopups));
    }

    /// <summary>Stores the country of the device's address.</summary>
    public void GetGeoLocalizeCountry() => MasterNetManager.DoWhenInternetConnectionReady(
        () => WSManager.Instance.GetGeolocalisationIP().Done(country =>
        {
            Log.Info($"HomeView: Geoloc country is {country}");
            // A null answer keeps the country stored before.
            Store.GeoCountryCode = country ?? Store.GeoCountryCode;
        }),
        true);

    public void checkPromotIAPInDeeplink() => NotificationManager.Instance.CheckPushDeeplink();

    /// <summary>Counts today among the days of use; false when it was counted already.</summary>
    internal static bool CountConsecutiveDay(DatasManager.TrackingInfo counters, DateTime today)
    {
        const long SecondsPerDay = 24 * 60 * 60;
        var now = (long)(today - DateTime.UnixEpoch).TotalSeconds;
        // Whole day numbers are compared, not elapsed time: a stored 86,399 and a present 86,400
        // are one second apart but give 1 - 0 = 1, the next day. A clock set back gives a negative
        // number, which is refused like the same day.
        var daysApart = now / SecondsPerDay - counters.dateConsecutiveDay / SecondsPerDay;
        if (counters.dateConsecutiveDay != 0 && daysApart <= 0)
            return false;

        // A stored date of 0 means no day was counted yet: the date is recorded, but
        // consecutiveDay is not raised.
        if (counters.dateConsecutiveDay != 0 && daysApart == 1)
            counters.consecutiveDay++;
        counters.dateConsecutiveDay = now;
        return true;
    }

    protected override void _OnInitialize()
    {
        _id = ControllerViewID.HomeView;
        _type = ViewType.Screen;
        _HideCastButton();
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        Log.Info("HomeView: _OnPreShow");
        _Enter();
        if (_connected)
        {
            Log.Info("HomeView: We are back on the HomeView and we are connected");
            OnPreShowConnected();
        }
        else if (_signInProcessDone)
        {
            Log.Info("HomeView: We are back on the HomeView and we are signed (reboot)");
            _StartChain();
        }

        var counters = KvornManager.Instance.trackingInfo;
        if (CountConsecutiveDay(counters, Clock.LocalNow.DateTime))
            DatasManager.Instance.SaveTrackingInfo(counters);

        // The storage message goes first; DisplayCheckMaintenance then stays set, so a later show
        // can still tell of the maintenance.
        if (DownloadManager.Instance.IsNoFreeSpaceToBeTold)
        {
            ShowNotEnoughtSpacePopup();
        }
        else if (DisplayCheckMaintenance)
        {
            MasterNetManager.Instance.ManageCurrentMaintenancePopup();
            DisplayCheckMaintenance = false;
        }
    }

    protected override IEnumerable<Wait> _OnAnimateIn(Action onComplete)
    {
        if (!_signInProcessDone)
            _StartFirstEntry();
        // The chain starts in the same step that sets this flag, so connecting is under way before
        // the base animation begins.
        yield return Wait.Until(() => _signInProcessDone);
        yield return Wait.For(base._OnAnimateIn(onComplete));
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _HideCastButton();
        EventManager.Instance.SendEvent(EventSignal.HomeLeave);
        UI.HideView(ControllerViewID.HeaderFooterTabView, contrViewToShow);
    }

    /// <summary>
    /// Closing a popup repeats the entry effects but leaves the boot chain alone, so it cannot
    /// start another connection.
    /// </summary>
    protected override void _OnReFocus(ControllerView popupDisplayed) => _Enter();

    protected override bool _IsAnimateInLockInput() => false;

    protected override bool _IsAnimateOutLockInput() => false;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            _SetTitlePicture();
    }

    private static void _StartChain() =>
        MasterNetManager.Instance.ConnectToQJXS(App.Settings.GameServerHost, App.Settings.GameServerPort);

    private static void _HideCastButton()
    {
        ChromecastLauncher.GetInstance()?.hideChromecastButton();
    }

    private void _Enter()
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        _SetTitlePicture();
        EventManager.Instance.SendEvent(EventSignal.HomeEnter);
    }

    private void _SetTitlePicture()
    {
        const AssetBundleLoader.AssetBundleNames Bundle = AssetBundleLoader.AssetBundleNames.loading;
        const string Sprite = AssetBundleLoader.SplashIntroQJXBundlePath;
        Instances.Find<AssetBundleLoader>()?.getSpriteFromAsetBundleAsync(Bundle, Sprite, picture =>
        {
            // The bundle answers later, when the view may be gone; without a picture, the one
            // showing stays.
            if (picture is null || _spriteObject.IsDestroyed)
                return;

            _spriteObject.Image = picture;
            var name = Path.GetFileNameWithoutExtension(Sprite);
            Log.Info($"HomeView: _OnPreShow [AssetBundleLoader] Loaded {name} from Asset Bundle {Bundle}");
        });
    }

    private Action _InThisBoot(Action step)
    {
        // The counter is copied now and compared when the step runs: a step wrapped at boot 0 does
        // nothing once a reset has made it 1.
        var boot = _boot;
        return () =>
        {
            if (boot == _boot)
                step();
        };
    }

    // Not a routine of this view: after some reboots the player moves on before these steps have ended.
    private void _StartFirstEntry()
    {
        var rule = GetDataProtectionRule();
        rule.Done(_InThisBoot(() =>
        {
            _dataProtectRule = rule.Value;
            // Always carries the boot past a failed sign-in. The inner step needs its own wrapper,
            // since a reset may come while sign-in is pending.
            _SignIn().Always(_InThisBoot(() =>
            {
                _signInProcessDone = true;
                Log.Info("HomeView: We want to connect before the animation IN");
                _StartChain();
            }));
        }));
    }

    private Promise _SignIn()
    {
        if (Saved.UserRejectedSignIn || !Store.IsGPGAllowed)
        {
            Log.Info("HomeView: We DO NOT sign to firstparty");
            return Promise.Resolved();
        }

        Log.Info("HomeView: We sign to firstparty");
        return FirstPartyManager.Instance.SignIn()
            .Done(signedIn =>
            {
                // The call can complete without a sign-in, which counts as failed too.
                _connecGpgAtBootFailed = !signedIn;
                Log.Info("HomeView: We sign to firstparty : success");
            })
            .Fail(() =>
            {
                _connecGpgAtBootFailed = true;
                Log.Info("HomeView: We sign to firstparty : failed");
            });
    }

    private IEnumerable<Wait> _ShowStoragePopup(bool clearsPopups)
    {
        yield return Wait.Until(() => MessagePopups.IsFree && !UI.HasPopupToAnswer);
        if (clearsPopups)
            UI.HideAllPopups();
        yield return Wait.For(MessagePopups.Show(popup => popup.SetOneButtonPopup(
            MessagePopups.Text(TextId.StorageFullBody), MessagePopups.Hide, MessagePopups.Text(TextId.StorageFullTitle),
            MetaPopup.MetaPopUpSkin.NONE, "", ButtonPopupType.Ok)));
        // Blocking starts only after the message has been shown, and must be undone below, or
        // other popups would stay refused.
        UI.BlockPopups = true;

        yield return Wait.While(() => MessagePopups.Popup.CanBeHidden);
        // Input is locked from the moment the message can no longer be hidden until the pause
        // after it ends; the release names the same owner.
        UI.AddLocksInputs(true, this);
        yield return Wait.While(() => MessagePopups.Popup.IsHidding);
        yield return Wait.Seconds(StorageRecheckSeconds);
        UI.AddLocksInputs(false, this);
        UI.BlockPopups = false;
        DownloadManager.Instance.NoteNoFreeSpaceMessageRead();
    }
}
