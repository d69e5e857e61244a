/*
 * Builds the sample world's playlists from the invented songs, then derives the packs from them.
 * Compile joins four groups in display order and numbers them; PacksOf later picks out those
 * marked IsPack. One Dice runs through the groups and then the like counts, so the order of the
 * draws is part of the result: the same songs and seed give the same world. Adding, removing or
 * moving a draw changes all that is drawn after it.
 */
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>Sorts the invented songs into playlists and packs.</summary>
internal static class SamplePlaylists
{
    // The last songs are kept out of the ordinary playlists: two are reserved, one is the partner's.
    private const int HiddenSongs = 3;

    /// <summary>
    /// Needs enough songs for the fixed picks below: three ordinary ones for the tutorial and three
    /// held back. The catalogue's minimum of 12 leaves 9 ordinary songs.
    /// </summary>
    public static Playlist[] Compile(IReadOnlyList<Song> all, int seed)
    {
        var dice = new Dice(seed + 1);
        Song[] songs = [.. all.SkipLast(HiddenSongs)];
        Playlist[] playlists = [.. Featured(songs, dice), .. Ordinary(songs, dice), .. Packs(songs, dice), .. Unlisted(all)];
        // Picture seeds follow the position: with seed 0 the tutorial, after three featured
        // playlists, gets 3. Inserting a playlist therefore changes the pictures of those behind
        // it as well as the later like counts.
        return [.. playlists.Select((playlist, i) => playlist with { Seed = seed + i, Likes = 40 + dice.Next(2400) })];
    }

    /// <summary>
    /// The combo is marked as featured too, and the listings rely on both marks to choose its
    /// pictures.
    /// </summary>
    public static SongPack[] PacksOf(IEnumerable<Playlist> playlists) =>
    [
        .. playlists.Where(playlist => playlist.IsPack).Select(playlist => new SongPack(
            playlist,
            IsFeatured: playlist.Id is PlaylistIds.FeaturedPack or PlaylistIds.ComboPack,
            IsCombo: playlist.Id is PlaylistIds.ComboPack)),
    ];

    private static Playlist[] Featured(Song[] songs, Dice dice) =>
    [
        new(PlaylistIds.Featured, "Neon Nights", "Bright lights and big moves.", [.. songs.Take(12)]) { FeaturedOrder = 1 },
        new(PlaylistIds.FactionEvent, "Crew Clash", "Every star counts for your crew.", Some(songs, 9, dice))
        {
            FeaturedOrder = 2,
        },
        new("fresh-finds", "Fresh Finds", "The newest songs on the floor.", Some(songs, 10, dice)) { FeaturedOrder = 3 },
    ];

    private static Playlist[] Ordinary(Song[] songs, Dice dice)
    {
        // Takes the first matches in catalogue order without touching the dice. The count is an
        // upper limit: with few matches the playlist is shorter, or even empty.
        Song[] Matching(Func<Song, bool> suits, int count) => [.. songs.Where(suits).Take(count)];

        return
        [
            new(PlaylistIds.Tutorial, "First Steps", "Three short songs to get you going.", songs[..3]) { TrackingId = "FTUE" },
            new(PlaylistIds.WarmUp, "Warm-up", "Easy does it.", Matching(song => song.Difficulty == 1, 8)),
            new("duets", "Duets", "Better with a friend.", Matching(song => song.Coaches == 2, 12)),
            new("workout", "Workout", "Get your heart going.", Matching(song => song.Difficulty >= 3, 9)),
            new("retro", "Retro", "Old favourites, still spinning.", Matching(song => song.Edition == 2024, 6)),
            new("chill", "Chill", "Slow songs for slow evenings.", Matching(song => song.Bpm < 106, 7)),
            new(PlaylistIds.Everything, "All Songs", "The whole collection in one place.", songs),
            new("big-crews", "Big Crews", "Make room: everyone is in.", Matching(song => song.Coaches >= 3, 10)),
            new("solo", "Solo Spotlight", "The floor is all yours.", Matching(song => song.Coaches == 1, 14)),
            new("quick-hits", "Quick Hits", "Done in forty seconds.", Matching(song => song.DurationMs < 40_000, 11)),
            new("extreme", "Extreme", "Only for the brave.", Matching(song => song.Difficulty == 4, 8)),
            new(PlaylistIds.PuzzleEvent, "Puzzle Party", "Six songs, six pieces.", Some(songs, 6, dice)),
            new(PlaylistIds.TrailEvent, "Star Trail", "Nine stops from start to finish.", Some(songs, 9, dice)),
            new(PlaylistIds.AnniversaryEvent, "Birthday Bash", "Another year of dancing.", Some(songs, 6, dice)),
            new("road-trip", "Road Trip", "Windows down, volume up.", Some(songs, 10, dice)),
            new("family", "Family Time", "For dancers of every size.", Some(songs, 12, dice)),
            new("sunrise", "Sunrise", "Start the day on your feet.", Some(songs, 8, dice)),
            new(PlaylistIds.AprilFool, "Upside Down", "Nothing here is serious.", Some(songs, 5, dice))
            {
                TrackingId = "AprilFoolPlaylist",
            },
        ];
    }

    private static IEnumerable<Playlist> Packs(Song[] songs, Dice dice)
    {
        // Drawn ahead of the array because the combo needs the very same songs as the two packs.
        // Union drops repeats: if the 5 and the 6 songs have two in common, the double pack has 9.
        var (beach, city) = (Some(songs, 5, dice), Some(songs, 6, dice));
        Playlist[] packs =
        [
            new(PlaylistIds.FeaturedPack, "Starlight Pack", "Songs that shine after dark.", Some(songs, 6, dice)),
            new("pack-beach", "Beach Pack", "Sand between your toes.", beach),
            new("pack-city", "City Pack", "Straight from the street.", city),
            new("pack-arcade", "Arcade Pack", "Bleeps, bloops and high scores.", Some(songs, 5, dice)),
            new("pack-carnival", "Carnival Pack", "Drums, feathers and confetti.", Some(songs, 7, dice)),
            new(PlaylistIds.ComboPack, "Double Pack", "Beach and city together.", [.. beach.Union(city)]),
        ];
        // Marks the whole group in one place; without the mark PacksOf would pass over these
        // playlists.
        return packs.Select(pack => pack with { IsPack = true });
    }

    /// <summary>
    /// Works on the full list, since the last three songs are missing from the ordinary one. The
    /// indexes from the end go with HiddenSongs and must change together with it. The last two
    /// playlists reuse the first songs, which the ordinary playlists offer as well.
    /// </summary>
    private static Playlist[] Unlisted(IReadOnlyList<Song> all) =>
    [
        new(PlaylistIds.Reserved, "Backstage", "For pass holders only.", [all[^3], all[^2]]) { TrackingId = "UVS" },
        new(PlaylistIds.PartnerOnly, "Living Room", "Made for the TV app.", [all[^1]]) { TrackingId = "LGE" },
        new("coming-soon", "Coming Soon", "Not ready yet.", [all[0]]) { IsHidden = true },
        new("tv-picks", "TV Picks", "Chosen for the remote control.", [all[1]]) { IsForTvOnly = true },
    ];

    /// <summary>
    /// Gives fewer songs than asked when there are not enough: with 9 ordinary songs a request for
    /// 12 yields 9. Each call advances the shared dice.
    /// </summary>
    private static Song[] Some(Song[] songs, int count, Dice dice) => [.. dice.Shuffled(songs).Take(count)];
}
