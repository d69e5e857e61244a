namespace Pexmoor;

/// <summary>Makes the system's side of the privacy SDK and of the store's age signals. Either may throw.</summary>
public interface IPrivacyServices
{
    IPrivacyCore CreatePrivacyCore(IPrivacyCoreEvents events, bool showDebugLogs);

    IPlayAgeSignals CreateAgeSignals(bool useFakeImplementation, int testMode, int fakeLowerBound, int fakeUpperBound);
}

/// <summary>Keeps the user's age and consent, and decides which outside features may run.</summary>
public interface IPrivacyCore
{
    void Initialize(string product, string key, int timeoutInSeconds, string customServerUrl, string mockLocation,
        bool offlineMode);

    bool GetAgeGateCompleted();

    void SetUserAge(int age);

    bool GetPrivacyFlowCompleted();

    void SetPrivacyFlowCompleted(bool isCompleted);

    /// <summary>1 when the user has opted in.</summary>
    int GetCheckboxStatus(int checkboxType);

    void SetCheckboxStatus(int checkboxType, int optedIn);

    bool GetIsChangeAllowed();

    /// <summary>The names of the features that may run.</summary>
    string[] GetFeaturesAllowed();

    void RequestConsentCheck(string? installId);
}

/// <summary>The privacy component's answers, which come on threads of its own.</summary>
public interface IPrivacyCoreEvents
{
    void OnInitialized(string location, string error);

    void OnConsentCheckReceived(string responseJson, int responseCode);

    void OnDeleteAccountRequested(string responseJson, int responseCode);

    void OnDeleteAccountCancelled(string responseJson, int responseCode);

    void OnAccountRegistered(string responseJson, int responseCode);
}

/// <summary>What the platform's store knows of its user's age.</summary>
public interface IPlayAgeSignals
{
    bool IsPlayAgeSignalsAvailable();

    void RequestPlayAgeSignals(IPlayAgeSignalsEvents events);
}

/// <summary>The store's answer, which comes on a thread of its own.</summary>
public interface IPlayAgeSignalsEvents
{
    /// <summary>A code from 0 up is the user's status; one below 0 is an error.</summary>
    void OnPlayAgeSignalsReceived(int lowerBound, int upperBound, string? installId, int responseCode);
}
