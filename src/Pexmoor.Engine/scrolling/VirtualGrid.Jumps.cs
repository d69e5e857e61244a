namespace Pexmoor.Engine;

public partial class VirtualGrid
{
    /// <summary>The point of the viewport, from 0 to 1, that a snapping grid brings the same point of a cell to.</summary>
    public float SnapPoint { get; set; } = 0.5f;

    /// <summary>The index of the cell nearest the snap point; -1 without cells.</summary>
    public int SnappedIndex => IndexAt(ViewportLength * SnapPoint);

    /// <summary>The first cell of the line at this distance from the viewport's start; -1 without cells.</summary>
    public int IndexAt(float distance)
    {
        if (_lines.Count == 0)
            return -1;

        var number = LineNumbered(LineAt(Position - PaddingBefore + distance)).FirstCell;
        return number - FloorDivide(number, _lines.CellCount) * _lines.CellCount;
    }

    /// <summary>The number of the line that holds an index.</summary>
    public int LineOf(int index) => _lines.CellAt(index).Line;

    /// <summary>The position at which a point of a cell's line, from 0 to 1, meets a point of the viewport.</summary>
    public float PositionOf(int index, float viewportPoint = 0, float cellPoint = 0)
    {
        var length = ViewportLength;
        if (_lines.Count == 0)
            return 0;

        var line = _lines[LineOf(Math.Clamp(index, 0, _lines.CellCount - 1))];
        return PaddingBefore + line.Start + line.Length * cellPoint - length * viewportPoint;
    }

    /// <summary>Eases to <see cref="PositionOf"/> an index. The completion always runs, as for any jump.</summary>
    public void JumpToIndex(
        int index,
        float viewportPoint = 0,
        float cellPoint = 0,
        float seconds = 0,
        Ease ease = Ease.OutCubic,
        Action? onComplete = null,
        JumpDirection direction = JumpDirection.Closest)
    {
        var behind = (Position - PositionOf(index, viewportPoint, cellPoint)) / Lap;
        var laps = !Wraps ? 0 : direction switch
        {
            JumpDirection.Forward => MathF.Ceiling(behind - 1e-4f),
            JumpDirection.Backward => MathF.Floor(behind + 1e-4f),
            _ => MathF.Round(behind),
        };
        JumpTo(() => PositionOf(index, viewportPoint, cellPoint) + laps * Lap, seconds, ease, onComplete);
    }

    protected override float RestingPlaceNear(float position) => RestingPlace(position, 0);

    protected override float RestingPlaceAfter(int direction) => RestingPlace(Position, direction);

    private float RestingPlace(float position, int linesOn)
    {
        if (_lines.Count == 0)
            return 0;

        var point = ViewportLength * SnapPoint - PaddingBefore;
        var number = LineAt(position + point) + linesOn;
        var line = LineNumbered(Wraps ? number : Math.Clamp(number, 0, _lines.Count - 1));
        return line.Start + line.Length * SnapPoint - point;
    }
}
