/*
 * Plays sample songs from start to end and bounds the score that each kind of dancer gets. A
 * Choreography supplies the moves, their classifiers and the coach's motion; Score installs them
 * on a new DanceRig, feeds it a motion function as the sensor and steps frames until the song is
 * over. The frame rate test first turns the motion into a recording, so that each pace reads the
 * same dance.
 */
using Microsoft.Extensions.Time.Testing;
using Pexmoor.Device;
using Pexmoor.LocalServer;
using Xunit.Abstractions;

namespace Pexmoor.Tests;

/// <summary>Whole songs, from the sensor through the real classifier to the score that the room is sent.</summary>
public sealed class MotionScoringTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static, because xUnit creates the class anew for each case and they can share one catalogue.
    /// </summary>
    private static readonly Catalogue s_catalogue = new();

    /// <summary>The first sample song of each difficulty.</summary>
    public static TheoryData<int> Difficulties => [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void The_coach_is_a_megastar_and_the_wrong_motion_gets_nowhere(int difficulty)
    {
        var dance = DanceOf(difficulty);
        // Another song of the same difficulty. The catalogue needs at least two of each, or this
        // would be the coach's own motion.
        var other = new Choreography(s_catalogue.Songs.Last(song => song.Difficulty == difficulty));
        // Seeded, so that the same noise comes back in each run.
        var dice = new Random(difficulty);

        Assert.InRange(Score("coach", dance, ms => dance.AccelerationAt(ms)), 12_000, GameManager.MAX_SCORE);
        Assert.InRange(Score("another song", dance, ms => other.AccelerationAt(ms)), 0, 3_999);
        Assert.InRange(Score("shaking", dance, _ => new Vector3(Noise(dice), Noise(dice), Noise(dice)) * 3), 0, 3_999);
        Assert.Equal(0, Score("stillness", dance, _ => Gravity.AtRest));
    }

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void A_late_and_shaky_pointer_earns_four_stars(int difficulty)
    {
        var dance = DanceOf(difficulty);

        Assert.InRange(Score("pointer", dance, LateShakyPointer(dance)), 8_000, GameManager.MAX_SCORE);
    }

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void A_person_who_follows_the_hand_with_the_mouse_earns_four_stars(int difficulty)
    {
        var dance = DanceOf(difficulty);

        // Someone who sees the hand move, reacts and then catches up: about half a second behind it, all told.
        Assert.InRange(Score("person", dance, LateShakyPointer(dance, lateMs: 300, catchUpMs: 150)), 8_000, GameManager.MAX_SCORE);
    }

    /// <summary>Dances from near the top of the scale to near its bottom, each recorded once.</summary>
    public static TheoryData<int, string> Recordings => new()
    {
        { 1, "late and swaying" }, { 2, "late and swaying" }, { 3, "late and swaying" }, { 4, "late and swaying" },
        { 1, "a person with a mouse" }, { 2, "a person with a mouse" }, { 3, "a person with a mouse" }, { 4, "a person with a mouse" },
        { 1, "600 ms late" }, { 2, "600 ms late" }, { 3, "600 ms late" }, { 4, "600 ms late" },
        { 1, "half-hearted" }, { 2, "half-hearted" }, { 3, "half-hearted" }, { 4, "half-hearted" },
        { 1, "barely moving" }, { 2, "barely moving" }, { 3, "barely moving" }, { 4, "barely moving" },
    };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void The_frame_rate_moves_a_score_by_three_percent_at_most(int difficulty, string dancer)
    {
        var dance = DanceOf(difficulty);
        var dice = new Random(difficulty);
        // Steady 30, 60 and 144 frames a second, then an uneven 60 at which about one frame in ten
        // lasts two to five times as long.
        Func<double>[] paces =
            [() => 1.0 / 30, () => 1.0 / 60, () => 1.0 / 144, () => (dice.Next(10) == 0 ? dice.Next(2, 6) : 1) / 60.0];

        // One clock for the pointer and for Record, which advances it.
        var clock = new FakeTimeProvider();
        // The weak dancers scale the departure from rest and not the whole reading, so gravity
        // keeps its full size.
        Func<long, Vector3> motion = dancer switch
        {
            "late and swaying" => ms => dance.AccelerationAt(ms - 100) + Sway(ms),
            "a person with a mouse" => LateShakyPointer(dance, lateMs: 300, catchUpMs: 150, clock),
            "600 ms late" => ms => dance.AccelerationAt(ms - 600),
            "half-hearted" => ms => Gravity.AtRest + (dance.AccelerationAt(ms - 150) - Gravity.AtRest) * 0.07f,
            _ => ms => Gravity.AtRest + (dance.AccelerationAt(ms - 150) - Gravity.AtRest) * 0.04f,
        };
        // A pointer motion keeps state and moves only forward in time, so it can't be played four
        // times; its recording can.
        var recording = Record(motion, dance, clock);
        // Listed at once, since Min and Max would otherwise each play all the songs again. With a
        // best score of 10000, the worst must reach 9700.
        var scores = paces.Select(pace => Score(dancer, dance, ms => recording.At(ms), pace)).ToList();

        // Not flawless, because a flawless dance has the top score at any rate.
        Assert.InRange(scores.Min(), scores.Max() * 0.97, GameManager.MAX_SCORE - 1);
    }

    private static Choreography DanceOf(int difficulty) => new(s_catalogue.Songs.First(song => song.Difficulty == difficulty));

    /// <summary>
    /// Evenly spread from -1 up to, but not including, 1.
    /// </summary>
    private static float Noise(Random dice) => dice.NextSingle() * 2 - 1;

    private static Vector3 Sway(long ms) =>
        0.3f * new Vector3(MathF.Sin(ms * 0.011f), MathF.Sin(ms * 0.017f), MathF.Sin(ms * 0.007f));

    /// <summary>The motion read every 10 ms, with the clock of any pointer in it kept in step.</summary>
    private static MotionRecording Record(Func<long, Vector3> motion, Choreography dance, FakeTimeProvider clock)
    {
        const int StepMs = 10;
        List<string> lines = [];
        // The clock advances by the same 10 ms as the song time, and the recording runs half a
        // second past the last move.
        for (long ms = 0; ms < dance.Moves[^1].EndMs + 500; ms += StepMs, clock.Advance(TimeSpan.FromMilliseconds(StepMs)))
        {
            var reading = motion(ms);
            // The invariant culture keeps a decimal comma from splitting a field.
            lines.Add(FormattableString.Invariant($"{ms},{reading.X},{reading.Y},{reading.Z}"));
        }
        return new MotionRecording(lines);
    }

    /// <summary>
    /// A mouse that follows the coach's hand late, trembling, and reports every 8 ms. One that catches up does so
    /// smoothly, a share of the way in each report.
    /// </summary>
    private static Func<long, Vector3> LateShakyPointer(
        Choreography dance, int lateMs = 100, int catchUpMs = 0, TimeProvider? clock = null)
    {
        const float Reach = 0.175f;
        const float Tremble = 0.006f;
        const int ReportMs = 8;
        var dice = new Random(1);
        PointerAccelerometer? pointer = null;
        var followed = Vector2.Zero;
        long reported = 0;
        return now =>
        {
            // Made at the first reading, because Score creates the rig and its app after this
            // function has been built, and Clock.Provider is to be read then.
            pointer ??= new PointerAccelerometer(clock ?? Clock.Provider);
            // Makes up the reports due since the last reading: two or three at 60 frames a second.
            for (; reported <= now; reported += ReportMs)
            {
                var hand = dance.HandAt(reported - lateMs) * new Vector2(Reach, -Reach);
                // With a catch-up of 150 ms, a report covers 1 - e^(-8/150), about 5 percent of
                // the distance left. With 0 it covers all of it.
                followed += (hand - followed) * (catchUpMs > 0 ? 1 - MathF.Exp(-(float)ReportMs / catchUpMs) : 1);
                var wobble = new Vector2(MathF.Sin(reported * 0.041f), MathF.Cos(reported * 0.029f))
                    + new Vector2(Noise(dice), Noise(dice)) / 2;
                // Each report carries its own age: at 17 ms, those of 0, 8 and 16 are 17, 9 and 1
                // ms old.
                pointer.Move(followed + wobble * Tremble, TimeSpan.FromMilliseconds(now - reported));
            }

            return pointer.Acceleration;
        };
    }

    private int Score(string label, Choreography dance, Func<long, Vector3> motion, Func<double>? frameSeconds = null)
    {
        using var rig = new DanceRig { Motion = motion };
        // The goldMove key marks a gold move by its mere presence, so the other moves must lack it
        // altogether.
        var moves = dance.Moves.Select(move => move.IsGold
            ? new { time = move.TimeMs, duration = move.DurationMs, name = move.Name, goldMove = 1 }
            : (object)new { time = move.TimeMs, duration = move.DurationMs, name = move.Name });
        rig.Install(Json.Write(moves), dance.Moves.Select(move => (move.Name, dance.ClassifierOf(move))));

        rig.Start();
        // Scores are sent after a move has ended, so the song runs on for a second past the last
        // one.
        while (rig.SongTime < dance.Moves[^1].EndMs + 1000)
            rig.Stage.StepAfter(frameSeconds?.Invoke() ?? 1.0 / 60);

        // The last total stands for the whole song only if every move has been reported.
        Assert.Equal(dance.Moves.Count, rig.Scores.Count);
        output.WriteLine($"{label}: {rig.Totals[^1]}");
        return rig.Totals[^1];
    }
}
