namespace Pexmoor;

/// <summary>Holds the faction event and the single-playlist event, follows their clocks and decides on their popups.</summary>
public sealed partial class LivePlaylistEventManager : Component
{
    private const string DefaultEventName = "ROVID-E-DARU";

    public LivePlaylistEventManager()
    {
        _liveEventTimerUntilRegen = new EventCountdown(_OnPhaseBoundary);
        _playlistTimerUntilRegen = new EventCountdown(_OnRoundEnd);
        _singlePlaylistTimerUntilRegen = new EventCountdown(_CloseEventPlaylists);
    }

    public static LivePlaylistEventManager Instance => Instances.Of<LivePlaylistEventManager>();

    /// <summary>The puzzle, trail or anniversary event.</summary>
    public PlayListInfo? SinglePlaylistEventInfo { get; set; } = new();

    /// <summary>The leaderboard as the server last sent it.</summary>
    public string PlaylistEventLeaderboardJsonData { get; set; } = "";

    public PlaylistEventLeaderboardData? PlaylistLiveEventData { get; private set; }

    /// <summary>The playlist of the faction event's current round.</summary>
    public PlayListInfo? PlaylistEventInfo { get; private set; } = new();

    public PlaylistEventData? EventData { get; private set; } = new();

    public PlaylistEventReward? PlaylistEventRewardInfo { get; private set; }

    /// <summary>The player has confirmed the faction that the server gave them.</summary>
    public bool UserFactionSelected { get; private set; }

    public string GetLiveEventName() => EventData?.eventName is { Length: > 0 } name ? name : DefaultEventName;

    public Promise GetPlaylistEventLeaderboardData() => WSManager.Instance.GetPlaylistEventLeaderBoardData().Done(answer =>
    {
        if (answer is not null)
            (PlaylistLiveEventData, UserFactionSelected) = (answer, answer.factionAlreadySelected);
    });

    public Promise<RootPlayListInfo> GetPlaylistEventInfo() => WSManager.Instance.SendPlaylistEventInfo().Done(answer =>
    {
        if (answer is null)
            return;

        (PlaylistEventInfo, EventData) = (answer.playListInfo, answer.eventData);
        if (answer.playListInfo is { } round)
            PlaylistEventEndTime = round.end_time / MillisecondsPerSecond;
        if (answer.eventData is { } dates)
        {
            EventStartTime = dates.eventStartTime / MillisecondsPerSecond;
            EventEndTime = dates.eventEndTime / MillisecondsPerSecond;
            RewardsClaimEndTime = dates.rewardsClaimEndTime / MillisecondsPerSecond;
        }
    });

    public Promise CheckPlaylistEventRewards() => EventTimerState == PlaylistEventState.RewardClaimState
        ? WSManager.Instance.SendGetPlaylistEventRewards().Done(reward => PlaylistEventRewardInfo = reward)
        : AppCoreManager.Instance.CreatePromise(succeed: true);

    /// <summary>Settles once every load has, and fails if any of them did. The phase is left as it is.</summary>
    public Promise ReloadEventData(bool isClaimCheck)
    {
        List<Promise> loads = [GetPlaylistEventLeaderboardData(), GetPlaylistEventInfo()];
        if (isClaimCheck)
            loads.Add(CheckPlaylistEventRewards());

        var all = new Promise();
        loads.ForEach(load => load.Always(SettleAfterTheLast));
        return all;

        void SettleAfterTheLast()
        {
            if (loads.Exists(load => load.IsPending))
                return;

            if (loads.Find(load => load.State == PromiseState.Rejected) is { } failed)
                all.Reject(failed.ErrorCode);
            else
                all.Resolve();
        }
    }

    /// <summary>Confirms the player's faction; <see cref="UserFactionSelected"/> then tells whether the server agreed.</summary>
    public Promise UpdateUserFactionData()
    {
        if (PlaylistLiveEventData is not { } leaderboard)
            return AppCoreManager.Instance.CreatePromise(succeed: true);

        return WSManager.Instance.SendUpdateUserFaction(leaderboard.playerFactionId).Done(answer =>
        {
            if (bool.TryParse(answer, out var confirmed))
                UserFactionSelected = confirmed;
        });
    }

    protected override void OnCreate() => Instances.Claim(this);

    protected override void OnDestroy() => Instances.Release(this);
}
