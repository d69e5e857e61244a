/*
 * Serves the song-pack screen's rows to its grid, one to a line. NumberOfElements takes the rows
 * and reloads the grid, which then calls the sizing, creating and filling methods by index; these
 * tell the header from a pack by isHeader. While enabled, it also passes a finished cover download
 * to the shown card with that cover.
 */
namespace Pexmoor;

/// <summary>The grid of song packs: a header, and a card for each pack.</summary>
public sealed class SongPacksScreenController(VirtualGrid grid) : BaseCalculateGridElement, IGridSource
{
    private const int MAX_OBJECT_IN_GRID = 1;
    private const float HeaderHeight = 200;
    private const float _easeDuration = 0.3f;

    private List<SongPackItemData> _data = [];

    public int CellCount => _data.Count;

    private float CardWidth => CalculateTemplateResizedWidth(grid.Size.X, grid, MAX_OBJECT_IN_GRID);

    private IEnumerable<SongPackItem> Cards => grid.ShownCells.OfType<SongPackItem>();

    public void NumberOfElements(List<SongPackItemData> rows)
    {
        _data = rows;
        grid.Source = this;
        grid.Reload();
    }

    public void ScrollerJumpToElement(SongCell cell) =>
        grid.JumpToIndex(cell.DataIndex, seconds: _easeDuration, ease: Ease.InQuad);

    /// <summary>
    /// A header gives its height alone. A card's height follows from its width: 1000 wide makes 480
    /// high.
    /// </summary>
    public CellSize SizeOf(int index) =>
        _data[index].isHeader ? new(HeaderHeight) : new(CardWidth * SongPackItem.Proportion, CardWidth);

    /// <summary>
    /// Must split the rows just as CreateCell does, so that one type name stands for one class of
    /// cell.
    /// </summary>
    public string TypeOf(int index) => _data[index].isHeader ? nameof(SongPackHeaderCell) : "SongPack";

    public VirtualCell CreateCell(int index) => _data[index].isHeader ? new SongPackHeaderCell() : new SongPackItem();

    /// <summary>
    /// The header cell fails the cast and is skipped, as its words are fixed.
    /// </summary>
    public void Fill(VirtualCell cell, int index) => (cell as SongPackItem)?.SetDataSearch(_data[index].songPackItem);

    // On a first run the covers are still arriving while the screen is up.
    protected override void OnEnable() => EventManager.Instance.RegisterEvent(this, EventSignal.SongPackCardCoverDownloaded, id =>
        Cards.FirstOrDefault(card => card.CoverId.Equals(id))?.OnCategoryDownloaded());

    /// <summary>
    /// Find may return null, in which case there is nothing to unregister from.
    /// </summary>
    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);
}
