using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class SongCardJourneys
{
    [Fact]
    public async Task The_heart_on_the_card_keeps_the_song_among_the_favourites_on_the_server_and_a_second_tap_lets_it_go()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var song = phone.ShowSongsOf(PlaylistIds.WarmUp).First(id => !phone.Player.Favourites.Contains(id));
        phone.SelectSong(song);

        phone.Tap("Favorite");
        phone.Until(() => phone.Player.Favourites.Contains(song));
        Assert.Contains(song, SongData.Instance.GetCategory(SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)!.songs);

        phone.Tap("Favorite");
        phone.Until(() => !phone.Player.Favourites.Contains(song));
        Assert.DoesNotContain(song, phone.Store.favoriteSongIds);
        Assert.Equal(["true", "false"], phone.Reported(KvornManager.PLAYER_FAVORITE_CHANGE, "songAdded"));
        string[] hearts = ["Favorite", "Unfavorite"];
        Assert.Equal(hearts, phone.App.Logged.Where(line => line.Contains("Play sound")).Select(line => line.Split(' ')[^1]).Where(hearts.Contains));
    }

    [Fact]
    public async Task A_first_favourite_brings_the_favourites_tile_to_the_playlists()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Conditions.NewPlayers = PlayerPresets.Returning + ((player, _, _) => player.Favourites.Clear())));
        phone.Shows<PlaylistHomeScreenView>();
        Assert.Null(phone.Home.GetRowRectTransform(SongData.CAROUSEL_CATEGORY_NAME_FAVORITES));

        var song = phone.ShowSongsOf(PlaylistIds.WarmUp)[0];
        phone.SelectSong(song);
        phone.Tap("Favorite");
        phone.Until(() => phone.Player.Favourites.Contains(song));
        phone.Back();
        phone.Hides(ControllerViewID.CoverExpandView);
        phone.Back();
        phone.Shows<PlaylistHomeScreenView>();

        var tile = Assert.Single(phone.Cards<PlaylistItem>(), card => card.CategoryID == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES);
        Assert.Contains(phone.Text(TextId.OneSongInPlaylist, 1), tile.FindAll<Label>().Select(label => label.Text));
    }
}
