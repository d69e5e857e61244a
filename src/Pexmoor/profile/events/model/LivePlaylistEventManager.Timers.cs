/*
 * Works out the event's phase from the server's clock and runs countdowns for the phase, the round
 * and the single playlist. OnFrame checks all three each frame. At the end of a phase
 * _OnPhaseBoundary waits for the server to settle, then _StartNewPhase derives the phase again,
 * restarts the countdown, reloads the data where needed and announces the phase. At the end of a
 * round the playlists close at once, and the reload and the next round's countdown follow after
 * the same wait.
 */
namespace Pexmoor;

// The phase of the live event, the three countdowns, and what happens when one runs out.
public sealed partial class LivePlaylistEventManager
{
    /// <summary>Seconds between two updates of a countdown on screen.</summary>
    public const float RefreshTimerValue = 0.2f;

    /// <summary>Seconds that the server is given after a boundary to settle its results.</summary>
    public const int eventDataReloadTime = 120;

    /// <summary>
    /// The server's clock and the playlists' times are in milliseconds, the boundaries and
    /// countdowns in seconds.
    /// </summary>
    private const double MillisecondsPerSecond = 1000;

    private readonly EventCountdown _liveEventTimerUntilRegen;
    private readonly EventCountdown _playlistTimerUntilRegen;
    private readonly EventCountdown _singlePlaylistTimerUntilRegen;

    public PlaylistEventState EventTimerState { get; private set; }

    // The boundaries, in Unix seconds.
    public double EventStartTime { get; private set; }
    public double EventEndTime { get; private set; }
    public double RewardsClaimEndTime { get; private set; }
    public double PlaylistEventEndTime { get; private set; }

    private static double ServerNow => WSManager.Instance.ServerNow / MillisecondsPerSecond;

    /// <summary>
    /// Depends on the phase stored at the moment of reading, so the phase must be set before this
    /// is used for a new countdown.
    /// </summary>
    private double PhaseBoundary => EventTimerState switch
    {
        PlaylistEventState.TeaserState => EventStartTime,
        PlaylistEventState.EventLiveState => EventEndTime,
        _ => RewardsClaimEndTime,
    };

    /// <summary>The time left in the current phase.</summary>
    public TimeSpan GetEventLeaderBoardTimer() => _liveEventTimerUntilRegen.Remaining;

    /// <summary>The time left in the current round.</summary>
    public TimeSpan GetPlaylistTimer() => _playlistTimerUntilRegen.Remaining;

    public TimeSpan GetSinglePlaylistEventTimer() => _singlePlaylistTimerUntilRegen.Remaining;

    /// <summary>Derives the phase from the server's time, and counts down to its end.</summary>
    public void StartEventTimerStateMachine()
    {
        // Read once, so that the phase and the time left are based on the same instant.
        var now = ServerNow;
        // A boundary belongs to the phase it opens. With a start at 1000, an end at 2000 and
        // claims until 3000, the time 999 is teaser, 1000 is live, 2000 is claim and 3000 is the
        // end.
        EventTimerState = now < EventStartTime ? PlaylistEventState.TeaserState
            : now < EventEndTime ? PlaylistEventState.EventLiveState
            : now < RewardsClaimEndTime ? PlaylistEventState.RewardClaimState
            : PlaylistEventState.RewardClaimEndState;

        // The last phase has no boundary after it, so there is nothing to count.
        if (EventTimerState == PlaylistEventState.RewardClaimEndState)
            _liveEventTimerUntilRegen.Stop();
        else if (!_liveEventTimerUntilRegen.Start(PhaseBoundary - now))
            Log.Info("not valid time");
    }

    public void StartPlaylistEventTimer() => _StartPlaylistTimer(_playlistTimerUntilRegen, PlaylistEventInfo);

    public void StartSinglePlaylistEventTimer() => _StartPlaylistTimer(_singlePlaylistTimerUntilRegen, SinglePlaylistEventInfo);

    protected override void OnFrame()
    {
        // A countdown stops itself before it runs its callback, so a boundary is reported once for
        // each start.
        _liveEventTimerUntilRegen.Check();
        _playlistTimerUntilRegen.Check();
        _singlePlaylistTimerUntilRegen.Check();
    }

    private static void _StartPlaylistTimer(EventCountdown countdown, PlayListInfo? playlist)
    {
        // Without an active playlist the method leaves at once, and a countdown that is already
        // running goes on.
        if (playlist is not { is_active: true })
            return;

        if (playlist.start_time > playlist.end_time)
        {
            Log.Info("not valid start and end date");
            countdown.Stop();
        }
        else if (countdown.Start(playlist.end_time / MillisecondsPerSecond - ServerNow))
        {
            // The home screen is reloaded only when a countdown has really started, which takes at
            // least one second left.
            UI.View<PlaylistHomeScreenView>().ReloadData(false);
        }
        else
        {
            Log.Info("not valid playlist timer");
        }
    }

    /// <summary>
    /// The wait counts from the boundary and not from this call: for a boundary at 1000 noticed at
    /// 1003, the action runs after 117 seconds.
    /// </summary>
    private static void _OnceSettled(double boundary, Action action) =>
        UI.DelayTimeCall((float)(boundary + eventDataReloadTime - ServerNow), action);

    /// <summary>
    /// The boundary is read here, while the old phase is still stored, and handed over as a plain
    /// number. Read after _StartNewPhase, it would be that of the next phase.
    /// </summary>
    private void _OnPhaseBoundary() => _OnceSettled(PhaseBoundary, _StartNewPhase);

    private void _StartNewPhase()
    {
        StartEventTimerStateMachine();
        if (EventTimerState == PlaylistEventState.RewardClaimEndState)
        {
            // The event is over, so the phase is announced without another reload.
            TriggerRewardClaimPopup = true;
            _AnnouncePhase();
        }
        else if (EventTimerState != PlaylistEventState.TeaserState)
        {
            // The announcement is chained to the reload, so it comes after the request and not
            // alongside it. If the start still lies ahead, neither happens and only the restarted
            // countdown remains.
            ReloadEventData(isClaimCheck: EventTimerState == PlaylistEventState.RewardClaimState).Always(_AnnouncePhase);
        }
    }

    private void _OnRoundEnd()
    {
        // Closing does not wait for the server, so a finished round is gone from the screen while
        // its results are being settled.
        _CloseEventPlaylists();
        _OnceSettled(PlaylistEventEndTime, () => ReloadEventData(isClaimCheck: false)
            .Always(_AnnouncePhase)
            .Done(StartPlaylistEventTimer));
    }

    private void _CloseEventPlaylists()
    {
        EventManager.Instance.SendEvent(EventSignal.CurrentPlaylistRoundEnd, EventTimerState);
        UI.View<PlaylistHomeScreenView>().SetHideAllEventPlaylists(EventTimerState);
    }

    private void _AnnouncePhase() => EventManager.Instance.SendEvent(EventSignal.PlaylistEventTimerStateChanged, EventTimerState);
}
