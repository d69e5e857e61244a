/*
 * Turns a player into the object that is sent to the app as the dancer card. Of first lets
 * Factions offer a reward, then combines the player's record with the server's current conditions
 * and state. It is therefore more than a plain read, and the order matters. FavouritesDuration is
 * shared with the service that edits favourites, so both report the same total. The property names
 * are the wire format, and renaming one changes what the app receives.
 */
namespace Pexmoor.LocalServer;

/// <summary>A player as the app reads one.</summary>
internal static class DancerCard
{
    /// <param name="replaced">The card that the phone had until an account login led it to this one.</param>
    public static object Of(Player player, ServerContext context, Player? replaced = null)
    {
        // Comes before the object is built, so that whatever this call changes on the player is
        // already in the card.
        Factions.OfferReward(player, context);
        var (tally, level, world) = (player.Tally, player.Level, context.Conditions);
        // A streak survives until the end of the day after the last dance, by UTC days: one danced
        // on Monday still shows on Tuesday and reads 0 from Wednesday. The stored streak is not
        // touched here.
        var streakHolds = tally.LastDanceDay >= DateOnly.FromDateTime(context.Now.UtcDateTime).AddDays(-1);
        // The Select queries in this object run when it is serialised, not here, so the player
        // must not change in between. The average divides by at least 1, which spares a player
        // without dances a division by zero. The syncData part is filled only when a login
        // replaced another card, and lets the app compare both levels.
        return new
        {
            _id = player.Id,
            publicID = player.PublicId,
            session = Ids.PublicId(),
            pName = player.Name,
            alias = player.Alias,
            banner = $"{player.Banner}",
            avatar = player.Avatar,
            country = player.Country,
            globalLevel = level.Number,
            xpInfo = new { globalXP = level.Xp, preXPlevel = level.Start, nextXPlevel = level.End, completed = level.Completed },
            averageScore = tally.Points / Math.Max(tally.Dances, 1),
            largestDanceRoom = tally.LargestRoom,
            totalDances = tally.Dances,
            danceStreak = streakHolds ? tally.Streak : 0,
            kcalBurned = tally.Calories,
            superStarCount = tally.Superstars,
            megaStarCount = tally.Megastars,
            highscores = player.BestScores.Select(best =>
                new { song = best.Key, score = best.Value.Score, achievements = best.Value.Marks.ToWire() }),
            dancerOfWeekCount = player.WeeklyWins.Count,
            DOWData = player.WeeklyWins.Select(win => WeeklyWinOf(player, win)),
            unclaimedRewards = player.Unclaimed.Select(reward => reward.ToWire()),
            playlistLiked = player.LikedPlaylists,
            favorites = player.Favourites,
            favoritesDuration = FavouritesDuration(player, context.Catalogue),
            ftueDatas = player.Tutorial,
            lastScreen = player.LastScreen,
            ghostOn = true,
            age = player.Consent.Age,
            population = AccountServices.Population,
            isUVSPlayer = player.HasPass,
            isZuvWebAuthEnabled = world.AccountLogin,
            zuvConnectIdMapped = context.State.Accounts.Any(account => account.CardId == player.Id),
            zuvConnectLoginFlow = world.LoginPromotion,
            zuvWebAuthFrequency = (long)world.LoginPromotionInterval.TotalSeconds,
            syncData = replaced is null ? null : new
            {
                localAccountData = new { globalLevel = replaced.Level.Number },
                serverAccountData = new { globalLevel = level.Number },
            },
            rateUsPopup = new { rateUsIntervalData = world.RatingRuns },
            rateUsPopUpEvents = world.RatingFeat is null ? null : new { rateUsEvents = new[] { "ALL", "0", world.RatingFeat } },
        };
    }

    /// <summary>
    /// A favourite that the catalogue does not know counts as zero: 200000 ms, an unknown song and
    /// 180000 ms add up to 380000.
    /// </summary>
    public static int FavouritesDuration(Player player, Catalogue catalogue) =>
        player.Favourites.Sum(id => catalogue.FindSong(id)?.DurationMs ?? 0);

    /// <summary>
    /// Song, time and score come from the win itself. The rest is the player's present profile, so
    /// an old win shows today's name, level and avatar.
    /// </summary>
    private static object WeeklyWinOf(Player player, WeeklyWin win) => new
    {
        songId = win.SongId,
        recordDate = win.At.ToUnixTimeMilliseconds(),
        dowId = player.PublicId,
        score = win.Score,
        globalLevel = player.Level.Number,
        avatar = player.Avatar,
        country = player.Country,
        playerName = player.Name,
    };
}
