/*
 * Builds the age gate's page: the age as a large number, the slider that sets it, and a row below
 * that the arrow and the hint share. BuildLayout fills the fields as it goes, so it must run
 * before _OnInitialize and _NudgeArrow use them.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class GDPRLaunchPopup
{
    private const int Nudges = 3;
    private const float NudgeSeconds = 0.7f;
    private const float NudgeDistance = 36;

    // Until an age is set the button stays tappable, to show the hint, but looks as if it were off.
    private static readonly SKColor s_waitingColor = Theme.Accent.WithAlpha(102);

    private TextButton _acceptButton = null!;
    private Slider _ageSlider = null!;
    private LocalizedText _ageText = null!;
    private Node _arrow = null!;
    private Node _hint = null!;

    protected override Node BuildLayout() => Kit.Popup(
        new HeroArt(Icons.Person, Palette.Orchid, Pattern.Rays, 320),
        Kit.Title(TextId.AgeGateTitle).Centered().Fitting(),
        Kit.Message(TextId.AgeGateBody),
        Kit.Lines(_ageText = Kit.Score(), Kit.Caption(TextId.AgeGateUnit).Centered()).Gapped(0),
        Kit.Lines(
            _ageSlider = Kit.Slider(),
            Kit.Stack(
                _arrow = Kit.Icon(Icons.Next, Theme.Accent).At(Anchor.Left, new Insets(Left: Theme.SmallGap)),
                _hint = Kit.Caption(TextId.AgeGateHint).Colored(Theme.Coral).Centered().Fitting().Inactive()
                    .At(Anchor.MiddleBand, Insets.Of(Theme.TapSize, 0))).Tall(Theme.IconSize)),
        _acceptButton = Kit.PrimaryButton(TextId.Continue));

    private void _NudgeArrow()
    {
        // Ends a run still under way, so that two tweens don't move the arrow at once.
        Tweens.Cancel(_arrow);
        // The value goes from 0 to 3 in 3 × 0.7 = 2.1 seconds. At 0.5 the arrow is 36 to the right
        // and at 1 it is back at 0, so it swings three times and ends where it began.
        Tweens.Value(_arrow, 0, Nudges, Nudges * NudgeSeconds,
            turn => _arrow.Offset = new Vector2(NudgeDistance * MathF.Abs(MathF.Sin(turn * MathF.PI)), 0), Ease.Linear);
    }
}
