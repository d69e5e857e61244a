/*
 * Wraps Skia's drawing calls in extension methods that each draw one flat shape and dispose the
 * paint, path or shader they made for it. Filled shapes take their paint from Fill and outlined
 * ones from Pen, and point lists become paths in PathThrough. Coordinates, radii and pen widths
 * are in the canvas's current units, so they grow with whatever scale is in force, such as the one
 * that Square sets.
 */
namespace Pexmoor.Art;

/// <summary>The few flat shapes that all the art is made of. Outlines are written as SVG path data.</summary>
public static class Strokes
{
    /// <summary>The side of the square that <see cref="Square"/> sets up.</summary>
    public const float Grid = 100;

    /// <summary>
    /// The caller owns the paint and has to dispose it; the same goes for Pen.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// Round caps carry a line half its width beyond both ends: a stroke of width 7 reaches 3.5
    /// units further.
    /// </summary>
    public static SKPaint Pen(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Scales the alpha the colour already has, so repeated fading adds up. The clamp keeps the
    /// product within a byte, and the cast drops the fraction: an opaque colour at 0.5 gets 127.
    /// </summary>
    public static SKColor Faded(this SKColor color, float opacity) =>
        color.WithAlpha((byte)(color.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>Until the result is disposed, 0 to 100 spans the largest square in the middle of the area.</summary>
    public static SKAutoCanvasRestore Square(this SKCanvas canvas, SKRect area)
    {
        // Saves the canvas state before the changes below, so disposing the result undoes both.
        // Callers hold it in a using for as long as they draw.
        var restore = new SKAutoCanvasRestore(canvas);
        var side = Math.Min(area.Width, area.Height);
        // The offset is in the area's units, so it comes before the scale. An area of 300 by 200
        // at the origin moves by (50, 0) and scales by 2. Nothing is clipped, so coordinates
        // outside 0 to 100 reach the rest of an oblong area.
        canvas.Translate(area.MidX - side / 2, area.MidY - side / 2);
        canvas.Scale(side / Grid);
        return restore;
    }

    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Ring(this SKCanvas canvas, float x, float y, float radius, SKColor color, float width)
    {
        using var paint = Pen(color, width);
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static void Box(this SKCanvas canvas, float x, float y, float width, float height, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    public static void Shape(this SKCanvas canvas, string outline, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static void Line(this SKCanvas canvas, string outline, SKColor color, float width)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = Pen(color, width);
        canvas.DrawPath(path, paint);
    }

    public static void Polygon(this SKCanvas canvas, SKPoint[] corners, SKColor color)
    {
        using var path = PathThrough(corners, close: true);
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The path stays open, so two points make a single stroke.
    /// </summary>
    public static void Polyline(this SKCanvas canvas, SKPoint[] points, SKColor color, float width)
    {
        using var path = PathThrough(points, close: false);
        using var paint = Pen(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A star with a tip pointing up; <paramref name="waist"/> is its inner radius as a share of the outer.</summary>
    public static void Star(
        this SKCanvas canvas, float x, float y, float radius, SKColor color, int tips = 5, float waist = 0.48f)
    {
        var corners = new SKPoint[tips * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Corners are half a turn divided by the tips apart, 36 degrees for five. Corner 0
            // points straight up because y grows downwards; even corners are tips and odd ones lie
            // at the waist.
            var (sin, cos) = MathF.SinCos(MathF.PI * i / tips);
            var reach = i % 2 == 0 ? radius : radius * waist;
            corners[i] = new(x + sin * reach, y - cos * reach);
        }
        canvas.Polygon(corners, color);
    }

    /// <summary>A soft light that fades to nothing at its radius.</summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        // The rim has the same colour with no alpha, so only the opacity changes on the way out.
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    private static SKPath PathThrough(SKPoint[] points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close);
        // Detach hands the finished path to the caller, who disposes it; only the builder ends
        // here.
        return builder.Detach();
    }
}
