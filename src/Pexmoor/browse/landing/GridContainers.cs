/*
 * Fills three kinds of landing row: playlist tiles, a single featured card, and song-pack cards.
 * The grid or carousel that owns a row calls its SetData, which may run again with other data on
 * the same row. The two cover rows keep the entries they show, because their sort overrides later
 * hand those entries to the download manager with a rank.
 */
namespace Pexmoor;

/// <summary>A row of playlist tiles in the landing grid.</summary>
public sealed class GridContainerPlaylist : TileRow
{
    public void SetData(List<PlaylistItemData> rows, int startingIndex, int maxObjectInGrid, float width, float height)
    {
        // The index counts rows here, since one PlaylistGridData holds a whole row's tiles. A
        // missing entry or one of another type gives an empty row.
        var entries = (rows.ElementAtOrDefault(startingIndex) as PlaylistGridData)?.playlistItemData ?? [];
        _Fill(entries, maxObjectInGrid, new Vector2(width, height), startingIndex, startingIndex);
    }
}

/// <summary>One page of the landing carousel: a single featured card.</summary>
public sealed class GridContainerFeaturedPlaylist : CoverRow
{
    private readonly List<FeaturedPlaylistItem> _cards = [];
    private List<PlaylistItemData> _categoryData = [];

    public void SetData(PlaylistItemData? entry, float width, float height)
    {
        _categoryData = entry is null ? [] : [entry];
        _GrowTo(_cards, 1, () => new FeaturedPlaylistItem());
        _cards[0].setResizedTransforms(width, height);
        _cards[0].SetDataSearch(entry);
        _Listen(EventSignal.CatBannerDownloaded, EventSignal.CategoryDownloadSort);
    }

    protected override void _SortDownloads() =>
        DownloadManager.Instance.DownloadCategorySetSortValues(FeaturedRank, _categoryData, 0, 0);
}

/// <summary>A row of song-pack cards in the landing grid.</summary>
public sealed class GridContainerSongPackItem : CoverRow
{
    private const int PackRank = FeaturedRank - 1;

    private readonly List<SongPackItem> _cards = [];
    private readonly List<PlaylistItemData> _songPackData = [];

    public GridContainerSongPackItem() => _LayOutBetweenGutters();

    /// <param name="startingIndex">The index of the entry in the row's last place.</param>
    public void SetData(List<PlaylistItemData> rows, int startingIndex, int maxObjectInGrid, float width, float height)
    {
        // The list outlives a fill, so packs from the previous one would otherwise be sorted along
        // with the new ones.
        _songPackData.Clear();
        _GrowTo(_cards, maxObjectInGrid, () => new SongPackItem());
        foreach (var (place, card) in _cards.Take(maxObjectInGrid).Index())
        {
            // Counts back from the last place: with three places and a startingIndex of 5, they
            // read entries 3, 4 and 5. An index outside the list gives null.
            var entry = rows.ElementAtOrDefault(startingIndex + place - maxObjectInGrid + 1);
            // An entry that is no pack, or has an empty categoryID, leaves this null, which hides
            // the card.
            var pack = entry is SongPackItemData { categoryID: not "" } listed ? listed : null;
            entry?.rowindex = startingIndex / maxObjectInGrid;
            if (pack is not null)
                _songPackData.Add(pack);
            card.setResizedTransforms(width, height);
            card.SetDataSearch(pack?.songPackItem);
        }

        _Listen(EventSignal.SongPackCardCoverDownloaded, EventSignal.CategoryDownloadSort);
    }

    protected override void _SortDownloads() =>
        DownloadManager.Instance.DownloadCategorySetSortValues(PackRank, _songPackData, 0, 0);
}
