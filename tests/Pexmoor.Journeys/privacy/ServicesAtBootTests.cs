/*
 * Checks what the boot tells the server, and how it behaves when a service is missing or the store
 * has not yet approved the player. The boot runs inside Phone.StartAsync, so each test changes the
 * server or the device settings in the World beforehand. Afterwards it reads the recorded
 * requests, the telemetry or the state of the app.
 */
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class ServicesAtBootTests
{
    [Theory]
    [InlineData(PushSupport.Full, "FCM")]
    [InlineData(PushSupport.NoToken, null)]
    public async Task The_server_hears_of_the_device_and_the_login(PushSupport push, string? provider)
    {
        await using var phone =
            await Phone.StartAsync(World.ReturningPlayer.WithApp(app => app.DeviceSettings.PushSupport = push));
        phone.Wait(1);

        var registration = Assert.Single(phone.Server.Traffic.RequestsFor("registerDeviceToQarneth"));
        // A device without a token is registered too, with provider and token both null; with
        // "FCM" a token must be present.
        Assert.Equal((provider, provider is null), (registration["providerName"], registration["deviceToken"] is null));
        if (registration["deviceToken"] is { } token)
            Assert.DoesNotContain(phone.App.Logged, line => line.Contains(token));
        // Superset takes the required tags first and lets the server have received others as well.
        Assert.Superset(new HashSet<string?> { "game.start", "player.login", "game.cs", "player.mobile.marketing" },
            phone.Server.Telemetry.Events.Select(line => (string?)line["tag"]).ToHashSet());
        Assert.Empty(phone.Device.Services.Sdk.Misuses);
    }

    [Fact]
    public async Task Against_a_server_without_the_services_the_boot_goes_on_and_no_event_is_posted()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer
            .WithServer(server => server.Hooks.Add(new RequestHook("v3/profiles/sessions") { Status = 404, Body = "<html>" })));

        // The player's own id does not depend on the failed session request; only the profile id
        // stays empty, and no popup reports the failure.
        Assert.Equal((phone.Player.Id, ""), (phone.Store.PlayerID, KvornManager.Instance.ProfileId));
        Assert.False(phone.IsShowing(ControllerViewID.MetaPopup));
        Assert.Empty(phone.Server.Traffic.RequestsFor("v3/events"));
    }

    [Fact]
    public async Task A_pending_approval_holds_the_boot_until_the_store_lets_the_player_through()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer
            .WithServer(server => server.Conditions.AgeRangeCheck = true)
            .WithApp(app => app.DeviceSettings.AgeSignalsCode = (int)AgeRangeUserStatus.SupervisedApprovalPending));
        phone.Reads(TextId.ApprovalPendingTitle);
        phone.Picture("age-approval-pending");
        Assert.False(PrivacyCoreManager.Instance.GetPrivacyFlowCompleted());

        // The new status must be in place before the tap, because trying again is what makes the
        // app ask the store once more.
        phone.App.DeviceSettings.AgeSignalsCode = (int)AgeRangeUserStatus.Verified;
        phone.Tap(TextId.TryAgain);

        phone.Until(PrivacyCoreManager.Instance.GetPrivacyFlowCompleted);
    }
}
