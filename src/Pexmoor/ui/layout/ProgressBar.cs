namespace Pexmoor;

/// <summary>Which way a <see cref="ProgressBar"/> grows.</summary>
public enum Direction
{
    VERTICAL,
    HORIZONTAL,
}

/// <summary>Makes its node as long as a percentage says, growing from the left or from the bottom.</summary>
public sealed class ProgressBar(Direction m_direction = Direction.HORIZONTAL) : Component
{
    private const float GrowSeconds = 1;

    private float m_totalLength = 130;
    private float m_extendLength;
    private float m_fCurrentPercent;
    private Vector2 m_initSize;
    private bool m_bInit;

    public void SetTotalLength(float value) => m_totalLength = value;

    public void SetExtendLength(float value) => m_extendLength = value;

    public void Init()
    {
        if (m_bInit)
            return;

        (m_bInit, m_initSize) = (true, Node.Size);
        Node.Anchor = m_direction == Direction.HORIZONTAL ? Anchor.Left : Anchor.Bottom;
        InitPercent();
    }

    public void InitPercent() => SetPercent(0, force: true);

    public void AddPercent(float delta) => SetPercent(m_fCurrentPercent + delta, force: false);

    /// <param name="percent">From 0 to 1; more overshoots.</param>
    /// <param name="force">Whether to take the length at once instead of growing to it.</param>
    public void SetPercent(float percent, bool force)
    {
        Init();
        m_fCurrentPercent = Math.Clamp(percent, 0, 1);
        AnimationManager.RemoveAllAnimations(Node);
        var length = m_totalLength * percent + m_extendLength;
        var size = m_direction == Direction.HORIZONTAL ? m_initSize with { X = length } : m_initSize with { Y = length };
        if (force)
            Node.Sized(size.X, size.Y);
        else
            AnimationManager.AddAnimation<VZAnimationSizeTo>(Node, GrowSeconds).SetData(size);
    }
}
