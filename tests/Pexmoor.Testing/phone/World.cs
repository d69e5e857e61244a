using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

/// <summary>What a journey starts from: the server's scenario and catalogue, and the phone's settings and files.</summary>
/// <param name="Scenario">One of the local server's <see cref="Scenarios"/>.</param>
public sealed partial record World(string Scenario)
{
    /// <summary>A first launch: the age gate and the tutorial lie ahead, and nothing else pops up.</summary>
    public static World NewPlayer { get; } = new("quiet");

    /// <summary>Consent has been given; the tutorial lies ahead.</summary>
    public static World ConsentedPlayer { get; } = NewPlayer.WithServer(server =>
        server.Conditions.NewPlayers = PlayerPresets.Consented);

    /// <summary>Consent given, tutorial done, a name and a few scores; nothing pops up.</summary>
    public static World ReturningPlayer { get; } = new("returning");

    /// <summary>The size of the catalogue. The app downloads every song in the background, so more is slower.</summary>
    public int Songs { get; init; } = 12;

    public string Scene { get; init; } = SceneName.Main;

    internal Action<GameServer>? Arrange { get; private init; }

    internal Action<AppHarness>? Prepare { get; private init; }

    /// <summary>Changes the server before the app starts: its conditions, players or hooks.</summary>
    public World WithServer(Action<GameServer> arrange) => this with { Arrange = Arrange + arrange };

    /// <summary>
    /// Changes the settings of the app or the device, or leaves files in the data folder, before the first start.
    /// </summary>
    public World WithApp(Action<AppHarness> prepare) => this with { Prepare = Prepare + prepare };
}
