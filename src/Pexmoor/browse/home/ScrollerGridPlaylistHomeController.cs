/*
 * Turns the listed playlists into the rows of the home grid and serves the grid their sizes and
 * cells. CalculateElements splits the playlists into featured ones and tiles, fills Rows and
 * reloads the grid, which then calls SizeOf, CreateCell and Fill. Those three choose by the type
 * of the row or cell, so a new kind of row must be handled in all of them.
 */
namespace Pexmoor;

/// <summary>The home grid: the featured carousel, a header, and rows of two or three playlist tiles.</summary>
public sealed class ScrollerGridPlaylistHomeController(VirtualGrid grid, ListStatus status) : PlaylistGridController(grid)
{
    /// <summary>
    /// Marks the header row, whose plain data type falls to the default arms of SizeOf and
    /// CreateCell.
    /// </summary>
    private const string HeaderId = "PLAYLIST";
    private const float HeaderHeight = 100;
    private const int Big = BigPlaylistGridCell.MAX_OBJECT_IN_GRID;
    private const int Small = SmallPlaylistGridCell.MAX_OBJECT_IN_GRID;
    private const int MAX_ROW_REPEAT_PATTERN = 6;

    /// <summary>
    /// One cycle holds 2 + 3 + 2 + 3 + 3 + 2 = 15 tiles. The length must equal
    /// MAX_ROW_REPEAT_PATTERN, which wraps the index.
    /// </summary>
    private static readonly int[] s_rowPattern = [Big, Small, Big, Small, Small, Big];

    private readonly List<PlaylistItemData> _featurePlaylistList = [];

    protected override float JumpSeconds => 0.5f;

    /// <summary>Cuts tiles into rows by the repeating pattern of sizes. The last row may be partly filled.</summary>
    public static IEnumerable<PlaylistGridData> CutIntoRows(IReadOnlyList<PlaylistItemData> tiles)
    {
        // Eleven tiles give rows of 2, 3, 2 and 3, then a small row holding the one left over. No
        // tiles give no rows.
        for (int taken = 0, number = 0; taken < tiles.Count; number++)
        {
            var size = s_rowPattern[number % MAX_ROW_REPEAT_PATTERN];
            PlaylistGridData row = size == Big ? new BigPlaylistGridData() : new SmallPlaylistGridData();
            row.playlistItemData.AddRange(tiles.Skip(taken).Take(size));
            taken += size;
            yield return row;
        }
    }

    public void ReloadData()
    {
        // Showing event playlists again is part of a reload; OnStart calls CalculateElements
        // directly and leaves this flag as it is.
        _hideAllEventPlaylists = false;
        CalculateElements();
    }

    /// <summary>
    /// The caller receives the row whatever it is; a negative one is just not logged as a completed
    /// jump.
    /// </summary>
    public override void JumpToCategory(string? categoryID, Action<int> onComplete) => base.JumpToCategory(categoryID, row =>
    {
        if (row >= 0)
            Log.Info("Jump Completed!");
        onComplete(row);
    });

    public override CellSize SizeOf(int index) => new(Rows[index] switch
    {
        FeaturedPlaylistItemData => FeaturedPlaylistGridCell.RowHeight,
        PlaylistGridData row => _TileSize(row).Y,
        _ => HeaderHeight,
    });

    public override VirtualCell CreateCell(int index) => Rows[index] switch
    {
        FeaturedPlaylistItemData => new FeaturedPlaylistGridCell(),
        BigPlaylistGridData => new BigPlaylistGridCell(),
        SmallPlaylistGridData => new SmallPlaylistGridCell(),
        _ => new PlaylistHeaderCell(),
    };

    public override void Fill(VirtualCell cell, int index)
    {
        // The carousel takes the whole featured list, because its row in Rows holds only the first
        // featured item. A header cell matches neither branch and needs no data.
        if (cell is FeaturedPlaylistGridCell carousel)
            carousel.UpdateCell(_featurePlaylistList, FeaturedPlaylistGridCell.RowHeight);
        else if (cell is PlaylistGridCell tiles && Rows[index] is PlaylistGridData row)
            tiles.UpdateCell(row.playlistItemData, _TileSize(row).X, _TileSize(row).Y, index);
    }

    protected override void OnStart()
    {
        // Set before the rows are calculated, since that ends in a reload for which the grid needs
        // its source.
        Grid.Source = this;
        CalculateElements();
    }

    private Vector2 _TileSize(PlaylistGridData row) => _TileSize(row is BigPlaylistGridData ? Big : Small);

    private void CalculateElements()
    {
        List<PlaylistItemData> tiles = [];
        _featurePlaylistList.Clear();
        foreach (var playlist in ListedPlaylists.Now(_hideAllEventPlaylists))
        {
            // The favourites playlist goes among the tiles even when featured, and keeps its
            // isFeatured mark there.
            if (playlist is { isFeatured: true, id: not SongData.CAROUSEL_CATEGORY_NAME_FAVORITES })
                _featurePlaylistList.Add(new FeaturedPlaylistItemData { categoryID = playlist.id, isFeatured = true });
            else
                tiles.Add(new PlaylistItemData { categoryID = playlist.id, isFeatured = playlist.isFeatured });
        }

        Rows.Clear();
        // Take(1) adds one carousel row, or none without featured playlists; the header is added
        // either way. Four featured playlists and five tiles give four rows: carousel, header, a
        // row of two and a row of three.
        Rows.AddRange([.. _featurePlaylistList.Take(1), new PlaylistItemData { categoryID = HeaderId }, .. CutIntoRows(tiles)]);
        Grid.Reload();

        if (tiles.Count == 0)
            status.ShowEmpty(TextId.NoPlaylists);
        else
            status.Hide();
    }
}
