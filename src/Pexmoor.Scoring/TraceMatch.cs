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
    private const float MaxLateMs = 700;
    private const float CostPerLateMs = 0.0012f;

    private const int MaxShift = MotionTrace.Length / 3;

    // The pace may stray this many points from the steady delay, at a price for each change.
    private const int WarpBand = 2;
    private const float WarpCost = 0.35f;

    /// <summary>1 for the same shape, around 0 for unrelated ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Likeness(ReadOnlySpan<Vector3> reference, ReadOnlySpan<Vector3> played, int duration)
    {
        var pointMs = (float)duration / MotionTrace.Length;
        var earliest = -Math.Min((int)(MaxEarlyMs / pointMs), MaxShift);
        var latest = Math.Min((int)(MaxLateMs / pointMs), MaxShift);
        var (bestShift, best) = (0, float.NegativeInfinity);
        for (var shift = earliest; shift <= latest; shift++)
        {
            var likeness = Correlation(Overlap(reference, -shift), Overlap(played, shift)) - LateCost(shift * pointMs);
            if (likeness > best)
                (bestShift, best) = (shift, likeness);
        }
        return Warped(Overlap(reference, -bestShift), Overlap(played, bestShift)) - LateCost(bestShift * pointMs);
    }

    private static float LateCost(float lateMs) => Math.Max(lateMs - FreeLateMs, 0) * CostPerLateMs;

    private static ReadOnlySpan<Vector3> Overlap(ReadOnlySpan<Vector3> trace, int shift) =>
        shift >= 0 ? trace[shift..] : trace[..^-shift];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Correlation(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        var (meanA, meanB) = (MotionTrace.Mean(a), MotionTrace.Mean(b));
        float product = 0, squaresA = 0, squaresB = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var (swingA, swingB) = (a[i] - meanA, b[i] - meanB);
            product += Vector3.Dot(swingA, swingB);
            squaresA += swingA.LengthSquared();
            squaresB += swingB.LengthSquared();
        }
        return product / MathF.Sqrt(squaresA * squaresB + float.Epsilon);
    }

    /// <summary>Dynamic time warping, scaled so that with no warp at all it equals the correlation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Warped(ReadOnlySpan<Vector3> reference, ReadOnlySpan<Vector3> played)
    {
        const int Lanes = 2 * WarpBand + 1;
        var a = Normalised(reference, stackalloc Vector3[reference.Length]);
        var b = Normalised(played, stackalloc Vector3[played.Length]);
        Span<float> costs = stackalloc float[Lanes];
        Span<float> before = stackalloc float[Lanes];
        for (var i = 0; i < a.Length; i++)
        {
            costs.CopyTo(before);
            for (var lane = 0; lane < Lanes; lane++)
            {
                var neighbour = Math.Min(before[Math.Max(lane - 1, 0)], before[Math.Min(lane + 1, Lanes - 1)]);
                var match = b[Math.Clamp(i + lane - WarpBand, 0, b.Length - 1)];
                costs[lane] = Math.Min(before[lane], neighbour + WarpCost) + Vector3.DistanceSquared(a[i], match);
            }
        }
        costs.Sort();
        return 1 - costs[0] / (2 * a.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Span<Vector3> Normalised(ReadOnlySpan<Vector3> trace, Span<Vector3> result)
    {
        const float Faintest = 1e-6f;
        var (mean, energy) = (MotionTrace.Mean(trace), Math.Max(MotionTrace.Energy(trace), Faintest));
        for (var i = 0; i < trace.Length; i++)
            result[i] = (trace[i] - mean) / energy;
        return result;
    }
}
