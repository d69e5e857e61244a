namespace Pexmoor.Engine;

/// <summary>How a node places its children.</summary>
public enum Flow
{
    /// <summary>On top of each other.</summary>
    Stack,
    Row,
    Column,

    /// <summary>In rows of <see cref="Node.Columns"/> equal columns.</summary>
    Grid,
}

/// <summary>Where a child stands across the flow; in a stack, on both axes.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>Where the children of a row or column stand along it when there is room to spare.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    SpaceBetween,
}

/// <summary>One of the two directions of the canvas; its value indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Distances from the four edges of a box. A plain number stands for all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Of(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public SKRect Shrink(SKRect box) => new(box.Left + Left, box.Top + Top, box.Right - Right, box.Bottom - Bottom);
}

/// <summary>
/// The part of its parent's box that a node is pinned to, in fractions of that box. Where the two fractions of an axis
/// differ the node stretches between them; where they are equal it keeps its own size and sits at that fraction.
/// </summary>
public readonly record struct Anchor(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>False only for <see cref="None"/>.</summary>
    public bool IsPinned { get; } = true;

    /// <summary>Not pinned: the node takes its place in its parent's flow.</summary>
    public static Anchor None => default;

    public static Anchor Fill => new(0, 0, 1, 1);
    public static Anchor TopEdge => new(0, 0, 1, 0);
    public static Anchor BottomEdge => new(0, 1, 1, 1);
    public static Anchor LeftEdge => new(0, 0, 0, 1);
    public static Anchor RightEdge => new(1, 0, 1, 1);

    /// <summary>The whole width, halfway down.</summary>
    public static Anchor MiddleBand => new(0, 0.5f, 1, 0.5f);

    public static Anchor TopLeft => Point(0, 0);
    public static Anchor Top => Point(0.5f, 0);
    public static Anchor TopRight => Point(1, 0);
    public static Anchor Left => Point(0, 0.5f);
    public static Anchor Center => Point(0.5f, 0.5f);
    public static Anchor Right => Point(1, 0.5f);
    public static Anchor BottomLeft => Point(0, 1);
    public static Anchor Bottom => Point(0.5f, 1);
    public static Anchor BottomRight => Point(1, 1);

    public static Anchor Point(float x, float y) => new(x, y, x, y);
}
