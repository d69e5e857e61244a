/*
 * Lets Skia draw straight into the pixels of an SDL surface, which Present then copies to the
 * window. Begin makes the pair anew when the size changes, and both halves live and die together.
 */
using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>Draws on the processor and copies the picture to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SDL_Surface* _picture;

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (_picture is null || _picture->w != pixels.Width || _picture->h != pixels.Height)
        {
            Dispose();
            _picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_picture is null)
                return null;

            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            // Skia borrows this memory and does not own it, which is why Dispose lets go of the
            // Skia surface before the pixels.
            _surface = SKSurface.Create(format, _picture->pixels, _picture->pitch);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        // Fetched for every picture, because a resize makes SDL's earlier window surface invalid.
        var target = SDL_GetWindowSurface(window);
        if (target is not null && SDL_BlitSurface(_picture, null, target, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_picture);
        _picture = null;
    }
}
