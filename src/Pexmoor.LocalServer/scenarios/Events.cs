namespace Pexmoor.LocalServer;

/// <summary>A stretch of time that includes its start and not its end.</summary>
public readonly record struct Period(DateTimeOffset Start, DateTimeOffset End)
{
    public bool Contains(DateTimeOffset moment) => Start <= moment && moment < End;
}

/// <summary>A maintenance window; one without an end lasts until further notice.</summary>
public sealed record Maintenance(DateTimeOffset Start, DateTimeOffset? End, DateTimeOffset? AnnouncedFrom = null);

/// <summary>The faction event: teased until it goes live, then run in rounds, then open for claiming rewards.</summary>
public sealed record FactionEvent(Period Live, DateTimeOffset ClaimEnd)
{
    public const string Name = "Starfall Cup";

    public TimeSpan RoundLength { get; init; } = TimeSpan.FromDays(2);

    public Period Claim => new(Live.End, ClaimEnd);

    /// <summary>The round under way, counted from one; none unless the event is live.</summary>
    internal (int Number, Period Period)? RoundAt(DateTimeOffset now)
    {
        if (!Live.Contains(now))
            return null;
        var passed = (int)((now - Live.Start) / RoundLength);
        var start = Live.Start + passed * RoundLength;
        return (passed + 1, new Period(start, start + RoundLength < Live.End ? start + RoundLength : Live.End));
    }
}

/// <summary>The kinds of event that revolve around one playlist.</summary>
public enum PlaylistEventKind
{
    Puzzle,
    Trail,
    Anniversary,
}

/// <summary>An event that rewards dancing a playlist: all of it, or for an anniversary any one song.</summary>
public sealed record PlaylistEvent(PlaylistEventKind Kind, Period Period)
{
    public string PlaylistId => Kind switch
    {
        PlaylistEventKind.Puzzle => PlaylistIds.PuzzleEvent,
        PlaylistEventKind.Trail => PlaylistIds.TrailEvent,
        _ => PlaylistIds.AnniversaryEvent,
    };

    internal int PlaylistPrize => Kind switch
    {
        PlaylistEventKind.Puzzle => Cosmetics.PuzzleAvatar,
        PlaylistEventKind.Trail => Cosmetics.TrailPlaylistAvatar,
        _ => Cosmetics.AnniversaryAvatar,
    };

    /// <summary>0 when there is none.</summary>
    internal int TrailPrize => Kind == PlaylistEventKind.Trail ? Cosmetics.TrailAvatar : 0;

    public PlaylistProgress ProgressOf(Player player)
    {
        player.PlaylistEvents.TryAdd(Kind, new PlaylistProgress());
        return player.PlaylistEvents[Kind];
    }

    internal void Count(Player player, Song song, Catalogue catalogue)
    {
        var progress = ProgressOf(player);
        if (!progress.SongsPlayed.Contains(song.Id))
            progress.SongsPlayed.Add(song.Id);

        var needed = Kind == PlaylistEventKind.Anniversary ? 1 : catalogue.FindPlaylist(PlaylistId)?.Songs.Count;
        if (progress.SongsPlayed.Count >= needed && player.Win(Cosmetic.Avatar(PlaylistPrize)))
        {
            progress.PrizeToAnnounce = true;
            if (TrailPrize != 0)
                player.Win(Cosmetic.Avatar(TrailPrize));
        }
    }
}
