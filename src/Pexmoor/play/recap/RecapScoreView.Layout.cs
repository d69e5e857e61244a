/*
 * Stacks the four recap steps over a row with the replay and continue buttons, and animates that
 * row. The steps are created with the view, while the button fields are filled when BuildLayout
 * runs. The row starts unseen, and its animator shows it on ShowTrigger and hides it again on
 * ResetTrigger.
 */
namespace Pexmoor;

public sealed partial class RecapScoreView
{
    private const string ShowTrigger = "Show";
    private const string ResetTrigger = "Reset";

    private readonly HeaderStep _headerStepScript = new();
    private readonly ScoreStep _scoreStepScript = new();
    private readonly LevelStep _levelStepScript = new();
    private readonly RewardStep _rewardStepScript = new();
    private Node _buttonsContainer = null!;
    private Animator _buttonsAnimator = null!;
    private Button _replayBtn = null!;
    private Button _continueBtn = null!;

    protected override ViewTransition Transition => ViewTransition.Fade;

    protected override Node BuildLayout() => Kit.TabScreen(
        new Node().Filled(Fill.Glow(Theme.Violet.Faded(0.4f))).At(new Anchor(-0.2f, 0.04f, 1.2f, 0.52f)),
        _headerStepScript,
        _scoreStepScript.Spaced(new Insets(Top: Theme.Gap)),
        _levelStepScript,
        _rewardStepScript,
        Kit.Spacer(),
        _buttonsContainer = Kit.Row(
                _replayBtn = Kit.SecondaryButton(TextId.RecapReplay, icon: Icons.Refresh).Growing(),
                _continueBtn = Kit.PrimaryButton(TextId.RecapContinue).Growing())
            .Spaced(new Insets(Bottom: Theme.Gap)).With(_buttonsAnimator = AnimateButtons())).Gapped(24);

    private Animator AnimateButtons()
    {
        // One clip serves as both the starting pose and the answer to a reset, so the buttons look
        // the same before the first recap and before a later one.
        var unseen = new AnimationClip(ResetTrigger, pose: _ => PoseButtons(0));
        return new Animator()
            .StartingWith(unseen)
            .OnTrigger(ResetTrigger, unseen)
            .OnTrigger(ShowTrigger, new AnimationClip(ShowTrigger, 0.3f, PoseButtons));
    }

    private void PoseButtons(float progress)
    {
        Poses.Rise(_buttonsContainer, progress);
        // Buttons at progress 0 must not take a press meant for the recap. From the first step
        // above 0 they accept input, even before the rise has ended.
        _buttonsContainer.IgnoresPointer = progress == 0;
    }
}
