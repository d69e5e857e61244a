namespace Pexmoor;

/// <summary>Which installation of the maker's services is meant.</summary>
public enum ZuvservicesEnvironment : byte
{
    PROD,
    UAT,
}

/// <summary>The maker's mobile toolkit: the device's identity, the network's time and country, and a store of tokens.</summary>
public interface IMobileToolkit
{
    string DeviceUniqueId { get; }

    string UserAgent { get; }

    /// <summary>Seconds since 1970; 0 until the network has been asked.</summary>
    double NetworkTime { get; }

    /// <summary>Empty until the network has been asked.</summary>
    string NetworkCountry { get; }

    /// <summary>Asks the network for its time and country. Called on a worker thread; the task may never end.</summary>
    Task InitNetworkCountryAndTime();

    string GetAccessToken(ZuvservicesEnvironment environment);

    bool SaveAccessToken(ZuvservicesEnvironment environment, string token);

    void DeleteAccessToken(ZuvservicesEnvironment environment);
}
