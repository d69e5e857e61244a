namespace Pexmoor;

/// <summary>A song among the search results. One that belongs to a song pack is highlighted in gold.</summary>
public sealed class ChooseSongItem : SongCell
{
    private ScrollerGridContainer? _scrollerVerticalController;

    /// <summary>The title of the cell's section.</summary>
    public string headerText { get; private set; } = "";

    public int RowIndex { get; private set; }

    /// <summary>The place of its entry in the grid.</summary>
    public int CellIndex { get; private set; }

    /// <summary>The row of the song that was tapped while this one was selected.</summary>
    public int UpcomingRowIndex { get; set; }

    protected override SKColor HighlightColor => SongPackItem is null ? Theme.Accent : Theme.Gold;

    public override void SetDataSearch(ChooseSongItemData? data, int index)
    {
        (headerText, RowIndex, CellIndex) = (data?.headerText ?? "", data?.RowIndex ?? 0, index);
        _scrollerVerticalController = data?.scrollerItemController as ScrollerGridContainer;
        base.SetDataSearch(data, index);
    }

    protected override void OnSelectionChanged(bool sortingTextSelected) =>
        _scrollerVerticalController?.SetItemStretch(Selected, this, sortingTextSelected);
}
