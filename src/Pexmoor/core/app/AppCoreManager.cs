namespace Pexmoor;

/// <summary>The application root: creates the managers in their fixed order and passes the engine's notices on to them.</summary>
public sealed partial class AppCoreManager : Component
{
    private const int _logId = 1002;

    private readonly List<Manager> _allManagers = [];
    private readonly List<Manager> _runManagers = [];
    private readonly List<Manager> _fixedRunManagers = [];
    private readonly List<Manager> _lateRunManagers = [];

    public static AppCoreManager Instance => Instances.Of<AppCoreManager>();

    /// <summary>Takes the manager on and initialises it. It is called each frame only for what its class overrides.</summary>
    public void AddManager(Manager manager)
    {
        _allManagers.Add(manager);
        if (_IsOverridden(manager.Run))
            _runManagers.Add(manager);
        if (_IsOverridden(manager.FixedRun))
            _fixedRunManagers.Add(manager);
        if (_IsOverridden(manager.LateRun))
            _lateRunManagers.Add(manager);
        manager.Init();
    }

    public void RemoveManager(Manager manager)
    {
        _allManagers.Remove(manager);
        _runManagers.Remove(manager);
        _fixedRunManagers.Remove(manager);
        _lateRunManagers.Remove(manager);
    }

    protected override void OnCreate()
    {
        if (!Instances.Claim(this))
            return;

        Log.Info($"AppCoreManager: {App.Platform.Device.OperatingSystem}");
        Log.Info($"AppCoreManager: {_logId}");
        _AddManagers();
    }

    protected override void OnStart() => _Walk(_allManagers, static manager => manager.Start());

    protected override void OnFrame() => _Walk(_runManagers, static manager => manager.Run());

    protected override void OnFixedStep() => _Walk(_fixedRunManagers, static manager => manager.FixedRun());

    protected override void OnLateFrame()
    {
        _Walk(_lateRunManagers, static manager => manager.LateRun());
        _RejectOverduePromises();
    }

    protected override void OnPause(bool paused) => _Walk(_allManagers, manager => manager.OnAppPause(paused));

    protected override void OnQuit() => _Walk(_allManagers, static manager => manager.OnAppQuit());

    protected override void OnDestroy() => _Walk(_allManagers, static manager => manager.OnDelete());

    private static bool _IsOverridden(Action operation) => operation.Method.DeclaringType != typeof(Manager);

    // By index, so that a manager added on the way is reached in the same walk.
    private static void _Walk(List<Manager> managers, Action<Manager> call)
    {
        for (var i = 0; i < managers.Count; i++)
            call(managers[i]);
    }
}
