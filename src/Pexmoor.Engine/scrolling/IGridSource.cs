namespace Pexmoor.Engine;

/// <summary>Tells a <see cref="VirtualGrid"/> what it shows.</summary>
public interface IGridSource
{
    int CellCount { get; }

    CellSize SizeOf(int index);

    /// <summary>Cells of one type take each other's place as they scroll in and out.</summary>
    string TypeOf(int index) => "";

    /// <summary>A new cell of the type that this index needs.</summary>
    VirtualCell CreateCell(int index);

    /// <summary>Makes a cell, which is live and has its size, show this index. It may have shown another before.</summary>
    void Fill(VirtualCell cell, int index);
}

/// <summary>The room that a cell takes. Cells fill a line across the grid, and wrap to the next when they no longer fit.</summary>
/// <param name="Length">Along the scroll axis.</param>
/// <param name="Breadth">Across it; by default a whole line.</param>
/// <param name="Grow">Its share of what is left of its line.</param>
public readonly record struct CellSize(float Length, float Breadth = float.PositiveInfinity, float Grow = 0);

/// <summary>A cell of a <see cref="VirtualGrid"/>. It goes inactive when it scrolls out and waits to be used again.</summary>
public class VirtualCell(params ReadOnlySpan<Node> children) : Node(children)
{
    /// <summary>The index it shows; -1 while it waits.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>Higher is drawn later, once the grid is asked to sort its cells.</summary>
    public float DrawPriority { get; set; }

    internal string CellType { get; set; } = "";

    /// <summary>Its place in the content.</summary>
    internal SKRect Slot { get; set; }
}

/// <summary>Which way round a jump goes in a grid that wraps.</summary>
public enum JumpDirection
{
    Closest,
    Forward,
    Backward,
}
