namespace Pexmoor.LocalServer;

/// <summary>What kind of big screen opened a room.</summary>
public enum RoomKind
{
    Browser,
    Tv,
    Cast,
    Hosted,
}

/// <summary>What a room is doing.</summary>
public enum RoomPhase
{
    Browsing,
    Lobby,
    Countdown,
    Dancing,
    Results,
}

/// <summary>A room at one moment: all that the big screen draws. The same object is handed out until something changes.</summary>
public sealed record RoomSnapshot
{
    public required int Number { get; init; }

    /// <summary>The text of the room's QR code.</summary>
    public required string JoinCode { get; init; }

    public RoomKind Kind { get; init; }

    /// <summary>What a phone types to become the controller of a TV; other rooms have none.</summary>
    public string? MasterCode { get; init; }

    public RoomPhase Phase { get; init; }

    /// <summary>The song chosen or danced; while browsing, the one the master rests on.</summary>
    public string? SongId { get; init; }

    public string? PlaylistId { get; init; }

    /// <summary>The tab the master last rested on, such as "songlist" or "leaderboardweekly".</summary>
    public string? Tab { get; init; }

    /// <summary>The song's time zero on the server's clock; during the countdown it lies ahead.</summary>
    public DateTimeOffset SongStart { get; init; }

    /// <summary>The players in the order they joined, then the ghosts.</summary>
    public IReadOnlyList<DancerSnapshot> Dancers { get; init; } = [];
}

/// <summary>One dancer of a <see cref="RoomSnapshot"/>.</summary>
public sealed record DancerSnapshot
{
    public required string Name { get; init; }

    public int Avatar { get; init; }

    /// <summary>One of blue, green, orange, purple, red and yellow.</summary>
    public required string Colour { get; init; }

    /// <summary>Counted from zero.</summary>
    public int Coach { get; init; }

    public bool IsMaster { get; init; }

    public bool IsGhost { get; init; }

    public int Score { get; init; }

    /// <summary>The last move's rating: bad, ok, good, perfect or yeah; none before the first move.</summary>
    public string? Rating { get; init; }

    public DateTimeOffset RatedAt { get; init; }
}
