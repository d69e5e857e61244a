using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class ChromecastLauncherTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);
    private readonly ChromecastLauncher _launcher = new();

    public ChromecastLauncherTests() => _app.Stage.Add(new Node().With(_launcher));

    private CastStandIn Bridge => _app.Device.Services.Cast;

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("", BridgeNames.Cast, "FATAL: ChromecastLauncher needs a CastAppId")]
    [InlineData("APP", "no.such.Bridge", "Couldn't not find class no.such.Bridge")]
    public void Without_an_id_or_a_bridge_it_finds_nothing(string appId, string bridgeClass, string complaint)
    {
        // The class name is set before Intialise so that the lookup meets it. The first row lacks
        // just the id, the second just the bridge.
        _app.Settings.CastBridgeClass = bridgeClass;
        _launcher.Intialise(appId);
        _launcher.ShowCastDialog();
        _launcher.ConnectToSingleDevice();

        // The queries answer with neutral values instead of throwing, and -1 tells an unknown
        // volume from a silent one.
        Assert.Equal((false, 0, "", -1f),
            (_launcher.HasFoundDevices(), _launcher.GetDeviceCount(), _launcher.GetSelectedCastDeviceName(), _launcher.GetCastVolume()));
        Assert.Null(SystemSheet.Current);
        Assert.Contains(_app.Logged, line => line.EndsWith(complaint));
    }

    [Fact]
    public void A_room_number_is_a_whole_number_or_its_digits_and_a_second_launcher_changes_nothing()
    {
        List<int> rooms = [];
        _launcher.RoomNumberFetchedEvent += (_, number) => rooms.Add(number);
        _launcher.Intialise("APP");
        // The second launcher's node is already destroyed when Add returns, while the first keeps
        // its bridge, as the numbers fetched below show.
        Assert.True(_app.Stage.Add(new Node().With(new ChromecastLauncher())).IsDestroyed);

        // A bare number, a wrong key, one more than int.MaxValue, a fraction, a null and an empty
        // text: each must log one parse exception and raise no event.
        string[] unreadable = ["4021", """{"room":4021}""", """{"roomNo":2147483648}""", """{"roomNo":4.5}""", """{"roomNo":null}""", ""];
        foreach (var text in (string[])["""{"roomNo": 4021}""", """{"roomNo": "4022"}""", .. unreadable])
            Bridge.Send(CastCallback.RoomNumber, text);
        _app.Stage.Step(2);

        Assert.Equal([4021, 4022], rooms);
        Assert.Equal(unreadable.Length, _app.Logged.Count(line => line.Contains("parse exception")));
    }

    [Fact]
    public void Of_quick_volume_changes_only_the_last_is_sent_and_the_known_volume_never()
    {
        List<float> volumes = [];
        _launcher.CastVolumeUpdatedEvent += (_, volume) => volumes.Add(volume);
        _launcher.Intialise("APP");
        // Neither this known volume nor the unreadable "loud" may show up in the list, which ends
        // as 0.5 alone.
        _launcher.SetCastVolume(_launcher.GetCastVolume());
        Bridge.Send(CastCallback.Volume, "loud");
        _app.Stage.Wait(1);

        foreach (var volume in (float[])[0.1f, 0.2f, 0.5f])
        {
            _launcher.SetCastVolume(volume);
            _app.Stage.Step();
        }
        _app.Stage.Wait(1);

        // Deactivate follows before the delayed send is due, so 0.9 is dropped and the bridge
        // stays at 0.5.
        _launcher.SetCastVolume(0.9f);
        _launcher.Deactivate();
        _app.Stage.Wait(1);
        Assert.Equal([0.5f], volumes);
        Assert.Equal(0.5, Bridge.Volume);
    }

    [Fact]
    public void The_extension_without_a_bridge_reports_its_volume_and_the_simulated_scan()
    {
        List<string> heard = [];
        _launcher.CastVolumeUpdatedEvent += (_, volume) => heard.Add($"volume {volume}");
        _launcher.CastDevicesUpdatedEvent += _ => heard.Add("devices");
        // Intialise is not called here, so the extension has to work without a bridge.
        var extension = new ChromecastLauncherEngineExtension(_launcher.Node.Get<ChromecastLuncherExtensionManager>()!);
        _app.Stage.Add(new Node().With(new CastRemoteSessionSimulator { LauncherExtension = extension }));

        _app.Stage.Wait(2.5);
        // The -3 must not be heard as such: the one volume event carries 0.
        extension.SetCastVolume(-3);
        _app.Stage.Wait(1);
        Assert.Equal(["volume 0", "devices"], heard);
    }

    [Fact]
    public void The_audio_hook_follows_the_listener_and_is_never_doubled()
    {
        var manager = _launcher.Node.Get<ChromecastLuncherExtensionManager>()!;
        var (first, second) = (_app.Stage.Add(new Node()), _app.Stage.Add(new Node()));
        manager.UpdateAudioListener(null, first);
        // Naming the same listener as old and new must not add a second interceptor.
        manager.UpdateAudioListener(first, first);
        manager.UpdateAudioListener(first, second);

        Assert.Single(first.Components.OfType<CastRemoteAudioInterceptor>());
        Assert.Equal((false, true), (first.Get<CastRemoteAudioInterceptor>()!.Enabled, second.Get<CastRemoteAudioInterceptor>()!.Enabled));
    }

    [Fact]
    public void The_first_time_hint_is_given_once_and_only_when_it_is_switched_on()
    {
        _app.Stage.Add(new Node().With(new CastDefaultUI()));
        _launcher.Intialise("APP");
        // With the setting off, this call must leave the key unset, or the hint would be used up
        // unseen.
        _launcher.CastDeviceUpdate();
        Assert.False(Prefs.Has(CastDefaultUI.FIRST_TIME_CAST_SHOWN));

        _app.Settings.EnableFirstTimeCastUI = true;
        _launcher.CastDeviceUpdate();
        _launcher.CastDeviceUpdate();
        _launcher.Deactivate();
        Assert.Single(_app.Logged, line => line.EndsWith("ShowFirstTimeCastDialogIfNeeded"));
    }
}
