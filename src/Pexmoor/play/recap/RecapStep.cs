namespace Pexmoor;

/// <summary>One act of the recap. It is unseen until it is shown, and its animations move it on until it completes.</summary>
public abstract class RecapStep : Node
{
    protected const string ShowTrigger = "Show";
    protected const string ResetTrigger = "Reset";

    private Action? _onComplete;

    protected RecapStep()
    {
        var unseen = new AnimationClip(ResetTrigger, pose: _ => Opacity = 0);
        animator = Attach(new Animator().StartingWith(unseen).OnTrigger(ResetTrigger, unseen));
    }

    public Animator animator { get; }

    protected static AudioManagerScript Audio => AudioManagerScript.Instance;

    public virtual void Reset()
    {
        _onComplete = null;
        animator.SetTrigger(ResetTrigger);
        animator.Speed = 1;
    }

    protected void Show(Action onComplete)
    {
        _onComplete = onComplete;
        animator.SetTrigger(ShowTrigger);
    }

    /// <summary>Moves the recap on, once.</summary>
    protected void Complete()
    {
        var next = _onComplete;
        _onComplete = null;
        next?.Invoke();
    }

    protected AnimationClip Rising(float seconds) => new(ShowTrigger, seconds, progress => Poses.Rise(this, progress));
}
