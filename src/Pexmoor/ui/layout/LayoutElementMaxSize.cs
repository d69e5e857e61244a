namespace Pexmoor;

/// <summary>Holds its node to a width, or to that of another node, while it is enabled.</summary>
public sealed class LayoutElementMaxSize : Component
{
    public Node? widthObjectRef { get; init; }

    public float leftPadding { get; init; }

    public float rightPadding { get; init; }

    /// <summary>The maximum when there is no other node to go by.</summary>
    public float width { get; init; }

    // The other node has its size only once the frame has been laid out.
    protected override void OnEnable() => After(Wait.EndOfFrame, _Resize);

    protected override void OnDisable() => Node.MaxWidth = float.PositiveInfinity;

    private void _Resize() => Node.MaxWidth = widthObjectRef is null ? width : widthObjectRef.Size.X - leftPadding - rightPadding;
}
