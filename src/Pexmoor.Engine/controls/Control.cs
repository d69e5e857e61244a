namespace Pexmoor.Engine;

/// <summary>Something to press. It brightens under the pointer, shrinks a little while pressed, and fades when disabled.</summary>
public abstract class Control(params ReadOnlySpan<Node> children) : Node(children), IPressHandler, IHoverHandler
{
    private const float FeedbackSeconds = 0.09f;

    private TweenRun? _feedback;
    private float _light;
    private float _squeeze;

    /// <summary>A control that is not interactable fades and does nothing, but still stops the pointer.</summary>
    public bool Interactable { get; set => SetLook(ref field, value); } = true;

    /// <summary>Its opacity while it is not interactable.</summary>
    public float DisabledOpacity { get; set; } = 0.38f;

    /// <summary>How much it brightens under the pointer, from 0 to 1.</summary>
    public float HoverLight { get; set; } = 0.1f;

    /// <summary>How much it shrinks while pressed, from 0 to 1.</summary>
    public float PressShrink { get; set; } = 0.035f;

    /// <summary>The part that brightens, when not the whole control: the picture of a tile with a caption.</summary>
    public Node? HoverTarget { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public virtual void OnPress(PointerEvent pointer) => SetState(IsHovered, pressed: true);

    public virtual void OnRelease(PointerEvent pointer) => SetState(IsHovered, pressed: false);

    public abstract void OnClick(PointerEvent pointer);

    public virtual void OnHover(bool over) => SetState(over, IsPressed);

    private protected override void ApplyFeedback(Painter painter)
    {
        if (!Interactable)
            painter.Alpha *= DisabledOpacity;
        else if (_squeeze > 0)
            painter.Canvas.Scale(1 - _squeeze * PressShrink, 1 - _squeeze * PressShrink, LocalBox.MidX, LocalBox.MidY);
    }

    // A control with a face of its own lights only the face: a caption washed with white reads as a disabled button.
    private bool LightsItsFace => HoverTarget is null && Background.IsVisible;

    private protected override void DrawOverBackground(Painter painter)
    {
        if (LightsItsFace)
            DrawLight(painter, Outline);
    }

    protected override void DrawAbove(Painter painter)
    {
        if (LightsItsFace)
            return;

        var shape = Outline;
        if (HoverTarget is { } target)
            shape = new Shape(SKRect.Create(ToLocal(target.ToCanvas(default)), target.Box.Size), target.Radius);
        DrawLight(painter, shape);
    }

    private void DrawLight(Painter painter, Shape shape)
    {
        if (_light > 0 && Interactable)
            painter.Fill(shape, SKColors.White.Faded(_light * HoverLight));
    }

    private void SetState(bool hovered, bool pressed)
    {
        (IsHovered, IsPressed) = (hovered, pressed);
        var (light, squeeze) = (_light, _squeeze);
        _feedback?.Cancel();
        _feedback = Tweens.Value(null, 0, 1, FeedbackSeconds, progress =>
        {
            _light = float.Lerp(light, hovered ? 1 : 0, progress);
            _squeeze = float.Lerp(squeeze, pressed ? 1 : 0, progress);
            Invalidate();
        });
    }
}
