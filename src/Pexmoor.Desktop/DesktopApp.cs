using Pexmoor.Art;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>The running program: the app on its device, in a window, with the local server beside it.</summary>
internal sealed class DesktopApp(ProgramSettings settings) : IDisposable
{
    public const string Title = "Pexmoor";

    private const string PrefsFile = "Prefs.json";
    private const int IconSide = 128;

    private readonly Stack<IDisposable> _parts = new();
    private Task<GameServer>? _server;
    private FileStream? _lock;

    /// <summary>The first frame is on the screen.</summary>
    public event Action? Shown;

    private bool IsPhone => settings.Device.Kind == DeviceKind.Phone;

    private bool HasBigScreen => IsPhone && settings.Server.Enabled;

    /// <summary>Runs the app until the window is closed, the app ends itself or quitting is requested.</summary>
    public void Run(CancellationToken quit)
    {
        var window = Start();
        while (!window.IsClosing && !quit.IsCancellationRequested)
        {
            window.WaitForNextFrame();
            window.RunFrame();
        }
    }

    /// <summary>Shows the first frame, then starts all that it could do without.</summary>
    private StageWindow Start()
    {
        _lock = AppLock.Take(settings.Device);
        var motion = new MotionInput(settings.Window.Motion);
        var (native, device, stage) = OpenWindowAndStage();
        _server = settings.Server.Enabled ? Task.Run(() => ServerLauncher.StartAsync(settings, CannotSave, Saved))
            : null;
        var bigScreen = HasBigScreen ? Keep(new LocalBigScreen(stage.Mixer)) : null;
        var window = Keep(new StageWindow(native, stage, bigScreen));
        window.DrawChanges();
        Shown?.Invoke();

        ShowIcon(native, device.Services.AppIcon.IconName);
        device.Services.AppIcon.Changed += name => ShowIcon(native, name);
        if (settings.Window.Sound && SoundOutput.TryOpen(stage.Mixer) is { } sound)
            Keep(sound);
        Keep(motion).ListenTo(window);
        var camera = Keep(new WindowCamera(bigScreen));
        (device.Accelerometer, device.Camera) = (motion.Accelerometer, camera);
        window.FileDropped += camera.HoldUp;
        if (device.Web is ChromiumBrowser browser)
            browser.PixelsPerUnit = () => window.Layout.Scale;

        // The first frame asks nothing of the server, and the second waits here until its port is known.
        if (_server?.GetAwaiter().GetResult() is { } server)
        {
            (settings.App.GameServerHost, settings.App.GameServerPort) = (new Uri(server.BaseUrl).Host, server.Port);
            bigScreen?.SwitchOn(server, Instances.Find<LocalizationManager>());
        }

        return window;

        // The server keeps its files in the app's data folder, so the player hears of them as of the app's own saves.
        void CannotSave(Exception error) =>
            stage.Work.Post(() => stage.Saves.Report("LocalServer: cannot save", error));

        void Saved() => stage.Work.Post(() => stage.Saves.ReportSuccess());
    }

    public void Dispose()
    {
        // The server comes after the app, whose quit hooks still talk to it, and the lock on the data folder after both,
        // so that no second start takes the folder while their last writes are still going on.
        while (_parts.TryPop(out var part))
            part.Dispose();
        if (_server is { IsCompletedSuccessfully: true })
            _server.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        _lock?.Dispose();
    }

    private static void ShowIcon(NativeWindow native, string? chosen)
    {
        // The newest icon is the default one.
        var name = AppIconArt.Names.FirstOrDefault(known => known == chosen) ?? AppIconArt.Names[^1];
        using var icon = Artwork.Image(IconSide, IconSide, (canvas, area) => AppIconArt.Draw(canvas, area, name));
        native.SetIcon(icon);
    }

    // Each takes a good part of the time to the first frame, and neither needs the other.
    private (NativeWindow, DesktopDevice, Stage) OpenWindowAndStage()
    {
        var started = Task.Run(() =>
        {
            var device = OpenDevice();
            return (Device: device, Stage: StartStage(device));
        });
        try
        {
            var size = WindowLayout.WantedSize(landscape: !IsPhone, HasBigScreen);
            var native = Keep(NativeWindow.Open(Title, size, settings.Window.OpenGl));
            var (device, stage) = started.GetAwaiter().GetResult();
            return (native, device, stage);
        }
        finally
        {
            Keep(started.GetAwaiter().GetResult().Stage);
        }
    }

    private Stage StartStage(DesktopDevice device)
    {
        var stage = new Stage(TimeProvider.System, Path.Join(device.Storage.DataFolder, PrefsFile)) { IsLandscape = !IsPhone };
        App.Start(stage, device, settings.App);
        stage.Step();
        return stage;
    }

    private DesktopDevice OpenDevice()
    {
        try
        {
            var device = new DesktopDevice(settings.Device);
            device.MissingPrograms.Reported += Program.Tell;
            return device;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw StartupException.BadUsage($"cannot use the data folder: {exception.Message}");
        }
    }

    private T Keep<T>(T part) where T : IDisposable
    {
        _parts.Push(part);
        return part;
    }
}
