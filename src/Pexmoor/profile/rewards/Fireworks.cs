using Pexmoor.Art;

namespace Pexmoor;

/// <summary>A few seconds of sparks over the whole of its parent.</summary>
public sealed class Fireworks : Node
{
    private const string PlayFlag = "PlayVictoryFX";
    private const float Seconds = 2.6f;

    private readonly Animator _animator;

    public Fireworks()
    {
        (Anchor, IgnoresPointer) = (Anchor.Fill, true);
        var show = new AnimationClip("Victory", Seconds, played => Progress = played)
            .At(0, () => AudioManagerScript.Instance.Play(SoundIDEnum.UI_Firework_Small));
        _animator = Attach(new Animator().OnBool(PlayFlag, true, show));
    }

    public bool PlaysOnEnable { get; init; }

    /// <summary>Whether it has been set off since it was switched on.</summary>
    public bool IsLit => _animator.GetBool(PlayFlag);

    private float Progress { get; set => SetLook(ref field, value); }

    public void Play() => _animator.SetBool(PlayFlag, true);

    protected override void OnEnable()
    {
        Progress = 0;
        if (PlaysOnEnable)
            Play();
    }

    protected override void Draw(Painter painter)
    {
        if (Progress is > 0 and < 1)
            painter.Layer(SKRect.Inflate(LocalBox, LocalBox.Width, LocalBox.Width), (canvas, _) => EventArt.DrawFireworks(canvas, LocalBox, Progress));
    }
}
