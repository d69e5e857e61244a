namespace Pexmoor;

/// <summary>Makes a view's buttons open the legal documents. Each button is optional.</summary>
public sealed class ClickingURLLegals(Button? EULAButton, Button? termsOfUseButton, Button? privacyPolicyButton) : Component
{
    protected override void OnStart()
    {
        EULAButton?.Clicked += () => LegalLinks.Open(LegalLinks.Eula);
        termsOfUseButton?.Clicked += () => LegalLinks.Open(LegalLinks.TermsOfUse);
        privacyPolicyButton?.Clicked += () => LegalLinks.Open(LegalLinks.PrivacyPolicy);
    }
}
