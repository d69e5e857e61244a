namespace Pexmoor.LocalServer;

/// <summary>A list of songs as the catalogue offers it.</summary>
public sealed record Playlist(string Id, string Name, string Description, IReadOnlyList<Song> Songs)
{
    /// <summary>The name by which events and the app's special rules know the playlist.</summary>
    public string TrackingId { get; init; } = Id;

    /// <summary>Its place in the carousel, when it is featured.</summary>
    public int? FeaturedOrder { get; init; }

    public bool IsHidden { get; init; }
    public bool IsForTvOnly { get; init; }
    public bool IsPack { get; init; }

    /// <summary>The likes that it has before any player of this server adds theirs.</summary>
    public int Likes { get; init; }

    /// <summary>Picks the colours, pattern and poses of its pictures.</summary>
    public int Seed { get; init; }

    /// <summary>Raise it to have the phones fetch the pictures again.</summary>
    public long PictureTimestamp { get; set; } = 1;

    public int DurationMs => Songs.Sum(song => song.DurationMs);
}

/// <summary>A playlist that is also offered as a pack; a combo gathers the songs of other packs.</summary>
public sealed record SongPack(Playlist Playlist, bool IsFeatured = false, bool IsCombo = false);
