/*
 * Checks the move scorer against circles made in code: recordings become classifier files, which
 * are loaded under a name and scored against other samples. xUnit builds a new instance for each
 * test, so the constructor gives each its own scorer with "circle" loaded, and closing it affects
 * no other test.
 */
using CsCheck;

namespace Pexmoor.Scoring.Tests;

public sealed class MoveScorerTests
{
    private const long Start = 1_800_000_000_000;

    private readonly MoveScorer _scorer = new();
    private readonly byte[] _file = ClassifierFile.Create(Circle(1000, stepMs: 5));

    public MoveScorerTests() => Assert.True(_scorer.Load("circle", _file));

    [Fact]
    public void A_move_is_flawless_from_sparse_samples_that_share_their_times()
    {
        MotionSample[] doubled = [.. Circle(1000, stepMs: 66).SelectMany(sample => new[] { sample, sample })];

        var score = _scorer.ScoreMove("circle", Start, 1000, doubled);

        Assert.Equal((1, MoveRating.Perfect), (score.RawScore, score.Rating));
        Assert.InRange(score.EnergyFactor, 0.9, 1.1);
    }

    [Fact]
    public void The_same_circle_danced_the_other_way_round_is_bad()
    {
        // Negating X keeps the circle's shape and its starting point, so only the direction
        // differs.
        MotionSample[] backwards = [.. Circle(1000, stepMs: 40).Select(sample => sample with { X = -sample.X })];

        Assert.Equal(MoveRating.Bad, _scorer.ScoreMove("circle", Start, 1000, backwards).Rating);
    }

    [Fact]
    public void Where_the_window_of_a_late_dancer_ends_moves_the_score_smoothly()
    {
        const int LateMs = 700, DurationMs = 2000;
        Assert.True(_scorer.Load("loop", ClassifierFile.Create(Circle(DurationMs, stepMs: 5))));
        var loop = Circle(DurationMs, stepMs: 5);

        // Readings every 33 ms of one loop danced late, the phone resting before and after it.
        float[] scores =
        [
            .. Enumerable.Range(-3, 16).Select(tenths =>
            {
                // Ends run from 30 ms before the loop's full length to 120 ms after it, in steps
                // of 10 ms.
                var end = Start + DurationMs + tenths * 10;
                MotionSample[] window =
                [
                    .. Enumerable.Range(0, DurationMs / 33 + 1).Select(i => end - i * 33).Reverse().Select(time =>
                        loop.FirstOrDefault(sample => sample.Time == time - LateMs, new(0, 0, 2, 0)) with { Time = time }),
                ];
                return _scorer.ScoreMove("loop", end - DurationMs, DurationMs, window).RawScore;
            }),
        ];

        // Lateness costs, but 10 ms more of it never costs much: the phone's frame rate decides where windows end.
        Assert.All(scores.Zip(scores[1..]), pair => Assert.InRange(pair.Second - pair.First, -0.005, 0.03));
        Assert.InRange(scores[^1], 0.95, 1);
        // The gap of at least 0.1 proves that lateness costs, as equal scores would pass the
        // smoothness check.
        Assert.InRange(scores[0], 0.5, scores[^1] - 0.1);
    }

    [Fact]
    public void An_unknown_or_closed_move_gives_zeros()
    {
        Assert.Equal(default, _scorer.ScoreMove("square", Start, 1000, Circle(1000, stepMs: 40)));
        Assert.True(_scorer.Close());
        Assert.Equal(default, _scorer.ScoreMove("circle", Start, 1000, Circle(1000, stepMs: 40)));
    }

    [Fact]
    public void A_file_that_is_cut_short_or_has_any_byte_changed_is_refused()
    {
        for (var i = 0; i < _file.Length; i++)
        {
            byte[] damaged = [.. _file];
            // Flips one bit of one byte; the cut below keeps the first i bytes, beginning with
            // none.
            damaged[i] ^= 0x10;
            Assert.False(_scorer.Load("circle", damaged));
            Assert.False(_scorer.Load("circle", _file.AsSpan(0, i)));
        }
        // The constructor had loaded this name, so zeros here mean that a refused load also drops
        // the move held before.
        Assert.Equal(default, _scorer.ScoreMove("circle", Start, 1000, Circle(1000, stepMs: 40)));
    }

    [Fact]
    public void A_recording_without_movement_makes_no_classifier()
    {
        Assert.Throws<ArgumentException>(() => ClassifierFile.Create([]));
        // The second recording lasts 900 ms but stays at one point, so length alone is not enough.
        Assert.Throws<ArgumentException>(() => ClassifierFile.Create([new(0, 0, 1, 0), new(900, 0, 1, 0)]));
    }

    [Fact]
    public void Any_samples_at_all_give_a_score_in_range()
    {
        // About 30 in 32 values lie within 3.4 of zero; the rest bring in special and extreme
        // doubles.
        var axis = Gen.Frequency((30, Gen.Double[-3.4, 3.4]), (1, Gen.Double.Special), (1, Gen.Double));
        var sample = Gen.Select(Gen.Long[-100, 2500], axis, axis, (time, x, y) => new MotionSample(time, x, y, 1));

        // The move starts at 0, so times can fall before, inside or after it, in any order; the
        // list may be empty and the duration zero or negative. A NaN score fails the pattern, as
        // it meets neither bound.
        Gen.Select(sample.Array[0, 12], Gen.Int[-5, 3000]).Sample((samples, duration) =>
            _scorer.ScoreMove("circle", 0, duration, samples) is { RawScore: >= 0 and <= 1 }, iter: 3000);
    }

    private static MotionSample[] Circle(int durationMs, int stepMs) =>
    [
        .. Enumerable.Range(0, durationMs / stepMs + 1).Select(i =>
        {
            // With 1000 ms in steps of 250, (X, Y) goes (0, 2), (1, 1), (0, 0), (-1, 1) and back
            // to (0, 2).
            var (sin, cos) = Math.SinCos(Math.Tau * i * stepMs / durationMs);
            return new MotionSample(Start + i * stepMs, sin, 1 + cos, 0);
        }),
    ];
}
