namespace Pexmoor.LocalServer;

/// <summary>An invented song; its pictures, its beat and its dance all follow from <see cref="Seed"/>.</summary>
public sealed record Song
{
    public required string Id { get; init; }
    public required string Title { get; init; }
    public required string Artist { get; init; }
    public required int Seed { get; init; }
    public required int Bpm { get; init; }
    public required int DurationMs { get; init; }
    public required int Coaches { get; init; }

    /// <summary>From 1, easy, to 4, extreme.</summary>
    public required int Difficulty { get; init; }

    /// <summary>The game edition that the song comes from, or 0.</summary>
    public required int Edition { get; init; }

    /// <summary>What the search filter is told: 0 nothing, 1 never played, 2 near a reward.</summary>
    public required int FilterValue { get; init; }

    /// <summary>The avatar that dancing this song earns.</summary>
    public required int AvatarId { get; init; }

    /// <summary>Raise it to have the phones fetch the song again; each version starts its moves a little later.</summary>
    public long Version { get; set; } = 1;

    public double BeatMs => 60_000.0 / Bpm;
}
