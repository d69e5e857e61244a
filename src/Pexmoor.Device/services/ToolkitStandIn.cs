namespace Pexmoor.Device;

/// <summary>Stands in for the maker's mobile toolkit. Its "network" is the device's own clock and locale.</summary>
internal sealed class ToolkitStandIn(DeviceSettings settings, DeviceIdentity identity, IDeviceProfile profile) : IMobileToolkit
{
    // In memory only: no token may reach the disk.
    private readonly Dictionary<ZuvservicesEnvironment, string> _tokens = [];
    private volatile bool _isStarted;

    public string DeviceUniqueId => identity.DeviceId;

    public string UserAgent => $"Zuvmobile/{ZuvmobileToolkit.ZuvmobileToolkit_VERSION} ({profile.Model}; {profile.OperatingSystem})";

    public double NetworkTime => _isStarted ? (Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds : 0;

    public string NetworkCountry => _isStarted ? profile.LocaleCountry : "";

    public async Task InitNetworkCountryAndTime()
    {
        var duration = settings.ToolkitSeconds < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(settings.ToolkitSeconds);
        await Task.Delay(duration, Clock.Provider).ConfigureAwait(false);
        _isStarted = true;
    }

    public string GetAccessToken(ZuvservicesEnvironment environment) => _tokens.GetValueOrDefault(environment, "");

    public bool SaveAccessToken(ZuvservicesEnvironment environment, string token)
    {
        if (token != "")
            _tokens[environment] = token;
        return token != "";
    }

    public void DeleteAccessToken(ZuvservicesEnvironment environment) => _tokens.Remove(environment);
}
