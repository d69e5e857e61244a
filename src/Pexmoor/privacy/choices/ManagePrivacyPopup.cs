/*
 * Lets an adult edit the two consent choices, then accept them or return to the legal page. The
 * switches and the button captions both follow the settings record: it is shown on opening, and
 * the captions are worked out again after each change.
 */
namespace Pexmoor;

/// <summary>The detailed choices, reached from an adult's legal page at the first start.</summary>
public sealed partial class ManagePrivacyPopup() : ProtectRulePopup(ControllerViewID.ManagePrivacyPopup)
{
    private static bool IsInEu => Store.IsPLayerFromEURegion();

    protected override void _OnInitialize()
    {
        _BindChoices(_choices, _ => _WordButtons());
        _backButton.Clicked += _GoBack;
        _confirmAllButton.Clicked += _ConfirmAll;
        _confirmNecessaryButton.Clicked += _ManageAcceptButton;
        _legalPageButton.Clicked += _OpenLegalPage;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        _confirmNecessaryButton.Active = IsInEu;
        _choices.Show(_gdprCoppaEditedSettings);
        _WordButtons();
    }

    /// <summary>
    /// In the EU, both switches off gives NecessaryOnly and AcceptAll, and one on gives
    /// ConfirmChoices and AcceptAll. Elsewhere one on gives ConfirmChoices, because there the
    /// confirm-all button takes the switches as they stand.
    /// </summary>
    private void _WordButtons()
    {
        var (analytics, marketing) = (_gdprCoppaEditedSettings.persoDiscount, _gdprCoppaEditedSettings.processData);
        _confirmNecessaryButton.Caption.SetLocId(analytics || marketing ? TextId.ConfirmChoices : TextId.NecessaryOnly);
        _confirmAllButton.Caption.SetLocId(IsInEu || (analytics && marketing) ? TextId.AcceptAll : TextId.ConfirmChoices);
    }

    private void _GoBack()
    {
        if (IsInEu)
            _SetBothChoices(true);
        _ContinueWith(IsInEu ? UI.View<MajorLegalEURegionPopup>() : UI.View<MajorLegalPopup>());
    }

    private void _ConfirmAll()
    {
        if (IsInEu)
        {
            _SetBothChoices(true);
            // Show is silent, so the switches catch up with the record without running the change
            // listener.
            _choices.Show(_gdprCoppaEditedSettings);
        }

        _ManageAcceptButton();
    }
}
