using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pexmoor.Scoring;

/// <summary>Turns unevenly timed samples into a fixed number of smooth points, which can be compared one by one.</summary>
internal static class MotionTrace
{
    public const int Length = 48;

    private const int ReadingsPerPoint = 3;

    // A phone at 30 frames a second reads every 67 ms, so a moment that close to a reading counts as read; one farther
    // than twice that from any reading is a guess.
    private const double ReadMs = 34, BridgedMs = 68;

    // A bell about a twentieth of a move wide: it keeps the swings of an arm and drops the tremor of a hand.
    private static ReadOnlySpan<float> Bell =>
        [0.005f, 0.014f, 0.035f, 0.072f, 0.120f, 0.164f, 0.180f, 0.164f, 0.120f, 0.072f, 0.035f, 0.014f, 0.005f];

    /// <param name="samples">At least one, oldest first. They may share a time, and need not fill the span.</param>
    /// <param name="weights">
    /// How much of each point was read rather than bridged: 1 where readings lie close, falling to 0 in a gap such as a
    /// stalled frame leaves, and before the first reading or after the last.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(
        Span<Vector3> trace, Span<float> weights, ReadOnlySpan<MotionSample> samples, double startTime, int duration)
    {
        Span<Vector3> even = stackalloc Vector3[Length];
        Span<Vector3> bridged = stackalloc Vector3[Length];
        weights.Clear();
        var next = 0;
        for (var i = 0; i < Length * ReadingsPerPoint; i++)
        {
            var time = startTime + (i + 0.5) * duration / (Length * ReadingsPerPoint);
            while (next < samples.Length && samples[next].Time <= time)
                next++;
            var (before, after) = (Math.Max(next - 1, 0), Math.Min(next, samples.Length - 1));
            var nearest = Math.Min(Math.Abs(time - samples[before].Time), Math.Abs(samples[after].Time - time));
            var read = (float)Math.Clamp((BridgedMs - nearest) / (BridgedMs - ReadMs), 0, 1);
            var reading = Between(samples[before], samples[after], time);
            even[i / ReadingsPerPoint] += reading * read;
            bridged[i / ReadingsPerPoint] += reading;
            weights[i / ReadingsPerPoint] += read / ReadingsPerPoint;
        }
        Smooth(even, bridged, weights, trace);
    }

    /// <summary>The steady part of a trace: gravity, however the phone is held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Mean(ReadOnlySpan<Vector3> trace, ReadOnlySpan<float> weights)
    {
        var (sum, total) = (Vector3.Zero, 0f);
        for (var i = 0; i < trace.Length; i++)
            (sum, total) = (sum + trace[i] * weights[i], total + weights[i]);
        return total > 0 ? sum / total : Vector3.Zero;
    }

    /// <summary>The root mean square of the trace around its mean, in g.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Energy(ReadOnlySpan<Vector3> trace, ReadOnlySpan<float> weights)
    {
        var (mean, sum, total) = (Mean(trace, weights), 0f, 0f);
        for (var i = 0; i < trace.Length; i++)
            (sum, total) = (sum + Vector3.DistanceSquared(trace[i], mean) * weights[i], total + weights[i]);
        return total > 0 ? MathF.Sqrt(sum / total) : 0;
    }

    /// <summary>Weights for a trace that was read all through.</summary>
    public static ReadOnlySpan<float> Whole => s_whole;

    private static readonly float[] s_whole = [.. Enumerable.Repeat(1f, Length)];

    private static Vector3 Between(in MotionSample before, in MotionSample after, double time)
    {
        var share = after.Time > before.Time ? (time - before.Time) / (after.Time - before.Time) : 0;
        return new(
            (float)(before.X + (after.X - before.X) * share),
            (float)(before.Y + (after.Y - before.Y) * share),
            (float)(before.Z + (after.Z - before.Z) * share));
    }

    /// <summary>
    /// Each point becomes the mean of the readings about it, so that what a gap bridged spreads to no neighbour. Where
    /// nothing was read nearby, the bridge is all there is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Smooth(
        ReadOnlySpan<Vector3> sums, ReadOnlySpan<Vector3> bridged, ReadOnlySpan<float> weights, Span<Vector3> trace)
    {
        const float Unread = 1e-6f;
        var bell = Bell;
        var reach = bell.Length / 2;
        for (var i = 0; i < Length; i++)
        {
            var (sum, bridge, weight, area) = (Vector3.Zero, Vector3.Zero, 0f, 0f);
            for (int j = Math.Max(i - reach, 0), last = Math.Min(i + reach, Length - 1); j <= last; j++)
            {
                var share = bell[j - i + reach];
                (sum, bridge) = (sum + sums[j] * share, bridge + bridged[j] * share);
                (weight, area) = (weight + weights[j] * share, area + share);
            }
            trace[i] = (weight > Unread ? sum / weight : bridge / area) / ReadingsPerPoint;
        }
    }
}
