namespace Pexmoor;

/// <summary>A dashed route over a map, filled in a second colour up to some progress.</summary>
/// <param name="route">SVG path data.</param>
/// <param name="mapSize">The size, in the route's units, that the node's box stands for.</param>
public sealed class MapPath(string route, SKSize mapSize) : Node
{
    private const float Thickness = 20;

    private readonly SKPath _route = SKPath.ParseSvgPathData(route);

    public SKColor FillColor { get; set => SetLook(ref field, value); }
    public SKColor BaseColor { get; set => SetLook(ref field, value); }
    public float Progress { get; set => SetLook(ref field, value); }
    public float DashCount { get; set => SetLook(ref field, value); } = 1;

    /// <summary>The share of each dash's stretch that is drawn.</summary>
    public float DashFill { get; set => SetLook(ref field, value); } = 1;

    /// <summary>From 0 for sharp edges to 1 for a haze.</summary>
    public float EdgeSoftness { get; set => SetLook(ref field, value); }

    /// <summary>The filled part is dashed too.</summary>
    public bool FillDashes { get; set => SetLook(ref field, value); }

    /// <summary>The route fills from its end.</summary>
    public bool InvertFill { get; set => SetLook(ref field, value); }

    /// <summary>Adds a square child with its centre on the route.</summary>
    public void Place(Node child, float progress, float size)
    {
        using var measure = new SKPathMeasure(_route);
        var centre = measure.GetPosition(measure.Length * progress);
        Add(child.At(new Anchor(
            (centre.X - size / 2) / mapSize.Width, (centre.Y - size / 2) / mapSize.Height,
            (centre.X + size / 2) / mapSize.Width, (centre.Y + size / 2) / mapSize.Height)));
    }

    protected override void Draw(Painter painter) => painter.Layer(LocalBox, (canvas, area) =>
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(area.Width / mapSize.Width, area.Height / mapSize.Height);
        _Stroke(canvas, Theme.Shade, Thickness * 2.8f, 0, 1, isDashed: false);
        _Stroke(canvas, BaseColor, Thickness * 0.7f, 0, 1, isDashed: true);
        if (Progress > 0)
            _Stroke(canvas, FillColor, Thickness, InvertFill ? 1 - Progress : 0, InvertFill ? 1 : Progress, FillDashes);
    });

    private void _Stroke(SKCanvas canvas, SKColor color, float width, float from, float to, bool isDashed)
    {
        using var measure = new SKPathMeasure(_route);
        using var stretch = measure.GetSegment(from * measure.Length, to * measure.Length, startWithMoveTo: true);
        if (stretch is null)
            return;

        var pitch = measure.Length / DashCount;
        using var dashes = isDashed ? SKPathEffect.CreateDash([pitch * DashFill, pitch * (1 - DashFill)], from * measure.Length) : null;
        using var haze = EdgeSoftness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, EdgeSoftness * Thickness / 4) : null;
        using var pen = Art.Strokes.Pen(color, width);
        (pen.PathEffect, pen.MaskFilter) = (dashes, haze);
        canvas.DrawPath(stretch, pen);
    }
}
