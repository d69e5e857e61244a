namespace Pexmoor;

/// <summary>An animation driven frame by frame. It lives on a child of the node it animates, and removes that child at its end.</summary>
public abstract class BaseAnimation : Component
{
    private AnimationEndFunc? m_callback;
    private bool m_banimationstart;

    public delegate void AnimationEndFunc(BaseAnimation animation);

    /// <summary>Seconds before it starts; used once.</summary>
    public float m_fdelay { get; set; } = -1;

    /// <summary>Whether its end removes it, or only disables it.</summary>
    public bool m_bRemoveWhenEnd { get; set; } = true;

    /// <summary>The exponent of its progress: above 1 starts slowly, below 1 ends slowly.</summary>
    public float m_fEase { get; set; } = 1;

    protected Node m_mainObject => Node.Parent ?? Node;

    protected float m_fElapsed { get; set; }

    /// <summary>Seconds; negative for no end.</summary>
    protected float m_fDuration { get; private set; }

    /// <summary>The eased progress, from 0 to 1.</summary>
    protected float m_fProcess { get; private set; }

    public void Init(float duration, AnimationEndFunc? callback) => (m_fDuration, m_callback) = (duration, callback);

    public void SetCallback(AnimationEndFunc? callback) => m_callback = callback;

    public void StartAnimation()
    {
        (m_fElapsed, m_fProcess, m_banimationstart) = (0, 0, true);
        OnAnimationStart();
    }

    public void EndAnimation()
    {
        OnAnimationEnd();

        // Disabled before the callback, which may enable it again for another pass.
        Enabled = false;
        m_callback?.Invoke(this);
        if (m_bRemoveWhenEnd)
            RemoveAnimation();
    }

    public void RemoveAnimation()
    {
        OnAnimationRemoved();
        Node.Destroy();
    }

    /// <summary>Applies the present progress.</summary>
    protected virtual void DoAnimation() { }

    protected virtual void OnAnimationStart() { }

    protected virtual void OnAnimationEnd() { }

    protected virtual void OnAnimationRemoved() { }

    protected override void OnDisable() => m_banimationstart = false;

    protected override void OnFrame()
    {
        m_fElapsed += Clock.Delta;
        if (m_fdelay > m_fElapsed)
            return;

        if (m_fdelay > 0)
            (m_fElapsed, m_fdelay) = (m_fElapsed - m_fdelay, -1);
        if (!m_banimationstart)
            StartAnimation();

        var isOver = m_fDuration >= 0 && m_fElapsed >= m_fDuration;
        m_fProcess = MathF.Pow(isOver ? 1 : m_fDuration < 0 ? 0 : m_fElapsed / m_fDuration, m_fEase);
        if (Enabled)
            DoAnimation();
        if (isOver && m_banimationstart)
            EndAnimation();
    }
}
