/*
 * Follows push notifications from the simulated device into the telemetry events, and local ones
 * into the device's schedule. Each test builds its own harness, because what the device offers may
 * have to be set before the app starts. Connecting the telemetry comes before the notification, so
 * that its event can be recorded.
 */
using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class NotificationTests
{
    /// <summary>
    /// An id that is not a number is reported as pushID 0, and the login then claims no
    /// notification.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42, "Remote")]
    [InlineData("spring", false, 0, null)]
    public void The_notification_that_opened_the_app_is_reported_and_named_in_the_login(string id, bool remote, int number,
        string? type)
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        KvornManager.Instance.ConnectToZuvServices();

        app.Device.Services.Push.OpenAppByNotification(id, "7", " ", remote);
        app.Stage.Step(2);
        KvornManager.Instance.SendPlayerLogin();

        // Relies on order: the stage steps before the login is sent, so the notification is event
        // 0 and the login event 1.
        var (opened, login) = (app.Device.Services.Sdk.Events[0], app.Device.Services.Sdk.Events[1].Data);
        Assert.Equal(("push.notification", number), (opened.Tag, (int)opened.Data["pushID"]!));
        Assert.Equal((number != 0, type), ((bool)login["pushNotif"]!, (string?)login["typeNotif"]));
        Assert.Equal($"{id}_7", NotificationManager.Instance.pushName);
        Assert.Contains(app.Logged, line => line.Contains("Associated payload string: <empty>."));
    }

    [Fact]
    public void A_notification_tapped_while_the_app_was_away_is_reported_on_its_return()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        KvornManager.Instance.ConnectToZuvServices();
        app.Stage.Stage.SetPaused(true);

        // Set while paused, so only the resume can pick it up.
        app.DeviceSettings.OpenedByNotification = "42";
        app.Stage.Stage.SetPaused(false);
        app.Stage.Step(2);

        var opened = Assert.Single(app.Device.Services.Sdk.Events, sent => sent.Tag == "push.notification");
        Assert.Equal((42, "Remote"), ((int)opened.Data["pushID"]!, (string?)opened.Data["pushType"]));
    }

    [Theory]
    [InlineData(PushSupport.Full, 1)]
    [InlineData(PushSupport.FailsToStart, 0)]
    public void A_local_notification_reaches_only_a_module_that_started_and_is_cleared_on_resume(PushSupport support,
        int scheduled)
    {
        using var app = new AppHarness(AppHarness.ServicesOnly, prepare: it => it.DeviceSettings.PushSupport = support);

        NotificationManager.Instance.PostScheduleNotification(60, "Come back", "A new song", "news", "data");
        app.Stage.Stage.SetPaused(true);
        // Counted before resuming, since the resume clears the schedule.
        Assert.Equal(scheduled, app.Device.Services.Push.Scheduled.Count);

        app.Stage.Stage.SetPaused(false);
        Assert.Empty(app.Device.Services.Push.Scheduled);
    }
}
