namespace Pexmoor;

/// <summary>The privacy settings of an adult outside the EU.</summary>
public sealed class SettingsPrivacyPopup() : AdultPrivacyPopup(ControllerViewID.SettingsPrivacyPopup)
{
    protected override Node BuildLayout() => Page();
}
