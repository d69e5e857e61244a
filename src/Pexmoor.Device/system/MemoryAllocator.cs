using System.Runtime.InteropServices;

namespace Pexmoor.Device;

/// <summary>
/// Settings of the C allocator that the renderer, the picture decoders and the runtime share. Left alone, each thread
/// that allocates gets an arena of its own, and the blocks that big pictures and textures leave behind when they are
/// freed stay in those arenas for good, so that resident memory ends far above what is in use.
/// </summary>
internal static class MemoryAllocator
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    // Blocks this big get pages of their own, which go back to the system when freed; fixing the size also keeps the
    // allocator from raising it after every big free, which would put the next pictures back in the arenas.
    private const int OwnPagesFrom = 128 << 10;
    private const int TrimFrom = 128 << 10;
    private const int Arenas = 2;

    private static bool s_tuned;

    /// <summary>Tunes the allocator once per process; elsewhere than on glibc it does nothing.</summary>
    public static void Tune()
    {
        if (s_tuned || !OperatingSystem.IsLinux())
            return;

        s_tuned = true;
        try
        {
            _ = mallopt(ArenaMax, Arenas);
            _ = mallopt(MmapThreshold, OwnPagesFrom);
            _ = mallopt(TrimThreshold, TrimFrom);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, has allocators of its own kind.
        }
    }

    [DllImport("libc")]
    private static extern int mallopt(int parameter, int value);
}
