namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The class on the system's side that casts. Default: "com.vorkast.pexmoor.CastBridge".</summary>
    public string CastBridgeClass { get; set; } = BridgeNames.Cast;

    /// <summary>The name of the node that takes the cast bridge's messages. Default: "ChromecastLauncher".</summary>
    public string CastObjectName { get; set; } = nameof(ChromecastLauncher);

    /// <summary>Whether the first-time cast hint runs. Default: false.</summary>
    public bool EnableFirstTimeCastUI { get; set; }

    /// <summary>The page that tells more about casting. Default: "pages/cast" on the game server.</summary>
    public string CastInfoAddress
    {
        get => field ?? OnGameServer("pages/cast");
        set;
    }
}
