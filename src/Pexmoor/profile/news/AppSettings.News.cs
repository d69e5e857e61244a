namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The tracking names of the news that invite the player to log in. Default: "AccountConnect", "AccountReward".</summary>
    public string[] AccountConnectTrackingNames { get; set; } = ["AccountConnect", "AccountReward"];
}
