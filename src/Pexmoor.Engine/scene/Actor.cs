using System.Collections.Concurrent;
using System.Reflection;

namespace Pexmoor.Engine;

/// <summary>What nodes and components share: the engine's notices, and routines.</summary>
public abstract class Actor
{
    private static readonly ConcurrentDictionary<Type, Hooks> s_hooksByType = new();

    private bool _created;
    private bool _hasRoutines;

    [Flags]
    private enum Hooks
    {
        None = 0,
        Frame = 1,
        FixedStep = 2,
        LateFrame = 4,
        Start = 8,
    }

    /// <summary>Switches the notices off and on without hiding anything. Routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on a node that is live.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    private protected abstract Node? Host { get; }

    /// <summary>Starts a routine; its first step runs inside this call. On a node that is not live nothing runs.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (Host is { IsLive: true })
        {
            _hasRoutines = true;
            Stage.Current.Routines.Start(routine);
        }
        else
        {
            routine.Stop();
            Log.Warning($"Stage: no routine can start on the inactive {Host?.Name}");
        }

        return routine;
    }

    /// <summary>Runs the action after some seconds of game time, unless the node goes inactive first.</summary>
    public Routine After(float seconds, Action action) => Run(Then(Wait.Seconds(seconds), action));

    /// <summary>Runs the action once the wait is over, unless the node goes inactive first.</summary>
    public Routine After(Wait wait, Action action) => Run(Then(wait, action));

    public void StopRoutines()
    {
        if (_hasRoutines)
            Stage.Current.Routines.StopAll(this);
        _hasRoutines = false;
    }

    /// <summary>Once, when the node first becomes live.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it begins to run, inside the call that caused it.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, after the code that first enabled it has returned and before its first frame hook.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, when it is destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void RaiseFixedStep() => OnFixedStep();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaisePause(bool paused) => OnPause(paused);

    internal void RaiseQuit() => OnQuit();

    /// <summary>Gives whatever notices the node's state now calls for. A notice may itself change that state.</summary>
    internal void Refresh()
    {
        if (Host is not { IsLive: true })
        {
            StopRoutines();
        }
        else if (!_created)
        {
            _created = true;
            Guard.Run(this, static actor => actor.OnCreate());
        }

        var shouldRun = Enabled && !IsDestroyed && Host is { IsLive: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        UpdateHooks();
        Guard.Run(this, shouldRun ? static actor => actor.OnEnable() : static actor => actor.OnDisable());
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        Guard.Run(this, static actor => actor.OnStart());
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        Refresh();
        if (_created)
            Guard.Run(this, static actor => actor.OnDestroy());
    }

    private static IEnumerable<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private static Hooks FindHooks(Type type)
    {
        Hooks IfOverridden(string name, Hooks hook) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Actor) ? Hooks.None : hook;

        return IfOverridden(nameof(OnFrame), Hooks.Frame)
            | IfOverridden(nameof(OnFixedStep), Hooks.FixedStep)
            | IfOverridden(nameof(OnLateFrame), Hooks.LateFrame)
            | IfOverridden(nameof(OnStart), Hooks.Start);
    }

    // Only actors that override a hook are on its list, so a frame costs nothing for the thousands that do not.
    private void UpdateHooks()
    {
        var hooks = s_hooksByType.GetOrAdd(GetType(), FindHooks);
        if (hooks == Hooks.None)
            return;

        var stage = Stage.Current;
        if (IsRunning && !HasStarted)
            stage.StartLater(this);
        Update(Hooks.Frame, stage.FrameHooks);
        Update(Hooks.FixedStep, stage.FixedHooks);
        Update(Hooks.LateFrame, stage.LateHooks);

        void Update(Hooks hook, HookList list)
        {
            if ((hooks & hook) == 0)
                return;

            if (IsRunning)
                list.Add(this);
            else
                list.Remove(this);
        }
    }
}
