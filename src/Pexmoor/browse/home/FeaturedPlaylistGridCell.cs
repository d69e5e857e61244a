/*
 * Shows the featured playlists as a horizontal strip, acting as the strip's own source, with a row
 * of marks beneath. UpdateCell stores the data and hands this object to the strip, which fills its
 * cards through the source methods. Scrolling resizes and sorts the cards and lights the front
 * one, and the late frame then moves the mark to match. _previousPlaylistItem and
 * _previousActiveDataIndex remember what is lit and marked, so unchanged frames do no work.
 */
namespace Pexmoor;

/// <summary>The carousel row: a strip of overlapping featured cards that snaps to the middle, and a mark for each.</summary>
public sealed class FeaturedPlaylistGridCell : CoverRow, IGridSource
{
    public const float RowHeight = FeaturedPlaylistItem.BaseHeight + MarksHeight;

    private const float MarksHeight = 46;
    private const float featuredPlaylistItemCellWidth = 420;

    /// <summary>With fewer cards, one would show on both sides of the front card.</summary>
    private const int FewestToWrap = 3;

    private readonly VirtualGrid _strip = new(Axis.Horizontal) { Snaps = true, Grow = 1 };
    private readonly Node _marks = Kit.Row().Gapped(16).Tall(MarksHeight).Aligning(Align.End).Justifying(Justify.Center);
    private List<PlaylistItemData> _featuredPlaylistData = [];
    private List<PaginationDot> _paginationDots = [];
    /// <summary>
    /// The lit card; null makes the next late frame choose one.
    /// </summary>
    private FeaturedPlaylistItem? _previousPlaylistItem;
    /// <summary>
    /// Data index of the marked dot; -1 matches no card, so the next late frame sets the marks.
    /// </summary>
    private int _previousActiveDataIndex = -1;

    public FeaturedPlaylistGridCell()
    {
        Flow = Flow.Column;
        Add(_strip, _marks);
        _strip.Scrolled += _FollowFrontCard;
    }

    public override IEnumerable<CoverCard> Cards => ShownCards;

    /// <summary>The card nearest the middle; of two as near, the later one.</summary>
    public FeaturedPlaylistItem? FrontCard => ShownCards.Reverse().MaxBy(card => card.GetDrawPriority());

    int IGridSource.CellCount => _featuredPlaylistData.Count;

    /// <summary>
    /// The cast holds because CreateCell makes only this type.
    /// </summary>
    private IEnumerable<FeaturedPlaylistItem> ShownCards => _strip.ShownCells.Cast<FeaturedPlaylistItem>();

    public void UpdateCell(List<PlaylistItemData> featured, float height)
    {
        // Compared before the field is replaced; the same ids in the same order keep the scroll
        // position and the marks.
        var hasChanged = !featured.Select(it => it.categoryID).SequenceEqual(_featuredPlaylistData.Select(it => it.categoryID));
        // A copy is needed because the home grid clears and refills the list it passes; sharing it
        // would make the comparison above test a list against itself.
        _featuredPlaylistData = [.. featured];
        Height = height;
        _strip.Source = this;
        // Half of the spare width on each side lets the first card sit in the middle: a width of
        // 1080 gives (1080 - 420) / 2 = 330.
        _strip.Padding = Insets.Of((Size.X - featuredPlaylistItemCellWidth) / 2, 0);
        if (hasChanged)
            _StartOver();
        _Listen(EventSignal.CatBannerDownloaded, EventSignal.CategoryDownloadSort);
    }

    CellSize IGridSource.SizeOf(int index) => new(featuredPlaylistItemCellWidth);

    VirtualCell IGridSource.CreateCell(int index) => new FeaturedPlaylistItem();

    void IGridSource.Fill(VirtualCell cell, int index)
    {
        var card = (FeaturedPlaylistItem)cell;
        card.UpdateCell(_featuredPlaylistData[index], _strip);
        card.SetPlaylistAlpha(false, noTween: true);
        // A refilled card has just been unlit, so if it was the lit one it must be forgotten;
        // otherwise _FollowFrontCard would see no change and leave it unlit.
        if (card == _previousPlaylistItem)
            _previousPlaylistItem = null;
    }

    protected override void _SortDownloads() =>
        DownloadManager.Instance.DownloadCategorySetSortValues(FeaturedRank, _featuredPlaylistData, 0, 0);

    // The row may have left the screen between two cards.
    protected override void OnEnable() =>
        _strip.Position = MathF.Round(_strip.Position / featuredPlaylistItemCellWidth) * featuredPlaylistItemCellWidth;

    protected override void OnLateFrame()
    {
        if (_previousPlaylistItem is null)
            _FollowFrontCard();
        if (_previousPlaylistItem is { DataIndex: var index } && index != _previousActiveDataIndex)
            _MoveMark(index);
    }

    private void _StartOver()
    {
        _strip.Wraps = _featuredPlaylistData.Count >= FewestToWrap;
        _strip.Position = 0;
        _paginationDots = [.. _featuredPlaylistData.Select(_ => new PaginationDot())];
        _previousActiveDataIndex = -1;
        _marks.DestroyChildren();
        _marks.Add([.. _paginationDots]);
    }

    private void _FollowFrontCard()
    {
        // Sizes are updated before the cells are sorted and before FrontCard reads the draw
        // priorities.
        foreach (var card in ShownCards.ToList())
            card.UpdateSize();
        _strip.SortCellsByPriority();

        if (FrontCard is not { } front || front == _previousPlaylistItem)
            return;

        // The first card lights at once; later changes tween, along with the fading of the card
        // before it.
        front.SetPlaylistAlpha(true, noTween: _previousPlaylistItem is null);
        _previousPlaylistItem?.SetPlaylistAlpha(false, noTween: false);
        _previousPlaylistItem = front;
    }

    private void _MoveMark(int front)
    {
        // Only the marks that change are tweened: going from 1 to 2 among four, marks 1 and 2
        // tween while 0 and 3 are set directly.
        foreach (var (index, dot) in _paginationDots.Index())
            dot.SetSelected(index == front, tween: index == front || index == _previousActiveDataIndex);
        _previousActiveDataIndex = front;
    }
}
