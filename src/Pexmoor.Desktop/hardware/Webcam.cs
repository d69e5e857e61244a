using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>The machine's first camera, while it is switched on.</summary>
internal sealed unsafe class Webcam : IDisposable
{
    private readonly SDL_Camera* _camera;

    private Webcam(SDL_Camera* camera) => _camera = camera;

    /// <summary>Switches the camera on; null on a machine without one.</summary>
    public static Webcam? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return null;

        // SDL converts whatever the camera delivers to this.
        var format = new SDL_CameraSpec { format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, width = 1280, height = 720 };
        using var ids = SDL_GetCameras();
        var camera = ids is { Count: > 0 } ? SDL_OpenCamera(ids[0], &format) : null;
        if (camera is not null)
            return new Webcam(camera);

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        return null;
    }

    /// <summary>The newest of the frames that wait, if any do.</summary>
    public SKImage? TakePicture()
    {
        SKImage? newest = null;
        SDL_Surface* frame;
        while ((frame = SDL_AcquireCameraFrame(_camera, null)) is not null)
        {
            newest?.Dispose();
            var format = new SKImageInfo(frame->w, frame->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
            newest = SKImage.FromPixelCopy(format, frame->pixels, frame->pitch);
            SDL_ReleaseCameraFrame(_camera, frame);
        }

        return newest;
    }

    public void Dispose()
    {
        SDL_CloseCamera(_camera);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
    }
}
