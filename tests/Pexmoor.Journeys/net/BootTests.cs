/*
 * Runs the app's boot against a local server and checks the order of its requests, the player it
 * ends up with and how it recovers from failures and reboots. LaunchAsync is used where a test
 * must step in before the boot is over, StartAsync mostly where it begins from a started app.
 * Hooks hold, delay or fail single requests to stop the chain at a known point, and FinishBoot or
 * a wait on HasBooted then lets it run out. Request counts and the DataDownloadingDone signal show
 * whether a step ran once, again or not at all.
 */
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class BootTests
{
    /// <summary>
    /// The state that most reboots here undo; it is a constant because attribute arguments must be.
    /// </summary>
    private const MasterNetManager.States Link = MasterNetManager.States.ConnectedGameServer;

    [Fact]
    public async Task A_first_start_goes_through_the_chain_on_the_title_screen_and_makes_one_named_player()
    {
        IDisposable? hold = null;
        // Holding the song packs keeps the boot on the title screen, which leaves time to listen
        // for the signal and to read the screen.
        await using var phone = await Phone.LaunchAsync(
            World.ConsentedPlayer.WithServer(server => hold = server.Hooks.Add(new RequestHook("getSongPacks") { Hold = true })));
        var done = phone.Hear(EventSignal.DataDownloadingDone);

        phone.Asked("getSongPacks");
        phone.Wait(0.5);
        phone.Shows(ControllerViewID.HomeView);
        phone.Reads($"DCID : {phone.Player.PublicId}");
        phone.Reads($"v{phone.App.Settings.AppVersion}");
        phone.Picture();
        hold?.Dispose();
        phone.FinishBoot();
        phone.Shows(ControllerViewID.PlaylistView);

        string[] chain =
        [
            "getGeolocation", "v2/spaces/pexmoor/entities", "v1/profiles/me/populations", "protocolVersion", "getUserToken",
            "hello", "registerDeviceToQarneth", "getCategories", "getSongPacks", "getGDPRCOPPAFields",
        ];
        // Distinct keeps the first time each service was asked, so this checks the order of first
        // requests; repeats and services outside the list do not disturb it.
        Assert.Equal(chain, phone.Server.Traffic.Requests.Select(request => request.Service).Where(chain.Contains).Distinct());
        // With no player id stored yet, hello carries this fixed word; later starts send the id in
        // its place.
        Assert.Equal("Token", phone.Asked("hello")["text"]);
        Assert.Equal([true], done);
        // The stem is followed by a number from 100 to 999, and the server must know the player by
        // the same name.
        Assert.Matches($"^{phone.Text(TextId.PlayerNameStem)} [1-9][0-9][0-9]$", phone.Store.PlayerName);
        Assert.Equal(phone.Store.PlayerName, Assert.Single(phone.Server.Players.All).Name);
        Assert.All(phone.Store.webViewLinks, Assert.NotNull);
    }

    [Fact]
    public async Task Later_starts_keep_the_player_and_stop_asking_for_a_population()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var id = phone.Store.PlayerID;

        phone.Restart();
        Assert.NotNull(phone.Asked("hello")["population"]);
        phone.Restart();

        phone.Shows(ControllerViewID.PlaylistView);
        Assert.Equal(id, phone.Asked("hello")["text"]);
        Assert.Null(phone.Asked("hello")["population"]);
        // Three starts but two requests: the first restart still sends a population with hello,
        // the second neither asks for one nor sends it.
        Assert.Equal(2, phone.Calls("v1/profiles/me/populations"));
        Assert.Equal(PlayerPresets.ReturningName, phone.Store.PlayerName);
        Assert.Single(phone.Server.Players.All);
    }

    [Fact]
    public async Task The_id_of_an_earlier_installation_is_used_and_skips_the_first_launch()
    {
        var id = "";
        // The player is added on the server first, and its id then becomes the device's unique id,
        // so the server callback has to run before the app callback.
        await using var phone = await Phone.LaunchAsync(World.NewPlayer
            .WithServer(server => id = server.Players.Add(PlayerPresets.Consented).Id)
            .WithApp(app => app.DeviceSettings.UniqueId = id));
        var done = phone.Hear(EventSignal.DataDownloadingDone);

        phone.FinishBoot();

        Assert.Equal(id, phone.Asked("hello")["text"]);
        // The signal carries false here, where the first start of a new player gives true.
        Assert.Equal([false], done);
    }

    [Fact]
    public async Task From_the_second_start_on_the_title_screen_shows_the_servers_picture()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer with { Scene = SceneName.Splash });

        // With hello unanswered the relaunch stays on the title screen, where the picture can be
        // looked for.
        phone.Relaunch(whileClosed: () => phone.Server.Hooks.Add(new RequestHook("hello") { Hold = true }));
        phone.Wait(5);

        Assert.Contains(phone.Shows<HomeView>().FindAll<Picture>(), picture => picture.Image is not null);
        phone.Picture("home-view-from-bundle");
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public async Task A_sign_in_after_the_chain_says_hello_again_and_the_app_is_entered_either_way(int secondHello)
    {
        await using var phone = await Phone.LaunchAsync(World.ReturningPlayer.WithApp(app =>
        {
            app.DeviceSettings.GamesSignIn = GamesSignIn.SignedIn;
            // The saved file has no player id and forbids the sign-in, so the chain runs without
            // it although the device is signed in.
            app.WriteFile("GameDatas/PlayerInfo.json", """{"playerID":"","isGPGAllowed":false}""");
        }));
        var done = phone.Hear(EventSignal.DataDownloadingDone);
        // By this request the first hello has been answered, so the hook below can only touch the
        // second one.
        phone.Asked("getSongPacks");
        // A null status leaves the server's normal answer in place, so the 200 case is an ordinary
        // success.
        phone.Server.Hooks.Add(new RequestHook("hello") { Status = secondHello == 200 ? null : secondHello });

        // Allowing the sign-in now is what brings the second hello; even if that one fails, the
        // boot must end with one signal.
        phone.Store.IsGPGAllowed = true;
        phone.FinishBoot();
        phone.Wait(1);

        Assert.Equal([200, secondHello], phone.Server.Traffic.RequestsFor("hello").Select(request => request.Status));
        Assert.Single(done);
    }

    [Fact]
    public async Task No_token_ticket_or_private_id_reaches_the_log()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Restart();
        // Kept before the tokens expire, because the request below makes the phone fetch a new one
        // and both must stay out of the log.
        var firstToken = phone.Store.AuthenToken;
        phone.Server.Players.ExpireTokens();
        WSManager.Instance.SendLikeDislikeThePlaylist(phone.Server.Catalogue.Playlists[0].Id, true);
        phone.Wait(0.5);

        var services = KvornManager.Instance;
        // The Bearer prefix is cut off so that the bare token is searched for, however a line may
        // have written it.
        string?[] secrets =
        [
            phone.Store.PlayerID, firstToken?["Bearer ".Length..], phone.Store.AuthenToken?["Bearer ".Length..],
            phone.Asked("hello")["userToken"], services.Ticket, services.SessionId,
        ];
        Assert.All(secrets, secret => Assert.DoesNotContain(phone.App.Logged, line => line.Contains(secret ?? "")));
    }

    [Fact]
    public async Task With_the_server_down_the_popup_ignores_Back_and_a_tap_tries_again()
    {
        await using var phone = await Phone.LaunchAsync(World.ReturningPlayer);
        phone.ServerIsDown = true;

        phone.Shows(ControllerViewID.MetaPopup);
        phone.Picture("network-error");
        // Back must leave the popup up, or the next tap would find no button. That retry meets a
        // server that is still down, so the popup has to ask again.
        phone.Back();
        phone.Wait(1);
        phone.Tap(TextId.TryAgain);
        phone.Wait(1);
        phone.Reads(TextId.CheckConnection);

        phone.ServerIsDown = false;
        phone.Tap(TextId.TryAgain);
        phone.Until(() => phone.HasBooted);
    }

    [Fact]
    public async Task A_start_without_a_network_waits_for_one_and_says_hello_once()
    {
        await using var phone = await Phone.StartAsync(
            World.ReturningPlayer.WithApp(app => app.DeviceSettings.Reachability = Reachability.NotReachable));
        phone.FastForward(20);
        phone.Tap(TextId.TryAgain);
        phone.Wait(1);
        // Without a network even a retry must not send the first request to the game server.
        Assert.Equal(0, phone.Calls("protocolVersion"));

        phone.IsOnline = true;
        phone.Tap(TextId.TryAgain);
        phone.Until(() => phone.HasBooted);
        // Lets the app run on after the boot, so that a leftover retry would show up as a second
        // hello.
        phone.FastForward(10);

        Assert.Equal(1, phone.Calls("hello"));
        Assert.False(phone.IsShowing(ControllerViewID.MetaPopup));
    }

    [Fact]
    public async Task Another_protocol_stops_the_boot_on_a_popup_that_leads_to_the_store()
    {
        await using var phone = await Phone.StartAsync(new World("outdated"));

        phone.Picture("update");
        phone.Back();
        phone.Tap(TextId.UpdateButton);
        phone.Wait(1);

        phone.Reads(TextId.UpdateBody);
        Assert.Equal([phone.App.Settings.StoreAddress], phone.Device.Links.Opened);
        // The token comes right after the protocol check in the chain, so no call for it means
        // that the boot stopped there.
        Assert.Equal(0, phone.Calls("getUserToken"));
    }

    [Fact]
    public async Task One_tap_answers_all_who_wait_even_those_who_came_while_other_popups_were_up()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.UI.ShowView(ControllerViewID.LoadingView);
        // The first caller asks while the loading view is up, the second once the error popup
        // shows; both must be answered by the same tap.
        var underLoading = MasterNetManager.PromptErrorPopupAndTryAgain();
        phone.Shows(ControllerViewID.MetaPopup);
        var second = MasterNetManager.PromptErrorPopupAndTryAgain();

        // Takes down the popups without answering them: the first promise must stay pending and
        // the error popup must still be there to tap.
        phone.UI.HideAllPopups();
        phone.Wait(1);
        Assert.True(underLoading.IsPending && !phone.IsShowing(ControllerViewID.LoadingView));
        phone.Tap(TextId.TryAgain);
        phone.Hides(ControllerViewID.MetaPopup);
        phone.Wait(1);

        Assert.All([underLoading, second], waiter => Assert.Equal(PromiseState.Resolved, waiter.State));
        Assert.False(phone.IsShowing(ControllerViewID.MetaPopup));
    }

    [Fact]
    public async Task A_reboot_during_the_first_hello_restarts_the_chain_without_making_a_second_player()
    {
        // Only the first hello is slow, so the reboot below happens while it is unanswered and the
        // second hello comes back at once.
        await using var phone = await Phone.LaunchAsync(World.ReturningPlayer.WithServer(server =>
            server.Hooks.Add(new RequestHook("hello") { Delay = TimeSpan.FromSeconds(5), Times = 1 })));
        var done = phone.Hear(EventSignal.DataDownloadingDone);
        phone.Asked("hello");

        MasterNetManager.Instance.ManageReboot(Link, true);
        phone.FinishBoot();
        phone.Wait(2);

        Assert.Single(phone.Server.Players.All);
        Assert.Single(done);
        // Two hellos but one request for song packs: the interrupted chain must not run on beside
        // the new one.
        Assert.Equal((2, 1), (phone.Calls("hello"), phone.Calls("getSongPacks")));
    }

    [Theory]
    [InlineData(Link, false)]
    [InlineData(Link | MasterNetManager.States.SongsCatsJsonDownloaded, true)]
    [InlineData(MasterNetManager.States.WebAuthSilentLogin, false)]
    public async Task A_reboot_redoes_the_chain_once_and_leaves_the_offline_watchdog_awake(
        MasterNetManager.States undone, bool reloads)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var done = phone.Hear(EventSignal.DataDownloadingDone);
        // Cleared so that the counts below cover the reboot alone and not the start before it.
        phone.Server.Traffic.Clear();

        MasterNetManager.Instance.ManageReboot(undone, true);
        phone.Wait(4);

        Assert.Single(done);
        // Each case says hello once, but the song list is fetched again only when its downloaded
        // state is among the states undone.
        Assert.Equal((1, reloads ? 1 : 0), (phone.Calls("hello"), phone.Calls("songs/published")));
        // Going offline after the reboot must still bring up the connection message.
        phone.IsOnline = false;
        phone.Reads(TextId.CheckConnection);
    }

    [Theory]
    [InlineData(Link, 2)]
    [InlineData(MasterNetManager.States.WebAuthSilentLogin, 1)]
    public async Task A_reboot_waits_for_the_input_lock_and_closes_the_room_link_only_when_told(
        MasterNetManager.States undone, int links)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.JoinByKeypad();
        phone.Server.Traffic.Clear();

        // While the input lock is held the reboot must not begin: no hello is sent and the room
        // link stays the only one.
        phone.UI.AddLocksInputs(true);
        MasterNetManager.Instance.ManageReboot(undone, true);
        phone.Wait(3);
        Assert.Equal((0, 1), (phone.Calls("hello"), phone.Server.Links.Count));
        phone.UI.AddLocksInputs(false);
        phone.FinishBoot();
        phone.Wait(3);

        // Undoing the server connection opens a second room link, so the count goes from 1 to 2;
        // undoing only the silent login leaves it at 1. The phone stays paired in both cases.
        Assert.Equal((1, links), (phone.Calls("hello"), phone.Server.Links.Count));
        Assert.True(phone.Store.IsPaired);
    }

    [Fact]
    public async Task A_failed_avatar_list_loads_the_song_packs_again_but_not_the_catalogue()
    {
        await using var phone = await Phone.LaunchAsync(World.ReturningPlayer.WithServer(server =>
            server.Hooks.Add(new RequestHook("avatars") { Hold = true })));
        phone.Shows(ControllerViewID.MetaPopup);

        phone.Server.Hooks.Clear();
        phone.Tap(TextId.TryAgain);
        phone.Until(() => phone.HasBooted);

        // The retry goes back to the song packs, so packs and avatars are asked for twice, while
        // the playlists and songs already downloaded are not fetched again.
        Assert.Equal((1, 1, 2, 2),
            (phone.Calls("getCategories"), phone.Calls("songs/published"), phone.Calls("getSongPacks"), phone.Calls("avatars")));
    }

    [Fact]
    public async Task The_storage_popup_keeps_the_title_screen_until_it_is_answered_and_then_lets_the_player_in()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Goes back to the title screen first, because the popup is raised by its view.
        phone.UI.ShowView(ControllerViewID.HomeView);
        phone.UI.View<HomeView>().ShowNotEnoughtSpacePopup();
        phone.Wait(2);

        phone.Reads(TextId.StorageFullBody);
        phone.Picture("storage");
        Assert.True(phone.UI.BlockPopups && phone.UI.CurrentScreen is HomeView);
        // Back counts as an answer to this popup: it lifts the block on popups, and the app then
        // moves on to the playlists.
        phone.Back();
        phone.Until(() => !phone.UI.BlockPopups);
        phone.Shows(ControllerViewID.PlaylistView);
    }
}
