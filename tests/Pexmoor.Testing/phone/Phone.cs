using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Time.Testing;
using Pexmoor.Device;
using Pexmoor.LocalServer;
using Xunit.Sdk;

namespace Pexmoor.Testing;

/// <summary>
/// The real app on a headless stage, talking over real sockets to a local server on the same virtual clock. Disposing it
/// fails the test for a logged exception, a fault of the server, a missing text or an input lock that is never released.
/// </summary>
/// <remarks>A feature adds its own steps in a file of its own, such as <c>Phone.Dancing.cs</c>.</remarks>
public sealed partial class Phone : IAsyncDisposable
{
    private const double Patience = 30;

    private readonly Wire _wire;
    private readonly List<string> _problems = [];
    private XunitException? _failure;
    private int _textsChecked;

    private Phone(World world, GameServer server, FakeTimeProvider time)
    {
        Server = server;
        _wire = new Wire(server, time);
        App = new AppHarness(world.Scene, time: time, prepare: app =>
        {
            app.Settings.GameServerPort = server.Port;
            app.Starting += Connect;
            world.Prepare?.Invoke(app);
        });
        AppDomain.CurrentDomain.FirstChanceException += NoteFailure;
    }

    public GameServer Server { get; }

    /// <summary>The app's settings, data folder and log.</summary>
    public AppHarness App { get; }

    /// <summary>Frames, drags, keys and typing. It is another one after a restart, as is <see cref="Device"/>.</summary>
    public TestStage Stage => App.Stage;

    public DesktopDevice Device => App.Device;

    public UIManager UI => UIManager.Instance;

    public AppCoreDatas Store => AppCoreDatas.Instance;

    public DateTimeOffset Now => App.Time.GetUtcNow();

    /// <summary>The server's record of this phone's player.</summary>
    public Player Player =>
        Server.Players.Find(Store.PlayerID) ?? throw FailException.ForFailure("The server has no such player.");

    /// <summary>While set, the server refuses every new request and connection, as if it were switched off.</summary>
    public bool ServerIsDown
    {
        get => _wire.IsCut;
        set => _wire.IsCut = value;
    }

    /// <summary>Until disposed, requests for the services that match the pattern are refused, as if the server were off.</summary>
    public IDisposable Unreachable(string service) => _wire.Unreachable(service);

    /// <summary>Whether the device reports a network.</summary>
    public bool IsOnline
    {
        get => Device.Network.Reachability != Reachability.NotReachable;
        set => Device.Network.Reachability = value ? Reachability.LocalNetwork : Reachability.NotReachable;
    }

    /// <summary>Starts server and app, and waits as <see cref="FinishBoot"/> does.</summary>
    public static async Task<Phone> StartAsync(World world)
    {
        var phone = await LaunchAsync(world);
        try
        {
            phone.FinishBoot();
            return phone;
        }
        catch
        {
            await phone.DisposeAsync();
            throw;
        }
    }

    /// <summary>Starts server and app, and returns after the app's first frame.</summary>
    public static async Task<Phone> LaunchAsync(World world)
    {
        var time = new FakeTimeProvider(TestStage.StartTime);
        var options = new ServerOptions { Time = time, Scenario = world.Scenario, Catalogue = new Catalogue(world.Songs) };
        var server = await GameServer.StartAsync(options);
        world.Arrange?.Invoke(server);
        return new Phone(world, server, time);
    }

    /// <summary>Waits until the app has left the title screen behind or asks something of the player.</summary>
    public void FinishBoot()
    {
        Until(() => Instances.Find<UIManager>() is { } ui && (
            ui.CurrentPopup is { IsReady: true, Id: not ControllerViewID.LoadingView }
            || ui.View<HomeView>().Find<HomeLoading>() is { ContentLoaded: true }), seconds: 3 * Patience);
        Calm();
    }

    /// <summary>Quits the app, starts it on the same data and server, and waits as <see cref="FinishBoot"/> does.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Relaunch(whileClosed);
        FinishBoot();
    }

    /// <summary>The same, but returns after the app's first frame.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        Stage.Settle();
        _problems.AddRange(TakeMissingTexts());
        _textsChecked = 0;
        var ending = Stage;
        App.Restart(() =>
        {
            ending.Settle();
            _wire.ForgetRequests();
            whileClosed?.Invoke();
        });
    }

    /// <summary>Runs frames for some virtual seconds.</summary>
    public void Wait(double seconds) => Stage.Wait(seconds);

    /// <summary>Lets a long time pass quickly, in frames as long as the engine allows. Too coarse for dancing.</summary>
    public void FastForward(double seconds)
    {
        const double LongestFrame = 0.25;
        for (var left = seconds; left > 0; left -= LongestFrame)
            Stage.StepAfter(Math.Min(left, LongestFrame));
    }

    /// <summary>Runs frames until the condition holds, and fails when it has not within some virtual seconds.</summary>
    public void Until(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Stage.Until(condition, seconds, what);

    /// <summary>Minimises the app; time goes on, but game time does not.</summary>
    public void Pause() => Stage.Stage.SetPaused(true);

    public void Resume() => Stage.Stage.SetPaused(false);

    /// <summary>Collects the payloads of a signal from now until the app ends.</summary>
    public List<object?> Hear(EventSignal signal)
    {
        List<object?> heard = [];
        EventManager.Instance.RegisterEvent(heard, signal, heard.Add);
        return heard;
    }

    /// <summary>The complaints about text ids that the table lacks. Those that a test takes do not fail it.</summary>
    public List<string> TakeMissingTexts()
    {
        var lines = App.Logged.ToList();
        var missing = lines.Skip(_textsChecked)
            .Where(line => line.StartsWith(LocalizationManager.MissingTextWarning)).Distinct().ToList();
        _textsChecked = lines.Count;
        return missing;
    }

    public async ValueTask DisposeAsync()
    {
        AppDomain.CurrentDomain.FirstChanceException -= NoteFailure;
        if (_failure is null)
            Check(() => Until(() => InputIsFree, what: "no input lock is held"));
        Check(Stage.Settle);
        _problems.AddRange(TakeMissingTexts());
        Check(App.Dispose);
        _wire.Dispose();
        await Server.DisposeAsync();
        _problems.AddRange(Server.Traffic.Faults.Select(fault => $"The server failed: {fault}"));

        // This takes the place of the test's own failure, which must not get lost.
        if (_problems.Count > 0)
            Assert.Fail(string.Join("\n\n", _failure is null ? _problems : [$"{_failure}", .. _problems]));
    }

    private void Connect(TestStage stage, DesktopDevice device)
    {
        (device.Http, device.Sockets) = (_wire, _wire);
        stage.IsSettled = () => _wire.IsSettled(stage.Stage.Work);
    }

    private void NoteFailure(object? sender, FirstChanceExceptionEventArgs thrown) =>
        _failure = thrown.Exception as XunitException ?? _failure;

    private void Check(Action check)
    {
        try
        {
            check();
        }
        catch (XunitException problem)
        {
            _problems.Add(problem.Message);
        }
    }
}
