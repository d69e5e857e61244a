/*
 * Lays out the privacy settings page that the regional popups derived from this class share. Page
 * creates the choices, buttons and saved marker and stores them in the fields, so a subclass must
 * build its layout through it before anything uses them. A region's further buttons come before
 * the accept button, which stays last.
 */
namespace Pexmoor;

public abstract partial class AdultPrivacyPopup
{
    /// <summary>
    /// Null until Page has run; the initializer only quiets the compiler's null check.
    /// </summary>
    protected ConsentChoices _choices = null!;

    private Button _closeButton = null!;
    private Button _acceptButton = null!;
    private Button _legalPageButton = null!;
    private Node _savedMarker = null!;

    protected override ViewTransition Transition => ViewTransition.Rise;

    /// <summary>The page, with a further button in the header and further ones at the foot if a region has them.</summary>
    protected Node Page(Node? backButton = null, params ReadOnlySpan<Node> buttons) => ConsentLayout.SettingsPage(
        Kit.Header(backButton, Kit.Title(TextId.PrivacySettings), _closeButton = Kit.IconButton(Icons.Close).Named("Close")),
        TextId.YourChoicesBody,
        Kit.Scroll(
            ConsentLayout.Necessary(),
            _choices = new ConsentChoices(),
            _legalPageButton = ConsentLayout.LegalPageButton(),
            _savedMarker = Kit.Row(Kit.Icon(Icons.Check, Theme.Accent), Kit.Strong(TextId.ChoicesSaved).Colored(Theme.Accent))
                .Gapped(Theme.SmallGap).Justifying(Justify.Center).Tall(Theme.TapSize)),
        [.. buttons, _acceptButton = Kit.PrimaryButton(TextId.AcceptAndPlay)]);
}
