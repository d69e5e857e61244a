using System.Text.Json.Serialization;

namespace Pexmoor.Device;

/// <summary>Whether the store has age signals.</summary>
public enum AgeSignalsSupport
{
    Available,
    Unavailable,
    FailsToStart,
}

/// <summary>
/// Stands in for the privacy component and the store's age signals, and answers on a thread of its own. From 16, analytics
/// consent allows crash reports and marketing consent allows attribution and tracking; below that nothing is allowed.
/// </summary>
public sealed class PrivacyStandIn : IPrivacyServices, IPrivacyCore
{
    private const int AgeOfConsent = 16;

    private readonly DeviceSettings _settings;
    private readonly DeviceIdentity _identity;
    private readonly StateFile<State> _state;
    private IPrivacyCoreEvents? _events;

    internal PrivacyStandIn(DeviceSettings settings, IStorage storage, DeviceIdentity identity) =>
        (_settings, _identity, _state) = (settings, identity, new(storage, "Privacy"));

    /// <summary>The user's age; -1 until the app has told it.</summary>
    public int Age => _state.Value.age;

    /// <summary>The install id of each consent check so far.</summary>
    public List<string?> ConsentChecks { get; } = [];

    /// <summary>How often the app has made the store's age signals.</summary>
    public int AgeSignalsCreated { get; private set; }

    public IPrivacyCore CreatePrivacyCore(IPrivacyCoreEvents events, bool showDebugLogs)
    {
        _events = events;
        return this;
    }

    public IPlayAgeSignals CreateAgeSignals(bool useFakeImplementation, int testMode, int fakeLowerBound, int fakeUpperBound)
    {
        if (_settings.AgeSignals == AgeSignalsSupport.FailsToStart)
            throw new InvalidOperationException("The store cannot be started.");

        AgeSignalsCreated++;
        var installId = _identity.Of("store");
        return useFakeImplementation
            ? new AgeSignals(true, fakeLowerBound, fakeUpperBound, installId, testMode)
            : new AgeSignals(_settings.AgeSignals == AgeSignalsSupport.Available, _settings.AgeLowerBound,
                _settings.AgeUpperBound, installId, _settings.AgeSignalsCode);
    }

    public void Initialize(string product, string key, int timeoutInSeconds, string customServerUrl, string mockLocation,
        bool offlineMode)
    {
        if (_settings.PrivacyAnswers)
            Work.Run(() => _events?.OnInitialized(mockLocation == "" ? _settings.PrivacyLocation : mockLocation, ""));
    }

    public bool GetAgeGateCompleted() => Age >= 0;

    public void SetUserAge(int age) => _state.Change(state => state.age = age);

    public bool GetPrivacyFlowCompleted() => _state.Value.flowCompleted;

    public void SetPrivacyFlowCompleted(bool isCompleted) => _state.Change(state => state.flowCompleted = isCompleted);

    public int GetCheckboxStatus(int checkboxType) =>
        _state.Value.checkboxes.GetValueOrDefault($"{(PrivacyCheckboxType)checkboxType}");

    public void SetCheckboxStatus(int checkboxType, int optedIn) =>
        _state.Change(state => state.checkboxes[$"{(PrivacyCheckboxType)checkboxType}"] = optedIn);

    public bool GetIsChangeAllowed() => Age >= AgeOfConsent;

    public string[] GetFeaturesAllowed() =>
    [
        .. AllowedBy(PrivacyCheckboxType.AnalyticsTracking, Feature.CrashReports),
        .. AllowedBy(PrivacyCheckboxType.MarketingTracking, Feature.Attribution, Feature.ATT),
    ];

    public void RequestConsentCheck(string? installId)
    {
        ConsentChecks.Add(installId);
        var status = _settings.ConsentCheckStatus;
        var json = status == "" ? "" : Json.Write(new { Status = status, LastUpdate = Clock.UtcNow });
        Work.Run(() => _events?.OnConsentCheckReceived(json, (int)QarnethResponseCode.Success));
    }

    private IEnumerable<string> AllowedBy(PrivacyCheckboxType checkbox, params Feature[] features) =>
        GetIsChangeAllowed() && GetCheckboxStatus((int)checkbox) == 1 ? features.Select(feature => feature.ToString()) : [];

    private sealed class AgeSignals(bool available, int lowerBound, int upperBound, string installId, int code) : IPlayAgeSignals
    {
        public bool IsPlayAgeSignalsAvailable() => available;

        public void RequestPlayAgeSignals(IPlayAgeSignalsEvents events) =>
            Work.Run(() => events.OnPlayAgeSignalsReceived(lowerBound, upperBound, installId, code));
    }

    private sealed class State
    {
        // -1 until the age gate is answered, and written with every change.
        [JsonRequired]
        public int age = -1;
        public bool flowCompleted;
        public Dictionary<string, int> checkboxes = [];
    }
}
