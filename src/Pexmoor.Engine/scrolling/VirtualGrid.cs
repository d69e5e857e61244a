namespace Pexmoor.Engine;

/// <summary>
/// A list or grid of any length that keeps only the cells in view and reuses them. <see cref="Node.Gap"/> separates the
/// cells of a line, and the lines too unless <see cref="LineGap"/> is set.
/// </summary>
public partial class VirtualGrid(Axis axis = Axis.Vertical) : ScrollArea(axis, new CellHolder())
{
    private readonly GridLines _lines = new();
    private readonly Dictionary<string, Stack<VirtualCell>> _waiting = [];

    // In a grid that wraps, lines are numbered on through every lap, and so are the cells that key this map.
    private readonly SortedList<int, VirtualCell> _shown = [];
    private (int First, int Last) _shownLines = (0, -1);
    private (float Breadth, float LineGap, float CellGap) _builtFor;
    private bool _needsReload = true;
    private bool _isSyncing;

    /// <summary>Setting it shows its cells at the next layout.</summary>
    public IGridSource? Source
    {
        get;
        set
        {
            field = value;
            _needsReload = true;
            InvalidateLayout();
        }
    }

    public float? LineGap { get; set => SetLayout(ref field, value); }

    /// <summary>How far beyond both edges cells are kept ready.</summary>
    public float Lookahead { get; set; }

    /// <summary>Whether the first line follows the last again, without end.</summary>
    public bool Wraps
    {
        get;
        set
        {
            Movement = value ? ScrollMovement.Unrestricted : ScrollMovement.Elastic;
            _needsReload |= field != value;
            SetLayout(ref field, value);
        }
    }

    /// <summary>The cells in view, in the order they stand in. Copy it before doing anything that scrolls or reloads.</summary>
    public IList<VirtualCell> ShownCells => _shown.Values;

    /// <summary>The room across the grid, padding not counted.</summary>
    public float Breadth => Axis == Axis.Vertical ? Size.X - Padding.Horizontal : Size.Y - Padding.Vertical;

    public override float ContentLength => _lines.Length;

    private float Lap => Math.Max(1, _lines.Length + (LineGap ?? Gap));

    /// <summary>The breadth of a cell when a line holds this many.</summary>
    public float BreadthOf(int cellsInLine) => (Breadth - Gap * (cellsInLine - 1)) / cellsInLine;

    /// <summary>Asks the source anew for every size and fills the cells in view again. The position is kept.</summary>
    /// <param name="destroyCells">Whether to make new cells instead of reusing the old.</param>
    public void Reload(bool destroyCells = false)
    {
        if (destroyCells)
        {
            ReleaseAll();
            _waiting.Clear();
            Content.DestroyChildren();
        }

        _needsReload = true;
        InvalidateLayout();
        _ = Size;
    }

    /// <summary>The cell in view that shows an index, if any.</summary>
    public VirtualCell? CellOf(int index) => ShownCells.FirstOrDefault(cell => cell.DataIndex == index);

    public void SortCellsByPriority()
    {
        foreach (var cell in ShownCells.OrderBy(static cell => cell.DrawPriority).ToList())
            Content.Add(cell);
    }

    protected override float MeasureWidth() => 0;

    protected override float MeasureHeight(float width) => 0;

    protected override void ArrangeChildren(SKRect content)
    {
        var measures = (Breadth, LineGap ?? Gap, Gap);
        if (!_isSyncing && (_needsReload || measures != _builtFor))
        {
            (_needsReload, _builtFor) = (false, measures);
            ReleaseAll();
            _lines.Build(Source, Breadth, LineGap ?? Gap, Gap);
            if (Movement != ScrollMovement.Unrestricted && !IsMoving && Position > MaxPosition)
                Position = MaxPosition;
        }

        SyncCells();
        Content.Arrange(content);
    }

    protected override void OnScrolled() => SyncCells();

    private static int FloorDivide(int value, int by) => (int)Math.Floor((double)value / by);

    private int LineAt(float position)
    {
        var lap = Wraps ? (int)MathF.Floor(position / Lap) : 0;
        return lap * _lines.Count + _lines.LineAt(position - lap * Lap);
    }

    /// <summary>A line by its number through all laps, with its cells and start counted likewise.</summary>
    private GridLines.Line LineNumbered(int number)
    {
        var lap = FloorDivide(number, _lines.Count);
        var line = _lines[number - lap * _lines.Count];
        return line with { FirstCell = line.FirstCell + lap * _lines.CellCount, Start = line.Start + lap * Lap };
    }

    private void SyncCells()
    {
        // Until the reload the source's data may no longer match the lines.
        if (_isSyncing || _needsReload || _lines.Count == 0 || !IsLive)
            return;

        var start = Position - PaddingBefore;
        var lines = (First: LineAt(start - Lookahead), Last: LineAt(start + Along(LocalBox.Size.ToPoint()) + Lookahead));
        if (lines == _shownLines)
            return;

        (_isSyncing, _shownLines) = (true, lines);
        var first = LineNumbered(lines.First).FirstCell;
        var end = LineNumbered(lines.Last).FirstCell + LineNumbered(lines.Last).CellCount;
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown.Keys[i] < first || _shown.Keys[i] >= end)
                Release(i);
        }

        for (var number = first; number < end && !_needsReload; number++)
        {
            if (!_shown.ContainsKey(number))
                Guard.Run((Grid: this, Number: number), static it => it.Grid.Show(it.Number));
        }

        _isSyncing = false;
        if (_needsReload)
            InvalidateLayout();
    }

    private void Show(int number)
    {
        var lap = FloorDivide(number, _lines.CellCount);
        var index = number - lap * _lines.CellCount;
        var type = Source!.TypeOf(index);
        if (!_waiting.TryGetValue(type, out var waiting) || !waiting.TryPop(out var cell))
        {
            cell = Source.CreateCell(index);
            (cell.CellType, cell.Active) = (type, false);
            Content.Add(cell);
        }

        var place = _lines.CellAt(index);
        var along = _lines[place.Line].Start + lap * Lap;
        cell.Slot = Axis == Axis.Vertical
            ? SKRect.Create(place.Across, along, place.Breadth, place.Length)
            : SKRect.Create(along, place.Across, place.Length, place.Breadth);
        cell.DataIndex = index;
        _shown[number] = cell;
        cell.Active = true;
        cell.Arrange(cell.Slot);
        Source.Fill(cell, index);
    }

    private void Release(int shownAt)
    {
        var cell = _shown.Values[shownAt];
        _shown.RemoveAt(shownAt);
        cell.Active = false;
        cell.DataIndex = -1;
        if (!_waiting.TryGetValue(cell.CellType, out var waiting))
            _waiting[cell.CellType] = waiting = [];
        waiting.Push(cell);
    }

    // From the last to the first, so that after a reload each cell comes back in the place it had.
    private void ReleaseAll()
    {
        while (_shown.Count > 0)
            Release(_shown.Count - 1);
        _shownLines = (0, -1);
    }

    private sealed class CellHolder : Node
    {
        protected override void ArrangeChildren(SKRect content)
        {
            for (var i = 0; i < Children.Count; i++)
            {
                if (Children[i] is VirtualCell { Active: true } cell)
                    cell.Arrange(cell.Slot);
            }
        }
    }
}
