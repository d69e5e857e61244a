namespace Pexmoor;

/// <summary>A queue of actions that any thread may fill and that the main thread runs once a frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly Lock _queueLock = new();
    private readonly List<Action<bool>> actionsAppPause = new(1);
    private List<Action> backlog = new(8);
    private List<Action> actions = new(8);
    private volatile bool queued;
    private Pump? instance;

    /// <summary>Raised with true when the app is paused and with false when it resumes.</summary>
    public event Action<bool> AppPaused
    {
        add => actionsAppPause.Add(value);
        remove => actionsAppPause.Remove(value);
    }

    /// <summary>The core module's dispatcher, which carries the push service's answers.</summary>
    public static MainThreadDispatcher Core => Instances.OrNew<Both>().Core;

    /// <summary>The event module's dispatcher, which carries the answers of <see cref="EventSubject"/>.</summary>
    public static MainThreadDispatcher Kestrum => Instances.OrNew<Both>().Kestrum;

    /// <summary>Puts both dispatchers on the stage, before the first scene. A second call does nothing.</summary>
    public static void Initialize()
    {
        Core.JoinStage();
        Kestrum.JoinStage();
    }

    /// <summary>Runs the action at the next frame's drain, never at once.</summary>
    public void RunOnMainThread(Action action)
    {
        lock (_queueLock)
        {
            backlog.Add(action);
            queued = true;
        }
    }

    private void JoinStage()
    {
        if (instance is not null)
            return;

        var node = new Node { Name = nameof(MainThreadDispatcher) };
        instance = node.Attach(new Pump(this));
        Stage.Current.KeepAcrossScenes(node);
        Stage.Current.Root.Add(node);
    }

    private void Drain()
    {
        if (!queued)
            return;

        lock (_queueLock)
        {
            (backlog, actions) = (actions, backlog);
            queued = false;
        }

        foreach (var action in actions)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, nameof(MainThreadDispatcher));
            }
        }

        actions.Clear();
    }

    private sealed class Both
    {
        public readonly MainThreadDispatcher Core = new();
        public readonly MainThreadDispatcher Kestrum = new();
    }

    private sealed class Pump(MainThreadDispatcher dispatcher) : Component
    {
        protected override void OnFrame() => dispatcher.Drain();

        protected override void OnPause(bool paused)
        {
            foreach (var subscriber in dispatcher.actionsAppPause.ToArray())
                subscriber(paused);
        }
    }
}
