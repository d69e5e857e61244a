namespace Pexmoor.LocalServer;

/// <summary>Ways to fill in a new card, for <see cref="Conditions.NewPlayers"/> and <see cref="Players.Add"/>.</summary>
public delegate void PlayerPreset(Player player, Catalogue catalogue, DateTimeOffset now);

/// <summary>The ready-made presets. They combine with +.</summary>
public static class PlayerPresets
{
    public const string ReturningName = "Robin";

    private const int AdultAge = 30;
    private const int MinorAge = 12;
    private const int MinorYearsAgo = 5;

    private static readonly string[] TutorialSteps =
    [
        "Welcome", "Pairing", "SongComplete", "PlaylistLimit", "PlaylistSongsLimit", "PlaylistUnlock", "PlaylistSongsUnlock",
        "SearchViewLimit", "CoachUnLock",
    ];

    /// <summary>The age gate and the consent are behind the player; the tutorial is still ahead.</summary>
    public static PlayerPreset Consented { get; } = (player, _, now) =>
        player.Consent = new Consent(AdultAge, Analytics: true, Marketing: true, now);

    /// <summary>Consent given at 12, a little over five years ago: a minor's consent from a player who is 17 now.</summary>
    public static PlayerPreset ConsentedAsMinor { get; } = (player, _, now) =>
        player.Consent = new Consent(MinorAge, GivenAt: now.AddYears(-MinorYearsAgo).AddMonths(-1));

    public static PlayerPreset TutorialDone { get; } = (player, _, _) => player.Tutorial = JsonText.Write(new
    {
        viewSaves = Array.Empty<object>(),
        states = TutorialSteps.Select(state => new { state, val = "1" }),
    });

    /// <summary>Consent given and tutorial done, with a name, two favourites and five dances.</summary>
    public static PlayerPreset Returning { get; } = Consented + TutorialDone + HasDanced;

    private static void HasDanced(Player player, Catalogue catalogue, DateTimeOffset now)
    {
        int[] scores = [4_820, 7_650, 9_310, 11_240, 12_380];
        var songs = catalogue.Songs.Skip(3).Take(scores.Length).ToList();
        foreach (var (song, score) in songs.Zip(scores))
        {
            var dance = new Dance();
            dance.Rate(move: 10, "perfect", score, now);
            Progression.Count(player, song, dance, dancers: 1, now.AddDays(-1));
        }
        Achievements.Award(player);
        player.Unseen.Clear();
        player.Name = ReturningName;
        player.Favourites.AddRange(songs.TakeLast(2).Select(song => song.Id));
    }
}
