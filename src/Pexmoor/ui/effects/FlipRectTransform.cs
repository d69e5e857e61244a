namespace Pexmoor;

/// <summary>Mirrors its node from left to right.</summary>
public sealed class FlipRectTransform(bool _horizontal) : Component
{
    public void FlipHorizontal(bool horizontal) =>
        Node.AxisScale = Node.AxisScale with { X = MathF.CopySign(Node.AxisScale.X, horizontal ? -1 : 1) };

    protected override void OnCreate() => FlipHorizontal(_horizontal);
}
