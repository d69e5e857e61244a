namespace Pexmoor.Engine;

/// <summary>Shows what a function draws in its box. Call <see cref="Node.Invalidate"/> when that changes.</summary>
public sealed class Drawing(Action<SKCanvas, SKRect>? art = null) : Node
{
    public Action<SKCanvas, SKRect>? Art { get; set => SetLook(ref field, value); } = art;

    protected override void Draw(Painter painter)
    {
        if (Art is null)
            return;

        painter.Canvas.Save();
        painter.Clip(Outline);
        painter.Layer(ContentBox, Art);
        painter.Canvas.Restore();
    }
}
