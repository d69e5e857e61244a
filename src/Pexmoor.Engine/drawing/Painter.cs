namespace Pexmoor.Engine;

/// <summary>Draws on a canvas with the opacity of the node being drawn, reusing its paints from frame to frame.</summary>
public sealed class Painter
{
    private const int MostShaders = 256;

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect _roundRect = new();
    private readonly Dictionary<(Fill, SKRect), SKShader> _shaders = [];
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private SKCanvas? _canvas;

    public SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>The opacity that everything is drawn with.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>The shared paint, set up to fill. It is good until the painter's next call.</summary>
    public SKPaint Paint(Fill fill, SKRect area = default)
    {
        var plain = fill.Gradient == Gradient.None;
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = (plain ? fill.Color : SKColors.White).Faded(Alpha);
        _paint.Shader = plain ? null : ShaderFor(fill, area);
        _paint.IsDither = !plain;
        return _paint;
    }

    /// <summary>The shared paint, set up to draw lines with round ends.</summary>
    public SKPaint Pen(SKColor color, float width)
    {
        var paint = Paint(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    public void Fill(Shape shape, Fill fill)
    {
        if (fill.IsVisible)
            Draw(shape, Paint(fill, shape.Box));
    }

    /// <summary>Draws the border just inside the shape.</summary>
    public void Stroke(Shape shape, Border border)
    {
        if (border.Width <= 0)
            return;

        var half = border.Width / 2;
        Draw(new Shape(SKRect.Inflate(shape.Box, -half, -half), shape.FittedRadius - half), Pen(border.Color, border.Width));
    }

    public void Clip(Shape shape)
    {
        if (shape.Radius <= 0)
        {
            Canvas.ClipRect(shape.Box);
            return;
        }

        _roundRect.SetRect(shape.Box, shape.FittedRadius, shape.FittedRadius);
        Canvas.ClipRoundRect(_roundRect, antialias: true);
    }

    /// <summary>Draws a picture multiplied by a tint; white leaves it as it is.</summary>
    public void Image(SKImage image, SKRect target, SKColor tint)
    {
        var paint = Paint(SKColors.White.WithAlpha(tint.Alpha));
        var solid = tint.WithAlpha(255);
        if (solid != SKColors.White)
            paint.ColorFilter = TintFor(solid);

        // Without its smaller copies a picture that is shrunk a lot turns grainy. One made beforehand spares the renderer.
        var pixels = target.Width * Canvas.TotalMatrix.ScaleX;
        while (pixels * 2 < image.Width && Images.HalfOf(image) is { } half)
            image = half;
        var shrunk = pixels * 2 < image.Width;
        Canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, shrunk ? SKMipmapMode.Nearest : SKMipmapMode.None), paint);
        paint.ColorFilter = null;
    }

    /// <summary>Lets code that knows nothing of opacity draw within an area.</summary>
    public void Layer(SKRect area, Action<SKCanvas, SKRect> draw)
    {
        var saved = Alpha < 1 ? Canvas.SaveLayer(area, Paint(SKColors.White)) : Canvas.Save();
        draw(Canvas, area);
        Canvas.RestoreToCount(saved);
    }

    internal void Begin(SKCanvas canvas) => (_canvas, Alpha) = (canvas, 1);

    private static SKShader CreateShader(Fill fill, SKRect area)
    {
        SKColor[] colors = [fill.Color, fill.EndColor];
        if (fill.Gradient == Gradient.Radial)
        {
            var toArea = SKMatrix.CreateScaleTranslation(area.Width / 2, area.Height / 2, area.MidX, area.MidY);
            return SKShader.CreateRadialGradient(default, 1, colors, null, SKShaderTileMode.Clamp, toArea);
        }

        var end = new SKPoint(fill.Gradient == Gradient.Down ? area.Left : area.Right, fill.Gradient == Gradient.Right ? area.Top : area.Bottom);
        return SKShader.CreateLinearGradient(area.Location, end, colors, SKShaderTileMode.Clamp);
    }

    private static void Trim<TKey, TValue>(Dictionary<TKey, TValue> cache) where TKey : notnull where TValue : IDisposable
    {
        if (cache.Count < MostShaders)
            return;

        foreach (var value in cache.Values)
            value.Dispose();
        cache.Clear();
    }

    private void Draw(Shape shape, SKPaint paint) => Canvas.DrawRoundRect(shape.Box, shape.FittedRadius, shape.FittedRadius, paint);

    private SKShader ShaderFor(Fill fill, SKRect area)
    {
        if (_shaders.TryGetValue((fill, area), out var shader))
            return shader;

        Trim(_shaders);
        return _shaders[(fill, area)] = CreateShader(fill, area);
    }

    private SKColorFilter TintFor(SKColor tint)
    {
        if (_tints.TryGetValue(tint, out var filter))
            return filter;

        Trim(_tints);
        return _tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
