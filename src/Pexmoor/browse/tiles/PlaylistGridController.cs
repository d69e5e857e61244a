namespace Pexmoor;

/// <summary>What the two home grids share: rows that scroll, and finding a playlist among them.</summary>
public abstract class PlaylistGridController(VirtualGrid grid) : BaseCalculateGridElement, IGridSource
{
    protected const float Middle = 0.5f;

    protected bool _hideAllEventPlaylists;

    /// <summary>In display order.</summary>
    public List<PlaylistItemData> Rows { get; } = [];

    public int CellCount => Rows.Count;

    protected VirtualGrid Grid => grid;

    protected abstract float JumpSeconds { get; }

    public abstract CellSize SizeOf(int index);

    public string TypeOf(int index) => Rows[index].GetType().Name;

    public abstract VirtualCell CreateCell(int index);

    public abstract void Fill(VirtualCell cell, int index);

    public void SetHideAllEventPlaylist(bool hide) => _hideAllEventPlaylists = hide;

    public void ActiveScrollBehavior(bool active) => grid.ScrollEnabled = active;

    public void UpdateCovers() => grid.FindAll<DownloadRow>().FindAll(row => row.IsLive).ForEach(row => row.UpdateCovers());

    /// <summary>Brings the row with a playlist's tile to the middle and reports it; -1 when no row has the tile.</summary>
    public virtual void JumpToCategory(string? categoryID, Action<int> onComplete)
    {
        grid.StopMovement();
        var row = PlaylistGridData.RowOf(Rows, categoryID);
        if (row < 0)
            onComplete(row);
        else
            grid.JumpToIndex(row, Middle, Middle, JumpSeconds, Ease.OutCubic, () => onComplete(row));
    }

    /// <summary>The picture that shows a playlist in the rows on screen.</summary>
    public virtual Node? GetRowRectTransform(string catId) => _CoverAmong(grid.ShownCells.OfType<TileRow>(), catId);

    protected static Node? _CoverAmong(IEnumerable<CoverRow> rows, string catId) =>
        rows.SelectMany(row => row.Cards).FirstOrDefault(card => card.CategoryID == catId)?.Cover;

    protected Vector2 _TileSize(int tilesInRow) =>
        CoverRow.CardWidth(grid.Breadth, tilesInRow) * new Vector2(1, PlaylistItem.Proportion);
}
