using static Pexmoor.SpecialRewardPopup;

namespace Pexmoor;

// The chain of popups after a song: dancer of the week, then the progress of an event, then what completing it has won.
public sealed partial class RewardsManager
{
    private const float CompletionPopupDelay = 0.3f;

    private static UIManager UI => UIManager.Instance;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static PlayListInfo? SingleEvent => LivePlaylistEventManager.Instance.SinglePlaylistEventInfo;

    /// <summary>Shows the first popup that is due; each leads to the next when it closes. True when the chain has begun.</summary>
    public bool CheckPlaylistRewardPopup()
    {
        if (!Store.FirstTimeDOW || !CheckUnclaimedRewardsForId(DOW_REWARD_ID))
            return _CheckEventPopups();

        _ShowReward(popup => popup.SetupSpecialRewardPopup(RewardPopupType.DancerOfTheWeek, () => _CheckEventPopups()));
        return true;
    }

    private static bool _CheckEventPopups() => _CheckProgressPopup(() => _CheckCompletionReward()) || _CheckCompletionReward();

    private static bool _CheckProgressPopup(Action followUp)
    {
        switch (SingleEvent)
        {
            case { eventType: PlaylistEventType.puzzleEvent } puzzle when Store.PreviousPlaylistRewardSongsPlayed < puzzle.songsPlayed.Count:
                UI.View<PlaylistRewardPuzzlePopup>().SetupSpecialRewardPopup(followUp);
                UI.ShowView(ControllerViewID.PlaylistRewardPuzzlePopup);
                return true;
            case { eventType: PlaylistEventType.trailEvent } when PuzzleTrailEventPopup.HasNewProgress:
                UI.View<PuzzleTrailEventPopup>().SetupPuzzlePopup(followUp);
                UI.ShowView(ControllerViewID.PuzzleTrailEventPopup);
                return true;
            default:
                return false;
        }
    }

    private static bool _CheckCompletionReward()
    {
        if (!Store.PlaylistRewardElligible)
            return false;

        if (SingleEvent is not { is_active: true, eventType: PlaylistEventType.puzzleEvent or PlaylistEventType.trailEvent })
            _ShowReward(popup => popup.SetupSpecialRewardPopup(RewardPopupType.PlaylistReward));
        else if (Store.PlaylistCompletionRewardID != 0)
            UI.DelayTimeCall(CompletionPopupDelay, _ShowPlaylistCompletion);
        else
            _ShowTrailCompletion();
        return true;
    }

    private static void _ShowPlaylistCompletion() =>
        _ShowReward(popup => popup.SetupPlaylistPuzzleRewardPopup(RewardPopupType.PlaylistReward, _ShowTrailCompletion));

    private static void _ShowTrailCompletion()
    {
        if (Store.PlaylistTrailCompletionRewardID != 0)
            _ShowReward(popup => popup.SetupPlaylistPuzzleTrailRewardPopup(RewardPopupType.PlaylistReward));
    }

    private static void _ShowReward(Action<SpecialRewardPopup> setUp)
    {
        setUp(UI.View<SpecialRewardPopup>());
        UI.ShowView(ControllerViewID.SpecialRewardPopup);
    }
}
