namespace Pexmoor.Engine;

/// <summary>The running engine: one scene tree and the loop that drives it. A process has one stage at a time.</summary>
public sealed partial class Stage : IDisposable
{
    private readonly Dictionary<string, Func<IEnumerable<Node>>> _scenes = [];
    private readonly HashSet<Node> _keptNodes = [];
    private readonly Queue<Actor> _unstarted = new();
    private string? _nextScene;
    private bool _inFrame;

    /// <param name="time">The source of all time.</param>
    /// <param name="prefsFile">Where preferences are kept; without it they last for this run only.</param>
    public Stage(TimeProvider time, string? prefsFile = null)
    {
        Clocks = new Clocks(time);
        Saves = new SaveFailures(time, Work);
        Preferences = new PreferenceStore(prefsFile, Saves);
        Input = new InputRouter(this);
        if (!Instances.Claim(this))
            throw new InvalidOperationException("Another stage is still running.");

        Log.OutputEnabled = true;
        Root.BecomeRoot(this);
        Overlay.BecomeRoot(this);
    }

    public static Stage Current => Instances.Of<Stage>();

    /// <summary>The parent of the scene's nodes.</summary>
    public Node Root { get; } = new() { Name = "Root" };

    /// <summary>What the device shows above the app. It outlives scenes and ignores the app's input switch.</summary>
    public Node Overlay { get; } = new() { Name = "Overlay" };

    /// <summary>Where the host hands in pointer and keys.</summary>
    public InputRouter Input { get; }

    public Mixer Mixer { get; } = new();

    public WorkQueue Work { get; } = new();

    /// <summary>Hears of the saves that failed, and tries them again.</summary>
    public SaveFailures Saves { get; }

    public string? SceneName { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The app has asked to end; the host answers by disposing the stage.</summary>
    public bool QuitRequested { get; private set; }

    internal Clocks Clocks { get; }

    internal PreferenceStore Preferences { get; }

    internal ResourceTable Resources { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal HookList FrameHooks { get; } = new(static actor => actor.RaiseFrame());

    internal HookList FixedHooks { get; } = new(static actor => actor.RaiseFixedStep());

    internal HookList LateHooks { get; } = new(static actor => actor.RaiseLateFrame());

    /// <summary>Names a scene. Its nodes are created, in order, when it is loaded.</summary>
    public void AddScene(string name, Func<IEnumerable<Node>> build) => _scenes[name] = build;

    /// <summary>Replaces the scene: before the next frame when asked during one, otherwise at once.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

        _nextScene = name;
        if (!_inFrame)
            EnterNextScene();
    }

    /// <summary>Lets a top node of the scene live on through later scene loads.</summary>
    public void KeepAcrossScenes(Node node) => _keptNodes.Add(node);

    /// <summary>Runs one frame, up to and including the layout. Drawing is the host's call.</summary>
    public void Step()
    {
        _inFrame = true;
        EnterNextScene();
        Clocks.BeginFrame(IsPaused);
        StartNewActors();
        Work.Drain();
        Input.Dispatch();
        StartNewActors();

        while (Clocks.TakeFixedStep())
            FixedHooks.Run();
        FrameHooks.Run();
        Tweens.Advance(Clocks.Delta);
        Routines.ResumeAfterFrameHooks();
        StartNewActors();
        LateHooks.Run();
        Routines.ResumeAtEndOfFrame();
        StartNewActors();

        UpdateLayout();
        _inFrame = false;
    }

    /// <summary>Pauses or resumes the app. Frames go on while it is paused, but game time stands still.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Clocks.SkipToNow();
        Mixer.Paused = paused;
        Notify(actor => actor.RaisePause(paused));
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Runs the quit hooks, tries once more the saves that still wait for the disk, destroys every node and forgets every
    /// single instance.
    /// </summary>
    public void Dispose()
    {
        if (Instances.Find<Stage>() != this)
            return;

        Notify(static actor => actor.RaiseQuit());
        Saves.End();
        Root.DestroyChildren();
        Overlay.DestroyChildren();
        Mixer.StopAll();
        Instances.Clear();
    }

    internal void StartLater(Actor actor) => _unstarted.Enqueue(actor);

    private void StartNewActors()
    {
        while (_unstarted.TryDequeue(out var actor))
            actor.Start();
    }

    private void EnterNextScene()
    {
        if (_nextScene is not { } name)
            return;

        _nextScene = null;
        foreach (var node in Root.Children.Except(_keptNodes).ToList())
            node.Destroy();

        SceneName = name;
        Guard.Run(this, static stage => stage.Root.AddTogether([.. stage._scenes[stage.SceneName!]()]));
    }

    private void Notify(Action<Actor> notice)
    {
        var running = Root.FindAll<Actor>().Concat(Overlay.FindAll<Actor>()).Where(actor => actor.IsRunning);
        foreach (var actor in running.ToList())
            Guard.Run(actor, notice);
    }
}
