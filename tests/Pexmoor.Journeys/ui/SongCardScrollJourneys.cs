/*
 * Drags across an open song card and checks that the movement reaches the grid of songs behind it
 * without closing the card.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class SongCardScrollJourneys
{
    [Fact]
    public async Task A_drag_on_the_song_card_scrolls_the_songs_behind_it_and_leaves_the_card_open()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.SelectSong(phone.ShowSongsOf(PlaylistIds.Featured)[0]);
        phone.Calm();
        var (grid, card) = (phone.Songs.Find<VirtualGrid>()!, phone.SongCard.Find<CustomScrollParent>()!.Node);
        var before = grid.Position;

        // An upward drag of 300 has to move the grid forward by more than 100.
        phone.Stage.Drag(TestStage.CentreOf(card), new Vector2(0, -300));
        phone.Wait(0.5);

        Assert.True(grid.Position > before + 100, $"the grid stood at {grid.Position}, from {before}");
        Assert.True(phone.SongCard.IsShowed);
    }
}
