using Microsoft.Extensions.Time.Testing;
using Pexmoor.Device;

namespace Pexmoor.Testing;

/// <summary>The real app on a headless stage, with a desktop device, a data folder of its own and no server.</summary>
public sealed class AppHarness : IDisposable
{
    /// <summary>A scene with the root, the managers and the store of "Main", but no views and so no start-up chain.</summary>
    public const string ServicesOnly = "Services";

    // Nothing listens here, so an app that was given no server cannot stray onto one that runs on this machine.
    private const int ClosedPort = 9;

    private readonly TempFolder _folder = new();
    private readonly string _scene;

    /// <param name="scene">The scene to start in.</param>
    /// <param name="prepare">Runs before the app starts: change the settings, or leave files in the data folder.</param>
    /// <param name="time">The virtual clock, when it is shared with something else.</param>
    public AppHarness(string scene = SceneName.Main, Action<AppHarness>? prepare = null, FakeTimeProvider? time = null)
    {
        _scene = scene;
        Time = time ?? new FakeTimeProvider(TestStage.StartTime);
        DeviceSettings = new DeviceSettings { DataFolder = _folder.Path, Language = "en-GB", RecordLinksOnly = true };
        prepare?.Invoke(this);
        (Stage, Device) = Start();
    }

    public AppSettings Settings { get; } = new() { GameServerPort = ClosedPort };

    public DeviceSettings DeviceSettings { get; }

    public FakeTimeProvider Time { get; }

    public TestStage Stage { get; private set; }

    public DesktopDevice Device { get; private set; }

    /// <summary>Runs at each start, when stage and device exist and the app does not yet.</summary>
    public Action<TestStage, DesktopDevice>? Starting { get; set; }

    public string DataFolder => DeviceSettings.DataFolder ?? _folder.Path;

    /// <summary>The log's lines since the app last started.</summary>
    public IEnumerable<string> Logged => Stage.LogLines.Select(line => line.Text);

    public string PathOf(string relativePath) => Path.Join(DataFolder, relativePath);

    public string ReadFile(string relativePath) => File.ReadAllText(PathOf(relativePath));

    public void WriteFile(string relativePath, string text) => AtomicFile.WriteAllText(PathOf(relativePath), text);

    /// <summary>Quits the app and starts it again on the same data.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Stage.Dispose();
        whileClosed?.Invoke();
        (Stage, Device) = Start();
    }

    public void Dispose()
    {
        using (_folder)
            Stage.Dispose();
    }

    private (TestStage, DesktopDevice) Start()
    {
        var stage = new TestStage(Time, PathOf("Prefs.json"));
        var device = new DesktopDevice(DeviceSettings);
        Starting?.Invoke(stage, device);
        stage.Stage.AddScene(ServicesOnly, MainScene.Services);
        App.Start(stage.Stage, device, Settings, _scene);

        // The first frame, in which everything starts.
        stage.Stage.Step();
        return (stage, device);
    }
}
