namespace Pexmoor.Engine;

/// <summary>How a picture meets a box of another shape.</summary>
public enum Fit
{
    /// <summary>Fills the box and loses its overhang.</summary>
    Cover,

    /// <summary>Shows whole.</summary>
    Contain,
    Stretch,
}

/// <summary>Shows an image in its box. It asks for no room itself: give it a size, an aspect or a share.</summary>
public class Picture : Node
{
    /// <summary>The node does not own it, and shows the placeholder once it has been disposed.</summary>
    public SKImage? Image { get; set => SetLook(ref field, value); }

    public Fit Fit { get; set => SetLook(ref field, value); }

    /// <summary>Multiplies the image's colours.</summary>
    public SKColor Tint { get; set => SetLook(ref field, value); } = SKColors.White;

    /// <summary>What fills the box while there is no image.</summary>
    public Fill Placeholder { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (Image is not { Handle: not 0 } image)
        {
            painter.Fill(Outline, Placeholder);
            return;
        }

        painter.Canvas.Save();
        if (Radius > 0 || Fit == Fit.Cover)
            painter.Clip(Outline);
        painter.Image(image, TargetOf(image, ContentBox), Tint);
        painter.Canvas.Restore();
    }

    private SKRect TargetOf(SKImage image, SKRect box) => Fit switch
    {
        Fit.Cover => box.AspectFill(new SKSize(image.Width, image.Height)),
        Fit.Contain => box.AspectFit(new SKSize(image.Width, image.Height)),
        _ => box,
    };
}
