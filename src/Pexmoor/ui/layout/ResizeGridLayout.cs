/*
 * Remembers the grid's gap, padding and first cell size on creation, then switches each between
 * that and the values for coach cards. Set spacing and padding before the cell size, which is
 * worked out from the gap and padding in force.
 */
namespace Pexmoor;

/// <summary>Fits a grid to two, three or four coach cards, and puts it back as it was.</summary>
public sealed class ResizeGridLayout(Insets _padding, float _spacing) : Component
{
    private (float? Width, float? Height) _originGridLayoutCellSize;
    private float _originSpacing;
    private Insets _originPadding;

    public void SetSpacingToOrigin(bool origin) => Node.Gap = origin ? _originSpacing : _spacing;

    public void SetPaddingToOrigin(bool origin) => Node.Padding = origin ? _originPadding : _padding;

    public void SetCellSizeToOrigin(bool origin, int coachNumber)
    {
        Node.Columns = coachNumber == 4 ? 2 : 3;
        // With a width of 1000, a gap of 20, 40 of padding and 3 coaches: (1000 - 100) / 3 = 300,
        // less 1 is 299. Max keeps a count of 0 from dividing by zero.
        var side = MathF.Ceiling((Node.Size.X - (Node.Gap * coachNumber + Node.Padding.Horizontal)) / Math.Max(1, coachNumber)) - 1;
        foreach (var cell in Node.Children)
            (cell.Width, cell.Height) = origin ? _originGridLayoutCellSize : (side, side);
    }

    protected override void OnCreate()
    {
        (Node.Flow, _originSpacing, _originPadding) = (Flow.Grid, Node.Gap, Node.Padding);
        if (Node.Children is [var cell, ..])
            _originGridLayoutCellSize = (cell.Width, cell.Height);
    }
}
