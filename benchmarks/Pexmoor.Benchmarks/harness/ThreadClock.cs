using System.Runtime.InteropServices;

namespace Pexmoor.Benchmarks;

/// <summary>
/// The processor time of the calling thread: what a frame costs the main thread itself, without the time that the
/// system gives to other processes in between.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds of processor time that this thread has used.</summary>
    public static double Now()
    {
        if (clock_gettime(ThreadCpuTime, out var time) != 0)
            throw new InvalidOperationException("The thread's processor clock cannot be read.");
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
