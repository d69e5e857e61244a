/*
 * Shows a row's entries in tiles that it makes once and fills again. It also keeps the entries and
 * the row number for _SortDownloads, which runs later, when the sort signal reaches a live row.
 */
namespace Pexmoor;

/// <summary>A row of playlist tiles.</summary>
public abstract class TileRow : CoverRow
{
    private const int LastLeadingTile = 2;

    private readonly List<PlaylistItem> _tiles = [];
    private List<PlaylistItemData> _catergoryData = [];
    private int _RowIndex;

    protected TileRow() => _LayOutBetweenGutters();

    /// <summary>Places beyond the entries stay empty.</summary>
    protected void _Fill(List<PlaylistItemData> entries, int places, Vector2 tileSize, int row, int tileIndex)
    {
        (_catergoryData, _RowIndex) = (entries, row);
        entries.ForEach(entry => entry.rowindex = row);
        _GrowTo(_tiles, places, () => new PlaylistItem());
        // Covers surplus tiles too: with three tiles made and two entries given, the third gets
        // null and hides.
        foreach (var (place, tile) in _tiles.Index())
        {
            tile.setResizedTransforms(tileSize.X, tileSize.Y);
            tile.SetDataSearch(entries.ElementAtOrDefault(place), tileIndex);
        }

        _Listen(EventSignal.CatCoverDownloaded, EventSignal.CategoryDownloadSort);
    }

    protected override void _SortDownloads() =>
        DownloadManager.Instance.DownloadCategorySetSortValues(_RowIndex, _catergoryData, 0, LastLeadingTile);
}
