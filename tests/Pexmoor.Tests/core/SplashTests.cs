/*
 * Starts the app on the splash scene with a chosen device, screen or log setting, then checks
 * which scene follows and what start-up has set. The setup callback passed to AppHarness carries
 * these choices, and the clock moves only through the stage's waits.
 */
using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class SplashTests
{
    [Theory]
    [InlineData(DeviceKind.Phone, SceneName.Main)]
    [InlineData(DeviceKind.Tablet, SceneName.Ipad)]
    [InlineData(DeviceKind.Pc, SceneName.PC)]
    [InlineData(DeviceKind.Chromebook, SceneName.PC)]
    public void After_two_seconds_the_splash_gives_way_to_the_devices_scene(DeviceKind kind, string scene)
    {
        using var app = new AppHarness(SceneName.Splash, it => it.DeviceSettings.Kind = kind);

        app.Stage.Wait(1.9);
        Assert.Equal(SceneName.Splash, Stage.Current.SceneName);
        app.Stage.SavePicture($"splash-{kind}".ToLowerInvariant());
        // The waits add up to 2.1 seconds, so the change has to fall between 1.9 and 2.1.
        app.Stage.Wait(0.2);

        Assert.Equal((scene, kind != DeviceKind.Phone), (Stage.Current.SceneName, Display.IsLandscape));
        Assert.Equal((true, false), (app.Device.Screen.NeverSleep, Log.OutputEnabled));
        Assert.Equal("OK", LocalizationManager.Instance.GetLocalizedString(TextId.Ok));
    }

    /// <summary>
    /// The diagonals work out at about 5.7, 7.6 and 7.3 inches. The last screen is large, but 2880
    /// is exactly twice 1440, which already rules out a tablet.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 400, SplashScreen.Platform.Mobile)]
    [InlineData(2208, 1768, 373, SplashScreen.Platform.Tablet)]
    [InlineData(1440, 2880, 440, SplashScreen.Platform.Mobile)]
    public void A_tablet_is_both_large_and_less_than_twice_as_long_as_wide(
        int width, int height, float dpi, SplashScreen.Platform expected)
    {
        using var app = new AppHarness(SceneName.Splash, it => it.DeviceSettings.Screen = new ScreenProfile(width, height, dpi));

        Assert.Equal(expected, app.Stage.Root.Find<SplashScreen>()?.platform);
    }

    [Fact]
    public void A_skip_loads_the_scene_once_and_the_log_can_be_kept_on()
    {
        using var app = new AppHarness(SceneName.Splash, it => it.Settings.KeepLog = true);
        var splash = app.Stage.Root.Find<SplashScreen>()!;

        splash.TriggerEndEvent();
        // The second call must find the end already handled, or the scene line would be logged
        // twice.
        splash.TriggerEndEvent();

        Assert.Single(app.Logged, "scene :  Main");
        Assert.True(Log.OutputEnabled);
    }
}
