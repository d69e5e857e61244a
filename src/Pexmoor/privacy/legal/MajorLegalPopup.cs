/*
 * Shows the record taken over from the age gate as switches, which edit it until the player
 * accepts or moves on to the detailed page.
 */
namespace Pexmoor;

/// <summary>The legal page for adults outside the EU, with a switch for each choice.</summary>
public sealed partial class MajorLegalPopup() : LegalPopup(ControllerViewID.MajorLegalPopup)
{
    private const float ScrollSeconds = 0.2f;

    public override void SetCheckBoxes(GDPRCOPPASettings settings)
    {
        // Copies the settings into the edited record first, so the switches and the record start
        // out equal.
        base.SetCheckBoxes(settings);
        _choices.Show(settings);
        _scroll.JumpTo(0);
    }

    protected override void _OnInitialize()
    {
        _BindChoices(_choices, _OnChoiceChanged);
        _acceptButton.Clicked += _ManageAcceptButton;
        _managePrivacyButton.Clicked += () => _ContinueWith(UI.View<ManagePrivacyPopup>());
        _legalPageButton.Clicked += _OpenLegalPage;
        _partnerPageButton.Clicked += () => _OpenLink(LegalLinks.Partners, localized: false);
    }

    private void _OnChoiceChanged(bool isOn)
    {
        // Only switching on scrolls to the top, in 0.2 seconds; switching off leaves the page
        // where it is.
        if (isOn)
            _scroll.JumpTo(0, ScrollSeconds);
    }
}
