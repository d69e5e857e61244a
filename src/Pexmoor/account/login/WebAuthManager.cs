namespace Pexmoor;

/// <summary>Logs the player in to the maker's account and keeps who is signed in. Tickets are never saved or logged.</summary>
public sealed partial class WebAuthManager : Manager
{
    public const string KEY_WEB_AUTH_Enabled = "webAuthEnabled";
    public const string KEY_ZUVSERVICES_LOGIN_STATUS = "userLoggedIn";
    public const string KEY_WEB_AUTH_USER_ID = "webAuthUserID";
    public const string KEY_WEB_AUTH_USER_NAME = "webAuthUserName";
    public const string KEY_WEB_AUTH_RMTICKET = "rmTicketAvailable";

    /// <summary>The id of the reward for logging in.</summary>
    public const string ConnectRewardId = "zuvConnectReward";

    private const string LogPrefix = "[-----ZUVCONNECT------] WebAuthManager: ";
    private const float SilentLoginSeconds = 0.01f;
    private const float RebootDelay = 0.2f;

    /// <summary>Whether an account is signed in.</summary>
    public enum LoginStatus
    {
        SIGNED_IN,
        SIGNED_OUT,
    }

    /// <summary>Where the login is promoted. The server names its choice in these words.</summary>
    public enum LoginFlow
    {
        none,
        display1,
        display2,
        display3,
    }

    public static WebAuthManager Instance => Instances.Of<WebAuthManager>();

    /// <summary>The account's progression against this device's, when the last hello reported a conflict.</summary>
    public ProgressionSyncData? WebAuthProgressionSyncData { get; set; }

    /// <summary>A step of start-up that waits for the login promotion to be over.</summary>
    public Promise? Defered { get; set; }

    /// <summary>What is left to do after a login, given the dancer card's id now and whether a conflict was shown.</summary>
    public Action<string, bool>? PostWebAuthLogin { get; set; }

    /// <summary>Set while a reboot that a login caused is under way.</summary>
    public bool WebAuthAppReboot { get; set; }

    private static UIManager Ui => UIManager.Instance;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public override void Init() => Instances.Claim(this);

    public bool IsWebAuthFeatuerEnabled() => Prefs.GetInt(KEY_WEB_AUTH_Enabled) == 1;

    public void SetWebAuthFeatureVisiblity(bool isOn) => _SaveFlag(KEY_WEB_AUTH_Enabled, isOn);

    public LoginStatus GetLoginStatus()
    {
        if (GetWebAuthUserID() == "")
            _SaveFlag(KEY_ZUVSERVICES_LOGIN_STATUS, false);
        return Prefs.GetInt(KEY_ZUVSERVICES_LOGIN_STATUS) == 1 ? LoginStatus.SIGNED_IN : LoginStatus.SIGNED_OUT;
    }

    // A sign-out is one write, so that no copy on disk holds the account's id without its name or the other way round.
    public void SaveLoginStatus(bool isUserLoggedIn)
    {
        using var _ = Prefs.Together();
        if (!isUserLoggedIn)
            SaveWebAuthLoginDetails("", "");
        _SaveFlag(KEY_ZUVSERVICES_LOGIN_STATUS, GetWebAuthUserID() != "");
    }

    public string GetWebAuthUserID() => Prefs.GetString(KEY_WEB_AUTH_USER_ID);

    public string GetWebAuthUserName() => Prefs.GetString(KEY_WEB_AUTH_USER_NAME);

    public void SaveWebAuthLoginDetails(string userID, string userName)
    {
        using var _ = Prefs.Together();
        Prefs.SetString(KEY_WEB_AUTH_USER_ID, userID);
        Prefs.SetString(KEY_WEB_AUTH_USER_NAME, userName);
    }

    public void SaveRmTicket(bool rmTicketAvailable) => _SaveFlag(KEY_WEB_AUTH_RMTICKET, rmTicketAvailable);

    public int GetRmTicket() => Prefs.GetInt(KEY_WEB_AUTH_RMTICKET);

    /// <summary>Forgets the account on this device; no server is told.</summary>
    public void SignOut() => SaveLoginStatus(false);

    /// <summary>The step of start-up that signs out a player who did not ask to be remembered; no network call.</summary>
    public Promise ZuvservicesSilentLogin()
    {
        using (Prefs.Together())
            _ForgetUnlessRemembered();

        var done = new Promise();
        Ui.DelayTimeCall(SilentLoginSeconds, done.Resolve);
        return done;
    }

    private void _ForgetUnlessRemembered()
    {
        if (GetRmTicket() == 1 && GetLoginStatus() == LoginStatus.SIGNED_IN)
        {
            Log.Info($"{LogPrefix}User already logged in");
        }
        else
        {
            Log.Info($"{LogPrefix}User logged out");
            SaveLoginStatus(false);
        }
    }

    public string ComputeWebAuthURL() => _ComputeWebAuthHost(App.Settings.LoginPage);

    /// <summary>Shows the login page. The deferred, if any, waits until it closes.</summary>
    public void OpeningWebViewZuvConnect(Promise? deferred = null)
    {
        Ui.View<ZuvConnectWebviewPopup>().SetupUrl(ComputeWebAuthURL());
        Defered = deferred;
        if (Ui.BlockPopups)
            ResolveDefered();
        else
            Ui.ShowView(ControllerViewID.ZuvConnectWebView);
    }

    /// <summary>Ends the data-protection step, at once or, when a login promotion is due, after that.</summary>
    public void ManageProtectRulePromiseCheck(Promise? deferred)
    {
        Defered = deferred;
        if (!Ui.ShouldDisplayZuvConnectPromoPopup("", true, LoginFlow.display2, false))
            ResolveDefered();
    }

    /// <summary>Lets the waiting step of start-up go on, once. Call it on every way out of a promotion or the page.</summary>
    public void ResolveDefered()
    {
        var deferred = Defered;
        Defered = null;
        if (deferred is Promise<bool> withValue)
            withValue.Resolve(true);
        else
            deferred?.Resolve();
    }

    public void ShowRewardsPopup()
    {
        Ui.View<ZuvConnectPopup>().IsPromoPopup = false;
        Ui.ShowView(ControllerViewID.ZuvConnectPopup);
    }

    /// <summary>Runs the boot chain again, so that the account's dancer card is loaded.</summary>
    public void RebootApp()
    {
        Log.Info("DebugManager: Reboot !");
        WebAuthAppReboot = true;
        var redo = MasterNetManager.States.ConnectedGameServer | MasterNetManager.States.WebAuthSilentLogin;
        Ui.DelayTimeCall(RebootDelay, () => MasterNetManager.Instance.ManageReboot(redo, true));
    }

    private static string _ComputeWebAuthHost(string baseURL) =>
        $"{baseURL}?appId={KvornManager.Instance.AppId}&plexanId={KvornManager.Instance.PlexanId}" +
        $"&lang={LocalizationManager.Instance.ComputeCultureInfoLang()}";

    private static void _SaveFlag(string key, bool isOn) => Prefs.SetInt(key, isOn ? 1 : 0);
}
