/*
 * Decides which event popup to show when a screen asks through ManagePopupDisplay. A single puzzle
 * or trail event is dealt with first and keeps the faction popups away; otherwise the phase in
 * EventTimerState picks the case. Repeats are held back by saved time stamps, by a saved flag for
 * the trail intro, and by the IsFactionIntroShown and IsClaimRewardShown flags.
 */
namespace Pexmoor;

// Which popup of an event a screen shows, and how often.
public sealed partial class LivePlaylistEventManager
{
    /// <summary>
    /// A day in minutes. The comparison is strict, so a notice seen exactly 1440 minutes ago is not
    /// due yet.
    /// </summary>
    public const int minsUntilNextShowDefault = 24 * 60;

    private const double StampUnseen = -1;
    /// <summary>
    /// Has to be tested before IsDue, as _IsPopupDue does: IsDue by itself would take -2 for a very
    /// old stamp and call the notice due.
    /// </summary>
    private const double StampNever = -2;

    /// <summary>What a notice is stamped with when it shows: the local time of the hello, which stands for the whole run.</summary>
    public static double SecondsFromBaseTime => (AppCoreDatas.Instance.Date - DateTime.UnixEpoch).TotalSeconds;

    public bool IsFactionIntroShown { get; set; }

    public bool IsClaimRewardShown { get; set; }

    public bool TriggerRewardClaimPopup { get; private set; }

    private static UIManager UI => UIManager.Instance;

    private static DatasManager.PlayerSaveJSON Saved => DatasManager.Instance.playerSaveJson;

    /// <summary>Whether a notice has never been seen, or was last seen more than that many minutes ago.</summary>
    public static bool IsDue(double stamp, int minutes) => stamp == StampUnseen || (SecondsFromBaseTime - stamp) / 60 > minutes;

    /// <summary>Shows at most one popup. True when it did, except for the popup that claims the reward.</summary>
    public bool ManagePopupDisplay()
    {
        // No event popup comes up before the playlist songs step of the first-time introduction is
        // done.
        if (!UI.IsFTUEPlaylistSongsUnlockDone())
            return false;

        // Returns in either case, so a puzzle event shows nothing here, and a trail event shows
        // its intro once and only while active.
        if (SinglePlaylistEventInfo is { eventType: PlaylistEventType.puzzleEvent or PlaylistEventType.trailEvent } single)
            return single is { eventType: PlaylistEventType.trailEvent, is_active: true } && _ShowTrailIntroOnce();

        switch (EventTimerState)
        {
            case PlaylistEventState.RewardClaimState when _HasRewardToClaim():
                UI.ShowView(ControllerViewID.PlaylistEventRewardClaimPopup);
                return false;
            // This case uses no stamp, so the intro comes back on each call until a faction is
            // selected. The standings in the next case require a selected faction, so the two
            // never compete.
            case PlaylistEventState.EventLiveState when PlaylistLiveEventData is not null && !UserFactionSelected:
                _ShowTeaserPopup(EventTeaserPopup.PopupType.Intro);
                return true;
            case PlaylistEventState.EventLiveState when CanShowPopup(ControllerViewID.FactionStandingPopup):
                UI.ShowView(ControllerViewID.FactionStandingPopup);
                return true;
            case PlaylistEventState.TeaserState when CanShowPopup(ControllerViewID.EventTeaserPopup):
                _ShowTeaserPopup(EventTeaserPopup.PopupType.Teaser);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Each popup belongs to one phase, and any other pair gives false. The standings also need a
    /// selected faction and a master player.
    /// </summary>
    public bool CanShowPopup(ControllerViewID view) => (view, EventTimerState) switch
    {
        (ControllerViewID.FactionStandingPopup, PlaylistEventState.EventLiveState) =>
            UserFactionSelected && AppCoreDatas.Instance.PlayerIsMaster && !IsFactionIntroShown
            && _IsPopupDue(Saved.timeSpanDaysSeenFactionStandingPopup),
        (ControllerViewID.EventTeaserPopup, PlaylistEventState.TeaserState) => _IsPopupDue(Saved.timeSpanDaysSeenEventTeaserPopup),
        _ => false,
    };

    private static bool _IsPopupDue(double stamp) => stamp != StampNever && IsDue(stamp, minsUntilNextShowDefault);

    private static void _ShowTeaserPopup(EventTeaserPopup.PopupType mode)
    {
        // The type is set before the view is shown, since the same popup serves both as intro and
        // as teaser.
        UI.View<EventTeaserPopup>().SetPopupType(mode);
        UI.ShowView(ControllerViewID.EventTeaserPopup);
    }

    private static bool _ShowTrailIntroOnce()
    {
        if (Saved.isPuzzleTrailIntroPopupSeen)
            return false;

        // Marked and saved before the popup shows, so it does not return if the app closes while
        // it is open.
        Saved.isPuzzleTrailIntroPopupSeen = true;
        DatasManager.Instance.SavePlayerInfo();
        UI.ShowView(ControllerViewID.PuzzleTrailIntroPopup);
        return true;
    }

    /// <summary>
    /// A reward needs a faction. Then either the trigger set at the end of the claim phase or an
    /// unclaimed reward on record is enough.
    /// </summary>
    private bool _HasRewardToClaim() => !IsClaimRewardShown
        && PlaylistEventRewardInfo is { factionId: not FactionId.none }
        && (TriggerRewardClaimPopup || RewardsManager.Instance.CheckUnclaimedRewardsForId(RewardsManager.PLAYLIST_EVENT_REWARD_ID));
}
