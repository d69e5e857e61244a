/*
 * Builds the star rankings that the app shows and tells how long the current week lasts. The
 * all-time and weekly boards share Rank and differ only in the two functions that say how many
 * stars a player or a rival counts with. Nothing is stored: each request counts and sorts afresh,
 * so the weekly board starts over simply because the week has changed.
 */
namespace Pexmoor.LocalServer;

/// <summary>The real players and the invented rivals, ranked by stars: of all time and of this week.</summary>
internal sealed class LeaderboardServices(ServerContext context)
{
    public void Map(RouteTable routes)
    {
        routes.Get("getLeaderBoard", request => Rank(request, player => player.Tally.Stars, rival => rival.Tally.Stars));
        routes.Get("getLeaderBoardWeekList", Weekly);
        routes.Get("getLeagueData", League);
    }

    private Answer Weekly(Request request)
    {
        var week = context.Conditions.WeekAt(context.Now);

        // The rivals dance steadily through the week, so a new league starts empty.
        var passed = (context.Now - week.Start) / (week.End - week.Start);
        // Stars kept from an earlier week count as 0, since their WeekEnd no longer matches. A
        // rival's weekly stars grow with the time passed and are cut to whole numbers: of 75,
        // halfway through the week, 37 count.
        return Rank(
            request,
            player => player.Tally.WeekEnd == week.End ? player.Tally.WeekStars : 0,
            rival => (int)(rival.Tally.WeekStars * passed));
    }

    private Answer League(Request request)
    {
        var week = context.Conditions.WeekAt(context.Now);
        // The remaining time is a span from now, while the start and end are Unix times; all three
        // are in milliseconds.
        return Answer.Json(new
        {
            remainingTime = (long)(week.End - context.Now).TotalMilliseconds,
            startTime = week.Start.ToUnixTimeMilliseconds(),
            endTime = week.End.ToUnixTimeMilliseconds(),
        });
    }

    private Answer Rank(Request request, Func<Player, int> starsOfPlayer, Func<Player, int> starsOfRival)
    {
        // Places follow the sorted order, and equal stars still get different ranks, with players
        // ahead of rivals because the sort is stable and players come first. Stars of 9, 9 and 0
        // give ranks 1, 2 and 0.
        var rows = context.State.Players.Select(player => (Player: player, Stars: starsOfPlayer(player)))
            .Concat(Rivals.All.Select(rival => (Player: rival, Stars: starsOfRival(rival))))
            .OrderByDescending(entry => entry.Stars)
            .Select((entry, place) => new
            {
                playerId = entry.Player.PublicId,
                score = $"{entry.Stars}",
                rank = entry.Stars > 0 ? place + 1 : 0,
                pName = entry.Player.Name,
                avatar = entry.Player.Avatar,
                totalSongs = $"{entry.Player.Tally.Dances}",
                country = entry.Player.Country,
                alias = entry.Player.Alias,
            })
            .ToList();
        // Rows without stars are left out of the list, but the asking player is looked up among
        // all rows, and so gets a row with rank 0 before the first star. An unknown id gives null.
        return Answer.Json(new
        {
            leaderBoardListData = rows.Where(row => row.rank > 0),
            playerRankData = rows.Find(row => row.playerId == request["publicID"]),
        });
    }
}
