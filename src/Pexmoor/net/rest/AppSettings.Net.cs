namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The account services' address, with its trailing slash. Default: the game server.</summary>
    public string AccountServicesUrl
    {
        get => field ?? OnGameServer();
        set;
    }

    /// <summary>The app's space on the account services. Default: "pexmoor".</summary>
    public string SpaceId { get; set; } = "pexmoor";

    /// <summary>The games service's management address, with its trailing slash. Default: the game server.</summary>
    public string GamesManagementUrl
    {
        get => field ?? OnGameServer();
        set;
    }

    /// <summary>The scope under which achievements are reset. Default: "auth/games" on the game server.</summary>
    public string GamesScope
    {
        get => field ?? OnGameServer("auth/games");
        set;
    }

    /// <summary>
    /// The service that tells the country of an IP address, without a trailing slash. Default: the game server.
    /// </summary>
    public string GeolocationUrl
    {
        get => field ?? OnGameServer().TrimEnd('/');
        set;
    }
}
