/*
 * Puts a finished dance on the player's card and describes the outcome for the phone. Record is
 * the way in: it notes the level, lets Count add to the player's own totals, then updates the
 * league week, the running events and the weekly win, awards achievements, and saves once at the
 * end. Count is static and works from its arguments alone, without the events and without saving,
 * so a caller that uses it directly must save for itself.
 */
namespace Pexmoor.LocalServer;

/// <summary>Where a dancer finished among the others.</summary>
internal readonly record struct Standing(int Rank, int Dancers, int RealDancers);

/// <summary>Turns a finished dance into stars, experience and rewards.</summary>
internal sealed class Progression(ServerContext context)
{
    private const int XpForDancing = 20;
    private const int XpPerStar = 15;
    private const int StarsForSongAvatar = 3;
    private const double CaloriesPerSecond = 0.15;

    /// <summary>Somewhere in this range lies the rivals' best score of the week on each song.</summary>
    private const int WeeklyBestFloor = 10_000, WeeklyBestSpread = 2_000;

    /// <summary>Updates and saves the card, and returns the members of the "songEnd" message.</summary>
    public object Record(Player player, Song song, Dance dance, Standing standing)
    {
        // Read before Count adds experience, because the message shows the level at both ends of
        // the dance.
        var before = player.Level;
        var wonAvatar = Count(player, song, dance, standing.RealDancers, context.Now);
        CountForLeague(player.Tally, Stars.Of(dance.Score));
        CountForEvents(player, song, dance.Score);
        // TryWinWeek adds the win to the card before the count is read, so a count of one means
        // that this win is the only one there. The order of the two operands matters.
        var firstWeeklyWin = TryWinWeek(player, song, dance.Score) && player.WeeklyWins.Count == 1;
        if (firstWeeklyWin)
            player.Unclaimed.Add(new PendingReward(PendingReward.DancerOfTheWeek, Cosmetics.DancerOfTheWeekAvatar));
        // Comes after the changes to the totals, so that this dance is already on the card, and
        // before the save, so that one save covers everything.
        Achievements.Award(player);
        context.Store.Save();

        object[] rewards = wonAvatar ? [new { reason = "starsGained", type = "avatar", value = song.AvatarId }] : [];
        return new
        {
            playerID = player.PublicId,
            scaledScore = dance.Score,
            rank = standing.Rank,
            nbPlayers = standing.Dancers,
            nbRealPlayers = standing.RealDancers,
            xpDetails = new { start = before.ToWire(), end = player.Level.ToWire(), completed = player.Level.Completed },
            rewards,
            achievements = dance.Marks.ToWire(),
            firstTimeDOW = firstWeeklyWin,
            globalLevel = player.Level.Number,
            avatar = player.Avatar,
            country = player.Country,
        };
    }

    /// <summary>Adds a dance to the player's own totals. True when it won the song's avatar.</summary>
    public static bool Count(Player player, Song song, Dance dance, int dancers, DateTimeOffset now)
    {
        var stars = Stars.Of(dance.Score);
        var tally = player.Tally;
        tally.Dances++;
        tally.Points += dance.Score;
        tally.Stars += stars;
        tally.Calories += CaloriesOf(song, dance.Score);
        tally.PerfectMoves += dance.PerfectMoves;
        tally.GoldMoves += dance.GoldMoves;
        tally.Superstars += dance.Marks.SuperstarMove is null ? 0 : 1;
        tally.Megastars += dance.Marks.MegastarMove is null ? 0 : 1;
        tally.LargestRoom = Math.Max(tally.LargestRoom, dancers);
        ExtendStreak(tally, DateOnly.FromDateTime(now.UtcDateTime));

        // A dance worth 3 stars gives 20 + 15 * 3 = 65 experience, and one without stars still
        // gives 20.
        player.Xp += XpForDancing + XpPerStar * stars;
        // An equal score does not replace the best one, so the marks of the earlier dance stay.
        if (!player.BestScores.TryGetValue(song.Id, out var best) || dance.Score > best.Score)
            player.BestScores[song.Id] = new BestScore(dance.Score, dance.Marks);
        // The star test comes first, so Win is not called below 3 stars, which is a score of
        // 6,000.
        return stars >= StarsForSongAvatar && player.Win(Cosmetic.Avatar(song.AvatarId));
    }

    /// <summary>
    /// Rounds up, so any score above zero counts for at least one calorie. A song of 200 seconds is
    /// worth 30 at the full score; 6,000 points give 13.5, which becomes 14.
    /// </summary>
    private static int CaloriesOf(Song song, int score) =>
        (int)Math.Ceiling(song.DurationMs / 1000.0 * CaloriesPerSecond * score / Stars.FullScore);

    /// <summary>
    /// Days are UTC days. A second dance on the same day leaves the streak alone, one on the day
    /// after extends it, and a longer gap restarts it at 1. LastDanceDay must be set last, since
    /// both tests need the old value.
    /// </summary>
    private static void ExtendStreak(Tally tally, DateOnly today)
    {
        if (tally.LastDanceDay != today)
            tally.Streak = tally.LastDanceDay == today.AddDays(-1) ? tally.Streak + 1 : 1;
        tally.LongestStreak = Math.Max(tally.LongestStreak, tally.Streak);
        tally.LastDanceDay = today;
    }

    private void CountForLeague(Tally tally, int stars)
    {
        var week = context.Conditions.WeekAt(context.Now);
        // The stored end tells which week the stars belong to. When it differs from the current
        // week's end, the old stars are dropped here, at the first dance of the new week.
        tally.WeekStars = (tally.WeekEnd == week.End ? tally.WeekStars : 0) + stars;
        tally.WeekEnd = week.End;
    }

    private void CountForEvents(Player player, Song song, int score)
    {
        // An unknown playlist gives null, which counts as not listing the song.
        bool Lists(string playlistId) => context.Catalogue.FindPlaylist(playlistId)?.Songs.Contains(song) == true;

        if (context.Conditions.FactionEvent?.Live.Contains(context.Now) == true && Lists(PlaylistIds.FactionEvent))
        {
            player.Faction.Stars += Stars.Of(score);
            player.Faction.Calories += CaloriesOf(song, score);
        }

        if (context.Conditions.PlaylistEvent is { } running && running.Period.Contains(context.Now) && Lists(running.PlaylistId))
            running.Count(player, song, context.Catalogue);
    }

    private bool TryWinWeek(Player player, Song song, int score)
    {
        var week = context.Conditions.WeekAt(context.Now);
        // The score to beat is the highest of this week's wins on the song, by any player
        // including this one, and an invented rival's score from 10,000 to 11,999. A seed of -4321
        // leaves -321, so 10,321. The appended score also keeps Max from failing when nobody has
        // won yet.
        var toBeat = context.State.Players
            .SelectMany(other => other.WeeklyWins)
            .Where(win => win.SongId == song.Id && week.Contains(win.At))
            .Select(win => win.Score)
            .Append(WeeklyBestFloor + Math.Abs(song.Seed % WeeklyBestSpread))
            .Max();
        // A tie does not win.
        if (!context.Conditions.DancerOfTheWeek || score <= toBeat)
            return false;

        player.WeeklyWins.Add(new WeeklyWin(song.Id, score, context.Now));
        return true;
    }
}
