/*
 * Checks what the phone does when the server announces a maintenance window: one in progress, one
 * without an end, one still to come and one found after loading. A case starts a phone on a World
 * whose server conditions hold the window, moves the clock with FastForward or Wait, and reads the
 * texts on screen. ChainRuns, Calls and HasBooted from NetSteps then tell how often the boot chain
 * was started, which services were asked and whether the boot finished.
 */
namespace Pexmoor.Journeys;

public sealed class MaintenanceTests
{
    [Fact]
    public async Task A_window_going_on_counts_down_without_a_way_out_and_then_the_boot_resumes()
    {
        await using var phone = await Phone.StartAsync(WithWindow(start: -600, end: 60));
        phone.FastForward(20);
        phone.Back();

        phone.Reads(TextId.MaintenanceEndsIn, "0:00:30");
        phone.Picture("maintenance");
        // Back has already been pressed, so without a live button the player has nothing left to
        // dismiss the popup with.
        Assert.DoesNotContain(phone.UI.View<MetaPopup>().FindAll<TextButton>(), button => button.IsLive);
        // The boot has to stop before this request, not merely hide its progress behind the popup.
        Assert.Equal(0, phone.Calls("protocolVersion"));

        phone.FastForward(30);
        phone.Until(() => phone.HasBooted);
        // The first run stopped at the window and the second began once it had ended.
        Assert.Equal(2, phone.ChainRuns);
    }

    [Fact]
    public async Task A_window_without_an_end_stays_up()
    {
        await using var phone = await Phone.StartAsync(new World("maintenance-open"));
        phone.FastForward(120);

        phone.Reads(TextId.MaintenanceOngoing);
        Assert.Equal(1, phone.ChainRuns);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_announced_window_lets_the_player_in_and_reboots_once_at_its_start(bool byButton)
    {
        // The window is 30 seconds long, which is the second time in the text read below.
        await using var phone = await Phone.StartAsync(WithWindow(start: 100, end: 130));
        phone.FastForward(40);
        phone.Reads(TextId.MaintenanceStartsInAndLasts, "0:00:55", "0:00:30");
        phone.Picture("maintenance-soon");
        if (byButton)
            phone.Tap(TextId.Ok);
        else
            phone.Back();
        phone.Until(() => phone.HasBooted);

        // The time spent before the hello must not count twice.
        phone.FastForward(50);
        Assert.True(MasterNetManager.Instance.IsRefreshingMaintNotifTimer(out var left));
        Assert.StartsWith("0:00:0", left);
        Assert.Equal(2, phone.ChainRuns);

        phone.Reads(TextId.MaintenanceTitle);
        phone.FastForward(60);
        Assert.True(phone.HasBooted);
        // Two runs were counted before the start, so the window adds two more; only two hellos
        // mean that not every run got that far.
        Assert.Equal((4, 2), (phone.ChainRuns, phone.Calls("hello")));
    }

    [Fact]
    public async Task An_announcement_dismissed_just_before_the_start_waits_for_it()
    {
        await using var phone = await Phone.StartAsync(WithWindow(start: 8, end: 20));

        phone.Tap(TextId.Ok);
        phone.Wait(3);
        // Dismissing the popup must not start the chain again by itself; the window's start does
        // that.
        Assert.Equal(1, phone.ChainRuns);

        phone.Reads(TextId.MaintenanceTitle);
        phone.Until(() => phone.HasBooted);
        Assert.Equal(1, phone.Calls("hello"));
    }

    [Fact]
    public async Task A_window_found_after_loading_holds_the_title_screen_until_it_ends_and_then_lets_the_player_in()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The window is set only after the boot, so the phone learns of it from ManageMaintenance
        // and not from its boot chain.
        phone.Server.Conditions.Maintenances = [new(phone.Now.AddSeconds(-5), phone.Now.AddSeconds(20))];
        phone.Settled(MasterNetManager.Instance.ManageMaintenance((window, isCurrent) => Assert.True(isCurrent)));

        var home = phone.UI.View<HomeView>();
        home.DisplayCheckMaintenance = true;
        if (home.IsShowed)
            MasterNetManager.Instance.ManageCurrentMaintenancePopup();
        phone.UI.ShowView(ControllerViewID.HomeView);
        phone.Wait(5);

        phone.Reads(TextId.MaintenanceTitle);
        Assert.Same(home, phone.UI.CurrentScreen);
        phone.Until(() => phone.Calls("hello") == 2);
        phone.Shows(ControllerViewID.PlaylistView);
    }

    private static World WithWindow(int start, int end)
    {
        // Both offsets count in seconds from the stage's start, so -600 is a window that began ten
        // minutes earlier.
        var now = TestStage.StartTime;
        return World.ReturningPlayer.WithServer(server =>
            server.Conditions.Maintenances = [new(now.AddSeconds(start), now.AddSeconds(end), AnnouncedFrom: now.AddHours(-1))]);
    }
}
