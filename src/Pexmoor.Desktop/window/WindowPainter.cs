namespace Pexmoor.Desktop;

/// <summary>Draws the window's picture: the app alone, or the big screen and the phone, each in its casing.</summary>
internal sealed class WindowPainter(Stage stage, ISideScreen? bigScreen) : IDisposable
{
    // In canvas units.
    private const float PhoneRadius = 72;
    private const float ScreenRadius = 28;
    private const float CasingWidth = 10;

    private static readonly SKColor s_backdrop = new(0x07, 0x05, 0x1A);
    private static readonly SKColor s_casing = new(0x3A, 0x34, 0x66);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKRoundRect _inner = new();
    private readonly SKRoundRect _outer = new();

    public void Draw(SKCanvas canvas, WindowLayout layout)
    {
        canvas.Clear(s_backdrop);
        canvas.Save();
        canvas.Translate(layout.Canvas.Location);
        canvas.Scale(layout.Scale);
        stage.Draw(canvas);
        canvas.Restore();
        if (layout.BigScreen is not { } area || bigScreen is null)
            return;

        canvas.Save();
        canvas.ClipRect(area);
        bigScreen.Draw(canvas, area);
        canvas.Restore();
        DrawCasing(canvas, layout.Canvas, PhoneRadius * layout.Scale, CasingWidth * layout.Scale);
        DrawCasing(canvas, area, ScreenRadius * layout.Scale, CasingWidth * layout.Scale);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _inner.Dispose();
        _outer.Dispose();
    }

    // The corners are painted over afterwards: a round clip would make every draw call inside it dearer.
    private void DrawCasing(SKCanvas canvas, SKRect screen, float radius, float width)
    {
        var casing = SKRect.Inflate(screen, width, width);
        _inner.SetRect(SKRect.Inflate(screen, -1, -1), radius, radius);
        _outer.SetRect(casing);
        _paint.Color = s_backdrop;
        canvas.DrawRoundRectDifference(_outer, _inner, _paint);

        _outer.SetRect(casing, radius + width, radius + width);
        _paint.Color = s_casing;
        canvas.DrawRoundRectDifference(_outer, _inner, _paint);
    }
}
