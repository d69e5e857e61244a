/*
 * Binds an OpenGL context to Skia, so that what is drawn on a canvas lands in the window's own
 * frame buffer. RequestFormat has to run before the window exists and TryCreate after it; from
 * then on each picture is a Begin, the drawing and a Present. A null from TryCreate makes
 * NativeWindow fall back on drawing in memory.
 */
using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>Draws into the window through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const long TextureCacheBytes = 64 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
        _context.SetResourceCacheLimit(TextureCacheBytes);
    }

    /// <summary>Asks for the frame buffer that Skia needs; to be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        // Creating the context also made it current, which the function lookup and the GRContext
        // both depend on.
        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, context);
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        // A Skia surface has one fixed size, so a resize needs a new one. If creation fails, the
        // field stays null and the next call tries again.
        if (_surface is null || pixels != _size)
        {
            _surface?.Dispose();
            var screen = new GRGlFramebufferInfo(fboId: 0, GlRgba8);
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, screen);
            // OpenGL counts the rows of the frame buffer from the bottom; with the other origin
            // the picture would stand on its head.
            _surface = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = pixels;
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Skia has to free its GL objects while their context still exists, so the context goes
        // last.
        _surface?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // GLX hands out an address for any name at all, and Skia would call the made-up EGL functions.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
