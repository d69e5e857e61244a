namespace Pexmoor;

/// <summary>Asks the privacy component what the user's age and consent allow, afresh at every call.</summary>
public sealed class FeaturesInformation(IPrivacy privacy)
{
    public bool IsAnalyticsConsentGranted() => IsGranted(PrivacyCheckboxType.AnalyticsTracking);

    public bool IsMarketingConsentGranted() => IsGranted(PrivacyCheckboxType.MarketingTracking);

    public bool CanUserChangeConsent() => privacy.GetIsChangeAllowed();

    public bool IsFeatureAllowed(Feature feature) => IsFeatureAllowed(feature.ToString());

    public bool IsFeatureAllowed(string feature) => privacy.GetFeaturesAllowed().Contains(feature);

    private bool IsGranted(PrivacyCheckboxType checkbox) => privacy.GetCheckboxStatus((int)checkbox) == 1;
}
