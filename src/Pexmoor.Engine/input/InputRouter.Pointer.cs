namespace Pexmoor.Engine;

public sealed partial class InputRouter
{
    /// <summary>How far one notch of the wheel moves content, in units.</summary>
    public const float WheelStep = 220;

    private const float DragThreshold = 24;

    // A drag's speed is measured over its last moments, so one that has come to rest has none.
    private const double VelocityWindow = 0.1;

    private readonly Queue<(double Time, Vector2 Position)> _trail = new();
    private readonly List<Node> _hovered = [];
    private Vector2 _pressPosition;
    private Node? _hit;
    private Node? _pressed;
    private IDragHandler? _drag;
    private bool _hasPointer;

    /// <summary>Whether the pointer is over something that can be pressed, for the host's cursor.</summary>
    public bool IsOverControl => _hovered.Exists(static node => node is Control { Interactable: true });

    internal bool PointerEnabled { get; set; } = true;

    internal Vector2 Pointer { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool TouchBegan { get; private set; }

    internal bool TouchEnded { get; private set; }

    internal bool WheelTurned { get; private set; }

    internal Node? Selected { get; private set; }

    public void SendPointerMove(Vector2 position) => _events.Enqueue(() => Move(position));

    public void SendPointerDown(Vector2 position) => _events.Enqueue(() => Press(position));

    public void SendPointerUp(Vector2 position) => _events.Enqueue(() => Release(position));

    /// <summary>The pointer has left the window, or the finger the glass.</summary>
    public void SendPointerLeave() => _events.Enqueue(() => _hasPointer = false);

    /// <param name="position">Where the pointer is.</param>
    /// <param name="notches">Positive moves the content down or to the right, as turning the wheel away from oneself does.</param>
    public void SendWheel(Vector2 position, Vector2 notches) => _events.Enqueue(() => Wheel(position, notches));

    /// <summary>The node that the pointer would reach at this place now.</summary>
    public Node? Reach(Vector2 position) =>
        _stage.HitTest(position) is { } hit && (PointerEnabled || hit.IsWithin(_stage.Overlay)) ? hit : null;

    private static Node? NearestWith<T>(Node? node) where T : class =>
        node is null || node.Get<T>() is not null ? node : NearestWith<T>(node.Parent);

    private static IEnumerable<T> HandlersOn<T>(Node? node) =>
        node is null ? [] : node.Components.Where(static component => component.Enabled).Prepend<Actor>(node).OfType<T>().ToList();

    private static IEnumerable<T> HandlersFrom<T>(Node? node) => node is null ? [] : HandlersOn<T>(node).Concat(HandlersFrom<T>(node.Parent));

    private static void Tell<T>(Node? node, Action<T> notice)
    {
        foreach (var handler in HandlersOn<T>(node))
            Guard.Run(handler, notice);
    }

    private void Press(Vector2 position)
    {
        if (IsDown)
            return;

        Move(position);
        (IsDown, TouchBegan, _pressPosition) = (true, true, position);
        _trail.Clear();
        _hit = Reach(position);
        if (_hit is not null && Focused is { } focused && !_hit.IsWithin(focused) && focused.Get<IKeyHandler>()?.LosesFocusOnPress != false)
            Focused = null;

        Selected = _pressed = NearestWith<IPressHandler>(_hit);
        Tell<IPressHandler>(_pressed, handler => handler.OnPress(Event()));

        // A finger on gliding content stops it, and taps nothing.
        if (HandlersFrom<ICatchable>(_hit).Any(static content => content.Catch()))
            CancelPress();
    }

    private void Move(Vector2 position)
    {
        var delta = position - Pointer;
        (Pointer, _hasPointer) = (position, true);
        if (!IsDown || delta == default)
            return;

        _trail.Enqueue((_stage.Clocks.RealTime, position));
        if (_drag is null && _hit is { IsLive: true } && Vector2.Distance(position, _pressPosition) >= DragThreshold)
            BeginDrag();
        _drag?.OnDrag(Event(delta));
    }

    private void BeginDrag()
    {
        if (!PointerEnabled && !_hit!.IsWithin(_stage.Overlay))
            return;

        _drag = HandlersFrom<IDragHandler>(_hit).FirstOrDefault(handler => handler.AcceptsDrag(Event()));
        if (_drag is null)
            return;

        if (!ReferenceEquals(_drag, _pressed))
            CancelPress();
        _drag.OnBeginDrag(Event());
    }

    private void Release(Vector2 position)
    {
        if (!IsDown)
            return;

        Move(position);
        var (pressed, drag) = (_pressed, _drag);
        (IsDown, TouchEnded, _drag, _hit) = (false, true, null, null);
        CancelPress();
        if (drag is not null)
            drag.OnEndDrag(Event());
        else if (pressed is not null && NearestWith<IPressHandler>(Reach(position)) == pressed)
            Tell<IPressHandler>(pressed, handler => handler.OnClick(Event()));
    }

    private void CancelPress()
    {
        var pressed = _pressed;
        _pressed = null;
        Tell<IPressHandler>(pressed, handler => handler.OnRelease(Event()));
    }

    private void Wheel(Vector2 position, Vector2 notches)
    {
        Move(position);
        WheelTurned = true;
        foreach (var handler in HandlersFrom<IWheelHandler>(Reach(position)))
        {
            if (handler.OnWheel(new PointerEvent(position, notches * WheelStep, position)))
                return;
        }
    }

    // Content moves under a resting pointer too, so this runs every frame.
    private void RefreshHover()
    {
        var over = _hasPointer && _drag is null ? Reach(Pointer) : null;
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var node = _hovered[i];
            if (over?.IsWithin(node) == true)
                continue;

            _hovered.RemoveAt(i);
            Tell<IHoverHandler>(node, static handler => handler.OnHover(false));
        }

        for (var node = over; node is not null; node = node.Parent)
        {
            if (node.Get<IHoverHandler>() is null || _hovered.Contains(node))
                continue;

            _hovered.Add(node);
            Tell<IHoverHandler>(node, static handler => handler.OnHover(true));
        }
    }

    private PointerEvent Event(Vector2 delta = default)
    {
        var now = _stage.Clocks.RealTime;
        while (_trail.TryPeek(out var old) && now - old.Time > VelocityWindow)
            _trail.Dequeue();

        const double ShortestSpan = 0.01;
        var moving = _trail.TryPeek(out var first) && now - first.Time > ShortestSpan;
        return new PointerEvent(Pointer, delta, _pressPosition, moving ? (Pointer - first.Position) / (float)(now - first.Time) : default);
    }
}

/// <summary>Content that may be gliding when the pointer goes down on it.</summary>
internal interface ICatchable
{
    /// <summary>Stops the glide, and answers whether it was fast enough that the press meant only this.</summary>
    bool Catch();
}
