namespace Pexmoor.Engine;

/// <summary>Where a tip stands. By default it is centred above its node.</summary>
/// <param name="Across">The edge that it shares with the node, if any.</param>
/// <param name="Below">Under the node, where there is room.</param>
public readonly record struct TipPlacement(Align Across = Align.Center, bool Below = false);

/// <summary>
/// Floats content beside a node, above the whole scene and within the canvas. It closes at a press elsewhere, when its
/// time is up, and when the node moves or goes.
/// </summary>
public sealed class Popover : Node, IPressHandler, IKeyHandler
{
    private const int AboveEverything = int.MaxValue;
    private const float Distance = 16;
    private const float EdgeMargin = 32;
    private const float FadeSeconds = 0.12f;

    private readonly Node _target;
    private readonly Node _content;
    private readonly SKRect _targetBounds;
    private readonly bool _isMenu;
    private readonly TipPlacement _placement;
    private readonly int _openedInFrame = Clock.Frame;

    private Popover(Node target, Node content, bool isMenu, TipPlacement placement) : base(content)
    {
        _placement = placement;
        (_target, _content, _targetBounds, _isMenu) = (target, content, target.CanvasBounds, isMenu);
        (SortOrder, IgnoresPointer, Opacity) = (AboveEverything, !isMenu, 0);
        Stage.Current.Root.Add(this);
        Tweens.Fade(this, 1, FadeSeconds);
    }

    public event Action? Closed;

    /// <summary>Opens a menu below the node. It takes the pointer and the Back key until it closes.</summary>
    public static Popover OpenMenu(Node target, Node content) =>
        new Popover(target, content, isMenu: true, new TipPlacement(Below: true)).With(static menu => Input.Focused = menu);

    /// <summary>Opens a tip beside the node. The pointer passes through it.</summary>
    public static Popover OpenTip(Node target, Node content, float seconds, TipPlacement placement = default) =>
        new Popover(target, content, isMenu: false, placement).With(tip => tip.After(seconds, tip.Close));

    public static void CloseTips()
    {
        foreach (var tip in Stage.Current.Root.Children.OfType<Popover>().Where(static open => !open._isMenu).ToList())
            tip.Close();
    }

    public void Close() => Destroy();

    void IPressHandler.OnClick(PointerEvent pointer) => Close();

    bool IKeyHandler.OnKey(KeyEvent key)
    {
        if (key is { Key: Key.Escape, IsDown: true })
            Close();
        return true;
    }

    protected override void OnFrame()
    {
        var pressedElsewhere = !_isMenu && Input.TouchBegan && Clock.Frame != _openedInFrame;
        if (pressedElsewhere || !_target.IsLive || SKPoint.Distance(_target.CanvasBounds.Location, _targetBounds.Location) > 2 * Distance)
            Close();
    }

    protected override void OnDestroy() => Closed?.Invoke();

    protected override void ArrangeChildren(SKRect content)
    {
        content.Inflate(-EdgeMargin, -EdgeMargin);
        var width = Math.Min(Math.Max(_content.PreferredWidth, _isMenu ? _targetBounds.Width : 0), content.Width);
        var height = _content.HeightFor(width);
        var (above, below) = (_targetBounds.Top - Distance - height, _targetBounds.Bottom + Distance);
        var goesBelow = _placement.Below ? below + height <= content.Bottom : above < content.Top;
        var share = _placement.Across switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
        var left = Math.Max(content.Left, Math.Min(_targetBounds.Left + (_targetBounds.Width - width) * share, content.Right - width));
        _content.Arrange(SKRect.Create(left, goesBelow ? below : above, width, height));
    }
}
