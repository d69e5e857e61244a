namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The game's web page, sent along with a shared dancer card. Default: "pages/get" on the game server.</summary>
    public string ShareLink
    {
        get => field ?? OnGameServer("pages/get");
        set;
    }
}
