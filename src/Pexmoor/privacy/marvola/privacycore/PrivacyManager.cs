/*
 * Starts the privacy component, tracks whether it has answered, and translates the app's types
 * into the plain numbers the component takes. Readiness is only reported: the other calls go
 * through without checking it, so callers have to ask IsReady themselves.
 */
namespace Pexmoor;

/// <summary>The privacy SDK as the app sees it. All that it stores lives on the system's side.</summary>
public sealed class PrivacyManager(bool showDebugLogs) : IDisposable
{
    private readonly IPrivacy privacy = new PrivacyGoogle(showDebugLogs);
    private bool isReady;

    public static string ProductionUrl => App.Settings.PrivacyProductionUrl;

    public static string DevelopmentUrl => App.Settings.PrivacyDevelopmentUrl;

    public string Product { get; } = "";

    public string Key { get; } = "";

    public Guideline GuidelineVersion { get; } = Guideline.V2;

    public int TimeoutInSeconds { get; }

    public string CustomServerUrl { get; } = "";

    public string MockLocation { get; } = "";

    public bool OfflineMode { get; }

    /// <summary>The manager is ready once the answer has come, also when that names an error.</summary>
    public void Initialize(PrivacyUpdatedCallback? callback)
    {
        // Starting again makes the manager unready until the new answer arrives.
        isReady = false;
        privacy.Initialize(Product, Key, TimeoutInSeconds, CustomServerUrl, MockLocation, OfflineMode, (location, error) =>
        {
            // Set before the callback is invoked, so that code inside it already sees IsReady() as
            // true.
            isReady = true;
            callback?.Invoke(location, error);
        });
    }

    public bool IsReady() => isReady;

    public void Dispose() => isReady = false;

    /// <summary>
    /// The enum's number is what the component receives: marketing 0, analytics 1, so the order of
    /// its members matters. FeaturesInformation counts only a status of 1 as granted.
    /// </summary>
    public void SetCheckboxStatus(PrivacyCheckboxType type, bool optedIn) =>
        privacy.SetCheckboxStatus((int)type, optedIn ? 1 : 0);

    public bool GetAgeGateCompleted() => privacy.GetAgeGateCompleted();

    public bool GetPrivacyFlowCompleted() => privacy.GetPrivacyFlowCompleted();

    public void SetPrivacyFlowCompleted(bool isCompleted) => privacy.SetPrivacyFlowCompleted(isCompleted);

    public void SetUserAge(int age) => privacy.SetUserAge(age);

    public void RequestConsentCheck(ConsentCheckNetworkCallback callback, string? googleInstallId) =>
        privacy.RequestConsentCheck(callback, googleInstallId);

    /// <summary>
    /// The new object shares this manager's component and keeps no copy of the answers, so a held
    /// instance follows later changes.
    /// </summary>
    public FeaturesInformation GetFeaturesInformation() => new(privacy);
}
