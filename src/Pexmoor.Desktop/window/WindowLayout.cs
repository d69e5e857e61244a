namespace Pexmoor.Desktop;

/// <summary>Where the app's canvas and the big screen lie in the window, in pixels.</summary>
/// <param name="Canvas">The app's canvas.</param>
/// <param name="Scale">The pixels to a unit of the canvas.</param>
/// <param name="BigScreen">Null when there is none, or the window is too narrow for it.</param>
public readonly record struct WindowLayout(SKRect Canvas, float Scale, SKRect? BigScreen)
{
    private const float MarginShare = 0.03f;
    private const float PhoneHeight = 920;

    private static readonly SKSize s_bigScreenShape = new(16, 9);

    /// <summary>The size that a new window asks for.</summary>
    public static SKSize WantedSize(bool landscape, bool withBigScreen) =>
        landscape ? new(1280, 720)
        : withBigScreen ? new(1560, PhoneHeight)
        : new(PhoneHeight * Display.PortraitSize.X / Display.PortraitSize.Y, PhoneHeight);

    public static WindowLayout Of(SKSizeI window, Vector2 canvasSize, bool withBigScreen)
    {
        var whole = SKRect.Create(window);
        var shape = new SKSize(canvasSize.X, canvasSize.Y);
        var margin = MathF.Round(window.Height * MarginShare);
        var inner = SKRect.Inflate(whole, -margin, -margin);
        var phone = inner.AspectFit(shape);
        var beside = SKRect.Create(inner.Left, inner.Top, inner.Width - phone.Width - margin, inner.Height);
        if (!withBigScreen || beside.Width < phone.Width)
            return Placed(whole.AspectFit(shape), canvasSize, null);

        // The two stay together in the middle of a window that is wider than they need.
        var screen = beside.AspectFit(s_bigScreenShape);
        phone.Location = new SKPoint(screen.Right + margin, phone.Top);
        return Placed(phone, canvasSize, SKRectI.Round(screen));
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - new Vector2(Canvas.Left, Canvas.Top)) / Scale;

    public Vector2 ToWindow(Vector2 unit) => unit * Scale + new Vector2(Canvas.Left, Canvas.Top);

    private static WindowLayout Placed(SKRect canvas, Vector2 canvasSize, SKRect? bigScreen)
    {
        canvas.Location = new SKPoint(MathF.Round(canvas.Left), MathF.Round(canvas.Top));
        return new WindowLayout(canvas, canvas.Height / canvasSize.Y, bigScreen);
    }
}
