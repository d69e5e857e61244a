/*
 * Builds the landing grid's rows from the listed playlists and song packs, and serves them to the
 * grid as cells. NumberOfElements rebuilds Rows for a tab and reloads the grid, which then asks
 * SizeOf, CreateCell and Fill about a row by its index. Fill also remembers the tabs cell and its
 * place, which the reload methods use. A change of tab goes from ReloadData to the tabs cell, and
 * from there back to ReloadDataByTab.
 */
namespace Pexmoor;

/// <summary>
/// Another layout of the home grid: a carousel that turns by itself, tabs for playlists and packs, and rows of three tiles.
/// No screen holds it at present.
/// </summary>
public sealed class ScrollerGridPlaylistContainer(VirtualGrid grid) : PlaylistGridController(grid)
{
    private const int MAX_OBJECT_IN_GRID = 3;
    private const int MAX_OBJECT_IN_FEATURED_GRID = 1;
    private const int MAX_OBJECT_IN_GRID_SONGPACK = 1;
    private const float TAB_HEIGHT = 270;
    private const float TabJumpSeconds = 0.1f;

    /// <summary>
    /// One object serves all reloads: they replace its childData, while the scroll position in it
    /// carries over to a carousel cell made later.
    /// </summary>
    private readonly MultipleFeaturePlaylistData _featurePlaylistData = new();
    private readonly FeaturedDetailScroller _featuredDetails = new();
    /// <summary>
    /// Starts at 1, the place of the tabs below a carousel row. Fill corrects it, for instance to 0
    /// when no playlist is featured.
    /// </summary>
    private int tabCellIndex = 1;
    private TabsCellView? tabsCellViewInstance;

    protected override float JumpSeconds => 0;

    private Vector2 CarouselSize =>
        CalculateTemplateResizedWidth(Grid.Breadth, _featuredDetails.scrollerContainer, MAX_OBJECT_IN_FEATURED_GRID)
        * new Vector2(1, FeaturedPlaylistItem.BaseHeight / FeaturedPlaylistItem.BaseWidth);

    private Vector2 TileSize => _TileSize(MAX_OBJECT_IN_GRID);

    /// <summary>
    /// Does nothing until Fill has met a tabs row, which exists only while song packs are enabled.
    /// </summary>
    public void ReloadData(LandingPageTabType tab, bool forceReloadData) =>
        tabsCellViewInstance?.SetToggle(tab, isOn: true, forceReloadData);

    /// <summary>
    /// The rows are rebuilt first, so the scrolling works on the new ones. NumberOfElements reads
    /// _hideAllEventPlaylists, so the flag must not be cleared before that call. Without force the
    /// grid eases to the tabs and goes to the top when that jump ends.
    /// </summary>
    public void ReloadDataByTab(LandingPageTabType tab, bool forceReloadData)
    {
        NumberOfElements(tab);
        _hideAllEventPlaylists = false;
        if (forceReloadData)
            Grid.Position = 0;
        else
            Grid.JumpToIndex(tabCellIndex, Middle, Middle, TabJumpSeconds, Ease.Linear, () => Grid.Position = 0);
    }

    /// <summary>
    /// Song-pack rows are cover rows too, so they have to be ruled out by type.
    /// </summary>
    public override Node? GetRowRectTransform(string catId) =>
        _CoverAmong(Grid.FindAll<CoverRow>().Where(row => row is { IsLive: true } and not GridContainerSongPackItem), catId);

    public override CellSize SizeOf(int index) => new(Rows[index] switch
    {
        FeaturedPlaylistItemData or SongPackItemData => CarouselSize.Y,
        TabsItemData => TAB_HEIGHT,
        _ => TileSize.Y,
    });

    /// <summary>
    /// The type of the entry picks the cell, with tiles as the fallback. SizeOf sorts the entries
    /// in the same way and Fill goes by the cell made here, so a new kind of row needs a case in
    /// all three.
    /// </summary>
    public override VirtualCell CreateCell(int index) => Rows[index] switch
    {
        FeaturedPlaylistItemData => new MultipleFeaturedPlaylistCellView(),
        TabsItemData => new TabsCellView(this),
        SongPackItemData => new GridContainerSongPackItem(),
        _ => new GridContainerPlaylist(),
    };

    public override void Fill(VirtualCell cell, int index)
    {
        switch (cell)
        {
            case MultipleFeaturedPlaylistCellView carousel:
                carousel.SetData(_featurePlaylistData, CarouselSize.X, CarouselSize.Y);
                break;
            case TabsCellView tabs:
                (tabsCellViewInstance, tabCellIndex) = (tabs, index);
                break;
            case GridContainerSongPackItem packs:
                packs.SetData(
                    Rows, index * MAX_OBJECT_IN_GRID_SONGPACK, MAX_OBJECT_IN_GRID_SONGPACK, CarouselSize.X, CarouselSize.Y);
                break;
            case GridContainerPlaylist tiles:
                tiles.SetData(Rows, index, MAX_OBJECT_IN_GRID, TileSize.X, TileSize.Y);
                break;
        }
    }

    protected override void OnStart()
    {
        Grid.Source = this;
        NumberOfElements(LandingPageTabType.PlaylistTab);
    }

    private void NumberOfElements(LandingPageTabType tab)
    {
        var byFeatured = ListedPlaylists.Now(_hideAllEventPlaylists).ToLookup(list => list.isFeatured, list => list.id);
        _featurePlaylistData.childData =
            [.. byFeatured[true].Select(id => new FeaturedPlaylistItemData { categoryID = id, isFeatured = true })];

        Rows.Clear();
        // However many playlists are featured, they take up one row, because the carousel reads
        // the whole childData itself. With none there is no carousel row.
        Rows.AddRange(_featurePlaylistData.childData.Take(1));
        if (AppCoreDatas.Instance.SongPackEnabled)
            Rows.Add(new TabsItemData());
        Rows.AddRange(tab == LandingPageTabType.PlaylistTab ? CutIntoRows(byFeatured[false]) : SongPackItemData.Listed());
        Grid.Reload();
    }

    /// <summary>
    /// The last row may be short: seven playlists give rows of three, three and one.
    /// </summary>
    private static IEnumerable<PlaylistItemData> CutIntoRows(IEnumerable<string> playlists) => playlists
        .Select(id => new NonFeaturedPlaylistItemData { categoryID = id })
        .Chunk(MAX_OBJECT_IN_GRID)
        .Select(tiles => new PlaylistGridData { playlistItemData = [.. tiles] });
}
