/*
 * Forwards calls to the platform's privacy core. Getters and setters return straight through it,
 * while the two requests answer later: their callback goes to EventSubject, and the events object
 * given to the core reports the answer there under the same delegate type.
 */
namespace Pexmoor;

/// <summary>Passes each call on to the privacy component of this platform.</summary>
internal sealed class PrivacyGoogle(bool showDebugLogs) : IPrivacy
{
    private readonly IPrivacyCore _core = App.Platform.Privacy.CreatePrivacyCore(new PrivacyEventsGoogle(), showDebugLogs);

    public void Initialize(string product, string key, int timeoutInSeconds, string customServerUrl, string mockLocation,
        bool offlineMode, PrivacyUpdatedCallback callback)
    {
        // The observer is added before the core is called, because the answer comes on another
        // thread and could otherwise arrive before anyone listens.
        EventSubject.AddObserver(callback);
        _core.Initialize(product, key, timeoutInSeconds, customServerUrl, mockLocation, offlineMode);
    }

    public bool GetAgeGateCompleted() => _core.GetAgeGateCompleted();

    public void SetUserAge(int age) => _core.SetUserAge(age);

    public bool GetPrivacyFlowCompleted() => _core.GetPrivacyFlowCompleted();

    public void SetPrivacyFlowCompleted(bool isCompleted) => _core.SetPrivacyFlowCompleted(isCompleted);

    public int GetCheckboxStatus(int checkboxType) => _core.GetCheckboxStatus(checkboxType);

    public void SetCheckboxStatus(int checkboxType, int optedIn) => _core.SetCheckboxStatus(checkboxType, optedIn);

    public bool GetIsChangeAllowed() => _core.GetIsChangeAllowed();

    public IReadOnlyList<string> GetFeaturesAllowed() => _core.GetFeaturesAllowed();

    public void RequestConsentCheck(ConsentCheckNetworkCallback callback, string? googleInstallId)
    {
        // Added first for the same reason as in Initialize.
        EventSubject.AddObserver(callback);
        _core.RequestConsentCheck(googleInstallId);
    }
}
