/*
 * Puts a handle over a Bar, which holds the range and the value and clamps them. Pointer input
 * becomes a value in OnDrag, and the setters go through Change, which compares the value before
 * and after to decide whether to raise Changed. OnDrag and ArrangeChildren must share the same
 * inset, or the handle would not sit under the pointer.
 */
namespace Pexmoor.Engine;

/// <summary>A value chosen by pressing or dragging along a track. Listeners hear every real change, by hand or by code.</summary>
public sealed class Slider : Control, IDragHandler
{
    private readonly Bar _track;
    private readonly Node _handle;

    public Slider(Bar track, Node handle) : base(track, handle)
    {
        (_track, _handle) = (track, handle);
        (Align, PressShrink, HoverLight) = (Align.Center, 0, 0);
    }

    public event Action<float>? Changed;

    public bool WholeNumbers { get; set; }

    public float Min { get => _track.Min; set => Change(() => _track.Min = value); }

    public float Max { get => _track.Max; set => Change(() => _track.Max = value); }

    public float Value { get => _track.Value; set => Change(() => _track.Value = WholeNumbers ? MathF.Round(value) : value); }

    private float Reach => _handle.PreferredWidth / 2;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public override void OnClick(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // With a width of 500 and a handle of 40, a pointer at 250 gives (250 - 20) / 460 = 0.5.
        // Beyond the track the result leaves the range and the bar clamps it.
        if (Interactable)
            Value = float.Lerp(Min, Max, (ToLocal(pointer.Position).X - ContentBox.Left - Reach) / (ContentBox.Width - 2 * Reach));
    }

    protected override void ArrangeChildren(SKRect content)
    {
        var (trackHeight, handleHeight) = (_track.HeightFor(content.Width), _handle.HeightFor(2 * Reach));
        var travel = content.Width - 2 * Reach;
        _track.Arrange(SKRect.Create(content.Left + Reach, content.MidY - trackHeight / 2, travel, trackHeight));
        _handle.Arrange(SKRect.Create(content.Left + travel * _track.Fraction, content.MidY - handleHeight / 2, 2 * Reach, handleHeight));
    }

    private void Change(Action change)
    {
        var before = Value;
        change();
        // Needed even when the value stays: raising Max from 10 to 20 moves the handle of value 5
        // from half to a quarter.
        InvalidateLayout();
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
