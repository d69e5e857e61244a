/*
 * Gives the journeys shared steps for opening a playlist, tapping a song and checking its card, as
 * extension members of the phone. SelectSong joins TapSong and ShowsCardOf, and both rely on a
 * playlist's songs being on screen, as ShowSongsOf leaves them.
 */
namespace Pexmoor.Journeys;

/// <summary>Steps on a playlist's songs and the song card.</summary>
internal static class SongSteps
{
    extension(Phone phone)
    {
        public PlaylistSongsScreenView Songs => phone.UI.View<PlaylistSongsScreenView>();

        public CoverExpandView SongCard => phone.UI.View<CoverExpandView>();

        // Holds only the cells that the grid shows now, so a song further down the list is absent
        // here.
        public List<PlaylistSongItem> SongCells => [.. phone.Songs.Find<VirtualGrid>()!.ShownCells.Cast<PlaylistSongItem>()];

        /// <summary>The songs whose cells wear the highlight.</summary>
        public IEnumerable<string> Highlighted =>
            phone.SongCells.Where(cell => cell.Find<SongHighlighter>()!.Active).Select(cell => cell.SongID);

        /// <summary>Opens a playlist as its tile does, and gives the ids of its songs.</summary>
        public List<string> ShowSongsOf(string playlistId)
        {
            phone.Calm();
            RoomHandOver.ShowPlaylist(playlistId, 1);
            phone.Shows<PlaylistSongsScreenView>();
            return SongData.Instance.GetCategory(playlistId)?.songs ?? [];
        }

        // Throws unless exactly one shown cell has the song, so the song must be in view.
        public void TapSong(string songId) => phone.Tap(phone.SongCells.Single(cell => cell.SongID == songId).Find<Button>()!);

        public void SelectSong(string songId)
        {
            phone.TapSong(songId);
            phone.ShowsCardOf(songId);
        }

        public void ShowsCardOf(string songId)
        {
            // Waits for the store to take the song first, so a card left open from another song
            // does not pass; then exactly one cell may be highlighted.
            phone.Until(() => phone.Store.PlaylistSongID == songId);
            phone.Shows<CoverExpandView>();
            Assert.Equal([songId], phone.Highlighted);
            Assert.Contains(phone.SongCard.FindAll<Label>(), label => label.Text == SongData.Instance.GetSong(songId)!.name);
        }

        // Sends the room's navigation message as a push; the doubled dollar sign keeps single
        // braces as plain JSON.
        public void RoomNavigatesTo(string songId, string playlistId) =>
            phone.Push($$"""{"func":"navRest","sender":"web","song":"{{songId}}","category":"{{playlistId}}"}""");
    }
}
