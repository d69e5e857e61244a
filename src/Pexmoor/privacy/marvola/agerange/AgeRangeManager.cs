namespace Pexmoor;

/// <summary>Hears the store's answer about its user's age.</summary>
public delegate void AgeRangeReceivedCallback(AgeRangeData data, AgeRangeError error);

/// <summary>Hears whether age rules apply to the user at all.</summary>
public delegate void AgeRangeEligibleCallback(bool eligible);

/// <summary>Asks a platform's store for its user's age range.</summary>
public interface IAgeRange
{
    bool IsAgeRangeAvailable();

    /// <summary>The callback is called once, on the main thread.</summary>
    void RequestAgeRange(AgeRangeReceivedCallback callback);

    void IsEligibleForAgeFeatures(AgeRangeEligibleCallback callback);
}

/// <summary>The age-range module as the app sees it. Making one fails when the system's side cannot be made.</summary>
public sealed class AgeRangeManager(AgeRangeConfig config) : IAgeRange
{
    private readonly AgeRangeGoogle _platform = new(config);

    public bool IsAgeRangeAvailable() => _platform.IsAgeRangeAvailable();

    public void RequestAgeRange(AgeRangeReceivedCallback callback) => _platform.RequestAgeRange(callback);

    public void IsEligibleForAgeFeatures(AgeRangeEligibleCallback callback) => _platform.IsEligibleForAgeFeatures(callback);
}
