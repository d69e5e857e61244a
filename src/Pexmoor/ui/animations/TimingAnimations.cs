namespace Pexmoor;

/// <summary>A pause in a queue.</summary>
public sealed class VZAnimationDelay : BaseAnimation;

/// <summary>Ends after a number of blinks, counted in frames. It changes nothing on screen.</summary>
public sealed class VZAnimationBling : BaseAnimation
{
    private int _frames;
    private int _framesPlayed;

    public VZAnimationBling SetData(int repeats, int framesPerStep = 1)
    {
        _frames = 2 * repeats * framesPerStep;
        return this;
    }

    protected override void OnAnimationStart() => _framesPlayed = 0;

    protected override void DoAnimation()
    {
        if (++_framesPlayed >= _frames)
            EndAnimation();
    }
}

/// <summary>Holds a target and takes its time, but changes nothing on screen.</summary>
public abstract class UnseenAnimation : BaseAnimation
{
    public float Target { get; private set; }

    public UnseenAnimation SetData(float target)
    {
        Target = target;
        return this;
    }

    protected override void DoAnimation()
    {
        if (m_fDuration < 0)
            OnAnimationEnd();
    }
}

/// <summary>Times a fade to an opacity.</summary>
public sealed class VZAnimationFadeTo : UnseenAnimation;

/// <summary>Times a fade in.</summary>
public sealed class VZAnimationFadein : UnseenAnimation;

/// <summary>Times a fade out.</summary>
public sealed class VZAnimationFadeout : UnseenAnimation;

/// <summary>Times a turn to an angle in degrees.</summary>
public sealed class VZAnimationRotateTo : UnseenAnimation;
