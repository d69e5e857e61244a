/*
 * Covers the wait for the server with a looping animation and takes no decision itself. The caller
 * shows it, sends its request and calls Finish with what should follow; that action runs once the
 * popup is hidden.
 */
namespace Pexmoor;

/// <summary>The factions' signs circle while the server confirms the player's.</summary>
public sealed class FactionLoadingPopup() : ControllerView(ControllerViewID.FactionLoadingPopup, ViewType.Popup)
{
    private const float TurnSeconds = 3;
    private const float Orbit = 200;

    private readonly Node[] _emblems = EventKit.FactionEmblems(168);

    /// <summary>Hides the popup as soon as nothing covers it, and then runs the action.</summary>
    public void Finish(Action onHidden) =>
        UI.WaitUntil(() => !CanBeHidden || UI.CurrentController == this, () => UI.HideView(this, onComplete: onHidden));

    protected override Node BuildLayout() => Kit.Page(
            Kit.Stack(_emblems).Aligning(Align.Center).Tall(Orbit * 3),
            Kit.Title(TextId.FindingFaction).Centered())
        .Justifying(Justify.Center)
        .With(new Animator().StartingWith(new AnimationClip("Loading", TurnSeconds, _Circle) { Loops = true }));

    protected override ViewTransition Transition => ViewTransition.Fade;

    /// <summary>
    /// Swallows the back action, so the player cannot dismiss the popup while the answer is
    /// awaited.
    /// </summary>
    protected override bool _OnBack(bool fromKey) => true;

    protected override bool _IsAnimateInLockInput() => false;

    protected override bool _IsAnimateOutLockInput() => false;

    /// <summary>
    /// Spreads the emblems evenly and moves them clockwise, where a turn of 1 equals 0 and the loop
    /// has no seam. At turn 0 the first stands on top, at (0, -200) with scale 1.05; of four, the
    /// second stands at (200, 0) with 0.9. At the bottom the scale falls to 0.75.
    /// </summary>
    private void _Circle(float turn)
    {
        for (var i = 0; i < _emblems.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (turn + (float)i / _emblems.Length));
            (_emblems[i].Offset, _emblems[i].Scale) = (new Vector2(sin, -cos) * Orbit, 0.9f + 0.15f * cos);
        }
    }
}
