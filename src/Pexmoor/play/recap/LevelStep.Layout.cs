/*
 * Builds the level card and the clips that move it. Two animators share the work: the step's own
 * handles the card, its bar and the sparks, while the badge's calls OnAppearDone, _LevelUp and
 * _NextStep and so drives the sequence. At a level gained both receive LevelUpTrigger and run side
 * by side.
 */
namespace Pexmoor;

public sealed partial class LevelStep
{
    /// <summary>
    /// Shared by both level-up clips, so that the bar has finished draining when the badge's clip
    /// ends and calls _NextStep.
    /// </summary>
    private const float LevelUpSeconds = 0.9f;

    private Node _badge = null!;
    private Sparks _sparks = null!;
    private LocalizedText _levelValue = null!;
    private LocalizedText _caption = null!;
    private LocalizedText _xpGained = null!;
    private Bar _levelProgressionImage = null!;

    private Node BuildLayout() => Kit.Card(Kit.Row(
        Kit.Stack(
            _sparks = Sparks.Confetti(24, 380),
            _badge = Kit.Stack(_levelValue = Kit.Text(Theme.Display with { Size = 64, Color = Theme.Ink }).Centered().Fitting())
                .Sized(136).Padded(14).Filled(Fill.Diagonal(Theme.Accent, Theme.Teal), Round)),
        Kit.Column(
                Kit.Row(_caption = Kit.Strong().Fitting().Growing(), _xpGained = Kit.Strong().Colored(Theme.Accent)),
                _levelProgressionImage = Kit.Bar(Theme.Accent))
            .Gapped(20).Growing())).Padded(new Insets(Theme.Gap, Theme.Gap, Theme.Gutter, Theme.Gap));

    /// <summary>The step's own animator plays the card; the one answered plays the level's badge, and moves the step on.</summary>
    private Animator Animate()
    {
        animator
            .OnTrigger(ShowTrigger, Rising(0.3f))
            .OnTrigger(LevelUpTrigger, new AnimationClip(LevelUpTrigger, LevelUpSeconds, FlashAndDrain).At(0, Cheer));

        // The new level is shown at the start of the throb and the next step begins at its end.
        // Without that last call the bar would stop after the first level gained.
        var levelUp = new AnimationClip(LevelUpTrigger, LevelUpSeconds, progress => Poses.Throb(_badge, progress, 0.32f));
        return _badge.Attach(new Animator()
            .OnTrigger(ResetTrigger, new AnimationClip(ResetTrigger, pose: _ => Calm()))
            .OnTrigger(AppearTrigger, new AnimationClip(AppearTrigger, 0.45f, t => Poses.Pop(_badge, t)).AtEnd(OnAppearDone))
            .OnTrigger(TweenLoopTrigger, new AnimationClip(TweenLoopTrigger, 0.25f, t => Poses.Throb(_badge, t, 0.06f)) { Loops = true })
            .OnTrigger(TweenLoopEndTrigger, new AnimationClip(TweenLoopEndTrigger, pose: _ => _badge.Scale = 1))
            .OnTrigger(LevelUpTrigger, levelUp.At(0, _LevelUp).AtEnd(_NextStep)));
    }

    /// <summary>
    /// Undoes the gold caption of Cheer and the bar colour of FlashAndDrain, so that a card shown
    /// again starts plain.
    /// </summary>
    private void Calm()
    {
        _caption.Colored(Theme.Text).SetLocId(TextId.YourLevel);
        _levelProgressionImage.Foreground = Theme.Accent;
    }

    private void Cheer()
    {
        _caption.Colored(Theme.Gold).SetLocId(TextId.LevelUp);
        _sparks.Fly(1.2f);
    }

    private void FlashAndDrain(float progress)
    {
        // The factor 1.5 brings the colour back to the accent at two thirds of the clip, after 0.6
        // seconds, just as the draining below begins.
        _levelProgressionImage.Foreground = Theme.Text.Towards(Theme.Accent, progress * 1.5f);
        // The eased input runs from 0 at two thirds to 1 at the end. At five sixths it is 0.5,
        // which cubed is 0.125, so the bar stands at 0.875. It ends at 0, where the next fill
        // starts.
        _levelProgressionImage.Value = 1 - Ease.InCubic.At(progress * 3 - 2);
    }
}
