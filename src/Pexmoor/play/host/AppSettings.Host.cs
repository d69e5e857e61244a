namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The page that a PC shows, with its query. Default: "screen/" on the game server.</summary>
    public string PcWebGameAddress
    {
        get => field ?? OnGameServer($"screen/?minimalUI&platform=pcapp&access_key={ReleaseAccessKey}");
        set;
    }

    /// <summary>The page that a tablet shows, with its query. Default: "screen/" on the game server.</summary>
    public string TabletWebGameAddress
    {
        get => field ?? OnGameServer($"screen/?minimalUI&access_key={ReleaseAccessKey}");
        set;
    }

    /// <summary>The access key in those two addresses. Default: empty.</summary>
    public string ReleaseAccessKey { get; set; } = "";

    /// <summary>The access key that is added for a demonstration or certification server. Default: empty.</summary>
    public string DemoAccessKey { get; set; } = "";

    /// <summary>Whether a test server's page is asked for its console. Default: false.</summary>
    public bool DomConsoleEnabled { get; set; }

    /// <summary>Whether a PC loads its page without asking for the protocol version. Default: false.</summary>
    public bool BypassProtocolCheck { get; set; }
}
