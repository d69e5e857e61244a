using System.Diagnostics;
using System.Globalization;

namespace Pexmoor.Benchmarks;

/// <summary>
/// The whole program beside a bare window that only clears the screen: first frame, memory, idle load and still frames.
/// The first frame and the memory are measured twice: with the local server in the app's process, and with the app
/// started against the local server alone, as a player's app meets servers that it does not run.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 7;
    private const string Shown = "the first frame";

    // With --server the app's window is the phone alone, with no big screen at its left; so is this bare window's.
    private const string PhoneOnly = "--phone-only";

    private const string Scenario = "returning";

    private const string AloneOverBare = "the app with --server over a bare window of its size: the phone, no big screen";

    private static readonly TimeSpan s_idleSpan = TimeSpan.FromSeconds(5);

    public IEnumerable<Figure> Measure()
    {
        var data = Directory.CreateTempSubdirectory("pexmoor-bench");
        var aloneData = Directory.CreateTempSubdirectory("pexmoor-bench");
        var serverData = Directory.CreateTempSubdirectory("pexmoor-bench-server");
        try
        {
            using var server = new ServerProcess("--data", serverData.FullName, "--scenario", Scenario);
            string[] options = ["--data", data.FullName, "--port", "0", "--scenario", Scenario];
            string[] alone = ["--data", aloneData.FullName, "--server", server.Address];
            return [.. FirstFrame(options, alone), .. AtRest(options, alone)];
        }
        finally
        {
            foreach (var folder in (DirectoryInfo[])[data, aloneData, serverData])
                folder.Delete(recursive: true);
        }
    }

    private static Figure[] FirstFrame(string[] options, string[] alone)
    {
        var (bare, app, barePhone, appAlone) = (new Samples(), new Samples(), new Samples(), new Samples());
        for (var i = 0; i < Starts; i++)
        {
            TimeStart(bare, typeof(BareWindow));
            TimeStart(app, typeof(WholeApp), options);
            TimeStart(barePhone, typeof(BareWindow), PhoneOnly);
            TimeStart(appAlone, typeof(WholeApp), alone);
        }

        return
        [
            new("bare_first_frame_ms", bare.Median, "from starting the process to the bare window's first frame"),
            new("first_frame_ms", app.Median, "the same for the app"),
            new("first_frame_ratio", app.Median / bare.Median, "the app over the bare window", Target: 1.5),
            new("bare_phone_first_frame_ms", barePhone.Median, "the same for a bare window of the phone alone"),
            new("first_frame_ms_alone", appAlone.Median, "the same for the app with --server, against the server alone"),
            new("first_frame_ratio_alone", appAlone.Median / barePhone.Median, AloneOverBare, Target: 1.5),
        ];

        static void TimeStart(Samples samples, Type probe, params string[] arguments)
        {
            var start = Stopwatch.GetTimestamp();
            using var child = new ChildProcess(probe, arguments);
            child.Expect(Shown);
            samples.AddSince(start);
        }
    }

    private static Figure[] AtRest(string[] options, string[] alone)
    {
        var bareMemory = BareMemory();
        var barePhoneMemory = BareMemory(PhoneOnly);

        var (view, load, stillBytes, memory) = Rest(options);
        var (viewAlone, _, _, memoryAlone) = Rest(alone);
        return
        [
            new("bare_memory_mb", bareMemory, "resident memory of the bare window"),
            new("memory_mb", memory, $"the app with its local server, on {view}"),
            new("memory_ratio", memory / bareMemory, "the app over the bare window", Target: 2),
            new("idle_cpu_percent", load * 100, $"of one core, left alone on {view}", Target: 3),
            new("app_still_frame_bytes", stillBytes, "allocated on the main thread in a frame of the app at rest", Target: 0),
            new("bare_phone_memory_mb", barePhoneMemory, "resident memory of the bare window of the phone alone"),
            new("memory_mb_alone", memoryAlone, $"the app with --server, against the server alone, on {viewAlone}"),
            new("memory_ratio_alone", memoryAlone / barePhoneMemory, AloneOverBare, Target: 2),
        ];
    }

    private static double BareMemory(params string[] arguments)
    {
        using var bare = new ChildProcess(typeof(BareWindow), arguments);
        bare.Expect(Shown);
        return bare.ResidentMegabytes;
    }

    /// <summary>
    /// Waits for the app to come to rest, leaves it alone for a while and lets it run its still frames; its memory is read
    /// after those.
    /// </summary>
    /// <returns>The view it rests on, its load of one core while left alone, what a still frame allocates and its memory.</returns>
    private static (string View, double Load, double StillBytes, double Megabytes) Rest(string[] options)
    {
        using var app = new ChildProcess(typeof(WholeApp), options);
        app.Expect(Shown);
        var view = app.Expect("coming to rest");
        var before = app.ProcessorTime;
        Thread.Sleep(s_idleSpan);
        var load = (app.ProcessorTime - before) / s_idleSpan;
        var stillBytes = double.Parse(app.Expect("the still frames"), CultureInfo.InvariantCulture);
        return (view, load, stillBytes, app.ResidentMegabytes);
    }

    private sealed class BareWindow : IProbe
    {
        public void Run(string[] arguments)
        {
            var size = WindowLayout.WantedSize(landscape: false, withBigScreen: !arguments.Contains(PhoneOnly));
            using var window = NativeWindow.Open("Bare", size);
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
