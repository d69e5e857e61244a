namespace Pexmoor;

/// <summary>The legal page for adults in the EU: all, only what is necessary, or the detailed choices.</summary>
public sealed partial class MajorLegalEURegionPopup() : LegalPopup(ControllerViewID.MajorLegalEURegionPopup)
{
    protected override void _OnInitialize()
    {
        _confirmAllButton.Clicked += () => _Accept(everything: true);
        _confirmNecessaryButton.Clicked += () => _Accept(everything: false);
        _legalPageButton.Clicked += _OpenLegalPage;
        _managePrivacyButton.Clicked += () =>
        {
            _SetBothChoices(false);
            _ContinueWith(UI.View<ManagePrivacyPopup>());
        };
    }

    private void _Accept(bool everything)
    {
        _SetBothChoices(everything);
        _ManageAcceptButton();
    }
}
