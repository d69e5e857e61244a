namespace Pexmoor.Engine;

public partial class Node
{
    private SKRect _box;
    private float _preferredWidth = float.NaN;
    private float _measuredForWidth = float.NaN;
    private float _measuredHeight;

    public Flow Flow { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed width; without one the node is as wide as its content or as its parent stretches it.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MinHeight { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Width over height. The node takes the largest box of this shape that fits its place.</summary>
    public float? Aspect { get; set => SetLayout(ref field, value); }

    /// <summary>Its share of the room that the other children of a row or column leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public float Gap { get; set => SetLayout(ref field, value); }

    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = 1;

    public Align Align { get; set => SetLayout(ref field, value); }

    public Align? AlignSelf { get; set => SetLayout(ref field, value); }

    public Justify Justify { get; set => SetLayout(ref field, value); }

    /// <summary>Pins the node to its parent's whole box, padding ignored. It then takes no room in the flow.</summary>
    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    /// <summary>Where the layout put it in its parent, before offset, scale and rotation. Up to date while it is live.</summary>
    public SKRect Box
    {
        get
        {
            _stage?.UpdateLayout();
            return _box;
        }
    }

    public Vector2 Size => new(Box.Width, _box.Height);

    /// <summary>The width it asks for, margin not counted.</summary>
    public float PreferredWidth
    {
        get
        {
            if (float.IsNaN(_preferredWidth))
                _preferredWidth = LimitWidth(Width ?? Height * Aspect ?? MeasureWidth() + Padding.Horizontal);
            return _preferredWidth;
        }
    }

    internal bool NeedsLayout { get; private set; } = true;

    internal bool InFlow => Active && !Anchor.IsPinned;

    /// <summary>Its own box less the padding, as last laid out.</summary>
    protected SKRect ContentBox => Padding.Shrink(LocalBox);

    /// <summary>Its own box, from (0, 0), as last laid out.</summary>
    protected SKRect LocalBox => SKRect.Create(_box.Size);

    /// <summary>The height it asks for at a given width, margin not counted.</summary>
    public float HeightFor(float width)
    {
        if (width != _measuredForWidth)
        {
            _measuredHeight = LimitHeight(Height ?? width / Aspect ?? MeasureHeight(width - Padding.Horizontal) + Padding.Vertical);
            _measuredForWidth = width;
        }

        return _measuredHeight;
    }

    /// <summary>Says that the node's content has changed size.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Active ? node.Parent : null)
        {
            node.NeedsLayout = true;
            node._preferredWidth = node._measuredForWidth = float.NaN;
        }

        Invalidate();
    }

    /// <summary>Gives the node its box in its parent. For parents that place their children themselves.</summary>
    public void Arrange(SKRect box)
    {
        // Equal sizes at different places differ in their last bits.
        var resized = Math.Abs(box.Width - _box.Width) > 0.01f || Math.Abs(box.Height - _box.Height) > 0.01f;
        if (box != _box)
            Invalidate();
        _box = box;
        if (!resized && !NeedsLayout)
            return;

        NeedsLayout = false;
        ArrangeChildren(ContentBox);
        FlowLayout.ArrangeAnchored(this, LocalBox);
        if (resized)
            OnResized();
    }

    internal float LimitWidth(float width) => Math.Max(MinWidth, Math.Min(width, MaxWidth));

    internal float LimitHeight(float height) => Math.Max(MinHeight, Math.Min(height, MaxHeight));

    /// <summary>The width that its content asks for.</summary>
    protected virtual float MeasureWidth() => FlowLayout.MeasureWidth(this);

    /// <summary>The height that its content asks for at a given width.</summary>
    protected virtual float MeasureHeight(float width) => FlowLayout.MeasureHeight(this, width);

    /// <summary>Places the children that are not anchored.</summary>
    protected virtual void ArrangeChildren(SKRect content) => FlowLayout.Arrange(this, content);

    /// <summary>The layout gave the node a new size.</summary>
    protected virtual void OnResized() { }

    /// <summary>Stores a property that bears on the layout.</summary>
    protected void SetLayout<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        store = value;
        InvalidateLayout();
    }
}
