using System.Globalization;
using Pexmoor.LocalServer;
using Pexmoor.Testing;

namespace Pexmoor.Benchmarks;

/// <summary>
/// The real app's resident memory on the playlists when every cover, banner, avatar and flag that the server sends is a
/// PNG of the largest size a picture may have, as the kernel counts it for the process.
/// </summary>
internal sealed class PictureMemoryBenchmark : IBenchmark
{
    private const string Huge = "every picture a PNG of 8192 by 8192";

    public IEnumerable<Figure> Measure()
    {
        using var app = new ChildProcess(typeof(PlaylistsScreen));
        var atRest = Memory.Parse(app.Expect("the memory at rest"));
        var scrolled = Memory.Parse(app.Expect("the memory after scrolling"));
        return
        [
            new("huge_pictures_memory_mb", atRest.Resident, $"resident on the playlists, {Huge}"),
            new("huge_pictures_scrolled_memory_mb", scrolled.Resident, "the same after scrolling the playlists to their end and back"),
            new("huge_pictures_peak_memory_mb", scrolled.Peak, "the most that was resident until then, downloads included"),
        ];
    }

    /// <summary>Resident megabytes, now and at the most, from the kernel's status of this process.</summary>
    private sealed record Memory(double Resident, double Peak)
    {
        public static Memory Now()
        {
            var lines = File.ReadAllLines("/proc/self/status");
            double Megabytes(string key) => double.Parse(
                lines.First(line => line.StartsWith(key + ":", StringComparison.Ordinal))[(key.Length + 1)..].Trim().Split(' ')[0],
                CultureInfo.InvariantCulture) / 1024;
            return new(Megabytes("VmRSS"), Megabytes("VmHWM"));
        }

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
            var picture = TestPictures.TrueColourPng(Images.LongestSide, Images.LongestSide);
            using var app = new BootedApp(Songs, server =>
            {
                foreach (var path in s_pictures)
                    server.Hooks.Add(new RequestHook(path) { Bytes = picture });
            });

            app.RunUntil(() => DownloadManager.Instance.IsIdle, "the downloads", DownloadSeconds);
            var screen = app.RestOn(ControllerViewID.PlaylistView);
            Frames(app, SettleFrames);
            Console.WriteLine(Memory.Now());

            var grid = screen.FindAll<VirtualGrid>().MaxBy(grid => grid.MaxPosition)!;
            foreach (var step in (float[])[UnitsPerFrame, -UnitsPerFrame])
            {
                while (step > 0 ? grid.Position < grid.MaxPosition : grid.Position > 0)
                    app.Frame(() => grid.Position += step);
            }

            Frames(app, SettleFrames);
            Console.WriteLine(Memory.Now());
        }

        private static void Frames(BootedApp app, int count)
        {
            for (var frame = 0; frame < count; frame++)
                app.Frame();
        }
    }
}
