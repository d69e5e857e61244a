namespace Pexmoor;

/// <summary>Takes the app from a cold start to a session with the game server, and from a room number into the room.</summary>
public sealed partial class MasterNetManager : Manager
{
    private const KvornManager.ServerCallCategory StepCategory = KvornManager.ServerCallCategory.Mandatory;
    private const KvornManager.ServerCallCategory RequestCategory = KvornManager.ServerCallCategory.WaitingForResponse;

    private readonly Dictionary<int, StateTime> _statesTime = [];
    private States _states;

    /// <summary>The start-up steps that are done; the chain skips these when it runs again.</summary>
    [Flags]
    public enum States
    {
        ConnectedGameServer = 1,
        ConnectedZuvservice = 2,
        ABTestPopuJsonDownloaded = 4,
        SongsCatsJsonDownloaded = 8,
        AvatarsDownloaded = 16,
        DownloadDataDone = 256,
        WebAuthSilentLogin = 2048,
    }

    public static MasterNetManager Instance => Instances.Of<MasterNetManager>();

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static DatasManager.PlayerSaveJSON Saved => DatasManager.Instance.playerSaveJson;

    private static UIManager UI => UIManager.Instance;

    public override void Init() => Instances.Claim(this);

    public override void Run() => _WatchNetwork();

    /// <summary>Whether any of the flags is set.</summary>
    public bool IsState(States flags) => (_states & flags) != 0;

    /// <summary>Starts a request's stopwatch. Requests and steps share one table, and so their numbers.</summary>
    public void RegisterTimer(ConnectionManager.FuncID id) => _statesTime[(int)id] = new StateTime(Clock.RealTime);

    /// <summary>Reports how long the request took.</summary>
    public void StopTimer(ConnectionManager.FuncID id)
    {
        var seconds = _ReadTimer((int)id);
        KvornManager.Instance.SendPlayerContentDownload(KvornManager.DownloadStatus.Completed, seconds, id, RequestCategory);
        Log.Info($"MasternetManager: StopTimer {id} took : {seconds} seconds");
    }

    private void _RegisterTimer(States state) => _statesTime[(int)state] = new StateTime(Clock.RealTime);

    private void _StopTimer(States state)
    {
        var seconds = _ReadTimer((int)state);
        if (state == States.ConnectedGameServer)
            Store.TcpConnectionTime = seconds;

        var status = IsState(state) ? KvornManager.DownloadStatus.Completed : KvornManager.DownloadStatus.Fail;
        KvornManager.Instance.SendPlayerContentDownload(status, seconds, state, StepCategory);
    }

    private float _ReadTimer(int id) => _statesTime.TryGetValue(id, out var watch) ? MathF.Round(watch.time, 2) : -1;

    private void _AddState(States state)
    {
        _states |= state;
        _StopTimer(state);
    }

    private void _RemoveState(States state)
    {
        _states &= ~state;
        _statesTime.Remove((int)state);
    }

    private readonly record struct StateTime(float start)
    {
        public float time => Clock.RealTime - start;
    }
}
