using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pexmoor.Scoring;

/// <summary>Compares the shapes of two traces, whatever their size, forgiving a steady delay and an uneven pace.</summary>
internal static class TraceMatch
{
    private const float MaxEarlyMs = 180;

    // Seeing the coach, moving and sensing it all take time, so lateness is free up to a point and then costs. A hand
    // that follows the coach on the screen lags it by a quarter of a second, and a pointer's reading adds its own delay.
    private const float FreeLateMs = 450;
    private const float MaxLateMs = 750;

    // While the best delay is looked for, lateness past the free part weighs against a shift, so that of two likely
    // delays of a motion that repeats, the earlier wins.
    private const float ShiftCostPerLateMs = 0.0012f;

    private const int MaxShift = MotionTrace.Length / 3;

    // The pace may stray this many points from the steady delay, at a price for each change.
    private const int WarpBand = 2;
    private const float WarpCost = 0.35f;

    /// <summary>
    /// How alike the shapes are, 1 for the same and around 0 for unrelated ones; and how late the played one is. Each
    /// point of the played trace counts as much as its weight.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (float Likeness, float LateMs) Compare(
        ReadOnlySpan<Vector3> reference, ReadOnlySpan<Vector3> played, ReadOnlySpan<float> weights, int duration)
    {
        var pointMs = (float)duration / MotionTrace.Length;
        var earliest = -Math.Min((int)(MaxEarlyMs / pointMs), MaxShift);
        var latest = Math.Min((int)(MaxLateMs / pointMs), MaxShift);
        Span<float> alike = stackalloc float[latest - earliest + 1];
        var best = 0;
        for (var shift = earliest; shift <= latest; shift++)
        {
            var i = shift - earliest;
            alike[i] = Correlation(Overlap(reference, -shift), Overlap(played, shift), Overlap(weights, shift))
                - ShiftCost(shift * pointMs);
            if (alike[i] > alike[best])
                best = i;
        }

        var bestShift = best + earliest;
        var likeness = Warped(Overlap(reference, -bestShift), Overlap(played, bestShift), Overlap(weights, bestShift));
        return (likeness, (bestShift + Vertex(alike, best)) * pointMs);
    }

    /// <summary>
    /// The share of a move's credit that is left at a lateness: all while it is free, none at the latest. It falls
    /// slowly at first, so that where a window happens to end moves the score of a slightly late dancer but little.
    /// </summary>
    public static float Timeliness(float lateMs)
    {
        var past = Math.Clamp((lateMs - FreeLateMs) / (MaxLateMs - FreeLateMs), 0, 1);
        return 1 - past * past;
    }

    private static float ShiftCost(float lateMs) => Math.Max(lateMs - FreeLateMs, 0) * ShiftCostPerLateMs;

    /// <summary>
    /// Where between its neighbours the peak of a curve lies, from -0.5 to 0.5 of a point. The delay then moves
    /// smoothly with the samples rather than a whole point at a time.
    /// </summary>
    private static float Vertex(ReadOnlySpan<float> curve, int peak)
    {
        if (peak == 0 || peak == curve.Length - 1)
            return 0;

        var (before, at, after) = (curve[peak - 1], curve[peak], curve[peak + 1]);
        var bend = before - 2 * at + after;
        return bend < 0 ? Math.Clamp((before - after) / (2 * bend), -0.5f, 0.5f) : 0;
    }

    private static ReadOnlySpan<T> Overlap<T>(ReadOnlySpan<T> trace, int shift) =>
        shift >= 0 ? trace[shift..] : trace[..^-shift];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Correlation(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, ReadOnlySpan<float> weights)
    {
        var (meanA, meanB) = (MotionTrace.Mean(a, weights), MotionTrace.Mean(b, weights));
        float product = 0, squaresA = 0, squaresB = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var (swingA, swingB) = (a[i] - meanA, b[i] - meanB);
            product += Vector3.Dot(swingA, swingB) * weights[i];
            squaresA += swingA.LengthSquared() * weights[i];
            squaresB += swingB.LengthSquared() * weights[i];
        }
        return product / MathF.Sqrt(squaresA * squaresB + float.Epsilon);
    }

    /// <summary>Dynamic time warping, scaled so that with no warp at all it equals the correlation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Warped(ReadOnlySpan<Vector3> reference, ReadOnlySpan<Vector3> played, ReadOnlySpan<float> weights)
    {
        const int Lanes = 2 * WarpBand + 1;
        var a = Normalised(reference, weights, stackalloc Vector3[reference.Length]);
        var b = Normalised(played, weights, stackalloc Vector3[played.Length]);
        var total = 0f;
        Span<float> costs = stackalloc float[Lanes];
        Span<float> before = stackalloc float[Lanes];
        for (var i = 0; i < a.Length; i++)
        {
            costs.CopyTo(before);
            total += weights[i];
            for (var lane = 0; lane < Lanes; lane++)
            {
                var neighbour = Math.Min(before[Math.Max(lane - 1, 0)], before[Math.Min(lane + 1, Lanes - 1)]);
                var match = Math.Clamp(i + lane - WarpBand, 0, b.Length - 1);
                costs[lane] = Math.Min(before[lane], neighbour + WarpCost)
                    + Vector3.DistanceSquared(a[i], b[match]) * weights[match];
            }
        }
        costs.Sort();
        return total > 0 ? 1 - costs[0] / (2 * total) : 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Span<Vector3> Normalised(ReadOnlySpan<Vector3> trace, ReadOnlySpan<float> weights, Span<Vector3> result)
    {
        const float Faintest = 1e-6f;
        var (mean, energy) = (MotionTrace.Mean(trace, weights), Math.Max(MotionTrace.Energy(trace, weights), Faintest));
        for (var i = 0; i < trace.Length; i++)
            result[i] = (trace[i] - mean) / energy;
        return result;
    }
}
