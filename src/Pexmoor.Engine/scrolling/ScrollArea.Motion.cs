namespace Pexmoor.Engine;

public partial class ScrollArea : IDragHandler, IWheelHandler, ICatchable
{
    // Rates are per second, speeds in units a second.
    private const float Friction = 3;
    private const float EndFriction = 28;
    private const float SpringRate = 13;
    private const float WheelRate = 18;
    private const float RestSpeed = 20;
    private const float CatchSpeed = 400;
    private const float TopSpeed = 12000;
    private const float Stretch = 0.4f;
    private const float SnapSeconds = 0.3f;

    // A fling is aimed at the place it would reach in this time.
    private const float AimSeconds = 0.25f;

    private float _position;
    private float _velocity;
    private float? _wheelTarget;
    private bool _wasMoving;

    /// <summary>The player has begun to drag; each turn of the wheel counts as a short drag.</summary>
    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>It has come to rest after a drag, a glide or a jump.</summary>
    public event Action? Settled;

    /// <summary>Whether the player can scroll it. Code always can.</summary>
    public bool ScrollEnabled { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>Whether it eases to the nearest resting place when the player lets go.</summary>
    public bool Snaps { get; set; }

    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || IsJumping || _velocity != 0 || _wheelTarget is not null;

    public float Velocity => _velocity;

    /// <summary>Where the drag, or the last one, began.</summary>
    protected float DragOrigin { get; private set; }

    private bool CanScroll => ScrollEnabled && (MaxPosition >= 1 || Movement == ScrollMovement.Unrestricted);

    public bool AcceptsDrag(PointerEvent pointer) => CanScroll && pointer.MainAxis == Axis;

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        (IsDragging, DragOrigin) = (true, _position);
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !ScrollEnabled)
            return;

        var step = -Along(pointer.Delta);
        var pastEnd = Limit(_position + step) != _position + step;
        MoveTo(!pastEnd ? _position + step : Movement == ScrollMovement.Elastic ? _position + step * Stretch : Limit(_position + step));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        var speed = HasInertia && ScrollEnabled ? Math.Clamp(-Along(pointer.Velocity), -TopSpeed, TopSpeed) : 0;
        if (Snaps)
            JumpTo(RestingPlaceNear(_position + speed * AimSeconds), SnapSeconds);
        else
            _velocity = speed;
        DragEnded?.Invoke();
    }

    public bool OnWheel(PointerEvent pointer)
    {
        // A strip on its own also follows the ordinary wheel; inside a list, that wheel is the list's.
        var step = Along(pointer.Delta) != 0 || Axis == Axis.Vertical || Parent?.FindAbove<ScrollArea>() is not null
            ? -Along(pointer.Delta)
            : -pointer.Delta.Y;
        if (!CanScroll || step == 0)
            return false;
        if (IsDragging || (Snaps && IsJumping))
            return true;

        var from = _wheelTarget ?? _position;
        OnBeginDrag(pointer);
        IsDragging = false;
        if (Snaps)
            JumpTo(RestingPlaceAfter(Math.Sign(step)), SnapSeconds);
        else
            _wheelTarget = from + step;
        DragEnded?.Invoke();
        return true;
    }

    bool ICatchable.Catch()
    {
        var wasFast = Math.Abs(_velocity) > CatchSpeed;
        _velocity = 0;
        return wasFast;
    }

    /// <summary>The nearest position at which a snapping area may rest.</summary>
    protected virtual float RestingPlaceNear(float position) => position;

    /// <summary>The next resting place towards the end (1) or the start (-1).</summary>
    protected virtual float RestingPlaceAfter(int direction) => _position + direction * InputRouter.WheelStep;

    /// <summary>It has come to rest; listeners hear of it next.</summary>
    protected virtual void OnSettled() { }

    protected override void OnFrame()
    {
        if (!IsDragging && !IsJumping)
            Glide(Clock.Delta);
    }

    protected override void OnLateFrame()
    {
        var stopped = _wasMoving && !IsMoving;
        _wasMoving = IsMoving;
        if (!stopped)
            return;

        OnSettled();
        Settled?.Invoke();
    }

    protected override void OnDisable() => (IsDragging, _velocity, _wheelTarget) = (false, 0, null);

    private static float Approach(float from, float to, float rate, float seconds) =>
        Math.Abs(to - from) < 0.5f ? to : float.Lerp(to, from, MathF.Exp(-rate * seconds));

    private void Glide(float seconds)
    {
        if (_wheelTarget is { } wanted)
        {
            var target = Limit(wanted);
            var next = Approach(_position, target, WheelRate, seconds);
            _wheelTarget = next == target ? null : target;
            MoveTo(next);
            return;
        }

        var position = _position + _velocity * seconds;
        var end = Limit(position);
        _velocity *= MathF.Exp(-(end == position ? Friction : EndFriction) * seconds);
        if (Math.Abs(_velocity) < RestSpeed)
            _velocity = 0;
        MoveTo(Movement == ScrollMovement.Elastic ? Approach(position, end, SpringRate, seconds) : end);
    }
}
