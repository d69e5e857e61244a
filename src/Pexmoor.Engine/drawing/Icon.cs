namespace Pexmoor.Engine;

/// <summary>A path on the 24-unit icon grid.</summary>
/// <param name="data">The path, in SVG notation.</param>
public sealed class IconShape(string data)
{
    public const float Grid = 24;

    public SKPath Path => field ??= SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not a path: {data}");
}

/// <summary>Draws an icon as large as its box allows.</summary>
public sealed class Icon : Node
{
    private const float StrokeWidth = 2;

    public Icon(IconShape shape, float size, SKColor color) => (Shape, Width, Height, Color) = (shape, size, size, color);

    public IconShape Shape { get; set => SetLook(ref field, value); }

    public SKColor Color { get; set => SetLook(ref field, value); }

    /// <summary>Whether the inside of the path is painted too.</summary>
    public bool IsFilled { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var box = ContentBox.AspectFit(new SKSize(1, 1));
        painter.Canvas.Save();
        painter.Canvas.Translate(box.Location);
        painter.Canvas.Scale(box.Width / IconShape.Grid);
        var pen = painter.Pen(Color, StrokeWidth);
        if (IsFilled)
            pen.Style = SKPaintStyle.StrokeAndFill;
        painter.Canvas.DrawPath(Shape.Path, pen);
        painter.Canvas.Restore();
    }
}
