using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>Keeps a loop to a frame rate by sleeping between its frames.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due = SDL_GetTicksNS();

    public void WaitForNextFrame(int framesPerSecond)
    {
        // Counting from when the frame was due keeps the rate exact; a late frame is not made up for.
        var now = SDL_GetTicksNS();
        _due = Math.Max(now, _due + NanosecondsPerSecond / (ulong)framesPerSecond);
        if (_due > now)
            SDL_DelayNS(_due - now);
    }
}
