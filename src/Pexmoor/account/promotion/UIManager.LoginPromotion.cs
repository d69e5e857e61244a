using LoginFlow = Pexmoor.WebAuthManager.LoginFlow;

namespace Pexmoor;

// When the account login is promoted, and in which of two ways.
public sealed partial class UIManager
{
    private const float PromotionDelay = 0.5f;
    private const int StarsForPromotion = 3;

    private bool _promotionAccepted;

    private static WebAuthManager Login => WebAuthManager.Instance;

    private static bool DancedWell => GameRule.GetStarByScore(GameManager.Instance.ScoreFromServer) >= StarsForPromotion;

    /// <summary>Shows a promotion if one is due, and says whether it did. A named trigger is the player's own wish.</summary>
    public bool ShouldDisplayZuvConnectPromoPopup(
        string triggerName, bool checkDaysFrequency, LoginFlow displayPoint, bool multipleDisplayPoint)
    {
        if (!Login.IsWebAuthFeatuerEnabled() || !IsFTUEPlaylistUnlockDone())
            return false;

        var serverFlow = Store.ZuvConnectLoginFlowServer;
        Log.Info($"UIManager: login promotion for trigger '{triggerName}', frequency check {checkDaysFrequency}, " +
            $"display point {displayPoint}, server flow '{serverFlow}'");
        if (triggerName != "")
            return IsWebAuthDaysFrequencySatisfied(triggerName, forcePopup: true);

        if (multipleDisplayPoint && displayPoint == LoginFlow.display1 && serverFlow == nameof(LoginFlow.display3))
            displayPoint = LoginFlow.display3;
        if (serverFlow != $"{displayPoint}" || Login.GetLoginStatus() == WebAuthManager.LoginStatus.SIGNED_IN)
            return false;

        return displayPoint switch
        {
            LoginFlow.display1 => FirstDisplayConditions(checkDaysFrequency),
            LoginFlow.display2 => SecondDisplayCondition(),
            LoginFlow.display3 => ThirdDisplayConditions(checkDaysFrequency),
            _ => false,
        };
    }

    public bool FirstDisplayConditions(bool checkDaysFrequency) =>
        (checkDaysFrequency || DancedWell) && IsWebAuthDaysFrequencySatisfied(nameof(LoginFlow.display1), false);

    public bool SecondDisplayCondition() => IsWebAuthDaysFrequencySatisfied(nameof(LoginFlow.display2), false);

    public bool ThirdDisplayConditions(bool checkDaysFrequency) =>
        DancedWell && IsWebAuthDaysFrequencySatisfied(nameof(LoginFlow.display3), false);

    /// <summary>Shows the promotion unless the last one is too recent, and says whether it did.</summary>
    public bool IsWebAuthDaysFrequencySatisfied(string displayPoint, bool forcePopup)
    {
        var (last, now) = (Saved.webAuthLoginPopupSeenDate, _ToUnixTimestamp(Clock.LocalNow.DateTime));
        Log.Info($"UIManager: login promotion last seen at {last}, now {now}, frequency {Store.ZuvWebAuthFrequency}");
        if (last != 0 && !forcePopup && now - last <= Store.ZuvWebAuthFrequency)
            return false;

        KvornManager.Instance.SendWebauthPreLoginPromoPopup(!Store.ZuvConnectIdMapped, displayPoint);
        if (Store.ZuvConnectIdMapped)
            ShowCustomPopupToLoggedOutUsers(displayPoint);
        else
            ShowZuvConnectPromoView(displayPoint);
        return true;
    }

    public void ShowZuvConnectPromoView(string displayPoint) =>
        _Promote(displayPoint, View<ZuvConnectPopup>(), popup => popup.IsPromoPopup = true);

    /// <summary>The promotion for a dancer card that is linked to an account already.</summary>
    public void ShowCustomPopupToLoggedOutUsers(string displayPoint) => _Promote(displayPoint, View<MetaPopup>(), popup =>
    {
        _promotionAccepted = false;
        popup.SetTwoButtonsPopup(MessagePopups.Text(TextId.SignInAgain), _RefusedCallback, _AcceptedCallback,
            [TextId.Cancel, TextId.Ok], MessagePopups.Text(TextId.AccountLoginTitle));
        popup.WhenContentGoes(_OnPromotionMessageGone);
    });

    private static long _ToUnixTimestamp(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    private void _Promote<T>(string displayPoint, T popup, Action<T> prepare) where T : ControllerView
    {
        Saved.webAuthLoginPopupSeenDate = _ToUnixTimestamp(Clock.LocalNow.DateTime);
        DatasManager.Instance.SavePlayerInfo();
        var isUnasked = displayPoint is nameof(LoginFlow.display1) or nameof(LoginFlow.display2) or nameof(LoginFlow.display3);
        DelayTimeCall(isUnasked ? PromotionDelay : 0, () =>
        {
            if (BlockPopups || popup.IsShowed)
            {
                Login.ResolveDefered();
                return;
            }

            prepare(popup);
            ShowView(popup.Id);
        });
    }

    private void _RefusedCallback()
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.SnapBack);
        HideView(ControllerViewID.MetaPopup);
    }

    private void _AcceptedCallback()
    {
        _promotionAccepted = true;
        AudioManagerScript.Instance.Play(SoundIDEnum.SnapBack);
        KvornManager.Instance.SendWebauthLoginPopup(true);
        HideView(ControllerViewID.MetaPopup, null, () => Login.OpeningWebViewZuvConnect(Login.Defered));
    }

    // Every end but Yes counts as No: the button, Back, or a change of screen.
    private void _OnPromotionMessageGone()
    {
        if (_promotionAccepted)
            return;

        KvornManager.Instance.SendWebauthLoginPopup(false);
        Login.ResolveDefered();
    }
}
