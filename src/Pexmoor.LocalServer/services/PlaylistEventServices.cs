/*
 * Describes the playlist event set in the server's conditions and reports a player's progress in
 * it. Info needs no player, while Progress and AnniversaryReward are reached through
 * players.Authorised, which hands them one. The last two share the PrizeToAnnounce flag: Progress
 * clears it once it has reported it and AnniversaryReward only reads it, so the order in which
 * they are called decides what the second one answers.
 */
namespace Pexmoor.LocalServer;

/// <summary>The puzzle, trail or anniversary event, and a player's way through it.</summary>
internal sealed class PlaylistEventServices(ServerContext context, Players players)
{
    public void Map(RouteTable routes)
    {
        routes.Get("getSinglePlaylistRewardInfo", Info);
        routes.Get("getPlaylistReward", players.Authorised(Progress));
        routes.Get("getSpecialReward", players.Authorised(AnniversaryReward));
    }

    private Answer Info(Request request)
    {
        var running = context.Conditions.PlaylistEvent;
        // With no event, or one whose playlist is not in the catalogue, the answer is an empty
        // object instead of an error.
        if (running is null || context.Catalogue.FindPlaylist(running.PlaylistId) is not { } playlist)
            return Answer.Json(new { });

        // An event outside its period is still described in full, with is_active false. The type
        // is built from the enum's name, so renaming a PlaylistEventKind changes what is sent:
        // Trail becomes "trailEvent".
        return Answer.Json(new
        {
            playListInfo = new
            {
                _id = playlist.Id,
                eventName = playlist.Name,
                eventType = $"{running.Kind.ToString().ToLowerInvariant()}Event",
                category_name = playlist.TrackingId,
                start_time = running.Period.Start.ToUnixTimeMilliseconds(),
                end_time = running.Period.End.ToUnixTimeMilliseconds(),
                is_active = running.Period.Contains(context.Now),
                songs = playlist.Songs.Select(song => song.Id),
                reward_type = "avatar",
                reward_value = new
                {
                    playlistCompletionReward = running.PlaylistPrize,
                    trailCompletionReward = running.TrailPrize,
                },
                playlist_congrats_message_id = ServerText.PlaylistDone,
                playlist_reward_message_id = ServerText.PlaylistPrize,
                trail_congrats_message_id = ServerText.TrailDone,
                trail_reward_message_id = ServerText.TrailPrize,
            },
        });
    }

    private Answer Progress(Player player, Request request)
    {
        if (context.Conditions.PlaylistEvent is not { } running)
            return Answer.Json(new { rewardAvailable = false });

        // The app never claims this prize, so it is announced once only.
        var progress = running.ProgressOf(player);
        // Read before the edit below clears the flag; the answer is built afterwards and would
        // otherwise report no prize.
        var won = progress.PrizeToAnnounce;
        if (won)
            players.Edit(player, _ => progress.PrizeToAnnounce = false);

        // Without a prize to announce the reward ids are 0, but songsPlayed is still filled. The
        // trail's list repeats it for a Trail event and is empty for the other kinds.
        return Answer.Json(new
        {
            rewardAvailable = won,
            rewardID = won ? running.PlaylistPrize : 0,
            songsPlayed = progress.SongsPlayed,
            songsPlayedInTrail = running.Kind == PlaylistEventKind.Trail ? progress.SongsPlayed : [],
            songsCompletionRewardID = won ? running.PlaylistPrize : 0,
            trailCompletionRewardID = won ? running.TrailPrize : 0,
        });
    }

    /// <summary>
    /// Leaves the flag as it is, so repeated calls agree until Progress clears it. The avatar's id
    /// is sent even when rewardAvailable is false, so that field alone says whether there is a
    /// prize.
    /// </summary>
    private Answer AnniversaryReward(Player player, Request request) => Answer.Json(new
    {
        rewardAvailable = context.Conditions.PlaylistEvent is { Kind: PlaylistEventKind.Anniversary } running
            && running.ProgressOf(player).PrizeToAnnounce,
        rewardID = Cosmetics.AnniversaryAvatar,
    });
}
