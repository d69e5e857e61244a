/*
 * Measures the search screen in two child processes, one with few songs and one with many, steered
 * over their standard input and output. Each child boots the app, opens the screen and prints that
 * it is ready; from then on every "go" makes it scroll, type and answer with one JSON line of
 * timings. The parent asks them in turn, so that one works while the other waits for its line. It
 * drops the first round, pools the rest and derives the percentiles from them. Any other line than
 * "go" ends the child's loop.
 */
using System.Text.Json;

namespace Pexmoor.Benchmarks;

/// <summary>The search screen of the real app with a small and a large catalogue: scrolling it, and typing in it.</summary>
internal sealed class BrowsingBenchmark : IBenchmark
{
    private const int FewSongs = 100;
    private const int ManySongs = 2000;

    // Each round scrolls and types on one screen and then on the other; the first only warms up.
    private const int Rounds = 4;

    public IEnumerable<Figure> Measure()
    {
        // Both screens stay open and take turns, so that a change in the machine's load hits both alike.
        using var fewScreen = new ChildProcess(typeof(SearchScreen), $"{FewSongs}");
        using var manyScreen = new ChildProcess(typeof(SearchScreen), $"{ManySongs}");
        fewScreen.Expect(SearchScreen.Ready);
        manyScreen.Expect(SearchScreen.Ready);
        var (few, many) = (new Timings(), new Timings());
        // Runs five rounds, 0 to 4, of which the four after round 0 count.
        for (var round = 0; round <= Rounds; round++)
        {
            few.Add(RunRound(fewScreen), counts: round > 0);
            many.Add(RunRound(manyScreen), counts: round > 0);
        }

        fewScreen.WriteLine(SearchScreen.Done);
        manyScreen.WriteLine(SearchScreen.Done);
        return
        [
            new("frame_100_p99_ms", few.Busy.Percentile(99), "main thread while the search screen scrolls 100 songs", Target: 4),
            new("frame_median_ms", many.Busy.Median, "the median frame with 2,000 songs"),
            new("frame_p99_ms", many.Busy.Percentile(99), "the same at the 99th percentile", Target: 4),
            new("frame_growth", many.Busy.Percentile(99) / few.Busy.Percentile(99), "2,000 songs over 100, at the 99th", Target: 1.3),
            new("frame_wall_p99_ms", many.Frames.Percentile(99), "a frame with 2,000 songs as time passed, other processes' turns included"),
            new("keystroke_100_p99_ms", few.Keystrokes.Percentile(99), "from a key to the drawn results among 100 songs", Target: 16),
            new("keystroke_p99_ms", many.Keystrokes.Percentile(99), "the same among 2,000 songs", Target: 16),
        ];
    }

    /// <summary>
    /// Sends the command and blocks until the child's one line of JSON is there, so the two screens
    /// never run a round at the same time.
    /// </summary>
    private static Round RunRound(ChildProcess screen)
    {
        screen.WriteLine(SearchScreen.Go);
        return JsonSerializer.Deserialize<Round>(screen.Expect("a round's timings"))!;
    }

    /// <summary>The milliseconds of every frame (as time passed and of the main thread's work) and keystroke of one round.</summary>
    private sealed record Round(double[] Frames, double[] Busy, double[] Keystrokes);

    private sealed class Timings
    {
        public Samples Frames { get; } = new();

        public Samples Busy { get; } = new();

        public Samples Keystrokes { get; } = new();

        public void Add(Round round, bool counts)
        {
            if (!counts)
                return;

            Frames.AddRange(round.Frames);
            Busy.AddRange(round.Busy);
            Keystrokes.AddRange(round.Keystrokes);
        }
    }

    private sealed class SearchScreen : IProbe
    {
        public const string Ready = "ready";
        public const string Go = "go";
        public const string Done = "done";

        /// <summary>
        /// Allows ten minutes, since the covers are fetched before the screen is opened and before
        /// the child reports ready.
        /// </summary>
        private const int DownloadSeconds = 600;
        private const int ScrollFrames = 225;
        private const int FramesBetweenKeys = 5;

        // A brisk fling: 3,600 units a second.
        private const float UnitsPerFrame = 60;

        private static readonly string[] s_queries = ["paper", "e", "glass t", "zzz", "night"];

        public void Run(string[] arguments)
        {
            using var app = new BootedApp(int.Parse(arguments[0], provider: null));

            // Every cell has a real cover to read and decode.
            app.RunUntil(() => DownloadManager.Instance.IsIdle, "the downloads", DownloadSeconds);
            UIManager.Instance.ShowView(ControllerViewID.SearchView);
            var screen = app.RestOn(ControllerViewID.SearchView);
            var (grid, field) = (screen.Find<VirtualGrid>()!, screen.Find<TextField>()!);
            Console.WriteLine(Ready);
            // Kept across rounds, so that a round goes on in the direction in which the one before
            // it ended.
            var step = UnitsPerFrame;
            // Ends on "done", and also on the null that the end of the input gives, so a child
            // does not outlive a parent that is gone.
            while (Console.ReadLine() == Go)
            {
                var (frames, busy) = Scroll(app, grid, ref step);
                // Typing starts here, after the scrolling, and both go out on a single line,
                // because the parent reads one line per round.
                Console.WriteLine(JsonSerializer.Serialize(new Round([.. frames.Values], [.. busy.Values], [.. Type(app, field).Values])));
            }
        }

        private static (Samples Frames, Samples Busy) Scroll(BootedApp app, VirtualGrid grid, ref float step)
        {
            var (samples, busy) = (new Samples(), new Samples());
            for (var frame = 0; frame < ScrollFrames; frame++)
            {
                // Turns round before the move would leave the range: with a maximum of 1000, a
                // position of 980 and a step of 60, the step becomes -60 and the grid goes to 920.
                if (grid.Position + step < 0 || grid.Position + step > grid.MaxPosition)
                    step = -step;
                // A lambda cannot capture a ref parameter, hence the copy.
                var move = step;
                app.Frame(() => grid.Position += move, samples, busy);
            }

            return (samples, busy);
        }

        /// <summary>Types each query and erases it again.</summary>
        private static Samples Type(BootedApp app, TextField field)
        {
            var samples = new Samples();
            foreach (var text in s_queries.SelectMany(TypedAndErased))
            {
                app.Frame(() => field.Text = text, samples);
                // These frames pass without samples, so that work a key leaves for later frames is
                // not counted towards the next key.
                for (var i = 0; i < FramesBetweenKeys; i++)
                    app.Frame();
            }

            return samples;
        }

        /// <summary>
        /// The length rises to the full query and falls back to nothing: "zzz" gives keys 1 to 6
        /// and the lengths 1, 2, 3, 2, 1, 0. The queries have 21 characters together, which makes
        /// 42 keystrokes a round.
        /// </summary>
        private static IEnumerable<string> TypedAndErased(string query) =>
            Enumerable.Range(1, 2 * query.Length).Select(key => query[..(query.Length - Math.Abs(query.Length - key))]);
    }
}
