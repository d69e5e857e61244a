using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>The program's one window, with a Skia canvas on OpenGL or, failing that, in memory.</summary>
public sealed unsafe class NativeWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const float ShareOfDesktop = 0.9f;
    private const int SmallestWidth = 200;
    private const int SmallestHeight = 200;

    private readonly IWindowSurface _surface;

    private NativeWindow(SDL_Window* handle, IWindowSurface surface)
    {
        Handle = handle;
        _surface = surface;
        SDL_SetWindowMinimumSize(handle, SmallestWidth, SmallestHeight);
    }

    public bool UsesOpenGl => _surface is GlSurface;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels per unit of the window's own coordinates, in which pointer events arrive.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    internal SDL_Window* Handle { get; }

    /// <summary>Opens a window of the wanted size, scaled for the desktop and shrunk to fit on it.</summary>
    public static NativeWindow Open(string title, SKSize wanted, bool allowOpenGl = true)
    {
        StartVideo(title);
        var size = FitToDesktop(wanted);
        var window = (allowOpenGl ? TryOpenGl(title, size) : null) ?? OpenRaster(title, size);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    /// <summary>Draws one picture and puts it on the screen.</summary>
    public void Show(Action<SKCanvas> draw)
    {
        if (_surface.Begin(PixelSize) is not { } canvas)
            return;

        var saved = canvas.Save();
        draw(canvas);
        canvas.RestoreToCount(saved);
        _surface.Present();
    }

    public void Resize(SKSize wanted)
    {
        var size = FitToDesktop(wanted);
        SDL_SetWindowSize(Handle, size.Width, size.Height);
    }

    public void SetIcon(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Looking for a Wayland display that is not there makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException(ExitCode.Failure, "there is no display to open a window on (is DISPLAY set?)");
    }

    private static SKSizeI FitToDesktop(SKSize wanted)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = Math.Min(scale, ShareOfDesktop * Math.Min(desktop.w / wanted.Width, desktop.h / wanted.Height));
        return new SKSizeI((int)MathF.Round(wanted.Width * scale), (int)MathF.Round(wanted.Height * scale));
    }

    private static NativeWindow? TryOpenGl(string title, SKSizeI size)
    {
        GlSurface.RequestFormat();
        var handle = SDL_CreateWindow(title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && GlSurface.TryCreate(handle) is { } surface)
            return new NativeWindow(handle, surface);

        Log.Warning($"NativeWindow: no OpenGL, drawing without it ({SDL_GetError()})");
        SDL_DestroyWindow(handle);
        return null;
    }

    private static NativeWindow OpenRaster(string title, SKSizeI size)
    {
        // X11 takes plain pixels; left to itself SDL would try OpenGL again to deliver them.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var handle = SDL_CreateWindow(title, size.Width, size.Height, Flags);
        return handle is null
            ? throw new StartupException(ExitCode.Failure, $"cannot open a window: {SDL_GetError()}")
            : new NativeWindow(handle, new RasterSurface(handle));
    }
}
