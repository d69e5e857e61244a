/*
 * Drives a test phone against a local server to check that favourites and very long names come
 * through to the screens, the phone's store and the server alike. Each test starts its own phone
 * as a returning player, goes from the playlists to a song card with ShowSongsOf and SelectSong,
 * and compares what is shown with what is kept. Server data that a test needs changed is set up
 * before the phone starts, so the boot already downloads it.
 */
using System.Text.Json.Nodes;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class SongCardJourneys
{
    [Fact]
    public async Task The_heart_on_the_card_keeps_the_song_among_the_favourites_on_the_server_and_a_second_tap_lets_it_go()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // A song that is no favourite yet, so the first tap has to add it and the second has to
        // remove it.
        var song = phone.ShowSongsOf(PlaylistIds.WarmUp).First(id => !phone.Player.Favourites.Contains(id));
        phone.SelectSong(song);

        phone.Tap("Favorite");
        phone.Until(() => phone.Player.Favourites.Contains(song));
        Assert.Contains(song, SongData.Instance.GetCategory(SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)!.songs);

        phone.Tap("Favorite");
        phone.Until(() => !phone.Player.Favourites.Contains(song));
        Assert.DoesNotContain(song, phone.Store.favoriteSongIds);
        Assert.Equal(["true", "false"], phone.Reported(KvornManager.PLAYER_FAVORITE_CHANGE, "songAdded"));
        // Sound log lines are cut to their last word and other sounds are filtered out, so only
        // the order of these two counts: adding plays the first, removing the second.
        string[] hearts = ["Favorite", "Unfavorite"];
        Assert.Equal(hearts, phone.App.Logged.Where(line => line.Contains("Play sound")).Select(line => line.Split(' ')[^1]).Where(hearts.Contains));
    }

    [Fact]
    public async Task A_first_favourite_brings_the_favourites_tile_to_the_playlists()
    {
        // Combined delegates run in order, so the preset fills the favourites first and the added
        // step then empties them.
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Conditions.NewPlayers = PlayerPresets.Returning + ((player, _, _) => player.Favourites.Clear())));
        phone.Shows<PlaylistHomeScreenView>();
        Assert.Null(phone.Home.GetRowRectTransform(SongData.CAROUSEL_CATEGORY_NAME_FAVORITES));

        var song = phone.ShowSongsOf(PlaylistIds.WarmUp)[0];
        phone.SelectSong(song);
        phone.Tap("Favorite");
        phone.Until(() => phone.Player.Favourites.Contains(song));
        phone.Back();
        // One Back closes the card and the next leaves the song list; seeing the card gone in
        // between keeps the two steps apart.
        phone.Hides(ControllerViewID.CoverExpandView);
        phone.Back();
        phone.Shows<PlaylistHomeScreenView>();

        var tile = Assert.Single(phone.Cards<PlaylistItem>(), card => card.CategoryID == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES);
        Assert.Contains(phone.Text(TextId.OneSongInPlaylist, 1), tile.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public async Task Ten_megabytes_of_title_and_of_playlist_name_reach_the_screens_cut_to_what_they_can_show()
    {
        // 10 << 20 is 10,485,760 characters. The labels must equal the first NameLength of them
        // exactly, so a cut at another length fails too.
        var huge = new string('Z', 10 << 20);
        var shown = huge[..ServerText.NameLength];
        var song = "";
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
        {
            // The id comes from the server's own catalogue during set-up; the edits below read it
            // only when a request is answered.
            song = server.Catalogue.FindPlaylist(PlaylistIds.WarmUp)!.Songs[0].Id;
            server.Hooks.Add(new RequestHook("songs/published") { Edit = json => Named(json, song, huge) });
            server.Hooks.Add(new RequestHook("getCategories") { Edit = json => Named(json, PlaylistIds.WarmUp, huge) });
        }));
        phone.Shows<PlaylistHomeScreenView>();
        var tile = Assert.Single(phone.Cards<PlaylistItem>(), card => card.CategoryID == PlaylistIds.WarmUp);
        Assert.Contains(tile.FindAll<Label>(), label => label.Text == shown);

        phone.ShowSongsOf(PlaylistIds.WarmUp);
        phone.SelectSong(song);
        Assert.Contains(phone.SongCard.FindAll<Label>(), label => label.Text == shown);
        phone.Picture();

        // Single throws when the id is missing or listed twice, so an edit cannot quietly leave
        // the names as they were.
        static void Named(JsonNode list, string id, string name) =>
            list.AsArray().Single(entry => (string?)entry!["id"] == id)!["name"] = name;
    }
}
