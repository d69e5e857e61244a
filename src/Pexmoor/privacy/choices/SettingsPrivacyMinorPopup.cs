/*
 * Shows a fixed page on which the analytics and marketing purposes are marked as switched off, so
 * there are no toggles to bind and no record to read. The close button hides the view, and the
 * other button opens the legal page.
 */
namespace Pexmoor;

/// <summary>Tells a player under 16 that there is nothing to choose. It edits and sends nothing.</summary>
public sealed class SettingsPrivacyMinorPopup() : ProtectRulePopup(ControllerViewID.SettingsPrivacyMinorPopup)
{
    protected override ViewTransition Transition => ViewTransition.Rise;

    protected override Node BuildLayout() => ConsentLayout.SettingsPage(
        Kit.Header(null, Kit.Title(TextId.MinorPrivacyTitle),
            Kit.IconButton(Icons.Close, () => UI.HideView(this)).Named("Close")),
        TextId.MinorPrivacyBody,
        Kit.Scroll(
            ConsentLayout.Necessary(),
            ConsentLayout.SwitchedOff(ConsentLayout.Analytics()),
            ConsentLayout.SwitchedOff(ConsentLayout.Marketing()),
            ConsentLayout.LegalPageButton().OnClicked(_OpenLegalPage)));

    protected override bool _OnBack(bool fromKey) => false;
}
