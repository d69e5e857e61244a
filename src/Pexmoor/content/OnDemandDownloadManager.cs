/*
 * Starts a batch of requests when DataDownloadingDone arrives and remembers in _states what has
 * been fetched. FetchAll asks for leaderboards, flags and achievements at each signal, but for the
 * news only while their state is unset. ShowNewsFeedView uses the same state to open the news at
 * once or fetch them first. RegisterTimer starts a timer in _statesTime, and _AddState stops it
 * and reports the time. The all-time and weekly boards go to LeaderBoardManager and are announced
 * by signals.
 */
namespace Pexmoor;

/// <summary>When something began to be fetched and how long it took, in seconds of real time.</summary>
public sealed class StateTime
{
    public float start;
    public float time;
}

/// <summary>Fetches what the app needs soon after it has started: leaderboards, news, flags and achievements.</summary>
public sealed class OnDemandDownloadManager : Manager
{
    private const float LeaderBoardTimeout = 10;
    private const float NotTimed = -1;

    private readonly Dictionary<States, StateTime> _statesTime = [];
    private States _states;

    public OnDemandDownloadManager() =>
        EventManager.Instance.RegisterEvent(this, EventSignal.DataDownloadingDone, _ => FetchAll());

    /// <summary>What has been fetched.</summary>
    [Flags]
    public enum States
    {
        CustomBGDownloaded = 1,
        NewsFeedDataDownloaded = 2,
    }

    public static OnDemandDownloadManager Instance => Instances.Of<OnDemandDownloadManager>();

    public override void Init() => Instances.Claim(this);

    /// <summary>
    /// With several flags combined, one that is set is enough: asked for 3, it answers true when
    /// only 2 is set.
    /// </summary>
    public bool IsState(States state) => (_states & state) != 0;

    public void LoadLeaderBoardData()
    {
        LoadLeaderBoardAllTimeData();
        LoadLeaderBoardWeeklyData();
        LoadLeaderBoardLeagueData();
    }

    public Promise<bool> LoadLeaderBoardAllTimeData()
    {
        var request = WSManager.Instance.GetLeaderBoardAllTimeList();
        var boards = LeaderBoardManager.Instance;
        // Null data leaves the earlier board in place. This handler is attached before the one in
        // AnnounceWhenSettled; keep that order, so that the board is updated before the signal
        // goes out.
        request.Done(data => boards.LeaderBoardAllTimeData = data ?? boards.LeaderBoardAllTimeData);
        return AnnounceWhenSettled(request, "allTimeDataPromise", EventSignal.AllTimeDataRefreshed);
    }

    public Promise<bool> LoadLeaderBoardWeeklyData()
    {
        var request = WSManager.Instance.GetLeaderBoardWeeklyList();
        var boards = LeaderBoardManager.Instance;
        request.Done(data => boards.LeaderBoardWeeklyData = data ?? boards.LeaderBoardWeeklyData);
        return AnnounceWhenSettled(request, "weeklyDataPromise", EventSignal.WeeklyDataRefreshed);
    }

    /// <summary>
    /// Unlike the other two boards, this one hands back no promise and sends no signal from here.
    /// </summary>
    public void LoadLeaderBoardLeagueData() => WSManager.Instance.GetLeagueData();

    /// <summary>Opens the news, behind the loading view when they have yet to be fetched.</summary>
    public void ShowNewsFeedView()
    {
        var views = UIManager.Instance;
        if (IsState(States.NewsFeedDataDownloaded))
        {
            views.ShowView(ControllerViewID.NewsFeedMainView);
            return;
        }

        // Started before the connection is awaited, so the reported time includes that wait.
        RegisterTimer(States.NewsFeedDataDownloaded);
        views.ShowView(ControllerViewID.LoadingView);
        MasterNetManager.DoWhenInternetConnectionReady(() =>
        {
            var request = FetchNews();
            // The outcome is handled only once the loading view is hidden, by handlers added to a
            // request that has already settled. That way neither the news nor the error opens
            // while the loading view is still up.
            request.Always(() => views.HideView(ControllerViewID.LoadingView, onComplete: () =>
                request.Done(() => views.ShowView(ControllerViewID.NewsFeedMainView)).Fail(ShowNewsError)));
        }, retry: true);
    }

    /// <summary>
    /// A second call for the same state starts its timer afresh.
    /// </summary>
    public void RegisterTimer(States state) => _statesTime[state] = new StateTime { start = Clock.RealTime };

    /// <summary>Reports and answers the seconds since the state's timer was started; -1 when it never was.</summary>
    public float StopTimer(States state)
    {
        if (!_statesTime.TryGetValue(state, out var timer))
            return NotTimed;

        timer.time = Clock.RealTime - timer.start;
        // A start at 12.5 and a clock at 14.756 leave 2.256 in timer.time, while 2.26 is reported
        // and answered.
        var seconds = MathF.Round(timer.time, 2);
        KvornManager.Instance.SendPlayerContentDownload(
            KvornManager.DownloadStatus.Completed, seconds, state.ToString(), KvornManager.ServerCallCategory.WaitingForResponse);
        Log.Info($"OnDemandDownloadManager: {state} took {seconds} s");
        return seconds;
    }

    internal void _AddState(States state)
    {
        _states |= state;
        // When FetchAll fetched the news and no timer was started, this reports nothing.
        StopTimer(state);
    }

    internal void _RemoveState(States state)
    {
        // Clears just the given flag: 3 without 2 leaves 1. The timer goes too, so StopTimer
        // answers -1 until RegisterTimer is called again.
        _states &= ~state;
        _statesTime.Remove(state);
    }

    internal void _LoadSpecialReward() => WSManager.Instance.SendSpecialReward().Done(reward =>
    {
        // Without an answer the eligibility keeps its earlier value.
        if (reward is null)
            return;

        Log.Info(
            $"got response for special reward: is reward available and reward id {reward.rewardAvailable}-{reward.rewardID}");
        AppCoreDatas.Instance.QjxAnniversaryRewardElligible = reward.rewardAvailable;
    });

    private void FetchAll()
    {
        LoadLeaderBoardData();
        if (!IsState(States.NewsFeedDataDownloaded))
            FetchNews();
        FlagManager.Instance.InitFlagDatas().Done(() => Log.Info("Flag Json Downloaded Successfully"));
        InGameAchievementManager.Instance.GetPlayerAchievementData();
    }

    /// <summary>
    /// The state is set on success only, so after a failure the next ShowNewsFeedView or FetchAll
    /// asks again.
    /// </summary>
    private Promise FetchNews() => WSManager.Instance.SendNewsFeedInfo().Done(() => _AddState(States.NewsFeedDataDownloaded));

    private static void ShowNewsError()
    {
        UIManager.Instance.View<HeaderFooterTabView>().ManageToggleVisibility();
        var textId = FirstPartyManager.Instance.HasSignIn ? TextId.NewsUnavailable : TextId.NotSignedInAndroid;
        UIManager.Instance.View<MetaPopup>().SetErrorPopup(LocalizationManager.Instance.GetLocalizedString(textId));
        UIManager.Instance.ShowView(ControllerViewID.MetaPopup);
    }

    /// <summary>A failed request counts too: the views then go on with the data they had.</summary>
    private static Promise<bool> AnnounceWhenSettled(Promise request, string promiseId, EventSignal signal)
    {
        var promise = AppCoreManager.Instance.CreatePromise<bool>(LeaderBoardTimeout, promiseId);
        request.Always(() =>
        {
            // The value is true for either outcome, so a caller learns that the request has
            // settled, not that it succeeded.
            AppCoreManager.Instance.ResolvePromise(promise, true, promiseId);
            EventManager.Instance.SendEvent(signal);
        });
        return promise;
    }
}
