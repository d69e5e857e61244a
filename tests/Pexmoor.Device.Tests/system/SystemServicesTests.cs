/*
 * Runs the permission, link, vibration and storage services inside an app built by AppHarness, and
 * acts on them as a user would through the sheets they open. AskForCamera starts a request and
 * gives its sheet time to open; a test then taps or sends a key, and compares the replies gathered
 * in _answers with what the bridge reports. The bridge and the open sheet are looked up again at
 * each use, so both stay current after Restart.
 */
namespace Pexmoor.Device.Tests;

public sealed class SystemServicesTests : IDisposable
{
    private const SmartPermissionCode Camera = SmartPermissionCode.CAMERA;

    /// <summary>
    /// Recording alone is switched off, as the link test needs the sheet that opening an address
    /// brings up.
    /// </summary>
    private readonly AppHarness _app = new(AppHarness.ServicesOnly, app => app.DeviceSettings.RecordLinksOnly = false);
    private readonly List<bool> _answers = [];

    private static MainNativeActivity Bridge => MainNativeActivity.Instance;

    private static SystemSheet Sheet => Assert.IsType<SystemSheet>(SystemSheet.Current);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_grant_and_the_install_date_outlive_the_run()
    {
        AskForCamera();
        _app.Stage.SavePicture("system-permission");
        _app.Stage.Tap(Sheet["Allow"]);
        // Time passes before the restart, so an install date taken afresh by the second run would
        // differ from the start time.
        _app.Stage.StepAfter(3600);

        _app.Restart();

        Assert.Equal([true], _answers);
        Assert.True(Bridge.HasPermissionGranted(Camera));
        Assert.Equal(TestStage.StartTime.UtcDateTime, QJXNativeHelpers.GetInstallDate());
    }

    [Fact]
    public void Escape_refuses_for_now_and_does_not_reach_the_app()
    {
        AskForCamera();

        // Press and release are checked after a step each, because either one leaking through
        // could make the app go back.
        foreach (var isDown in new[] { true, false })
        {
            _app.Stage.Stage.Input.SendKey(new KeyEvent(Key.Escape, isDown));
            _app.Stage.Step();
            Assert.False(Input.WentDown(Key.Escape) || Input.WentUp(Key.Escape));
        }

        Assert.Equal([false], _answers);
        Assert.Null(SystemSheet.Current);
        // HasPermission is not the same as being granted: it holds after this refusal for now, but
        // not after a final one.
        Assert.True(Bridge.HasPermission(Camera));
    }

    [Fact]
    public void After_a_final_refusal_the_answer_comes_at_once_until_the_settings_grant_it()
    {
        AskForCamera();
        _app.Stage.Tap(Sheet["Don't ask again"]);
        Assert.False(Bridge.IsCamraPermissionAskedMultipleTimes(2, Camera));
        _app.Restart();

        // The refusal was stored across the restart, so this second request adds its false without
        // a tap.
        AskForCamera();
        Assert.Equal([false, false], _answers);
        Assert.True(Bridge.IsCamraPermissionAskedMultipleTimes(2, Camera));
        Assert.False(Bridge.HasPermission(Camera));

        App.Platform.Links.OpenAppSettings();
        _app.Stage.Wait(0.3);
        _app.Stage.SavePicture("system-settings");
        _app.Stage.Tap(Sheet.Find<Toggle>()!);
        Assert.True(Bridge.HasPermission(Camera));
    }

    /// <summary>
    /// The last case looks like a command line option, and must be shown as plain text too.
    /// </summary>
    [Theory]
    [InlineData("mailto:hello@example.org?subject=Feedback&body=Nice%20moves", "Write an email")]
    [InlineData("file:///etc/passwd", "Open a link")]
    [InlineData("--help", "Open a link")]
    public void Anything_but_a_web_address_is_only_shown(string address, string title)
    {
        App.Platform.Links.Open(address);
        _app.Stage.Wait(0.3);

        Assert.Equal(title, Sheet.Title);
        Assert.Equal([address], _app.Device.Links.Opened);
        _app.Stage.TapAt(new Vector2(100));
        Assert.Null(SystemSheet.Current);
    }

    [Fact]
    public void A_vibration_shows_for_a_moment()
    {
        App.Platform.Vibrator.Vibrate();
        // Two calls in a row must share one overlay node, which Assert.Single checks below.
        App.Platform.Vibrator.Vibrate();
        _app.Stage.Step(3);
        Assert.Single(Stage.Current.Overlay.Children);
        _app.Stage.SavePicture("system-vibration");

        _app.Stage.Wait(0.5);

        Assert.Empty(Stage.Current.Overlay.Children);
    }

    [Fact]
    public void The_data_folder_is_closed_to_other_users()
    {
        // The folder is a new one, so its mode is the one DeviceStorage gives it: 0700, for the
        // owner alone.
        var storage = new DeviceStorage(new DeviceSettings { DataFolder = _app.PathOf("fresh/") });

        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            new DirectoryInfo(storage.DataFolder).UnixFileMode);
    }

    private void AskForCamera()
    {
        Bridge.AskPermission(Camera, _answers.Add);
        _app.Stage.Wait(0.3);
    }
}
