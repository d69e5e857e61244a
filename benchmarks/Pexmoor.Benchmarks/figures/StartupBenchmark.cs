using System.Diagnostics;
using System.Globalization;

namespace Pexmoor.Benchmarks;

/// <summary>The whole program beside a bare window that only clears the screen: first frame, memory, idle load and still frames.</summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 7;
    private const string Shown = "the first frame";

    private static readonly TimeSpan s_idleSpan = TimeSpan.FromSeconds(5);

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("pexmoor-bench");
        try
        {
            string[] options = ["--data", data.FullName, "--port", "0", "--scenario", "returning"];
            return [.. FirstFrame(options), .. AtRest(options)];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static Figure[] FirstFrame(string[] options)
    {
        var (bare, app) = (new Samples(), new Samples());
        for (var i = 0; i < Starts; i++)
        {
            TimeStart(bare, typeof(BareWindow));
            TimeStart(app, typeof(WholeApp));
        }

        return
        [
            new("bare_first_frame_ms", bare.Median, "from starting the process to the bare window's first frame"),
            new("first_frame_ms", app.Median, "the same for the app"),
            new("first_frame_ratio", app.Median / bare.Median, "the app over the bare window", Target: 1.5),
        ];

        void TimeStart(Samples samples, Type probe)
        {
            var start = Stopwatch.GetTimestamp();
            using var child = new ChildProcess(probe, options);
            child.Expect(Shown);
            samples.AddSince(start);
        }
    }

    private static Figure[] AtRest(string[] options)
    {
        double bareMemory;
        using (var bare = new ChildProcess(typeof(BareWindow)))
        {
            bare.Expect(Shown);
            bareMemory = bare.ResidentMegabytes;
        }

        using var app = new ChildProcess(typeof(WholeApp), options);
        app.Expect(Shown);
        var view = app.Expect("coming to rest");
        var before = app.ProcessorTime;
        Thread.Sleep(s_idleSpan);
        var load = (app.ProcessorTime - before) / s_idleSpan;
        var stillBytes = double.Parse(app.Expect("the still frames"), CultureInfo.InvariantCulture);
        return
        [
            new("bare_memory_mb", bareMemory, "resident memory of the bare window"),
            new("memory_mb", app.ResidentMegabytes, $"the app with its local server, on {view}"),
            new("memory_ratio", app.ResidentMegabytes / bareMemory, "the app over the bare window", Target: 2),
            new("idle_cpu_percent", load * 100, $"of one core, left alone on {view}", Target: 3),
            new("app_still_frame_bytes", stillBytes, "allocated on the main thread in a frame of the app at rest", Target: 0),
        ];
    }

    private sealed class BareWindow : IProbe
    {
        public void Run(string[] arguments)
        {
            using var window = NativeWindow.Open("Bare", WindowLayout.WantedSize(landscape: false, withBigScreen: true));
            window.Show(canvas => canvas.Clear(SKColors.Black));
            Console.WriteLine(Shown);
            Thread.Sleep(Timeout.Infinite);
        }
    }

    private sealed class WholeApp : IProbe
    {
        // Past the splash and the boot, the pictures and songs of the first screen are still on their way.
        private const float ShortestWait = 5;
        private const float LongestWait = 180;
        private const float QuietSeconds = 1;
        private const int StillFrames = 100;

        public void Run(string[] arguments)
        {
            using var app = new DesktopApp(new CommandLine(arguments).ReadSettings());
            app.Shown += () =>
            {
                Console.WriteLine(Shown);
                Stage.Current.Overlay.Run(ComeToRest());
            };
            app.Run(CancellationToken.None);
        }

        private static bool IsBusy() => Instances.Find<DownloadManager>()?.IsIdle != true || Stage.Current.Work.InFlight > 0;

        /// <summary>Waits until nothing has been downloaded or worked on for a moment.</summary>
        private static IEnumerable<Wait> ComeToRest()
        {
            yield return Wait.RealSeconds(ShortestWait);
            for (var quietSince = Clock.RealTime; Clock.RealTime - quietSince < QuietSeconds && Clock.RealTime < LongestWait;)
            {
                yield return Wait.Frame;
                if (IsBusy())
                    quietSince = Clock.RealTime;
            }

            Console.WriteLine($"{Instances.Find<UIManager>()?.CurrentPage} after {Clock.RealTime:0} s");
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < StillFrames; frame++)
                yield return Wait.Frame;
            Console.WriteLine(((GC.GetAllocatedBytesForCurrentThread() - before) / (double)StillFrames).ToString(CultureInfo.InvariantCulture));
        }
    }
}
