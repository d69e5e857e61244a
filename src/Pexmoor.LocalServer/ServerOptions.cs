namespace Pexmoor.LocalServer;

/// <summary>How a <see cref="GameServer"/> starts.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the state and the telemetry are kept; with none they live in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The HTTP port on loopback; 0 takes a free one. The room link always takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Take a free port when <see cref="Port"/> is in use, in place of failing.</summary>
    public bool FallBackToFreePort { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The name of the starting world.</summary>
    public string Scenario { get; init; } = "default";

    /// <summary>The songs and playlists; by default the usual sample world.</summary>
    public Catalogue? Catalogue { get; init; }

    /// <summary>The program that makes the preview clips; by default the one on PATH.</summary>
    public string Ffmpeg { get; init; } = "ffmpeg";

    /// <summary>Gets one line for each request and each fault. The lines hold no query, so no id or token.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>
    /// Hears, on the thread that was saving, that the state or the telemetry could not be written to the data folder.
    /// The server goes on from what it holds in memory and writes again at the next change; it tells a file's failure
    /// once, and again only after the file has been written since.
    /// </summary>
    public Action<Exception>? CannotSave { get; init; }

    /// <summary>Hears, on the thread that was saving, that the state or the telemetry has been written to the data folder.</summary>
    public Action? Saved { get; init; }
}
