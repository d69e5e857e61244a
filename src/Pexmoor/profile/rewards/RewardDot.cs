namespace Pexmoor;

/// <summary>An exclamation mark on a coral dot, which beats a few times as it appears.</summary>
public sealed class RewardDot : Node
{
    private const string UnlockedFlag = "UnlockedRewards";
    private const int Beats = 3;

    private static readonly IconShape s_exclamation = new("M12 5v9M12 18.5v.5");

    private readonly Animator _animator;

    public RewardDot()
    {
        (Width, Height, Align, Background, Radius, Active) = (48, 48, Align.Center, Theme.Coral, Round, false);
        Add(Kit.Icon(s_exclamation, Theme.Ink, 44));
        _animator = Attach(new Animator().OnBool(UnlockedFlag, true,
            new AnimationClip("Beat", Beats * 0.5f, played => Scale = 1 + 0.25f * Math.Abs(float.SinPi(played * Beats)))));
    }

    public void Show(bool show)
    {
        Active = show;
        _animator.SetBool(UnlockedFlag, show);
    }
}
