namespace Pexmoor;

/// <summary>
/// The app's settings, each with its default. A feature adds its own in its folder (<c>AppSettings.Account.cs</c>);
/// the address of any other peer defaults to a path on the game server, through <see cref="OnGameServer"/>.
/// </summary>
public sealed partial class AppSettings
{
    /// <summary>The game server's host. A "versionNumber" in it stands for the app's version. Default: this machine.</summary>
    public string GameServerHost { get; set; } = "127.0.0.1";

    /// <summary>The game server's port. Default: 5001.</summary>
    public int GameServerPort { get; set; } = 5001;

    /// <summary>The app's version text; "0.0.0" marks a development build. Default: "9.3.0".</summary>
    public string AppVersion { get; set; } = "9.3.0";

    /// <summary>The name under which the system knows the app. Default: "com.vorkast.pexmoor".</summary>
    public string PackageId { get; set; } = "com.vorkast.pexmoor";

    /// <summary>The app's own page in the store. Default: the store's address for <see cref="PackageId"/>.</summary>
    public string StoreAddress
    {
        get => field ?? $"market://details?id={PackageId}";
        set;
    }

    /// <summary>Whether this is a debug build, which honours <see cref="ForcedLanguage"/>. Default: false.</summary>
    public bool DebugBuild { get; set; }

    /// <summary>The language that a debug build uses in place of the device's. Default: none.</summary>
    public LocalizationManager.LocalLangage ForcedLanguage { get; set; }

    /// <summary>Keeps the log's output on after the splash. Default: false.</summary>
    public bool KeepLog { get; set; }

    /// <summary>The web address of a path on the game server.</summary>
    public string OnGameServer(string path = "") => $"http://{GameServerHost}:{GameServerPort}/{path.TrimStart('/')}";
}
