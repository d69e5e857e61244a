namespace Pexmoor;

/// <summary>Passes each call on to the age signals of this platform's store.</summary>
internal sealed class AgeRangeGoogle(AgeRangeConfig config) : IAgeRange
{
    private readonly AgeRangeEvents _events = new();

    private readonly IPlayAgeSignals _signals = App.Platform.Privacy.CreateAgeSignals(config.GoogleUseFakeTestImplementation,
        TestMode(config.GoogleTestMode), config.GoogleFakeLowerBoundAge, config.GoogleFakeUpperBoundAge);

    public bool IsAgeRangeAvailable() => _signals.IsPlayAgeSignalsAvailable();

    public void RequestAgeRange(AgeRangeReceivedCallback callback)
    {
        EventSubject.AddObserver(callback);
        _signals.RequestPlayAgeSignals(_events);
    }

    // This store leaves it to its answer to say whether the rules apply.
    public void IsEligibleForAgeFeatures(AgeRangeEligibleCallback callback) => callback(true);

    private static int TestMode(AgeRangeUserStatus status) =>
        (int)(status == AgeRangeUserStatus.DeclinedSharing ? AgeRangeUserStatus.Unknown : status);
}

/// <summary>Takes the store's answer on its thread and posts it to the main thread.</summary>
internal sealed class AgeRangeEvents : IPlayAgeSignalsEvents
{
    private static readonly Logger log = new(typeof(AgeRangeEvents)) { Enable = true };

    public void OnPlayAgeSignalsReceived(int lowerBound, int upperBound, string? installId, int responseCode)
    {
        log.Info($"OnPlayAgeSignalsReceived.responseCode: {responseCode} lowerBound: {lowerBound} " +
            $"upperBound: {upperBound} installId: {installId}");

        var status = Known((AgeRangeUserStatus)responseCode, AgeRangeUserStatus.Unknown);
        var error = responseCode >= 0 ? AgeRangeError.None : Known((AgeRangeError)responseCode, AgeRangeError.UnknownError);
        var data = new AgeRangeData(lowerBound, upperBound, installId, status);
        EventSubject.NotifyOnceOnMainThread<AgeRangeReceivedCallback>(data, error);
    }

    private static T Known<T>(T value, T otherwise) where T : struct, Enum => Enum.IsDefined(value) ? value : otherwise;
}
