/*
 * Dances songs through Rehearsal with simulated hands and checks that the scores stay within
 * bounds. A test gives Scores a function that builds a rehearsal for one song and feeds it a
 * sensor reading or a pointer position for each moment. Following and Drift make the imperfect
 * hands. Noise comes from seeded generators or from pure functions of time, so a run can be
 * repeated. A rehearsal serves for one dance, so a new one is built for each.
 */
using Pexmoor.LocalServer;
using Pexmoor.Scoring;
using Xunit.Abstractions;

namespace Pexmoor.Device.Tests;

/// <summary>From a moving hand to the score of a whole song.</summary>
public sealed class DancingTests(ITestOutputHelper output)
{
    // The hand of the big screen's coach reaches this many window heights from its home.
    private const float DrawnReach = 0.14f;

    private static readonly IReadOnlyList<Song> Songs = new Catalogue().Songs;

    [Fact]
    public void The_coachs_own_motion_is_a_megastar_in_every_song() => Assert.All(
        Scores(Songs, song => Slow(song).WithSensor(new Choreography(song).AccelerationAt)),
        score => Assert.InRange(score, 12_000, 13_333));

    [Fact]
    public void A_late_and_shaky_pointer_still_earns_four_stars() => Assert.All(
        Scores(Songs, song => Slow(song).WithPointer(Following(song, lateMs: 100))),
        score => Assert.True(score >= 8000));

    /// <summary>
    /// A lateness below zero is a hand ahead of the coach. The integer division rounds the
    /// percentage down, so 70 needs at least that share of moves rated Good or better.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 200)]
    [InlineData(1, 280)]
    [InlineData(3, 0)]
    [InlineData(1, -120)]
    public void A_person_with_a_mouse_is_mostly_good_at_any_size(float size, int lateMs) => Assert.All(
        Scores(Songs.Take(20), song =>
        {
            var rehearsal = new Rehearsal(song);
            rehearsal.WithPointer(Following(song, lateMs, size, sloppiness: 0.35f));
            return 100 * rehearsal.Ratings.Count(rating => rating >= MoveRating.Good) / rehearsal.Ratings.Count;
        }),
        percent => Assert.InRange(percent, 70, 100));

    [Fact]
    public void A_phone_held_askew_in_a_trembling_hand_scores_well() => Assert.All(
        Scores(Songs.Take(20), song =>
        {
            var (dance, noise) = (new Choreography(song), new Random(song.Seed));
            return Slow(song).WithSensor(ms =>
            {
                // Yaw is off by a fixed 0.25 radians, while pitch and roll sway by up to 0.1 and
                // 0.15. The tremor below lies between 0 and 0.4 on each axis, so it also shifts
                // the reading by about 0.2 on average.
                var wrist = Quaternion.CreateFromYawPitchRoll(0.25f, -0.2f + 0.1f * Drift(ms, 1), 0.15f * Drift(ms, 2));
                var tremor = new Vector3(noise.NextSingle(), noise.NextSingle(), noise.NextSingle()) * 0.4f;
                return Vector3.Transform(dance.AccelerationAt(ms - 150), wrist) + tremor;
            });
        }),
        score => Assert.True(score >= 8000));

    [Fact]
    public void Another_songs_motion_earns_at_most_one_star() => Assert.All(
        Scores(Songs, song => Slow(song).WithSensor(new Choreography(Songs[(song.Seed + 1) % Songs.Count]).AccelerationAt))
            .Concat(Scores(Songs, song => Slow(song).WithPointer(Following(Songs[(song.Seed + 7) % Songs.Count], 100)))),
        score => Assert.InRange(score, 0, 3999));

    [Fact]
    public void Shaking_and_scribbling_earn_at_most_one_star()
    {
        // One generator runs on through the songs, so the shaking in a song depends on those
        // danced before it. Next(-3, 4) gives whole numbers from -3 to 3.
        var noise = new Random(5);
        var shaken = Scores(Songs, song => Slow(song).WithSensor(_ => new(noise.Next(-3, 4), noise.Next(-3, 4), 0)));
        var scribbled = Scores(Songs, song =>
            Slow(song).WithPointer(ms => new Vector2(Drift(ms * 2, song.Seed), Drift(ms * 2, song.Seed + 100)) * DrawnReach));

        Assert.All([.. shaken, .. scribbled], score => Assert.InRange(score, 0, 3999));
    }

    [Fact]
    public void Circling_on_and_on_wins_a_loop_now_and_then_and_nothing_else()
    {
        string[] loops = ["circle", "rainbow", "eight", "ribbon", "hook", "lasso", "wave"];
        List<string> won = [];
        var circled = Scores(Songs, song =>
        {
            var rehearsal = Slow(song);
            // A full turn takes 2π × 170, about 1070 ms, whatever the song.
            var score = rehearsal.WithPointer(ms => new Vector2((float)Math.Sin(ms / 170), (float)Math.Cos(ms / 170)) * DrawnReach);
            // Ratings holds one entry for each move, in order, but only once the dance is over, so
            // this must follow WithPointer. A move is known here by the part of its name before
            // the first underscore.
            won.AddRange(new Choreography(song).Moves.Zip(rehearsal.Ratings)
                .Where(rated => rated.Second >= MoveRating.Good).Select(rated => rated.First.Name.Split('_')[0]));
            return score;
        });

        // A song whose gold moves are circles gives more, which is fair.
        Assert.All(won, name => Assert.Contains(name, loops));
        Assert.InRange(circled.Average(), 0, 1000);
        // The average may hide a few lucky songs, so their number is bounded as well.
        Assert.InRange(circled.Count(score => score >= 4000), 0, 3);
    }

    [Fact]
    public void Stillness_scores_nothing()
    {
        var noise = new Random(5);
        // A pointer that stays in one place and a sensor that flickers by less than 0.02 must both
        // earn exactly nothing.
        Assert.Equal(0, Slow(Songs[0]).WithPointer(_ => new(0.4f, 0.6f)));
        Assert.Equal(0, Slow(Songs[0]).WithSensor(_ => new(noise.NextSingle() / 50, 1 + noise.NextSingle() / 50, 0)));
    }

    [Fact]
    public void One_dance_scores_alike_at_any_frame_rate() => Assert.All(
        Scores(Songs.Take(30), song =>
        {
            var hand = Following(song, lateMs: 100);
            // These run at 30, 60 and 144 frames a second, and at 60 with about 15 % of the frames
            // three times as long.
            Rehearsal[] rehearsals =
                [Slow(song), new(song), new(song) { FramesPerSecond = 144 }, new(song) { DroppedFrames = 0.15 }];
            int[] scores = [.. rehearsals.Select(rehearsal => rehearsal.WithPointer(hand))];
            // The spread is measured against the best score: 9700 to 10,000 gives 30, the most
            // that is allowed.
            return 1000 * (scores.Max() - scores.Min()) / scores.Max();
        }),
        spreadPerMille => Assert.InRange(spreadPerMille, 0, 30));

    private static Rehearsal Slow(Song song) => new(song) { FramesPerSecond = 30 };

    /// <summary>A hand that follows the coach late and with a tremor; a sloppy one strays and cuts corners.</summary>
    private static Func<double, Vector2> Following(Song song, int lateMs, float size = 1, float sloppiness = 0.1f)
    {
        var dance = new Choreography(song);
        return ms =>
        {
            // At a sloppiness of 0.1 the delay wavers by up to 20 ms and the blur is 30 ms; at
            // 0.35 these are 70 and 105 ms.
            var (seen, blurMs) = (ms - lateMs + Drift(ms, 1) * sloppiness * 200, sloppiness * 300);
            // The mean of three moments flattens sharp turns, which is how the corners get cut.
            // The y is turned over because the pointer's runs down.
            var hand = (dance.HandAt(seen - blurMs) + dance.HandAt(seen) + dance.HandAt(seen + blurMs)) * new Vector2(1, -1) / 3;
            var stray = new Vector2(Drift(ms, 2), Drift(ms, 3)) * sloppiness;
            var tremor = new Vector2(Drift(ms * 10, 4), Drift(ms * 10, 5)) * 0.04f;
            return (hand + stray + tremor) * DrawnReach * size;
        };
    }

    /// <summary>An aimless wander between -1 and 1 that turns about twice a second.</summary>
    private static float Drift(double ms, int seed) =>
        (float)(Math.Sin(ms / 410 + seed * 1.7) + Math.Sin(ms / 233 + seed * 4.1)
            + Math.Sin(ms / (140 + seed % 9 * 4) + seed * 9.3)) / 3;

    /// <summary>
    /// Runs each dance once, in order, and writes the summary before the caller asserts, so that a
    /// failed test shows it too. The numbers may also be percentages or spreads.
    /// </summary>
    private int[] Scores(IEnumerable<Song> songs, Func<Song, int> dance)
    {
        int[] scores = [.. songs.Select(dance)];
        output.WriteLine($"lowest {scores.Min()}, mean {scores.Average():0}, highest {scores.Max()}");
        return scores;
    }
}
