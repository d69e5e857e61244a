namespace Pexmoor;

/// <summary>Changes one axis of a node's place or scale, and finds nodes in its tree.</summary>
public static class TransformExtensions
{
    /// <summary>Moves the node's pivot to this x of the canvas.</summary>
    public static void SetPositionX(this Node node, float value) => _MoveTo(node, _Position(node) with { X = value });

    /// <summary>Moves the node's pivot to this y of the canvas.</summary>
    public static void SetPositionY(this Node node, float value) => _MoveTo(node, _Position(node) with { Y = value });

    /// <summary>On a flat canvas depth is draw order: 0 is the node's place in the tree, and more lies behind.</summary>
    public static void SetPositionZ(this Node node, float value) =>
        node.SortOrder = value == 0 ? null : -(int)MathF.Ceiling(value);

    public static void SetScaleX(this Node node, float value) => node.AxisScale = node.AxisScale with { X = value };

    public static void SetScaleY(this Node node, float value) => node.AxisScale = node.AxisScale with { Y = value };

    public static void SetScaleZ(this Node node, float value) => node.AxisScale = node.AxisScale with { Z = value };

    public static Node? FindTransform(this Node root, string name) => root.Find(name);

    /// <summary>The node's topmost ancestor within its scene; the node itself when it has none.</summary>
    public static Node GetRootParent(this Node node) =>
        node.Parent is { } parent && parent != Stage.Current.Root ? parent.GetRootParent() : node;

    private static Vector2 _Position(Node node) => node.ToCanvas(node.Size * node.Pivot);

    private static void _MoveTo(Node node, Vector2 position) =>
        node.Offset += node.Parent is { } parent
            ? parent.ToLocal(position) - parent.ToLocal(_Position(node))
            : position - _Position(node);
}
