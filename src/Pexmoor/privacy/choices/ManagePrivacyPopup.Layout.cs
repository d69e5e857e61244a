/*
 * Builds the page of detailed choices and keeps the controls that the rest of the class binds and
 * captions. The fields are filled by assignments inside the layout expression, so they are null
 * until BuildLayout has run and must not be used before it.
 */
namespace Pexmoor;

public sealed partial class ManagePrivacyPopup
{
    private ConsentChoices _choices = null!;
    private Button _backButton = null!;
    private Button _legalPageButton = null!;
    private TextButton _confirmAllButton = null!;
    private TextButton _confirmNecessaryButton = null!;

    protected override ViewTransition Transition => ViewTransition.Slide;

    protected override Node BuildLayout() => ConsentLayout.SettingsPage(
        Kit.Header(_backButton = Kit.IconButton(Icons.Back).Named("Back"), Kit.Title(TextId.YourChoicesTitle)),
        TextId.YourChoicesBody,
        Kit.Scroll(
            ConsentLayout.Necessary(),
            _choices = new ConsentChoices { ShowsInfoButtons = true },
            _legalPageButton = ConsentLayout.LegalPageButton()),
        _confirmAllButton = Kit.PrimaryButton(TextId.AcceptAll),
        _confirmNecessaryButton = Kit.SecondaryButton(TextId.NecessaryOnly));
}
