using System.Text.Json;

namespace Pexmoor.Benchmarks;

/// <summary>The search screen of the real app with a small and a large catalogue: scrolling it, and typing in it.</summary>
internal sealed class BrowsingBenchmark : IBenchmark
{
    private const int FewSongs = 100;
    private const int ManySongs = 2000;

    public IEnumerable<Figure> Measure()
    {
        var (few, many) = (Browse(FewSongs), Browse(ManySongs));
        return
        [
            new("frame_100_p99_ms", few.FrameP99, "main thread while the search screen scrolls 100 songs", Target: 4),
            new("frame_median_ms", many.FrameMedian, "the median frame with 2,000 songs"),
            new("frame_p99_ms", many.FrameP99, "the same at the 99th percentile", Target: 4),
            new("frame_growth", many.FrameP99 / few.FrameP99, "2,000 songs over 100, at the 99th", Target: 1.3),
            new("keystroke_100_p99_ms", few.KeystrokeP99, "from a key to the drawn results among 100 songs", Target: 16),
            new("keystroke_p99_ms", many.KeystrokeP99, "the same among 2,000 songs", Target: 16),
        ];
    }

    private static Timings Browse(int songs)
    {
        using var child = new ChildProcess(typeof(SearchScreen), $"{songs}");
        return JsonSerializer.Deserialize<Timings>(child.Expect("its timings"))!;
    }

    private sealed record Timings(double FrameMedian, double FrameP99, double KeystrokeP99);

    private sealed class SearchScreen : IProbe
    {
        private const int DownloadSeconds = 600;
        private const int WarmUpFrames = 300;
        private const int ScrollFrames = 900;
        private const int TypingRounds = 4;
        private const int FramesBetweenKeys = 5;

        // A brisk fling: 3,600 units a second.
        private const float UnitsPerFrame = 60;

        private static readonly string[] s_queries = ["paper", "e", "glass t", "zzz", "night"];

        public void Run(string[] arguments)
        {
            Timings timings;
            using (var app = new BootedApp(int.Parse(arguments[0], provider: null)))
            {
                // Every cell has a real cover to read and decode.
                app.RunUntil(() => DownloadManager.Instance.IsIdle, "the downloads", DownloadSeconds);
                UIManager.Instance.ShowView(ControllerViewID.SearchView);
                var screen = app.RestOn(ControllerViewID.SearchView);
                var frames = Scroll(app, screen.Find<VirtualGrid>()!);
                timings = new(frames.Median, frames.Percentile(99), Type(app, screen.Find<TextField>()!).Percentile(99));
            }

            Console.WriteLine(JsonSerializer.Serialize(timings));
        }

        private static Samples Scroll(BootedApp app, VirtualGrid grid)
        {
            var (samples, step) = (new Samples(), UnitsPerFrame);
            for (var frame = -WarmUpFrames; frame < ScrollFrames; frame++)
            {
                if (grid.Position + step < 0 || grid.Position + step > grid.MaxPosition)
                    step = -step;
                app.Frame(() => grid.Position += step, frame < 0 ? null : samples);
            }

            return samples;
        }

        /// <summary>Types each query and erases it again. The first round only warms up.</summary>
        private static Samples Type(BootedApp app, TextField field)
        {
            var samples = new Samples();
            for (var round = 0; round <= TypingRounds; round++)
            {
                foreach (var text in s_queries.SelectMany(TypedAndErased))
                {
                    app.Frame(() => field.Text = text, round == 0 ? null : samples);
                    for (var i = 0; i < FramesBetweenKeys; i++)
                        app.Frame();
                }
            }

            return samples;
        }

        private static IEnumerable<string> TypedAndErased(string query) =>
            Enumerable.Range(1, 2 * query.Length).Select(key => query[..(query.Length - Math.Abs(query.Length - key))]);
    }
}
