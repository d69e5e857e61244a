/*
 * Plays a song's moves on a simulated clock and gives a score on a scale of 13,333. WithPointer
 * turns positions into accelerations for WithSensor, which runs the frames and passes readings to
 * Sample; that rates each move once its time is over, by the window that ChooseWindow picks.
 * Samples, ratings, gauge and total are not reset, so each dance needs a new instance: a second
 * run would find the moves rated and return the first score.
 */
using Microsoft.Extensions.Time.Testing;
using Pexmoor.LocalServer;
using Pexmoor.Scoring;

namespace Pexmoor.Device.Tests;

/// <summary>Dances one song without the app: it samples, cuts windows and adds up the score the way the game does.</summary>
internal sealed class Rehearsal
{
    private const double FixedStepMs = 20;
    private const int WaitMs = 75;

    private readonly FakeTimeProvider _time = new();
    private readonly MoveScorer _scorer = new();
    private readonly List<MotionSample> _samples = [];
    private readonly Choreography _dance;
    /// <summary>
    /// The pointer is a place in the list of windows, from 0 for the latest end to 1 for the
    /// earliest.
    /// </summary>
    private float _pointer = 0.5f, _total;
    private int _gauge;

    public Rehearsal(Song song)
    {
        _dance = new Choreography(song);
        foreach (var move in _dance.Moves.DistinctBy(move => move.Name))
            Assert.True(_scorer.Load(move.Name, _dance.ClassifierOf(move)));
    }

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The share of frames that take three times as long.</summary>
    public double DroppedFrames { get; init; }

    public List<MoveRating> Ratings { get; } = [];

    /// <summary>The score of a pointer that is at <paramref name="hand"/> (window heights, y down) in each frame.</summary>
    public int WithPointer(Func<double, Vector2> hand)
    {
        var pointer = new PointerAccelerometer(_time);
        return WithSensor(ms =>
        {
            pointer.Move(hand(ms));
            return pointer.Acceleration;
        });
    }

    public int WithSensor(Func<double, Vector3> sensor)
    {
        var drops = new Random(1);
        double now = 0, stepped = 0;
        for (var frame = 0; Ratings.Count < _dance.Moves.Count; frame++)
        {
            var elapsed = 1000.0 / FramesPerSecond * (drops.NextDouble() < DroppedFrames ? 3 : 1);
            // The clock goes first, because a pointer behind the sensor function measures its
            // motion by it.
            _time.Advance(TimeSpan.FromMilliseconds(elapsed));
            now += elapsed;
            var reading = Vector3.Clamp(sensor(now), new(-3.4f), new(3.4f));
            // A frame of 33 ms holds one or two steps, one of 7 ms often none. Odd frames use up
            // their steps without taking a sample.
            for (; stepped + FixedStepMs <= now; stepped += FixedStepMs)
            {
                if (frame % 2 == 0)
                    Sample(new((long)now, reading.X, reading.Y, reading.Z));
            }
        }

        var gold = _dance.Moves.Count(move => move.IsGold);
        // The divisor counts five plain moves at 1, the other plain ones at 1.5 and gold ones at
        // 7.5. For 45 moves with 5 gold it is 52.5 + 5 + 37.5 = 95.
        return (int)MathF.Round(_total / (1.5f * (_dance.Moves.Count - gold - 5) + 5 + 7.5f * gold) * 13333);
    }

    private void Sample(MotionSample sample)
    {
        _samples.Add(sample);
        if (_dance.Moves.ElementAtOrDefault(Ratings.Count) is not { } move || sample.Time <= move.EndMs + WaitMs)
            return;

        var score = ChooseWindow(move);
        var won = score.Rating >= MoveRating.Good;
        // The gauge changes before the points are added, so the move that lifts it above 10
        // already counts one and a half times.
        _gauge = Math.Clamp(_gauge + (won ? (int)score.Rating - 1 : -2), 0, 20);
        // Gold pays 5 or nothing; a plain move pays its raw score even when it is not won.
        _total += (move.IsGold ? won ? 5 : 0 : score.RawScore) * (_gauge > 10 ? 1.5f : 1);
        Ratings.Add(score.Rating);
    }

    private MoveScore ChooseWindow(DanceMove move)
    {
        List<MoveScore> scores = [];
        // Tries each end within the last 150 ms, latest first. An older sample must exist, as it
        // is what stops the loop.
        for (var end = _samples.Count - 1; _samples[end].Time >= _samples[^1].Time - 2 * WaitMs; end--)
        {
            var start = _samples[end].Time - move.DurationMs;
            MotionSample[] window = [.. _samples[_samples.FindIndex(sample => sample.Time >= start)..(end + 1)]];
            scores.Add(_scorer.ScoreMove(move.Name, start, move.DurationMs, window));
        }

        var chosen = scores[(int)MathF.Round(_pointer * (scores.Count - 1))];
        // Moves a fifth of the way towards the best window, for the next move only: from 0.5 to
        // 0.4 if the latest was best. Differing scores mean at least two windows, so the divisor
        // is not zero.
        if (scores.DistinctBy(score => score.RawScore).Count() > 1)
            _pointer += ((float)scores.IndexOf(scores.MaxBy(score => score.RawScore)) / (scores.Count - 1) - _pointer) * 0.2f;
        return chosen;
    }
}
