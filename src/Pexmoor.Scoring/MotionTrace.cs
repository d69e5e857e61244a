using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pexmoor.Scoring;

/// <summary>Turns unevenly timed samples into a fixed number of smooth points, which can be compared one by one.</summary>
internal static class MotionTrace
{
    public const int Length = 48;

    private const int ReadingsPerPoint = 3;

    // A bell about a twentieth of a move wide: it keeps the swings of an arm and drops the tremor of a hand.
    private static ReadOnlySpan<float> Bell =>
        [0.005f, 0.014f, 0.035f, 0.072f, 0.120f, 0.164f, 0.180f, 0.164f, 0.120f, 0.072f, 0.035f, 0.014f, 0.005f];

    /// <param name="samples">At least one, oldest first. They may share a time, and need not fill the span.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<Vector3> trace, ReadOnlySpan<MotionSample> samples, double startTime, int duration)
    {
        Span<Vector3> even = stackalloc Vector3[Length];
        var next = 0;
        for (var i = 0; i < Length * ReadingsPerPoint; i++)
        {
            var time = startTime + (i + 0.5) * duration / (Length * ReadingsPerPoint);
            while (next < samples.Length && samples[next].Time <= time)
                next++;
            var (before, after) = (Math.Max(next - 1, 0), Math.Min(next, samples.Length - 1));
            even[i / ReadingsPerPoint] += Between(samples[before], samples[after], time);
        }
        Smooth(even, trace);
    }

    /// <summary>The steady part of a trace: gravity, however the phone is held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Mean(ReadOnlySpan<Vector3> trace)
    {
        var sum = Vector3.Zero;
        foreach (var point in trace)
            sum += point;
        return sum / trace.Length;
    }

    /// <summary>The root mean square of the trace around its mean, in g.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Energy(ReadOnlySpan<Vector3> trace)
    {
        var (mean, sum) = (Mean(trace), 0f);
        foreach (var point in trace)
            sum += Vector3.DistanceSquared(point, mean);
        return MathF.Sqrt(sum / trace.Length);
    }

    private static Vector3 Between(in MotionSample before, in MotionSample after, double time)
    {
        var share = after.Time > before.Time ? (time - before.Time) / (after.Time - before.Time) : 0;
        return new(
            (float)(before.X + (after.X - before.X) * share),
            (float)(before.Y + (after.Y - before.Y) * share),
            (float)(before.Z + (after.Z - before.Z) * share));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Smooth(ReadOnlySpan<Vector3> sums, Span<Vector3> trace)
    {
        var bell = Bell;
        var reach = bell.Length / 2;
        for (var i = 0; i < Length; i++)
        {
            var (sum, weight) = (Vector3.Zero, 0f);
            for (int j = Math.Max(i - reach, 0), last = Math.Min(i + reach, Length - 1); j <= last; j++)
            {
                sum += sums[j] * bell[j - i + reach];
                weight += bell[j - i + reach];
            }
            trace[i] = sum / (weight * ReadingsPerPoint);
        }
    }
}
