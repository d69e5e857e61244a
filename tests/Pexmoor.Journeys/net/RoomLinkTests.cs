/*
 * Checks how the phone joins a room, comes back after a drop or a pause, and stays out once it has
 * left. Most tests begin with InRoom, then break the link from the server's side, withhold or
 * replace messages with a MessageHook, and move the clock past the deadlines. The outcome is read
 * from the store's pairing, the connection's state, the number of links the server has seen and
 * the lines in the log. The app's managers are reached through static instances, so Link and Net
 * stand for whichever app is running, also after a restart.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>Getting into a room, staying there, and staying out.</summary>
public sealed class RoomLinkTests
{
    private static ConnectionManager Link => ConnectionManager.Instance;

    private static MasterNetManager Net => MasterNetManager.Instance;

    [Fact]
    public async Task A_restart_pairs_with_the_last_room_unless_the_player_was_kicked()
    {
        await using var phone = await InRoom();

        phone.Restart();
        phone.Until(() => phone.Store.IsPaired);
        // The flag has to be down again after the pairing, or a later failure could be taken for
        // one of the auto-pairing.
        Assert.False(Link._TryAutoPair);

        phone.Server.Room.Kick();
        phone.Until(() => !phone.Store.IsPaired);
        phone.Restart();
        phone.Wait(2);
        Assert.False(phone.Store.IsPaired);
    }

    [Fact]
    public async Task A_failed_auto_pairing_does_not_swallow_the_refusal_of_the_next_join()
    {
        await using var phone = await InRoom();
        // The lookup is made to fail while the app is closed, so that it hits the auto-pairing of
        // the next start and nothing else.
        phone.Restart(whileClosed: () =>
            phone.Server.Hooks.Add(new RequestHook("checkRoomController") { Status = 500, Times = 1 }));
        phone.Wait(1);
        // Listening starts after the failed auto-pairing, so the single event counted below
        // belongs to the join by hand.
        var wrong = phone.Hear(EventSignal.RoomWrong);

        RefuseJoins(phone);
        Net.MakeConnectionAndJoinRoom(phone.Server.Room.Number);
        phone.Wait(1);

        Assert.Single(wrong);
        Assert.False(Link.Connected);
    }

    [Fact]
    public async Task A_reset_in_the_middle_of_a_frame_is_followed_by_a_clean_rejoin()
    {
        await using var phone = await InRoom();
        // The header 5MZZ announces 943 bytes and only 12 follow. If the phone kept them for the
        // next link, that link's first frame would be read as the rest of this one.
        phone.Link.SendRaw([.. "5MZZhalf a frame"u8]);
        phone.Wait(0.1);

        phone.Link.Reset();
        phone.FastForward(15);

        Assert.True(phone.Store.IsPaired);
        // One link and one join come from entering the room, the others from a single rejoin.
        Assert.Equal((2, 2), (phone.Server.Links.Count, phone.Server.Traffic.Received("joinRoom").Count));
    }

    [Fact]
    public async Task A_dropped_link_can_be_waited_for_under_the_disconnection_popup_which_Back_leaves_alone()
    {
        await using var phone = await Phone.StartInRoomAsync(World.ReturningPlayer);

        // The room's late answer to the new link's greeting keeps the phone between the drop and the rejoin.
        phone.Server.Hooks.Add(new MessageHook("clientSyncCompleted") { Times = 1 });
        phone.Link.Reset();
        phone.Until(() => phone.Server.Links.Count == 2 && Link.Connected);
        var popup = phone.UI.View<DisconnectionLoadingPopup>();
        popup.SetUp(TextId.Reconnecting);
        phone.UI.ShowView(popup);
        phone.Shows(popup.Id);
        phone.Back();
        phone.Picture(view: popup.Id);
        Assert.True(phone.IsShowing(popup.Id));
        Assert.False(Net.RoomJoined);

        phone.Push("""{"func":"clientSyncCompleted"}""");
        phone.Until(() => Net.RoomJoined);
        phone.UI.HideView(popup);
        phone.Hides(popup.Id);
        Assert.True(phone.Store.IsPaired);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("refused")]
    [InlineData("reset again")]
    public async Task A_drop_gets_one_reconnection_and_then_the_room_is_left(string trouble)
    {
        await using var phone = await InRoom();
        // The flag is turned off first, so that finding it on at the end proves that leaving the
        // room sets it again.
        phone.Store.PlayerIsMaster = false;
        phone.ServerIsDown = trouble == "down";
        if (trouble == "refused")
            RefuseJoins(phone);
        else
            phone.Server.Hooks.Add(new MessageHook("sync"));

        phone.Link.Reset();
        phone.Wait(1);
        phone.Link.Reset();
        phone.FastForward(5);

        Assert.Equal((false, false, false, true),
            (phone.Store.IsPaired, Link.Connected, Net.Reconnect, phone.Store.PlayerIsMaster));
        // The first connection and one reconnection make two; a third line would mean that the
        // phone kept trying.
        Assert.Equal(2, phone.Logged("MasterNetManager: Connect to game server"));
    }

    [Theory]
    [InlineData("clientSyncCompleted")]
    [InlineData("playerJoined")]
    public async Task A_rejoin_that_the_room_never_answers_leaves_the_room_when_a_join_would_have_timed_out(string withheld)
    {
        await using var phone = await Phone.StartInRoomAsync(World.ReturningPlayer);
        phone.Reads(TextId.RoomWidgetYouLead);
        phone.Link.Reset();
        phone.Until(() => phone.Server.Links.Count == 2 && Net.RoomJoined);

        // The pings go on, so only the join's own deadline can end the wait; the first rejoin's deadline is not it.
        phone.FastForward(MasterNetManager.JoinTimeout - 5);
        phone.Server.Hooks.Add(new MessageHook(withheld));
        phone.Link.Reset();
        phone.Until(() => phone.Server.Links.Count == 3 && Link.Connected);
        // The first rejoin's deadline was five seconds away when the link was reset again, so it
        // passes during this wait and must do nothing. The second has about 1.5 seconds left,
        // which the two seconds further down use up.
        phone.FastForward(MasterNetManager.JoinTimeout - 1.5);
        Assert.Equal((true, false), (Link.Connected, Net.RoomJoined));
        Assert.Equal(0, phone.Logged("MasterNetManager: the room did not take the phone back"));

        phone.FastForward(2);
        Assert.Equal((false, false, false), (phone.Store.IsPaired, Link.Connected, Net.Reconnect));
        Assert.Equal(1, phone.Logged("MasterNetManager: the room did not take the phone back"));
        phone.Reads(TextId.RoomWidgetJoin);
        phone.Picture("rejoin-unanswered");
        Assert.DoesNotContain(phone.Text(TextId.RoomWidgetYouLead), phone.Texts);
        // This is longer than the watchdog's minute, so a watchdog left running would have opened
        // a fourth link.
        phone.FastForward(70);
        Assert.Equal(3, phone.Server.Links.Count);
    }

    // A returning player starts again while the room withholds its answer to the join, so that the auto-pairing's link is
    // up but never in the room; the hook is given back to lift the silence.
    private static async Task<(Phone Phone, IDisposable Silence)> AutoPairingIntoSilenceAsync()
    {
        var phone = await InRoom();
        IDisposable? silence = null;
        phone.Restart(whileClosed: () => silence = phone.Server.Hooks.Add(new MessageHook("playerJoined")));
        phone.Until(() => Link.Connected);
        return (phone, silence!);
    }

    [Fact]
    public async Task An_auto_pairing_that_the_room_never_lets_in_leaves_its_link_and_a_join_by_hand_gets_in()
    {
        var (phone, silence) = await AutoPairingIntoSilenceAsync();
        await using var _ = phone;
        // The number is kept for comparison, because an auto-pairing that fails must not make the
        // phone forget its last room.
        var (links, room) = (phone.Server.Links.Count, DatasManager.Instance.playerSaveJson.lastRoomNumber);
        phone.FastForward(MasterNetManager.JoinTimeout - 2);
        Assert.Equal((true, false), (Link.Connected, Net.RoomJoined));
        phone.FastForward(3);
        Assert.Equal((false, false), (Link.Connected, Net.Reconnect));
        Assert.Equal(1, phone.Logged("MasterNetManager: the room did not let the auto-pairing in"));
        Assert.Equal(room, DatasManager.Instance.playerSaveJson.lastRoomNumber);
        // The player did not ask for this join, so its failure is not reported as a wrong room.
        Assert.DoesNotContain(phone.Text(TextId.WrongRoom), phone.Texts);

        silence.Dispose();
        Net.MakeConnectionAndJoinRoom(phone.Server.Room.Number);
        phone.Until(() => phone.Store.IsPaired);
        // The join by hand opens one link, and nothing of the failed attempt opens another.
        Assert.Equal(links + 1, phone.Server.Links.Count);
    }

    [Fact]
    public async Task A_join_by_hand_while_an_auto_pairing_waits_for_its_room_starts_clean()
    {
        var (phone, silence) = await AutoPairingIntoSilenceAsync();
        await using var _ = phone;
        phone.Wait(1);

        // The silence ends while the auto-pairing's link is still up, so the join by hand has to
        // replace an attempt that is under way.
        silence.Dispose();
        Net.MakeConnectionAndJoinRoom(phone.Server.Room.Number);
        phone.Until(() => phone.Store.IsPaired, 5);
        Assert.Equal(0, phone.Logged("MasterNetManager: the room did not let the auto-pairing in"));
    }

    [Theory]
    [InlineData("left")]
    [InlineData("kicked")]
    [InlineData("closed")]
    public async Task A_room_that_was_left_is_not_rejoined_and_the_next_attempt_still_times_out(string how)
    {
        await using var phone = await InRoom();
        // The first way starts on the phone, the other two on the server; all have to end the wish
        // to reconnect.
        Action leave = how switch
        {
            "left" => Link._handleRoomQuit,
            "kicked" => () => phone.Server.Room.Kick(),
            _ => phone.Server.Room.Close,
        };
        leave();
        phone.Wait(0.5);

        // The event is sent by hand as if the link had just dropped. A phone that still believed
        // itself in the room would answer it with a second link.
        EventManager.Instance.SendEvent(EventSignal.Disconnected, true);
        phone.Wait(1);
        Assert.Single(phone.Server.Links);

        phone.ServerIsDown = true;
        // After leaving, a new attempt must still have a timeout of its own: within 11 seconds it
        // gives up, logs that once and plans no reconnection.
        Net.serverConnection("127.0.0.1", 1);
        phone.FastForward(11);
        Assert.Equal((1, false), (phone.Logged("MasterNetManager: connection timeout, we disconnect"), Net.Reconnect));
    }

    [Fact]
    public async Task The_timer_of_a_failed_attempt_leaves_the_next_one_alone()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The lookup succeeds but names a port other than the room's, so the attempt fails at the
        // connection and leaves its timer behind.
        phone.Server.Hooks.Add(new RequestHook("checkRoomController") { Body = """{"drs":"127.0.0.1","port":9}""", Times = 1 });
        Net.MakeConnectionAndJoinRoom(phone.Server.Room.Number);
        phone.FastForward(5);

        phone.EnterRoom();
        // Together 20 seconds have passed since the failed attempt, so its timer has had time to
        // run out during the second one.
        phone.FastForward(15);

        Assert.True(phone.Store.IsPaired);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_silent_or_cleanly_closed_link_is_replaced_after_a_minute(bool closed)
    {
        await using var phone = await InRoom();
        // The silent case loses six pings on an open link. The closed case needs no lost pings, as
        // the link itself ends.
        phone.Server.Hooks.Add(new MessageHook("ping") { Times = closed ? 0 : 6 });
        if (closed)
            phone.Link.Close();

        // At 55 seconds the phone must still be waiting; the ten seconds after that take it past
        // the minute and through the rejoin.
        phone.FastForward(55);
        Assert.Single(phone.Server.Links);
        phone.FastForward(10);

        Assert.Equal((2, true), (phone.Server.Links.Count, phone.Store.IsPaired));
    }

    [Fact]
    public async Task Messages_of_a_pause_are_played_in_order_and_later_ones_queue_behind_them()
    {
        await using var phone = await InRoom();
        static string Notice(string name) => $$"""{"func":"masterInfoUpdated","name":"{{name}}"}""";
        var heard = phone.Hear(EventSignal.MasterInfoUpdated);

        phone.Pause();
        phone.Push(Notice("a"), Notice("b"), Notice("c"));
        phone.Wait(1);
        phone.Resume();
        // The held messages do not start at once on resuming, and the test looks just before the
        // first is due.
        phone.Wait(0.09);
        Assert.Empty(heard);
        phone.Until(() => heard.Count > 0);
        // The new message arrives when only the first has been played, so it must not overtake the
        // two still waiting.
        phone.Push(Notice("d"));
        Assert.Single(heard);
        phone.Wait(0.4);

        Assert.Equal(["a", "b", "c", "d"], heard.Cast<MasterInfoUpdated>().Select(notice => notice.name));
    }

    /// <summary>
    /// After 70 seconds the link is replaced and the boot chain stays at one run; after 130 the app
    /// boots anew, which makes two.
    /// </summary>
    [Theory]
    [InlineData(70, 1)]
    [InlineData(130, 2)]
    public async Task A_long_pause_reconnects_and_a_very_long_one_reboots_without_its_held_messages(int seconds, int chainRuns)
    {
        await using var phone = await InRoom();
        phone.Pause();
        // Playing this message after the resume would take the phone out of the room, so being
        // paired at the end shows that it was dropped.
        phone.Push("""{"func":"roomClosed"}""");
        phone.FastForward(seconds);
        Assert.Single(phone.Server.Links);

        phone.Resume();
        phone.Until(() => phone.Server.Links.Count == 2 && phone.Store.IsPaired);
        phone.Wait(2);

        Assert.Equal((chainRuns, true), (phone.ChainRuns, phone.Store.IsPaired));
    }

    [Fact]
    public async Task Every_message_cut_short_is_dropped_or_obeyed_and_the_link_goes_on()
    {
        await using var phone = await InRoom();
        // Obeying either of these takes the phone out of the room even when the rest of the
        // message is missing, so they are left out.
        string[] leaving = ["roomClosed", "playerKicked"];
        var names = Enum.GetNames<ConnectionManager.FuncID>().Except(leaving);
        // These have no usable name: the root is no object, func is a number or half a surrogate
        // pair, or the nesting is 5,000 deep.
        string[] strangers = ["[]", "null", "\"func\"", """{"func":7}""", """{"func":"\ud800"}""", new('[', 5000)];

        // The text breaks off inside an object in an array, after func is complete, so a phone
        // that reads the name first may still act on it.
        phone.Push([.. strangers, .. names.Select(name => $$"""{"func":"{{name}}","song":[{"a":""")]);
        phone.Wait(1);
        phone.Server.Traffic.Clear();
        phone.Push("""{"func":"ping"}""");

        phone.Sent("pong");
        Assert.True(phone.Store.IsPaired);
    }

    /// <summary>
    /// The room's acceptance is replaced by a joinRoom with an error, which the phone takes as a
    /// refusal. The hook has no Times, so later joins are refused too.
    /// </summary>
    private static void RefuseJoins(Phone phone) =>
        phone.Server.Hooks.Add(new MessageHook("playerJoined") { Instead = """{"func":"joinRoom","error":"full"}""" });

    /// <summary>
    /// The caller owns the phone and has to dispose of it.
    /// </summary>
    private static async Task<Phone> InRoom()
    {
        var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        return phone;
    }
}
