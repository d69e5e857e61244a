namespace Pexmoor.Engine;

/// <summary>Where every cell of a virtual grid stands: cells wrapped into lines, and the lines one after another.</summary>
internal sealed class GridLines
{
    private readonly List<Line> _lines = [];
    private readonly List<Cell> _cells = [];

    public int Count => _lines.Count;

    public int CellCount => _cells.Count;

    /// <summary>From the start of the first line to the end of the last.</summary>
    public float Length => _lines.Count == 0 ? 0 : _lines[^1].Start + _lines[^1].Length;

    public Line this[int line] => _lines[line];

    public Cell CellAt(int index) => _cells[index];

    public void Build(IGridSource? source, float breadth, float lineGap, float cellGap)
    {
        const float Slack = 0.5f;
        _lines.Clear();
        _cells.Clear();
        List<CellSize> line = [];
        var used = 0f;
        for (int i = 0, count = source?.CellCount ?? 0; i < count; i++)
        {
            var size = source!.SizeOf(i);
            size = size with { Breadth = Math.Min(size.Breadth, breadth) };
            if (line.Count > 0 && used + size.Breadth > breadth + Slack)
                CloseLine();
            line.Add(size);
            used += size.Breadth + cellGap;
        }

        if (line.Count > 0)
            CloseLine();

        void CloseLine()
        {
            var (shares, spare, across) = (line.Sum(static size => size.Grow), breadth - used + cellGap, 0f);
            _lines.Add(new Line(_cells.Count, line.Count, _lines.Count == 0 ? 0 : Length + lineGap, line.Max(static size => size.Length)));
            foreach (var size in line)
            {
                var width = size.Breadth + (shares > 0 ? spare * size.Grow / shares : 0);
                _cells.Add(new Cell(_lines.Count - 1, across, width, size.Length));
                across += width + cellGap;
            }

            line.Clear();
            used = 0;
        }
    }

    /// <summary>The last line that starts at or before a position; the first for a position before all.</summary>
    public int LineAt(float position)
    {
        var (low, high) = (0, _lines.Count - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = _lines[middle].Start <= position ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    public readonly record struct Line(int FirstCell, int CellCount, float Start, float Length);

    public readonly record struct Cell(int Line, float Across, float Breadth, float Length);
}
