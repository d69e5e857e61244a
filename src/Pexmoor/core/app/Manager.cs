namespace Pexmoor;

/// <summary>A long-lived service that the application root creates and drives.</summary>
public abstract class Manager
{
    /// <summary>Runs as the manager is added, before the next one is constructed.</summary>
    public abstract void Init();

    /// <summary>Runs once before the first frame, when every manager has been initialised.</summary>
    public virtual void Start() { }

    /// <summary>Runs each frame.</summary>
    public virtual void Run() { }

    /// <summary>Runs at each fixed step.</summary>
    public virtual void FixedRun() { }

    /// <summary>Runs after each frame's work.</summary>
    public virtual void LateRun() { }

    public virtual void OnDelete() { }

    public virtual void OnAppPause(bool pauseStatus) { }

    public virtual void OnAppQuit() { }

    /// <summary>Starts a routine on the root's node, where it runs for as long as the app does.</summary>
    public Routine StartRoutine(IEnumerable<Wait> routine) => AppCoreManager.Instance.Run(routine);

    /// <summary>A routine that starts the given one on the root's node and waits for its end.</summary>
    public IEnumerable<Wait> ReturnStartRoutine(IEnumerable<Wait> routine)
    {
        yield return Wait.For(StartRoutine(routine));
    }
}
