namespace Pexmoor.Engine;

public partial class Node
{
    /// <summary>A radius that makes the ends of any box fully round.</summary>
    public const float Round = 9999;

    // Badges and outlines reach a little outside their parent's box.
    private const float Overhang = 120;

    /// <summary>Moves the node from where the layout put it. Like scale and rotation, it disturbs no other node.</summary>
    public Vector2 Offset { get; set => SetLook(ref field, value); }

    public float Scale { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Scales each axis on top of <see cref="Scale"/>. A node is flat, so Z does not show.</summary>
    public Vector3 AxisScale { get; set => SetLook(ref field, value); } = Vector3.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The point that scale and rotation hold still, in fractions of the box.</summary>
    public Vector2 Pivot { get; set => SetLook(ref field, value); } = new(0.5f);

    /// <summary>Of the node and all below it. An invisible node still takes the pointer.</summary>
    public float Opacity { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public Fill Background { get; set => SetLook(ref field, value); }

    /// <summary>A line just inside the box, drawn above the children.</summary>
    public Border Border { get; set => SetLook(ref field, value); }

    /// <summary>Rounds the corners of background, border and clip.</summary>
    public float Radius { get; set => SetLook(ref field, value); }

    /// <summary>Cuts off, for drawing and for the pointer, whatever leaves the box.</summary>
    public bool Clip { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Lifts the node out of the tree's draw order and its ancestors' clips: above the scene from 0 up, below it when
    /// negative. Equal orders keep their tree order.
    /// </summary>
    public int? SortOrder
    {
        get;
        set
        {
            SetLook(ref field, value);
            _stage?.SetLifted(this, value is not null);
        }
    }

    /// <summary>The pointer stops here instead of reaching what lies beneath. On by itself for pointer handlers.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through the node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The smallest upright box of the canvas that holds the node as it is drawn.</summary>
    public SKRect CanvasBounds => CanvasMatrix.MapRect(LocalBox);

    /// <summary>The node's opacity together with that of its ancestors.</summary>
    public float TotalOpacity => Opacity * (Parent?.TotalOpacity ?? 1);

    /// <summary>Its background or border outline.</summary>
    protected Shape Outline => new(LocalBox, Radius);

    private SKMatrix CanvasMatrix
    {
        get
        {
            _stage?.UpdateLayout();
            return Parent is null ? Matrix : Parent.CanvasMatrix.PreConcat(Matrix);
        }
    }

    private SKMatrix Matrix
    {
        get
        {
            var (x, y) = (_box.Left + Offset.X, _box.Top + Offset.Y);
            if (Scale == 1 && Rotation == 0 && AxisScale == Vector3.One)
                return SKMatrix.CreateTranslation(x, y);

            var (sin, cos) = float.SinCosPi(Rotation / 180);
            var (across, down) = (new Vector2(cos, sin) * Scale * AxisScale.X, new Vector2(-sin, cos) * Scale * AxisScale.Y);
            var (px, py) = (_box.Width * Pivot.X, _box.Height * Pivot.Y);
            var origin = new Vector2(x + px, y + py) - across * px - down * py;
            return new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, 0, 0, 1);
        }
    }

    /// <summary>From the node's own coordinates, where its top left corner is (0, 0), to the canvas.</summary>
    public Vector2 ToCanvas(Vector2 local) => CanvasMatrix.MapPoint(local);

    public Vector2 ToLocal(Vector2 canvas) => Unmap(CanvasMatrix, canvas);

    /// <summary>Asks for the node to be drawn again.</summary>
    public void Invalidate() => _stage?.NeedsRedraw = true;

    internal static int CompareDrawOrder(Node a, Node b) =>
        a.SortOrder != b.SortOrder ? Nullable.Compare(a.SortOrder, b.SortOrder) : CompareTreeOrder(a, b);

    internal void DrawTree(Painter painter)
    {
        if (!Active || Opacity <= 0 || Scale == 0)
            return;

        var (saved, alpha) = (painter.Canvas.Save(), painter.Alpha);
        painter.Canvas.Concat(Matrix);
        painter.Alpha *= Opacity;
        ApplyFeedback(painter);
        if (Parent?.CullsChildren != true || !painter.Canvas.QuickReject(SKRect.Inflate(LocalBox, Overhang, Overhang)))
            DrawHere(painter);
        painter.Alpha = alpha;
        painter.Canvas.RestoreToCount(saved);
    }

    internal void DrawHere(Painter painter)
    {
        painter.Fill(Outline, Background);
        DrawOverBackground(painter);
        if (Clip)
            painter.Clip(Outline);

        try
        {
            Draw(painter);
            foreach (var child in _children)
            {
                if (child.SortOrder is null)
                    child.DrawTree(painter);
            }

            DrawAbove(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Name);
        }

        painter.Stroke(Outline, Border);
    }

    internal void DrawLifted(Painter painter)
    {
        painter.Canvas.Save();
        painter.Canvas.Concat(Parent!.CanvasMatrix);
        painter.Alpha = Parent.TotalOpacity;
        DrawTree(painter);
        painter.Alpha = 1;
        painter.Canvas.Restore();
    }

    /// <param name="point">In the parent's coordinates.</param>
    internal Node? HitTest(Vector2 point)
    {
        if (!Active || IgnoresPointer)
            return null;

        var local = Unmap(Matrix, point);
        if (Clip && !LocalBox.Contains(local))
            return null;

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].SortOrder is null && _children[i].HitTest(local) is { } hit)
                return hit;
        }

        return BlocksPointer && Contains(local) ? this : null;
    }

    internal Node? HitTestLifted(Vector2 point)
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node.IgnoresPointer)
                return null;
        }

        return HitTest(Parent!.ToLocal(point));
    }

    /// <summary>Draws the node's own content, above its background and below its children.</summary>
    protected virtual void Draw(Painter painter) { }

    /// <summary>Draws above the children.</summary>
    protected virtual void DrawAbove(Painter painter) { }

    /// <summary>Whether the pointer hits the node at this point of its own coordinates.</summary>
    protected virtual bool Contains(Vector2 local) => LocalBox.Contains(local);

    /// <summary>Stores a property that bears on the look alone.</summary>
    protected void SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        store = value;
        Invalidate();
    }

    /// <summary>Lets a control shrink or fade without touching the scale and opacity that its owner sets.</summary>
    private protected virtual void ApplyFeedback(Painter painter) { }

    /// <summary>Lets a control light its background without touching what it holds.</summary>
    private protected virtual void DrawOverBackground(Painter painter) { }

    // Rows, columns and grids are where long content lives, and their children keep to their boxes.
    private bool CullsChildren => Flow != Flow.Stack;

    private int Depth => Parent is null ? 0 : Parent.Depth + 1;

    private static Vector2 Unmap(SKMatrix matrix, Vector2 point) =>
        matrix.TryInvert(out var inverse) ? inverse.MapPoint(point) : new Vector2(float.NaN);

    private static int CompareTreeOrder(Node a, Node b)
    {
        var deeper = a.Depth - b.Depth;
        for (var i = deeper; i > 0; i--)
            a = a.Parent!;
        for (var i = deeper; i < 0; i++)
            b = b.Parent!;
        if (a == b)
            return deeper;

        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        return a.SiblingIndex - b.SiblingIndex;
    }
}
