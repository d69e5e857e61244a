using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pexmoor.Scoring;

/// <summary>A move's reference motion, and the judging of a window of samples against it.</summary>
internal sealed class MoveClassifier(Vector3[] reference)
{
    /// <summary>Less energy than this, in g, is a phone lying still or a hand that only trembles.</summary>
    public const float StillEnergy = 0.015f;

    // Unrelated motion is often this much alike by chance; a person seldom does better than flawless, and a trembling
    // hand read across stalled frames less often still.
    private const float ChanceLikeness = 0.72f;
    private const float FlawlessLikeness = 0.92f;

    // Small movements count in full from this share of the coach's energy.
    private const float FullEffort = 0.1f;

    private const float OkScore = 0.15f, GoodScore = 0.5f, PerfectScore = 0.8f;

    // Less of a move than this share read, the rest bridged over gaps, leaves too little to judge.
    private const float LeastRead = 0.5f;

    private readonly float _energy = MotionTrace.Energy(reference, MotionTrace.Whole);

    // Compiled in full at once: recompiled after the profile of the first songs, these loops ran half as fast again.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MoveScore Score(ReadOnlySpan<MotionSample> samples, double startTime, int duration)
    {
        Span<Vector3> played = stackalloc Vector3[MotionTrace.Length];
        Span<float> weights = stackalloc float[MotionTrace.Length];
        MotionTrace.Fill(played, weights, samples, startTime, duration);
        var read = 0f;
        foreach (var weight in weights)
            read += weight;
        var energy = MotionTrace.Energy(played, weights);
        if (read < LeastRead * MotionTrace.Length || !float.IsFinite(energy) || energy < StillEnergy)
            return default;

        var (likeness, lateMs) = TraceMatch.Compare(reference, played, weights, duration);
        var shape = Math.Clamp((likeness - ChanceLikeness) / (FlawlessLikeness - ChanceLikeness), 0, 1);
        var score = shape * Math.Min(energy / _energy / FullEffort, 1) * TraceMatch.Timeliness(lateMs);
        return new(score, energy, energy / _energy, RatingOf(score));
    }

    private static MoveRating RatingOf(float score) => score switch
    {
        >= PerfectScore => MoveRating.Perfect,
        >= GoodScore => MoveRating.Good,
        >= OkScore => MoveRating.Ok,
        _ => MoveRating.Bad,
    };
}
