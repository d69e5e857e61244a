/*
 * Runs one popup in two modes chosen by IsPromoPopup, which is read from show to hide and so must
 * not change while the popup is up. The OK button, and back in gift mode, go through _OnOk; the
 * close button, and back in promo mode, hide the view directly. Both routes end in _OnPreHide,
 * which uses isLoginButtonClicked to tell a login from a dismissal.
 */
namespace Pexmoor;

/// <summary>Promotes the account login with a carousel; in its other mode it hands out the gift for logging in.</summary>
public sealed partial class ZuvConnectPopup() : ControllerView(ControllerViewID.ZuvConnectPopup, ViewType.Popup)
{
    private const float TimeNextPage = 5;

    private bool _canSwitchPageAutomaticly = true;
    /// <summary>
    /// _OnOk sets it before hiding the view, because _OnPreHide reads it during the hide.
    /// </summary>
    private bool isLoginButtonClicked;
    private float _timer;

    /// <summary>False for the reward. It is set before each show.</summary>
    public bool IsPromoPopup { get; set; } = true;

    private static WebAuthManager Login => WebAuthManager.Instance;

    protected override void _OnInitialize()
    {
        _okButton.Clicked += _OnOk;
        _closeButton.Clicked += () =>
        {
            PlaySound(SoundIDEnum.Snap);
            UI.HideView(this);
        };
        _AddListenersForScrollSnap();
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        // Without this, a click from an earlier show would make the next dismissal skip
        // ResolveDefered.
        isLoginButtonClicked = false;
        ForceFullScreen();
        _closeButton.Active = _paginationSceneObject.Active = _horizontalScrollSnap.ScrollEnabled = IsPromoPopup;
        _headerText.SetLocId(IsPromoPopup ? TextId.AccountLoginTitle : TextId.SignedInTitle);
        _bodyText.SetLocId(IsPromoPopup ? TextId.LoginPromotionBody : TextId.LoginGiftBody);
        _okButton.Caption.SetLocId(IsPromoPopup ? TextId.LoginButton : TextId.Ok);
        // The reset below must stay after this jump: a ChangeStarted raised by it would switch
        // automatic paging off.
        _horizontalScrollSnap.GoTo(0, animated: false);
        (_canSwitchPageAutomaticly, _timer) = (true, 0);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
        if (!IsPromoPopup)
        {
            RewardsManager.Instance.AddClaimedRewardsWithId(WebAuthManager.ConnectRewardId);
            return;
        }

        KvornManager.Instance.SendWebauthLoginPopup(isLoginButtonClicked);
        // After a click the deferred stays open, since _OnOk passes it on to the web view; a
        // dismissal has to resolve it here.
        if (!isLoginButtonClicked)
            Login.ResolveDefered();
    }

    protected override bool _OnBack(bool fromKey)
    {
        // In gift mode back counts as OK, so leaving that way claims the reward too.
        if (IsPromoPopup)
            UI.HideView(this);
        else
            _OnOk();
        return true;
    }

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;

    protected override void OnFrame()
    {
        // Short-circuiting keeps the timer still in gift mode and during a page change.
        if (!IsPromoPopup || !_canSwitchPageAutomaticly || (_timer += Clock.Delta) <= TimeNextPage)
            return;

        _timer = 0;
        // Wraps round: with 3 pages, page 2 leads to (2 + 1) % 3 = 0.
        _horizontalScrollSnap.GoTo((_horizontalScrollSnap.CurrentPage + 1) % _horizontalScrollSnap.Pages.Count);
    }

    private static void _SendClaimRewards()
    {
        if (!RewardsManager.Instance.CheckUnclaimedRewardsForId(WebAuthManager.ConnectRewardId))
            return;

        WSManager.Instance.SendClaimRewards().Done(answer =>
        {
            // A missing answer, a null list and an empty list all end here, so tracking needs at
            // least one reward.
            if (answer?.specialUnlockedRewards is not { Count: > 0 } rewards)
                return;

            RewardsManager.Instance.GetPlayerRewardsStringForTracking(out var gained, rewards);
            KvornManager.Instance.SendWebauthReward(WebAuthManager.ConnectRewardId, gained);
        });
    }

    private void _AddListenersForScrollSnap()
    {
        // Holds the timer at zero until ChangeEnded, so a settled page gets its full wait.
        _horizontalScrollSnap.ChangeStarted += () => (_canSwitchPageAutomaticly, _timer) = (false, 0);
        _horizontalScrollSnap.ChangeEnded += _ => _canSwitchPageAutomaticly = true;
    }

    private void _OnOk()
    {
        PlaySound(SoundIDEnum.SnapBack);
        isLoginButtonClicked = true;
        if (!IsPromoPopup)
            _SendClaimRewards();
        UI.HideView(this, null, IsPromoPopup ? () => Login.OpeningWebViewZuvConnect(Login.Defered) : Login.ContinueAfterLogin);
    }
}
