/*
 * Serves the requests by which a phone reads and changes its player's card. Map binds each service
 * to a handler wrapped by players.Authorised, which supplies the player, and the handlers change
 * that player in place. Both favourites handlers answer through FavouritesOf, so the phone
 * receives the new total duration after a change. LikesOf is also open to other services that need
 * a playlist's local likes.
 */
namespace Pexmoor.LocalServer;

/// <summary>Reading and editing the dancer card: profile, tutorial record, favourites and likes.</summary>
internal sealed class CardServices(ServerContext context, Players players)
{
    public void Map(RouteTable routes)
    {
        routes.Get("getDancercard", players.Authorised(Read));
        routes.Post("updateDancercard", players.Authorised(UpdateProfile));
        // This name differs from the one before only in the case of a letter, yet leads to another
        // handler, so routes must not be compared without regard to case.
        routes.Post("updateDancerCard", players.Authorised(UpdateTutorial));
        routes.Post("addSongToFavorites", players.Authorised(AddFavourite));
        routes.Post("removeSongFromFavorites", players.Authorised(RemoveFavourite));
        routes.Post("likeDislikeThePlaylist", players.Authorised(Like));
    }

    /// <summary>The likes that this server's players have added to a playlist's own.</summary>
    public int LikesOf(Playlist playlist)
    {
        // The count walks the shared list of players and so needs the gate. A thread that already
        // holds it can enter again.
        lock (context.Gate)
            return context.State.Players.Count(player => player.LikedPlaylists.Contains(playlist.Id));
    }

    private Answer Read(Player player, Request request) => Answer.Json(new { dancercard = DancerCard.Of(player, context) });

    // The level that comes along is ignored: only dancing changes it.
    private static void Apply(Player player, Request request)
    {
        // A field that the request leaves out keeps its old value, so a phone may send just what
        // changed.
        player.Name = request["pName"] ?? player.Name;
        player.Country = request["country"] ?? player.Country;
        player.Avatar = request.Int("avatar") ?? player.Avatar;
    }

    private static Answer UpdateProfile(Player player, Request request)
    {
        Apply(player, request);
        player.Banner = request.Int("banner") ?? player.Banner;
        // Unlike the fields above, an alias that is left out is cleared, not kept.
        player.Alias = request["alias"] ?? "";

        // The phone carries this to its room, which tells the others if it comes from the master.
        return Answer.Json(new { success = true, passToDRS = new[] { new { func = "masterInfoUpdated" } } });
    }

    private static Answer UpdateTutorial(Player player, Request request)
    {
        Apply(player, request);
        player.Tutorial = request["ftueDatas"] ?? player.Tutorial;
        return Answer.Success;
    }

    private Answer AddFavourite(Player player, Request request)
    {
        if (context.Catalogue.FindSong(request["song"]) is not { } song)
            return Answer.Error(404, "unknown song");
        // Keeps each song in the list once; a second entry would also count twice in the duration
        // that is returned.
        if (!player.Favourites.Contains(song.Id))
            player.Favourites.Add(song.Id);
        return FavouritesOf(player);
    }

    private Answer RemoveFavourite(Player player, Request request)
    {
        // The catalogue is not asked here, so a song that it no longer knows can still be removed.
        // Removing one that is not a favourite changes nothing and gets the same answer.
        player.Favourites.RemoveAll(id => id == request["song"]);
        return FavouritesOf(player);
    }

    private Answer FavouritesOf(Player player) =>
        Answer.Json(new { favoritesDuration = DancerCard.FavouritesDuration(player, context.Catalogue) });

    private Answer Like(Player player, Request request)
    {
        if (context.Catalogue.FindPlaylist(request["categoryId"]) is not { } playlist)
            return Answer.Error(404, "unknown playlist");

        // Taking the like out first makes repeats harmless: two likes in a row leave one entry,
        // and a request without the flag leaves none.
        player.LikedPlaylists.Remove(playlist.Id);
        if (request.Flag("isLiked"))
            player.LikedPlaylists.Add(playlist.Id);
        // Counted after the change above. A playlist with 120 likes of its own and 3 from players
        // here answers 123.
        return Answer.Json(new { totalLikes = playlist.Likes + LikesOf(playlist) });
    }
}
