namespace Pexmoor;

/// <summary>The legal page for players under 16, who are offered no choices.</summary>
public sealed partial class MinorLegalPopup() : LegalPopup(ControllerViewID.MinorLegalPopup)
{
    protected override void _OnInitialize()
    {
        _acceptButton.Clicked += _ManageAcceptButton;
        _legalPageButton.Clicked += _OpenLegalPage;
    }
}
