/*
 * Starts the app in a fresh process for each of three kinds of costly picture, which hooks on the
 * local server send in place of the real ones. The child prints three lines in a fixed order: the
 * seconds its downloads took, its memory with the playlists at rest, and its memory after
 * scrolling to the end and back. The parent reads them in that same order and keeps the values
 * each kind is reported for. Separate processes matter here, since the kernel's peak covers a
 * process's whole life and would carry over from one kind to the next.
 */
using System.Diagnostics;
using System.Globalization;
using Pexmoor.LocalServer;
using Pexmoor.Testing;

namespace Pexmoor.Benchmarks;

/// <summary>
/// The real app's resident memory on the playlists when every cover, banner, avatar and flag that the server sends is a
/// picture that costs far more than it shows, as the kernel counts it for the process; and how long their downloads take.
/// </summary>
internal sealed class PictureMemoryBenchmark : IBenchmark
{
    /// <summary>
    /// These three serve both as the argument that picks the picture in the child and as the
    /// wording in the report.
    /// </summary>
    private const string Huge = "every picture a PNG of 8192 by 8192";
    private const string Progressive = "every picture a progressive JPEG of 8192 by 8192";
    private const string Texted = "every picture a PNG of 64 by 64 with 40 MB of text before its pixels";

    public IEnumerable<Figure> Measure()
    {
        var (atRest, scrolled, _) = Run(Huge);
        var (_, progressive, _) = Run(Progressive);
        var (_, texted, downloads) = Run(Texted);
        return
        [
            new("huge_pictures_memory_mb", atRest.Resident, $"resident on the playlists, {Huge}"),
            new("huge_pictures_scrolled_memory_mb", scrolled.Resident, "the same after scrolling the playlists to their end and back"),
            new("huge_pictures_peak_memory_mb", scrolled.Peak, "the most that was resident until then, downloads included"),
            new("progressive_pictures_peak_memory_mb", progressive.Peak, $"the same, {Progressive}", Target: 700),
            new("texted_pictures_peak_memory_mb", texted.Peak, $"the same, {Texted}"),
            new("texted_pictures_download_s", downloads, "the seconds until all of those were downloaded or given up"),
        ];
    }

    /// <summary>
    /// The time is read first because the child prints it first; the two memory lines follow in the
    /// order of the tuple, which is evaluated from left to right.
    /// </summary>
    private static (Memory AtRest, Memory Scrolled, double DownloadSeconds) Run(string pictures)
    {
        using var app = new ChildProcess(typeof(PlaylistsScreen), pictures);
        var downloads = double.Parse(app.Expect("the downloads' time"), CultureInfo.InvariantCulture);
        return (Memory.Parse(app.Expect("the memory at rest")), Memory.Parse(app.Expect("the memory after scrolling")), downloads);
    }

    /// <summary>Resident megabytes, now and at the most, from the kernel's status of this process.</summary>
    private sealed record Memory(double Resident, double Peak)
    {
        public static Memory Now()
        {
            var lines = File.ReadAllLines("/proc/self/status");
            // Cuts off the key and its colon, trims the blanks and takes the number before the
            // unit, so "VmHWM: 716800 kB" becomes 700. The invariant culture keeps parsing
            // independent of the machine's settings.
            double Megabytes(string key) => double.Parse(
                lines.First(line => line.StartsWith(key + ":", StringComparison.Ordinal))[(key.Length + 1)..].Trim().Split(' ')[0],
                CultureInfo.InvariantCulture) / 1024;
            return new(Megabytes("VmRSS"), Megabytes("VmHWM"));
        }

        /// <summary>
        /// Reads back what ToString writes, resident before peak with one space between; the two
        /// have to change together.
        /// </summary>
        public static Memory Parse(string line)
        {
            var parts = line.Split(' ');
            return new(double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Resident} {Peak}");
    }

    private sealed class PlaylistsScreen : IProbe
    {
        private const int Songs = Catalogue.DefaultSongCount;
        private const int DownloadSeconds = 1800;
        private const int SettleFrames = 120;
        private const float UnitsPerFrame = 60;

        private static readonly string[] s_pictures = ["cdn/playlists/*", "cdn/songs/*/assets/app/*", "cdn/avatars/*", "cdn/web/flags/*"];

        public void Run(string[] arguments)
        {
            // Made before the clock starts, so that encoding does not count as download time. It
            // does count towards the process's peak, as the picture lives in the same process as
            // the app.
            var picture = arguments[0] switch
            {
                Progressive => TestPictures.FlatJpeg(Images.LongestSide, Images.LongestSide, SKColors.Teal, JpegCoding.Progressive),
                Texted => TestPictures.WithChunk(TestPictures.Png(64, 64), "tEXt", 40 << 20),
                _ => TestPictures.TrueColourPng(Images.LongestSide, Images.LongestSide),
            };
            // Started before the app boots, so the seconds include its start as well as the
            // downloads.
            var started = Stopwatch.GetTimestamp();
            using var app = new BootedApp(Songs, server =>
            {
                foreach (var path in s_pictures)
                    server.Hooks.Add(new RequestHook(path) { Bytes = picture });
            });

            // An idle manager is enough, whether the pictures arrived or were given up, so a kind
            // the app refuses still gets its figures.
            app.RunUntil(() => DownloadManager.Instance.IsIdle, "the downloads", DownloadSeconds);
            Console.WriteLine(Stopwatch.GetElapsedTime(started).TotalSeconds.ToString(CultureInfo.InvariantCulture));
            var screen = app.RestOn(ControllerViewID.PlaylistView);
            // Gives the screen 120 frames to settle, so that the reading is of the playlists at
            // rest.
            Frames(app, SettleFrames);
            Console.WriteLine(Memory.Now());

            // Of the grids on the screen, takes the one with the longest way to scroll.
            var grid = screen.FindAll<VirtualGrid>().MaxBy(grid => grid.MaxPosition)!;
            foreach (var step in (float[])[UnitsPerFrame, -UnitsPerFrame])
            {
                // The sign of the step picks the end to run to: with a maximum of 1000, 17 frames
                // of 60 units reach it, and the second pass goes back to 0.
                while (step > 0 ? grid.Position < grid.MaxPosition : grid.Position > 0)
                    app.Frame(() => grid.Position += step);
            }

            Frames(app, SettleFrames);
            // Nothing resets the peak in between, so this one spans the downloads, the rest and
            // the scrolling.
            Console.WriteLine(Memory.Now());
        }

        private static void Frames(BootedApp app, int count)
        {
            for (var frame = 0; frame < count; frame++)
                app.Frame();
        }
    }
}
