/*
 * Asks for a redraw on each frame while visible and takes the arc's angles straight from the
 * clock.
 */
namespace Pexmoor;

/// <summary>An arc that turns for as long as it is on screen.</summary>
public sealed class Spinner : Node
{
    public SKColor Color { get; set => SetLook(ref field, value); } = Theme.Accent;

    protected override void OnFrame()
    {
        if (TotalOpacity > 0)
            Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var box = ContentBox.AspectFit(new SKSize(1, 1));
        var width = box.Width / 9;
        box.Inflate(-width / 2, -width / 2);
        // Swings between 50 and 170 degrees. As it is also taken off the start angle, the front
        // end turns evenly and only the tail stretches.
        var sweep = 110 + 60 * float.SinPi(Clock.Time * 1.3f);
        painter.Canvas.DrawOval(box, painter.Pen(Theme.Text.Faded(0.14f), width));
        painter.Canvas.DrawArc(box, Clock.Time * 400 % 360 - sweep, sweep, useCenter: false, painter.Pen(Color, width));
    }
}
