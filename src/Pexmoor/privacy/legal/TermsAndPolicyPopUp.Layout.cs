/*
 * Lays out the terms page: rows for the licence and the privacy policy, then the checkbox and the
 * accept button. The checkbox stands outside the scroll area, so it doesn't move with the rows.
 * The close button sits on the hero art and starts inactive.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class TermsAndPolicyPopUp
{
    private Button _iAcceptButton = null!;
    private Toggle _acceptToggle = null!;
    private Button _privacyPolicyBtn = null!;
    private Button _eulaBtn = null!;
    private Button _closeViewbutton = null!;

    protected override ViewTransition Transition => ViewTransition.Slide;

    protected override Node BuildLayout() => ConsentLayout.Page(
        new HeroArt(Icons.Document, Palette.Sunset, Pattern.Rays, 560)
            .Holding(_closeViewbutton = Kit.IconButton(Icons.Close).At(Anchor.TopRight, Theme.Gap).Inactive()),
        TextId.TermsBody,
        Kit.Scroll(
            _eulaBtn = Kit.MenuRow(Icons.Document, Kit.Strong(TextId.LicenceAgreement)),
            _privacyPolicyBtn = Kit.MenuRow(Icons.Shield, Kit.Strong(TextId.PrivacyPolicy))),
        _acceptToggle = Kit.Checkbox(Kit.Body(TextId.TermsAgreement).Growing()).Padded(Theme.Gap),
        _iAcceptButton = Kit.PrimaryButton(TextId.AcceptAndPlay));
}
