namespace Pexmoor;

/// <summary>Hears that the privacy component has started, and which area's rules it found to apply.</summary>
public delegate void PrivacyUpdatedCallback(string location, string error);

/// <summary>Hears whether a parent's consent still stands.</summary>
public delegate void ConsentCheckNetworkCallback(ConsentCheckResponse response, QarnethResponseCode code, string json);

/// <summary>Hears the answer to a request to delete the user's data.</summary>
public delegate void MobileDataDeletionNetworkCallback(string json, QarnethResponseCode code,
    MobileDataDeletionResponse response);

/// <summary>Hears that a deletion was called off.</summary>
public delegate void CancelMobileDataDeletionNetworkCallback(string json, QarnethResponseCode code);

/// <summary>Hears that an account was registered.</summary>
public delegate void RegisterAccountNetworkCallback(string json, QarnethResponseCode code);

/// <summary>One platform's privacy component. Each callback is called once, on the main thread.</summary>
public interface IPrivacy
{
    void Initialize(string product, string key, int timeoutInSeconds, string customServerUrl, string mockLocation,
        bool offlineMode, PrivacyUpdatedCallback callback);

    bool GetAgeGateCompleted();

    void SetUserAge(int age);

    bool GetPrivacyFlowCompleted();

    void SetPrivacyFlowCompleted(bool isCompleted);

    int GetCheckboxStatus(int checkboxType);

    void SetCheckboxStatus(int checkboxType, int optedIn);

    bool GetIsChangeAllowed();

    IReadOnlyList<string> GetFeaturesAllowed();

    void RequestConsentCheck(ConsentCheckNetworkCallback callback, string? googleInstallId);
}
