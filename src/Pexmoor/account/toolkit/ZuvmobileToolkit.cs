namespace Pexmoor;

/// <summary>The bridge to the maker's mobile toolkit, whose network start-up runs before a services session opens.</summary>
public sealed class ZuvmobileToolkit : IDisposable
{
    public const string ZuvmobileToolkit_VERSION = "1.1.1";

    private const int MaxTries = 30;

    private IMobileToolkit? ZuvmobileToolkitClass = App.Platform.Bridges.Find<IMobileToolkit>(App.Settings.MobileToolkitClass)
        ?? throw new TypeLoadException($"The device has no class {App.Settings.MobileToolkitClass}.");

    private volatile bool _network_countryAndTime_init_done;

    public static ZuvmobileToolkit instance => Instances.OrNew<ZuvmobileToolkit>();

    private IMobileToolkit Toolkit => ZuvmobileToolkitClass ?? throw new ObjectDisposedException(nameof(ZuvmobileToolkit));

    public string vorkastDeviceUniqueId() => Toolkit.DeviceUniqueId;

    public string vorkastUserAgent() => Toolkit.UserAgent;

    public double network_time() => Toolkit.NetworkTime;

    public string network_country() => Toolkit.NetworkCountry;

    public string zuvmobileAccessToken_get(ZuvservicesEnvironment environment = ZuvservicesEnvironment.PROD) =>
        Toolkit.GetAccessToken(environment);

    public bool zuvmobileAccessToken_save(string token) => zuvmobileAccessToken_save(ZuvservicesEnvironment.PROD, token);

    public bool zuvmobileAccessToken_save(ZuvservicesEnvironment environment, string token) =>
        Toolkit.SaveAccessToken(environment, token);

    public void zuvmobileAccessToken_delete(ZuvservicesEnvironment environment = ZuvservicesEnvironment.PROD) =>
        Toolkit.DeleteAccessToken(environment);

    /// <summary>Ends at the first check, one a second, after the toolkit has finished, or after 30 of them.</summary>
    public IEnumerable<Wait> network_countryAndTime_init()
    {
        _network_countryAndTime_init_done = false;
        Work.Run(_network_countryAndTime_init, failed: _OnInitEnded);
        for (var tries = MaxTries; tries > 0 && !_network_countryAndTime_init_done; tries--)
            yield return Wait.RealSeconds(1);
    }

    public void Dispose() => ZuvmobileToolkitClass = null;

    // Runs on a worker thread but does not wait there, so a stuck toolkit holds neither a thread nor the process.
    private void _network_countryAndTime_init() => Toolkit.InitNetworkCountryAndTime()
        .ContinueWith(init => _OnInitEnded(init.Exception?.InnerException), TaskContinuationOptions.ExecuteSynchronously);

    private void _OnInitEnded(Exception? error)
    {
        if (error is not null)
            Log.Error($"ZuvmobileToolkit: network_countryAndTime_init failed: {error.Message}");
        _network_countryAndTime_init_done = true;
    }
}
