/*
 * Shows one slice of a longer song list as a row of cells. SetData cuts the slice, sees that there
 * are enough cells, fills them and then listens for download events. The overrides pass such an
 * event on to the cell that shows the song, or hand the stored slice and its row number to the
 * download manager for sorting.
 */
namespace Pexmoor;

/// <summary>A row of song cells, for a list whose cells are whole rows.</summary>
/// <param name="template">Makes one of the row's cells.</param>
public sealed class GridContainerPlaylistSongs(Func<SongCell> template) : DownloadRow
{
    private const int SongsInRow = 3;

    private readonly List<SongCell> _cells = [];
    private List<ChooseSongItemData> _songData = [];
    private int _RowIndex;

    public void SetData(List<ChooseSongItemData> songs, int startingIndex, int maxObjectInGrid, float width, float height)
    {
        _songData = [.. songs.Skip(startingIndex).Take(maxObjectInGrid)];
        // Whole-number division: starting indexes 6, 7 and 8 all give row 2.
        _RowIndex = startingIndex / SongsInRow;
        _LayOutBetweenGutters();
        _GrowTo(_cells, maxObjectInGrid, () => template().Sized(width, height));
        // A place past the end of the songs passes null, so a short last row still refills its
        // spare cells.
        foreach (var (place, cell) in _cells.Index())
            cell.SetDataSearch(_songData.ElementAtOrDefault(place), _RowIndex);
        _Listen(EventSignal.SongDownloaded, EventSignal.SongDownloadSort);
    }

    public override void UpdateCovers() => _cells.ForEach(cell => cell.LoadCover());

    /// <summary>Every cell shows its heart and stars anew.</summary>
    public void UpdateChooseSongItem() => _cells.ForEach(cell => cell.UpdateSongItemsFromEvent());

    protected override void _OnDownloadStarted(string? id) => _CellOf(id)?.OnSongStartDownloaded();

    protected override void _OnDownloaded(string? id) => _CellOf(id)?.OnSongDownloaded();

    protected override void _SortDownloads() =>
        DownloadManager.Instance.DownloadSongsSetSortValues(_RowIndex, _songData, 0, SongsInRow - 1);

    /// <summary>
    /// Null when no live cell shows the song, and the callers then do nothing.
    /// </summary>
    private SongCell? _CellOf(string? id) => _cells.Find(cell => cell.IsLive && cell.SongID == id);
}
