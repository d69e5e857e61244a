/*
 * Chains animations through their end callbacks: each enables the next, and the last one counts
 * the pass. A duration of zero or more on the queue itself ends it as well, whatever passes are
 * left.
 */
namespace Pexmoor;

/// <summary>Plays animations one after the other, a number of times.</summary>
public sealed class VZAnimationQueue : BaseAnimation
{
    private BaseAnimation[] m_animations = [];
    private int _passes;
    private int _passesPlayed;

    /// <param name="passes">Negative for no end.</param>
    /// <param name="animations">In the order they play.</param>
    public VZAnimationQueue SetData(int passes, params BaseAnimation[] animations)
    {
        (m_animations, _passes, _passesPlayed) = (animations, passes, 0);
        if (animations.Length == 0 || passes == 0)
        {
            // Nothing to play: the callback and the removal happen before SetData returns.
            EndAnimation();
            return this;
        }

        // Members must outlive their end to play again, so the queue removes them in
        // OnAnimationRemoved.
        foreach (var animation in animations)
        {
            (animation.m_bRemoveWhenEnd, animation.Enabled) = (false, false);
            animation.SetCallback(animation == animations[^1] ? _EndPass : _RunNext);
        }

        return this;
    }

    protected override void OnAnimationStart() => m_animations.FirstOrDefault()?.Enabled = true;

    protected override void OnAnimationRemoved() => Array.ForEach(m_animations, animation => animation.RemoveAnimation());

    private void _RunNext(BaseAnimation ended)
    {
        var index = Array.IndexOf(m_animations, ended);
        if (index < 0)
            Log.Error("error in animations queue");
        else
            m_animations[(index + 1) % m_animations.Length].Enabled = true;
    }

    private void _EndPass(BaseAnimation ended)
    {
        // With two passes, the first end counts 1 and wraps round to the first animation; the
        // second counts 2 and ends the queue.
        if (++_passesPlayed < _passes || _passes <= 0)
            _RunNext(ended);
        else
            EndAnimation();
    }
}
