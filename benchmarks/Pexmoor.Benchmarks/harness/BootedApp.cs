using System.Diagnostics;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Benchmarks;

/// <summary>The real app in a window of its own, with a local server, at rest on the playlists of a returning player.</summary>
internal sealed class BootedApp : IDisposable
{
    private const int Patience = 60;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("pexmoor-bench");
    private readonly FramePacer _pacer = new();
    private readonly GameServer _server;
    private readonly NativeWindow _window;

    /// <param name="prepare">Changes the server's answers before the app starts.</param>
    public BootedApp(int songs, Action<GameServer>? prepare = null)
    {
        var options = new ServerOptions { Scenario = "returning", Catalogue = new Catalogue(songs) };
        _server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        prepare?.Invoke(_server);
        _window = NativeWindow.Open("Pexmoor", WindowLayout.WantedSize(landscape: false, withBigScreen: false));
        Stage = new Stage(TimeProvider.System);
        App.Start(
            Stage,
            new DesktopDevice(new DeviceSettings { DataFolder = _data.FullName }),
            new AppSettings { GameServerHost = new Uri(_server.BaseUrl).Host, GameServerPort = _server.Port });
        RestOn(ControllerViewID.PlaylistView);
    }

    public Stage Stage { get; }

    public ControllerView RestOn(ControllerViewID view)
    {
        RunUntil(() => Instances.Find<UIManager>()?.CurrentController is { IsReady: true } top && top.Id == view, $"{view}");
        return UIManager.Instance.CurrentController!;
    }

    /// <summary>Steps without drawing or waiting for the display.</summary>
    public void RunUntil(Func<bool> condition, string what, int seconds = Patience)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(1))
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > seconds)
                throw new TimeoutException($"Waited {seconds} s for {what}.");
            Stage.Step();
        }
    }

    /// <summary>
    /// Runs the next frame at the app's own pace, and times its input, update, layout and draw calls: as time passes, and
    /// as the main thread's own processor time.
    /// </summary>
    public void Frame(Action? input = null, Samples? samples = null, Samples? mainThread = null)
    {
        _pacer.WaitForNextFrame(Stage.TargetFrameRate);
        _window.Show(canvas =>
        {
            var (start, busy) = (Stopwatch.GetTimestamp(), ThreadClock.Now());
            input?.Invoke();
            Stage.Step();
            canvas.Scale(WindowLayout.Of(_window.PixelSize, Stage.Size, withBigScreen: false).Scale);
            Stage.Draw(canvas);
            samples?.AddSince(start);
            mainThread?.Add(ThreadClock.Now() - busy);
        });
    }

    public void Dispose()
    {
        Stage.Dispose();
        _window.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _data.Delete(recursive: true);
    }
}
