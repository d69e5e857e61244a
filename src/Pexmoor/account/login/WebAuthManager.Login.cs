/*
 * Turns a ticket from the login page into a session and then brings the dancer card into line with
 * the account. ZuvservicesLogin starts a routine that polls the session request, copies the
 * session's ids and tickets, and settles the promise. A silent login stops there. Any other goes
 * on to fetch a user token and send the hello, whose success shows a popup that leads to
 * ContinueAfterLogin. The steps share _attempt, which marks the current try, and _afterHello,
 * which waits for the hello to succeed.
 */
using Pexmoor.ZuvServices;

namespace Pexmoor;

public sealed partial class WebAuthManager
{
    /// <summary>
    /// Creating and resolving the promise both pass this id, so the two calls have to agree on it.
    /// </summary>
    private const string PromiseId = "webAuth";
    private const float LoginTimeout = 30;

    private LoginAttempt? _attempt;
    /// <summary>
    /// Set by CheckDCIDChange and handed to PostWebAuthLogin only when the hello succeeds, so a
    /// failed hello never installs it.
    /// </summary>
    private Action<string, bool>? _afterHello;

    /// <summary>Who the login page says has logged in. It is only a claim until its ticket has opened a session.</summary>
    public sealed record LoginDetails(string UserId, string UserName, bool RememberMe);

    /// <summary>
    /// Null before the first login, and for a new attempt until its routine has called
    /// createSession.
    /// </summary>
    public AsyncResult_Empty? SessionResult => _attempt?.Result;

    public string? profileID { get; set; }

    public string? SessionId { get; private set; }

    public string? Ticket { get; private set; }

    public string? RmTicket { get; private set; }

    /// <summary>
    /// Opens a session with the login page's ticket, saves the details once it has, and links the dancer card to the account.
    /// On failure the promise is rejected before the error is shown, so that the caller can close the page first.
    /// </summary>
    public Promise ZuvservicesLogin(string ticket, Action? onSuccess, bool silentLogin, LoginDetails? details = null)
    {
        var connection = AppCoreManager.Instance.CreatePromise(LoginTimeout, PromiseId);
        // Stops the replaced attempt's timer. Its routine then leaves at the identity check
        // without settling its promise.
        if (_attempt is not null)
            AppCoreManager.Instance.RemovePromiseTimeout(_attempt.Connection);

        // Stored before the routine starts, because the routine compares itself with _attempt and
        // would otherwise take itself for a replaced one.
        var attempt = _attempt = new LoginAttempt(connection, onSuccess, silentLogin, details);
        // An exception in the routine is logged and rejects the promise, but shows no popup; a
        // refusal by the service goes through _OnSessionFailed instead.
        StartRoutine(SdkRoutine.Guarded(ZuvservicesSessioncreation(attempt, ticket), error =>
        {
            Log.Error($"{LogPrefix}Zuvservices failed: {error.Message}");
            AppCoreManager.Instance.RejectPromise(connection);
        }));
        return connection;
    }

    /// <summary>Saves who has logged in, and whether to remember them, in one write; the signed-in flag follows the hello.</summary>
    public void SaveLoginDetails(LoginDetails details)
    {
        using var _ = Prefs.Together();
        SaveRmTicket(details.RememberMe);
        SaveWebAuthLoginDetails(details.UserId, details.UserName);
    }

    /// <summary>Shows the progression conflict if there is one; otherwise runs what is left to do after the login.</summary>
    public void ContinueAfterLogin()
    {
        // Without a conflict the callback gets the current card id, to compare with the one noted
        // before the login. The same id on both sides leads to the home screen, a different one to
        // the restart popup.
        if (WebAuthProgressionSyncData is null)
        {
            PostWebAuthLogin?.Invoke(Store.PlayerID, false);
            return;
        }

        Ui.View<ProgressionConflictPopup>().ServerToLocalMerging = true;
        Ui.ShowView(ControllerViewID.ProgressionConflictPopup);
    }

    private IEnumerable<Wait> ZuvservicesSessioncreation(LoginAttempt attempt, string ticket)
    {
        var facade = attempt.Facade = new Facade();
        // In an iterator these are disposed when the routine ends, not at a yield, so they outlive
        // the whole wait for the session.
        using var token = new ZuvServices.String(ticket);
        using var credentials = new PlayerCredentials(token, CredentialsType.ZuvServices);
        var result = attempt.Result = facade.createSession(credentials, [], []);
        // Polls once a frame and ends for either of two reasons, an answer or a newer attempt,
        // which the checks below tell apart.
        while (result.isProcessing() && attempt == _attempt)
            yield return Wait.Frame;

        if (attempt != _attempt)
            yield break;

        if (!result.hasSucceeded())
        {
            _OnSessionFailed(attempt, result.getError());
            yield break;
        }

        Log.Info($"{LogPrefix}Zuvservices login success");
        // Comes before _OnSessionOpened, so that the caller's OnSuccess already finds the new
        // session id and tickets.
        _SetSessionInfos(facade);
        _OnSessionOpened(attempt);
        // The promise resolves after OnSuccess has run and the frame has ended.
        yield return Wait.EndOfFrame;
        AppCoreManager.Instance.ResolvePromise(attempt.Connection, PromiseId);
    }

    private void _SetSessionInfos(Facade facade)
    {
        // The info object is disposed on return, so everything needed from it is read here.
        using var info = facade.getAuthenticationClient().getSessionInfo();
        SessionId = info.getSessionId().getTextUtf8();
        Ticket = info.getTicketUtf8();
        RmTicket = info.getRememberMeTicket();
        profileID = info.getProfileId().getTextUtf8();
    }

    private void _OnSessionOpened(LoginAttempt attempt)
    {
        if (attempt.Details is { } details)
            SaveLoginDetails(details);

        KvornManager.Instance.SendWebauthZuvservicesLogin(true);
        if (attempt.IsSilent)
            EventManager.Instance.SendEvent(EventSignal.PlayerInfoChanged);
        attempt.OnSuccess?.Invoke();
        if (attempt.IsSilent)
            return;

        WSManager.Instance.RecoGpgProcess = null;
        // Has to precede the token and hello requests: once the hello has changed the stored card,
        // the old id and level can no longer be read.
        CheckDCIDChange();
        SendUserToken();
    }

    private void _OnSessionFailed(LoginAttempt attempt, ErrorDetails error)
    {
        var code = error.m_code;
        var message = $"Session creation failed code: {code} desc: {error.m_description?.getUtf8()}" +
            $" file: {error.m_filename} line: {error.m_lineNumber}";
        Log.Error(LogPrefix + message);
        KvornManager.Instance.SendWebauthZuvservicesLogin(false);
        AppCoreManager.Instance.RejectPromise(attempt.Connection);
        _TriggerErrorPopups(attempt.IsSilent, () =>
        {
            KvornManager.Instance.SendWebauthLoginErrors("Zuvservices", message);
            _ErrorHandling(code);
        });
    }

    /// <summary>Notes the dancer card from before the login, to compare it with the one that the hello answers.</summary>
    private void CheckDCIDChange()
    {
        var (idBefore, levelBefore) = (Store.PlayerID, Store.PlayerLevel);
        _afterHello = (idAfter, conflict) =>
        {
            KvornManager.Instance.SendWebauthProgressionSyncStatus(true, conflict, idBefore, levelBefore, Store.PlayerLevel);
            if (idBefore != idAfter)
            {
                _CardChangedPopup();
                return;
            }

            // Cleared so that this runs once per login. The card-changed path clears it just
            // before the reboot instead.
            PostWebAuthLogin = null;
            // A home screen that is already showing is refreshed in place; from any other screen
            // it is opened.
            if (Ui.CurrentScreen is PlaylistHomeScreenView home)
                home.ExternalPreShow();
            else
                Ui.ShowView(ControllerViewID.PlaylistView);
        };
    }

    /// <summary>
    /// A failed token request hides the loading view and prompts; trying again re-enters this
    /// method, with no limit on the rounds.
    /// </summary>
    private void SendUserToken()
    {
        _ShowLoading();
        WSManager.Instance.GetUserToken()
            .Done(SendHelloObject)
            .Fail(() => _HideLoadingThen(() => MasterNetManager.PromptErrorPopupAndTryAgain().Done(SendUserToken)));
    }

    private void SendHelloObject()
    {
        var gamesId = FirstPartyManager.Instance.GetGameCenterUserID;
        WSManager.Instance.SendHelloObject(Store.PlayerID, gamesId, MasterNetManager.Instance.PopulationFromZuvservices)
            .Done(_OnHelloSucceeded)
            .Fail(_OnHelloFailed)
            .Always(Ui.View<WebViewPopUp>().WebAuthUIElementsUpdate);
    }

    private void _OnHelloSucceeded()
    {
        // Set before the popup appears, because closing the success popup runs ContinueAfterLogin,
        // which invokes it.
        PostWebAuthLogin = _afterHello;
        SaveLoginStatus(true);
        _HideLoadingThen(() =>
        {
            if (RewardsManager.Instance.CheckUnclaimedRewardsForId(ConnectRewardId))
                ShowRewardsPopup();
            else
                _LoginSuccessPopup();
            if (ConnectionManager.Instance.Connected)
                WSManager.Instance.SendUpdateDancercardObject(KvornManager.PlayerDCAction.AfterWebauthSignIn);
        });
    }

    private void _OnHelloFailed()
    {
        SaveLoginStatus(false);
        // No hello answer means no new level, so the current level is sent as both the old and the
        // new one.
        KvornManager.Instance.SendWebauthProgressionSyncStatus(false, false, Store.PlayerID, Store.PlayerLevel,
            Store.PlayerLevel);
        _HideLoadingThen(() =>
        {
            KvornManager.Instance.SendWebauthLoginErrors("Progression Sync", "Account sync error from server");
            _LoginErrorOneButtonPopup(_Text(TextId.AccountSyncError));
        });
    }

    /// <summary>One try at a session. A newer one replaces it, and it then ends without a word.</summary>
    private sealed class LoginAttempt(Promise connection, Action? onSuccess, bool isSilent, LoginDetails? details)
    {
        public Promise Connection => connection;

        public Action? OnSuccess => onSuccess;

        public bool IsSilent => isSilent;

        public LoginDetails? Details => details;

        public Facade? Facade { get; set; }

        public AsyncResult_Empty? Result { get; set; }
    }
}
