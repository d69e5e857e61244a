using System.Diagnostics;
using Pexmoor.Testing;

namespace Pexmoor.Benchmarks;

/// <summary>
/// How long a returning player waits from the title screen to the playlists, against the local server. The app runs on
/// the virtual clock, which moves on only once the work off the main thread is done: what the app waits for on purpose
/// (animations, delays) costs only the frames it runs, and everything else (requests, files, pictures) its real time.
/// Frames are stepped without being drawn.
/// </summary>
internal sealed class BootBenchmark : IBenchmark
{
    private const int Starts = 7;
    private const int Patience = 180;

    public IEnumerable<Figure> Measure() => Task.Run(MeasureAsync).GetAwaiter().GetResult();

    private static async Task<Figure[]> MeasureAsync()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        UntilOn(phone, ControllerViewID.PlaylistView);
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: Patience);

        // Every start after the first finds the content of the one before, as a returning player's phone does.
        var boots = new Samples();
        for (var i = 0; i < Starts; i++)
        {
            phone.Relaunch();
            phone.Until(() => Instances.Find<UIManager>()?.CurrentController?.Id == ControllerViewID.HomeView, seconds: Patience);
            var start = Stopwatch.GetTimestamp();
            UntilOn(phone, ControllerViewID.PlaylistView);
            boots.AddSince(start);
            phone.Until(() => DownloadManager.Instance.IsIdle, seconds: Patience);
        }

        return
        [
            new("boot_ms", boots.Median, "from the title screen to the playlists of a returning player, less the app's own waits", Target: 500),
            new("boot_slowest_ms", boots.Percentile(100), $"the slowest of {Starts} starts"),
        ];
    }

    private static void UntilOn(Phone phone, ControllerViewID view) => phone.Until(
        () => Instances.Find<UIManager>()?.CurrentController is { IsReady: true } top && top.Id == view,
        seconds: Patience);
}
