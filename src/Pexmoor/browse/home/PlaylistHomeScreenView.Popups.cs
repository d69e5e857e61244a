/*
 * Chooses which popups meet the player when the home screen shows. _OnPreShow tries the old-system
 * notice first, then the start-up messages if neither a deep link nor a tutorial step comes before
 * them, and lastly _HandleDisplayStateUI. Requests made earlier wait as bits in _playlistStates
 * until _Take reads and clears them.
 */
namespace Pexmoor;

// The popups that wait for the player to come home.
public sealed partial class PlaylistHomeScreenView
{
    private static WebAuthManager Account => WebAuthManager.Instance;

    public void SetRateUsState() => _AddPlaylistState(PlaylistState.RateUsPP);

    /// <summary>
    /// Unlike the rating request, this one is not cleared by _OnPreHide, so it can wait through
    /// several shows.
    /// </summary>
    public void SetZuvconnectPromoState() => _AddPlaylistState(PlaylistState.ZuvconnectPromoPopup);

    private static void _ShowOSNotSupportedPopup()
    {
        var system = App.Platform.Device.OperatingSystem;
        // A substring test on the system's name: "Android OS 6.0.1" matches and "Android OS 7.0"
        // does not.
        var isOld = system.Contains("Android OS 5") || system.Contains("Android OS 6");
        if (isOld && Store is { ShowOSNotSupportedPP: true, OSNotSupportedPPDontAskAgain: false })
            UI.ShowView(ControllerViewID.OSNotSupportedPopup);
    }

    /// <summary>True when one of the server's start-up messages has been queued.</summary>
    private static bool _ManageOtherPopups()
    {
        // A true answer skips the checks below, yet false is returned, so _OnPreShow still sends
        // NoMoreDynamicPPAvailable.
        if (LivePlaylistEventManager.Instance.ManagePopupDisplay())
            return false;

        var isQueued = DynamicPopUpManager.Instance.CheckDynPopupToDisplay();
        if (!isQueued)
            _CheckUnclaimedRewards();
        _CheckZuvconnectProgressionConflict();
        return isQueued;
    }

    private static void _CheckUnclaimedRewards()
    {
        var rewards = RewardsManager.Instance;
        // The list is built before the loop, so a claim made inside it cannot disturb the
        // enumeration.
        foreach (var reward in rewards.GetUnclaimedRewards().Except(rewards.GetClaimedRewards()).ToList())
            _UnclaimRewards(reward.reason);
    }

    private static void _UnclaimRewards(string reason)
    {
        switch (reason)
        {
            case RewardsManager.ANNIVERSARY_REWARD_ID:
                Store.QjxAnniversaryRewardElligible = true;
                break;
            case RewardsManager.DOW_REWARD_ID:
                RewardsManager.Instance.Claim(nameof(SpecialRewardPopup.RewardPopupType.DancerOfTheWeek));
                break;
            case WebAuthManager.ConnectRewardId:
                Account.PostWebAuthLogin?.Invoke(Store.PlayerID, false);
                Account.ShowRewardsPopup();
                break;
        }
    }

    /// <summary>
    /// The last call comes after the two tests because it acts: it either invokes the login
    /// callback or opens the conflict popup.
    /// </summary>
    private static bool _CheckZuvconnectProgressionConflict() =>
        !RewardsManager.Instance.CheckUnclaimedRewardsForId(WebAuthManager.ConnectRewardId)
        && Account.IsWebAuthFeatuerEnabled() && _ManageProgressionConflictPopup();

    private static bool _ManageProgressionConflictPopup()
    {
        if (Account.WebAuthProgressionSyncData is null)
        {
            Account.PostWebAuthLogin?.Invoke(Store.PlayerID, false);
            return false;
        }

        // Set before the popup is shown, so that it is in place when the popup opens.
        UI.View<ProgressionConflictPopup>().ServerToLocalMerging = true;
        UI.ShowView(ControllerViewID.ProgressionConflictPopup);
        return true;
    }

    private void _HandleDisplayStateUI()
    {
        // A tutorial step drops the rating request instead of postponing it; the promo request
        // stays.
        if (_IsOneFTUEActivated)
        {
            _RemovePlaylistState(PlaylistState.RateUsPP);
            return;
        }

        if (RewardsManager.Instance.CheckPlaylistRewardPopup())
            return;
        if (UI.ShowRateUsEventOnNextLaunch())
            return;
        // _Take clears the request even when the UI then declines to show the promo, in which case
        // the rating request gets its turn.
        if (_Take(PlaylistState.ZuvconnectPromoPopup)
            && UI.ShouldDisplayZuvConnectPromoPopup("", false, WebAuthManager.LoginFlow.display1, true))
        {
            return;
        }

        if (_Take(PlaylistState.RateUsPP) && !UI.CheckAndDisplayRateUsPP())
            UI.CheckAndDisplayRateUsPoppuppOnEvents();
    }

    /// <summary>Clears a request, and answers whether it had been made.</summary>
    private bool _Take(PlaylistState request)
    {
        var wasMade = _IsPlaylistState(request);
        _RemovePlaylistState(request);
        return wasMade;
    }
}
