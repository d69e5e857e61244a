namespace Pexmoor;

/// <summary>A picker whose choices are tiles, three to a row. It lists them anew each time its tab opens.</summary>
public abstract class EditDCGrid<TData, TItem>(RewardType rewardType) : EditDCPicker(rewardType), IGridSource
    where TData : BaseEditDCData
    where TItem : EditDCItem<TData>, new()
{
    private const int _maxObjectInGrid = 3;

    private readonly VirtualGrid scrollerGridContainer = Kit.List();

    public int CellCount => (Data.Count + _maxObjectInGrid - 1) / _maxObjectInGrid;

    public IReadOnlyList<TData> Data { get; private set; } = [];

    protected override ScrollArea Scroller => scrollerGridContainer;

    /// <summary>A tile's width over its height.</summary>
    protected virtual float ItemAspect => 1;

    private float ItemWidth =>
        CalculateTemplateResizedWidth(scrollerGridContainer.Size.X, scrollerGridContainer, _maxObjectInGrid);

    public CellSize SizeOf(int index) => new(ItemWidth / ItemAspect);

    public VirtualCell CreateCell(int index) => new GridContainerEditDC<TData>(_maxObjectInGrid, () => Wired(new TItem()));

    public void Fill(VirtualCell cell, int index) => ((GridContainerEditDC<TData>)cell).SetData(Data, index * _maxObjectInGrid);

    protected abstract IEnumerable<TData> ListChoices();

    protected override void OnEnable()
    {
        Data = [.. ListChoices()];
        scrollerGridContainer.Source = this;
        scrollerGridContainer.Position = 0;
        ShowCount(Data.Count);
    }
}

/// <summary>One row of tiles, reused as the list scrolls.</summary>
public sealed class GridContainerEditDC<TData> : VirtualCell where TData : BaseEditDCData
{
    private readonly EditDCItem<TData>[] _items;

    public GridContainerEditDC(int itemsInRow, Func<EditDCItem<TData>> createItem)
    {
        (Flow, Gap) = (Flow.Row, Theme.Gap);
        _items = [.. Enumerable.Range(0, itemsInRow).Select(_ => createItem().Inactive())];

        // Each tile has a slot of its own, so a last row that is not full keeps its shape.
        foreach (var item in _items)
            Add(new Node(item).Growing());
    }

    public void SetData(IReadOnlyList<TData> records, int startingIndex)
    {
        for (var slot = 0; slot < _items.Length; slot++)
        {
            var record = records.ElementAtOrDefault(startingIndex + slot);
            record?.position = slot;
            _items[slot].Show(record);
        }
    }
}
