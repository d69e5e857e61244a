namespace Pexmoor.Engine;

/// <summary>
/// Plays clips as its parameters change. Triggers and changed values take effect after the frame's routines, in the
/// order they were set; while the node is inactive they wait. Going inactive stops all clips and clears all parameters.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<Rule> _rules = [];
    private readonly List<AnimationClip> _clips = [];
    private readonly Dictionary<string, int> _values = [];
    private readonly List<Rule> _pending = [];
    private readonly List<Playback> _playing = [];
    private AnimationClip? _startClip;

    /// <summary>How fast its clips run; 0 holds them.</summary>
    public float Speed { get; set; } = 1;

    public bool IsInitialized => IsRunning;

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Plays the clip each time the node becomes active.</summary>
    public Animator StartingWith(AnimationClip clip)
    {
        _startClip = clip;
        return Knowing(clip);
    }

    public Animator OnTrigger(string name, AnimationClip clip) => Adding(new Rule(name, null, clip));

    /// <summary>Plays the clip when the parameter takes this value.</summary>
    public Animator OnBool(string name, bool value, AnimationClip clip) => OnInteger(name, value ? 1 : 0, clip);

    public Animator OnInteger(string name, int value, AnimationClip clip) => Adding(new Rule(name, value, clip));

    public bool HasParameter(string name) => _rules.Exists(rule => rule.Parameter == name);

    public void SetTrigger(string name) => Raise(name, null);

    /// <summary>Takes back a trigger that has not had its effect yet.</summary>
    public void ResetTrigger(string name) => _pending.RemoveAll(rule => rule.Parameter == name);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInteger(name) != 0;

    public void SetInteger(string name, int value)
    {
        if (_values.TryGetValue(name, out var old) && old == value)
            return;

        _values[name] = value;
        Raise(name, value);
    }

    public int GetInteger(string name) => _values.GetValueOrDefault(name);

    /// <summary>The clip last started on a layer, whether or not it has ended.</summary>
    public AnimationClip? Current(int layer = 0) => _playing.Find(playback => playback.Clip.Layer == layer)?.Clip;

    /// <summary>Starts a clip now and shows its first pose.</summary>
    public void Play(AnimationClip clip)
    {
        var playback = new Playback(clip);
        var replaced = _playing.FindIndex(other => other.Clip.Layer == clip.Layer);
        if (replaced < 0)
            _playing.Add(playback);
        else
            _playing[replaced] = playback;
        clip.Pose(clip.Length > 0 ? 0 : 1);
    }

    protected override void OnEnable()
    {
        if (_startClip is not null)
            Play(_startClip);
    }

    protected override void OnDisable()
    {
        _playing.Clear();
        _pending.Clear();
        _values.Clear();
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            if (!_playing[i].HasEnded)
                Advance(_playing[i], Clock.Delta * Speed);
        }

        while (_pending is [var rule, ..])
        {
            _pending.RemoveAt(0);
            Play(rule.Clip);
        }
    }

    private void Advance(Playback playback, float delta)
    {
        var clip = playback.Clip;
        var (from, to) = (playback.ToldUpTo, Math.Min(playback.Time + delta, clip.Length));
        var loops = clip is { Loops: true, Length: > 0 } && to >= clip.Length;
        playback.Time = loops ? (playback.Time + delta) % clip.Length : to;
        playback.ToldUpTo = loops ? -1 : to;
        playback.HasEnded = !loops && to >= clip.Length;
        clip.Pose(clip.Length > 0 ? playback.Time / clip.Length : 1);

        // An event may switch the node off or start another clip.
        for (var i = 0; i < clip.Events.Count && _playing.Contains(playback); i++)
        {
            if (clip.Events[i].Time > from && clip.Events[i].Time <= to)
                Guard.Run(clip.Events[i].Fire);
        }

        if (playback.HasEnded && clip.Next is { } next && _playing.Contains(playback))
            Play(next);
    }

    private void Raise(string name, int? value)
    {
        ResetTrigger(name);
        _pending.AddRange(_rules.Where(rule => rule.Parameter == name && rule.Value == value));
    }

    private Animator Adding(Rule rule)
    {
        _rules.Add(rule);
        return Knowing(rule.Clip);
    }

    private Animator Knowing(AnimationClip first)
    {
        for (var clip = first; clip is not null && !_clips.Contains(clip); clip = clip.Next)
            _clips.Add(clip);
        return this;
    }

    /// <summary>A rule without a value answers a trigger.</summary>
    private sealed record Rule(string Parameter, int? Value, AnimationClip Clip);

    private sealed class Playback(AnimationClip clip)
    {
        public AnimationClip Clip => clip;

        public float Time { get; set; }

        public float ToldUpTo { get; set; } = -1;

        public bool HasEnded { get; set; }
    }
}
