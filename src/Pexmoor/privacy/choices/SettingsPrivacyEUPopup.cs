namespace Pexmoor;

/// <summary>The privacy settings of an adult in the EU, where each choice comes with an explanation.</summary>
public sealed class SettingsPrivacyEUPopup() : AdultPrivacyPopup(ControllerViewID.SettingsPrivacyEUPopup)
{
    private Button _backButton = null!;
    private TextButton _confirmAllButton = null!;

    // Every change has been sent already, so both buttons only close.
    protected override Node BuildLayout() => Page(
        _backButton = Kit.IconButton(Icons.Back, _Close).Named("Back"),
        _confirmAllButton = Kit.PrimaryButton(TextId.AcceptAll, _Close));

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        _backButton.Active = _confirmAllButton.Active = !_privacyOnLaunch;
        _choices.ShowsInfoButtons = Store.IsPLayerFromEURegion();
        _WordButton();
    }

    protected override void _OnChoiceChanged(bool isOn)
    {
        _WordButton();
        base._OnChoiceChanged(isOn);
    }

    private void _WordButton() => _confirmAllButton.Caption.SetLocId(
        _gdprCoppaEditedSettings is { persoDiscount: true, processData: true } ? TextId.AcceptAll : TextId.ConfirmChoices);
}
