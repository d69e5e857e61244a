/*
 * Answers the toolkit's calls from the device profile, the clock and the saved identity. Time and
 * country are withheld until the delay begun by InitNetworkCountryAndTime is over, while the ids
 * and tokens are there from the start.
 */
namespace Pexmoor.Device;

/// <summary>Stands in for the maker's mobile toolkit. Its "network" is the device's own clock and locale.</summary>
internal sealed class ToolkitStandIn(DeviceSettings settings, DeviceIdentity identity, IDeviceProfile profile) : IMobileToolkit
{
    // In memory only: no token may reach the disk.
    private readonly Dictionary<ZuvservicesEnvironment, string> _tokens = [];
    /// <summary>
    /// Null until the first start; volatile, so that a thread asking for the time sees a task set
    /// by another.
    /// </summary>
    private volatile Task? _start;

    public string DeviceUniqueId => identity.DeviceId;

    public string UserAgent =>
        $"Zuvmobile/{ZuvmobileToolkit.ZuvmobileToolkit_VERSION} ({profile.Model}; {profile.OperatingSystem})";

    /// <summary>
    /// Seconds since the start of 1970 in UTC, or 0 while the start is not over.
    /// </summary>
    public double NetworkTime => IsStarted ? (Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds : 0;

    public string NetworkCountry => IsStarted ? profile.LocaleCountry : "";

    /// <summary>
    /// An infinite delay never completes, so with a negative setting IsStarted stays false.
    /// </summary>
    private TimeSpan Duration =>
        settings.ToolkitSeconds < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(settings.ToolkitSeconds);

    private bool IsStarted => _start is { IsCompleted: true };

    /// <summary>
    /// A second call replaces the task, so time and country are withheld again until the new delay
    /// ends.
    /// </summary>
    public Task InitNetworkCountryAndTime() =>
        _start = Task.Delay(Duration, Clock.Provider);

    public string GetAccessToken(ZuvservicesEnvironment environment) => _tokens.GetValueOrDefault(environment, "");

    public bool SaveAccessToken(ZuvservicesEnvironment environment, string token)
    {
        // An empty token is refused with false, and the one saved before stays.
        if (token != "")
            _tokens[environment] = token;
        return token != "";
    }

    public void DeleteAccessToken(ZuvservicesEnvironment environment) => _tokens.Remove(environment);
}
