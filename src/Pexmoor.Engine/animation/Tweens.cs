namespace Pexmoor.Engine;

/// <summary>Moves values over game time. A tween runs to its end also on an inactive node; destroying its node cancels it.</summary>
public static class Tweens
{
    /// <param name="owner">The node it can be cancelled by.</param>
    /// <param name="from">The first value.</param>
    /// <param name="to">The last value.</param>
    /// <param name="seconds">How long it takes; even at 0 it ends in a frame's tween phase, never inside this call.</param>
    /// <param name="apply">Takes each value.</param>
    /// <param name="ease">The curve.</param>
    /// <param name="delay">Seconds before it begins.</param>
    public static TweenRun Value(Node? owner, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear, float delay = 0) =>
        Stage.Current.Tweens.Add(new TweenRun(owner, seconds, delay, progress => apply(float.Lerp(from, to, ease.At(progress)))));

    public static TweenRun Fade(Node node, float to, float seconds, Ease ease = Ease.Linear, float delay = 0) =>
        Value(node, node.Opacity, to, seconds, value => node.Opacity = value, ease, delay);

    public static TweenRun Scale(Node node, float to, float seconds, Ease ease = Ease.OutCubic, float delay = 0) =>
        Value(node, node.Scale, to, seconds, value => node.Scale = value, ease, delay);

    /// <summary>Moves the node's offset.</summary>
    public static TweenRun Move(Node node, Vector2 to, float seconds, Ease ease = Ease.OutCubic, float delay = 0)
    {
        var from = node.Offset;
        return Value(node, 0, 1, seconds, value => node.Offset = Vector2.Lerp(from, to, value), ease, delay);
    }

    /// <summary>Stops the node's tweens where they are, with or without running their completion actions.</summary>
    public static void Cancel(Node owner, bool complete = false) => Stage.Current.Tweens.Of(owner).ForEach(tween => tween.Cancel(complete));

    public static bool IsTweening(Node owner) => Stage.Current.Tweens.Of(owner).Count > 0;
}

/// <summary>One running tween.</summary>
public sealed class TweenRun
{
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private float _elapsed;
    private Action? _onComplete;
    private bool _pingPong;

    internal TweenRun(Node? owner, float seconds, float delay, Action<float> apply) =>
        (Owner, _seconds, _elapsed, _apply) = (owner, seconds, -delay, apply);

    public bool IsRunning { get; private set; } = true;

    internal Node? Owner { get; }

    public TweenRun OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Makes it run there and back until it is cancelled.</summary>
    public TweenRun PingPong()
    {
        _pingPong = true;
        return this;
    }

    public void Cancel(bool complete = false)
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        if (complete && _onComplete is not null)
            Guard.Run(_onComplete);
    }

    internal void Advance(float delta)
    {
        if (Owner is { IsDestroyed: true })
            Cancel();
        _elapsed += delta;
        if (!IsRunning || _elapsed < 0)
            return;

        // Summed frame times fall a hair short of a round duration.
        var progress = _elapsed + 1e-4f >= _seconds && (!_pingPong || _seconds <= 0) ? 1 : _elapsed / _seconds;
        Guard.Run(_pingPong ? 1 - Math.Abs(progress % 2 - 1) : progress, _apply);
        if (progress >= 1 && !_pingPong)
            Cancel(complete: true);
    }
}

/// <summary>The running tweens of a stage.</summary>
internal sealed class TweenRunner
{
    private readonly List<TweenRun> _tweens = [];

    public TweenRun Add(TweenRun tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public List<TweenRun> Of(Node owner) => _tweens.FindAll(tween => tween.IsRunning && tween.Owner == owner);

    public void Advance(float delta)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
            _tweens[i].Advance(delta);
        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
