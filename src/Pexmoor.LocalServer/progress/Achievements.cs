/*
 * Defines the achievements as a table of counters with thresholds, and pays out what a player has
 * reached. Each entry reads its progress from the player's totals or best scores, so no progress
 * is stored here. Awarding compares that progress with each tier and lets the player's own
 * collection decide whether the prize is new. The totals must therefore be updated before
 * awarding.
 */
namespace Pexmoor.LocalServer;

/// <summary>One step of an achievement.</summary>
internal sealed record Tier(int Needed, int Xp, Cosmetic Prize);

/// <summary>A counter with prizes along it. Its description is the text after its title.</summary>
internal sealed record Achievement(int TitleId, string Requirement, Func<Player, int> Measure, params Tier[] Tiers)
{
    /// <summary>The title of the one song that it asks for.</summary>
    public string? Condition { get; init; }
}

/// <summary>The server's achievements.</summary>
internal static class Achievements
{
    /// <summary>
    /// A compile-time constant, so using it does not initialise Cosmetics, whose own static setup
    /// reads the prizes from here.
    /// </summary>
    private const int Avatar = Cosmetics.FirstAchievementAvatar;

    /// <summary>
    /// Give each tier a prize of its own: a prize shared by two tiers would pay experience only for
    /// the first one reached. The single-song entry measures by the song's id but shows its title,
    /// so change both together.
    /// </summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new(ServerText.KeepDancing, "play_songs", player => player.Tally.Dances,
            new(1, 20, Cosmetic.Alias("Fresh Feet")),
            new(10, 100, Cosmetic.AppIcon("DISCOBALL")),
            new(50, 400, Cosmetic.Avatar(Avatar))),
        new(ServerText.StarCatcher, "earn_stars", player => player.Tally.Stars,
            new(25, 60, Cosmetic.Alias("Star Catcher")),
            new(100, 200, Cosmetic.Avatar(Avatar + 1)),
            new(500, 600, Cosmetic.AppIcon("SPOT"))),
        new(ServerText.RightOnTime, "perfect_moves", player => player.Tally.PerfectMoves,
            new(50, 60, Cosmetic.Alias("Sharp Stepper")),
            new(500, 300, Cosmetic.Avatar(Avatar + 2))),
        new(ServerText.GoldRush, "gold_moves", player => player.Tally.GoldMoves,
            new(5, 60, Cosmetic.Alias("Golden Touch")),
            new(40, 250, Cosmetic.AppIcon("OLYMPIC"))),
        new(ServerText.ShowStopper, "megastars", player => player.Tally.Megastars,
            new(3, 150, Cosmetic.Alias("Show Stopper")),
            new(20, 500, Cosmetic.Avatar(Avatar + 3))),
        new(ServerText.Explorer, "play_unique_songs", player => player.BestScores.Count,
            new(5, 80, Cosmetic.AppIcon("SCIFI")),
            new(30, 400, Cosmetic.Avatar(Avatar + 4))),
        new(ServerText.EveryDay, "dance_streak", player => player.Tally.LongestStreak,
            new Tier(3, 120, Cosmetic.AppIcon("HOTSUMMER"))),
        new(ServerText.BetterTogether, "room_size", player => player.Tally.LargestRoom,
            new Tier(2, 80, Cosmetic.Alias("Party Starter"))),
        new(ServerText.CatchTheComet, "play_specific_song", player => player.BestScores.ContainsKey("PaperComet") ? 1 : 0,
            new Tier(1, 40, Cosmetic.Alias("Comet Rider"))) { Condition = "Paper Comet" },
        new(ServerText.FeelTheBurn, "burn_calories", player => player.Tally.Calories,
            new(50, 50, Cosmetic.Banner(9)),
            new(200, 100, Cosmetic.Banner(10)),
            new(500, 200, Cosmetic.Banner(11)),
            new(1000, 400, Cosmetic.Banner(12))),
    ];

    /// <summary>
    /// Cosmetics takes these out of what everyone owns from the start; otherwise winning one would
    /// fail and its experience would not be paid.
    /// </summary>
    public static IEnumerable<Cosmetic> Prizes => All.SelectMany(achievement => achievement.Tiers).Select(tier => tier.Prize);

    /// <summary>Hands out the prize and the experience of every tier that the player has newly reached.</summary>
    public static void Award(Player player)
    {
        // One pass is enough, because no measure depends on experience or on prizes won.
        foreach (var achievement in All)
        {
            // All tiers are tried, as one call can pass several: a new player with 10 dances gets
            // 20 + 100 experience from the first achievement.
            foreach (var tier in achievement.Tiers)
            {
                // The threshold must be tested first, because Win adds the prize as it answers. It
                // returns false for a prize already owned, so repeated calls pay nothing twice.
                if (achievement.Measure(player) >= tier.Needed && player.Win(tier.Prize))
                    player.Xp += tier.Xp;
            }
        }
    }
}
