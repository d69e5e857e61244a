namespace Pexmoor.Engine;

public sealed partial class Stage
{
    // A node may change its children when it learns its size, which takes another pass.
    private const int MaxLayoutPasses = 5;

    private readonly Painter _painter = new();
    private readonly List<Node> _liftedNodes = [];
    private bool _inLayout;

    /// <summary>The canvas, in units. The host changes it when a landscape scene fills the window.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Root.InvalidateLayout();
            Overlay.InvalidateLayout();
        }
    } = Display.PortraitSize;

    /// <summary>Whether the app wants a landscape window; setting it gives the canvas that shape.</summary>
    public bool IsLandscape
    {
        get;
        set
        {
            if (field != value)
                Size = value ? Display.LandscapeSize : Display.PortraitSize;
            field = value;
        }
    }

    /// <summary>The frames a second that the app asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Something has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    /// <summary>Draws the whole stage. The canvas must be scaled so that one unit of it is one unit of <see cref="Size"/>.</summary>
    public void Draw(SKCanvas canvas)
    {
        UpdateLayout();
        NeedsRedraw = false;
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        _painter.Begin(canvas);

        _liftedNodes.Sort(Node.CompareDrawOrder);
        DrawLifted(belowScene: true);
        Root.DrawTree(_painter);
        DrawLifted(belowScene: false);
        Overlay.DrawTree(_painter);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The topmost node that takes the pointer at this place of the canvas.</summary>
    public Node? HitTest(Vector2 point)
    {
        UpdateLayout();
        _liftedNodes.Sort(Node.CompareDrawOrder);
        return Overlay.HitTest(point)
            ?? HitLifted(point, belowScene: false)
            ?? Root.HitTest(point)
            ?? HitLifted(point, belowScene: true);
    }

    /// <summary>Brings every size and place up to date. Reading a node's size does this by itself.</summary>
    public void UpdateLayout()
    {
        if (_inLayout)
            return;

        _inLayout = true;
        for (var pass = 0; pass < MaxLayoutPasses && (Root.NeedsLayout || Overlay.NeedsLayout); pass++)
        {
            Guard.Run(this, static stage => stage.Root.Arrange(SKRect.Create(stage.Size.X, stage.Size.Y)));
            Guard.Run(this, static stage => stage.Overlay.Arrange(SKRect.Create(stage.Size.X, stage.Size.Y)));
        }

        _inLayout = false;
    }

    internal void SetLifted(Node node, bool lifted)
    {
        _liftedNodes.Remove(node);
        if (lifted)
            _liftedNodes.Add(node);
    }

    private void DrawLifted(bool belowScene)
    {
        foreach (var node in _liftedNodes)
        {
            if (node.SortOrder < 0 == belowScene)
                node.DrawLifted(_painter);
        }
    }

    private Node? HitLifted(Vector2 point, bool belowScene)
    {
        for (var i = _liftedNodes.Count - 1; i >= 0; i--)
        {
            var node = _liftedNodes[i];
            if (node.SortOrder < 0 == belowScene && node.HitTestLifted(point) is { } hit)
                return hit;
        }

        return null;
    }
}
