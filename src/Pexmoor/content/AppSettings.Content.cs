namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The content-delivery server, until the hello answer names one. Default: "cdn" on the game server.</summary>
    public string CdnUrl
    {
        get => field ?? OnGameServer("cdn");
        set;
    }

    /// <summary>The server of the asset bundles. Default: the game server.</summary>
    public string AssetBundleServer
    {
        get => field ?? OnGameServer();
        set;
    }
}
