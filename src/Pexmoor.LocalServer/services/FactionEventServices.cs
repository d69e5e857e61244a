/*
 * Answers the app's questions about the faction event from the current conditions, the catalogue
 * and the players' faction records. Info gives the dates and the running round, Standings the
 * table with the player's own share, and Reward the outcome for one player. Confirm is the only
 * handler here that writes to the faction record directly. Without an event the answers keep a
 * valid form, such as an empty object, an empty table or a faction of "none".
 */
namespace Pexmoor.LocalServer;

/// <summary>The faction event: its dates, its round, the standings and the reward.</summary>
internal sealed class FactionEventServices(ServerContext context, Players players)
{
    private const int MedalRanks = 3;

    public void Map(RouteTable routes)
    {
        routes.Get("getPlaylistEventInfo", Info);
        routes.Get("getPlaylistEventLeaderboard", players.Named(Standings));
        routes.Get("givePlaylistEventRewards", players.Named(Reward));
        routes.Post("updateUserFaction", players.Authorised(Confirm));
        routes.Get("lgEventData", _ => Answer.Json(new { openBeta = false, espotEvent = false, lgLive = false }));
    }

    private Answer Info(Request request)
    {
        var playlist = context.Catalogue.FindPlaylist(PlaylistIds.FactionEvent);
        // Both the event and its playlist are needed; if either is missing the app gets an empty
        // object, not an error.
        if (context.Conditions.FactionEvent is not { } cup || playlist is null)
            return Answer.Json(new { });

        // The two parts are independent: when no round is running at this moment, playListInfo is
        // null while eventData still gives the dates. The round's number is also part of its id,
        // so each round has an id of its own.
        return Answer.Json(new
        {
            eventData = new
            {
                _id = playlist.Id,
                eventName = FactionEvent.Name,
                eventStartTime = cup.Live.Start.ToUnixTimeMilliseconds(),
                eventEndTime = cup.Live.End.ToUnixTimeMilliseconds(),
                rewardsClaimEndTime = cup.ClaimEnd.ToUnixTimeMilliseconds(),
                eventIsLive = cup.Live.Contains(context.Now),
                eventPlaylistsName = new[] { playlist.TrackingId },
            },
            playListInfo = cup.RoundAt(context.Now) is not var (number, round) ? null : new
            {
                _id = $"{playlist.Id}-{number}",
                eventName = FactionEvent.Name,
                category_name = playlist.TrackingId,
                start_time = round.Start.ToUnixTimeMilliseconds(),
                end_time = round.End.ToUnixTimeMilliseconds(),
                songs = playlist.Songs.Select(song => song.Id),
                is_active = true,
                race = number,
            },
        });
    }

    private Answer Standings(Player player, Request request)
    {
        // Without an event the table is empty, and that emptiness is what turns playerFactionId
        // into "none" below. The player's stars and calories are sent either way.
        var standings = context.Conditions.FactionEvent is null ? [] : Factions.Standings(context.State.Players);
        // The medals are worked out from the rank as 3 minus the distance to the medal's place,
        // and never below 0. The first faction gets 3 gold, 2 silver and 1 bronze; the second 2, 3
        // and 2; the fourth 0, 1 and 2.
        return Answer.Json(new
        {
            playlistEventLeaderboardData = standings.Select(standing => new
            {
                _id = Factions.IdOf(standing.Index),
                factionId = Factions.IdOf(standing.Index),
                factionName = Factions.NameOf(standing.Index),
                totalStarsWon = standing.Stars,
                totalCaloriesBurned = standing.Calories,
                totalGoldWon = Medals(standing, forRank: 1),
                totalSilverWon = Medals(standing, forRank: 2),
                totalBronezWon = Medals(standing, forRank: 3),
                rank = standing.Rank,
            }),
            playerContribution = player.Faction.Stars,
            playerCaloriesContribution = player.Faction.Calories,
            playerFactionId = standings.Count == 0 ? "none" : Factions.IdOf(player.Faction.Index),
            factionAlreadySelected = player.Faction.Confirmed,
        });
    }

    // The rounds before the server's start were never danced, so their medals follow from the standing.
    private static int Medals(FactionStanding standing, int forRank) =>
        Math.Max(MedalRanks - Math.Abs(standing.Rank - forRank), 0);

    private Answer Reward(Player player, Request request)
    {
        // The offer comes first because the answer depends on Rewarded, and a reward granted by
        // this very request should show in it. A player without one gets "none" and rank 0.
        Factions.OfferReward(player, context);
        return Answer.Json(player.Faction.Rewarded
            ? new { factionId = Factions.IdOf(player.Faction.Index), rank = Factions.RankOf(player, context.State.Players) }
            : new { factionId = "none", rank = 0 });
    }

    private static Answer Confirm(Player player, Request request)
    {
        // The player can only confirm the faction already assigned; naming another answers false
        // and changes nothing.
        var isTheirs = request["factionId"] == Factions.IdOf(player.Faction.Index);
        // With the or-assignment a confirmation is final: a later request with a wrong id does not
        // take it back.
        player.Faction.Confirmed |= isTheirs;
        return Answer.Json(isTheirs);
    }
}
