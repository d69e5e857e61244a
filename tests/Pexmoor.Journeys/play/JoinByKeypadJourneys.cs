/*
 * Plays the join popup from typed digits to success, refusal, timeout or a TV's master code, with
 * the local server as the room. Hooks on the server replace or swallow its playerJoined message,
 * which is how a full or a silent room is made. Outcomes are read from the texts on the phone and
 * from the telemetry reports in JoinReports, whose order and number show how many attempts were
 * really counted. FailsWith also waits for the message to leave, so the next attempt starts from a
 * usable page.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>Typing a room's number, and all that can come of it.</summary>
public sealed class JoinByKeypadJourneys
{
    [Fact]
    public async Task A_player_mistypes_then_joins_and_leaves_again()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var number = phone.Server.Room.Number;
        phone.Picture("no-room", ControllerViewID.HeaderFooterTabView);
        var popup = phone.OpenJoinPopup();
        // Join and Erase are tapped on an empty entry first, and neither may have an effect; the
        // single report checked below shows that the empty Join was not counted as an attempt.
        phone.Tap("Join");
        phone.Tap("Erase");
        phone.TapDigits("61239");
        phone.Tap("Erase");
        phone.Picture();
        phone.Tap("Join");
        phone.Wait(0.5);
        phone.Picture("wrong-room");
        phone.FailsWith(TextId.WrongRoom);
        // The digits 61239 lose their last one to Erase, so 6123 is the number that has to be
        // reported.
        Assert.Equal(6123, (long)Assert.Single(phone.JoinReports)["roomNumber"]!);
        // A number starting with 6 is refused without asking the server, and such a refusal does
        // not count as a failed join of the session.
        Assert.Equal(0, KvornManager.Instance.JoinRoomFailPerSession);

        var onBoarded = 0;
        popup.CallbackOnBoarded = () => onBoarded++;
        phone.TryRoom($"{number}");
        phone.Reads(TextId.JoinedRoom);
        phone.Reads(TextId.YouAreRoomMaster);
        phone.Wait(0.4);
        phone.Picture("joined");
        phone.Hides(ControllerViewID.JoinRoomPopupView);
        phone.Reads($"{number}");
        // The callback runs once and is then cleared by the popup, so a later join cannot call it
        // again.
        Assert.Equal((1, null), (onBoarded, popup.CallbackOnBoarded));
        phone.Picture("in-a-room", ControllerViewID.HeaderFooterTabView);

        phone.Tap("LeaveRoom");
        phone.Reads(TextId.QuitRoomQuestion, number);
        phone.Tap(TextId.No);
        phone.Tap("LeaveRoom");
        Assert.True(phone.Store.IsPaired);
        phone.Tap(TextId.Yes);
        phone.Reads(TextId.RoomWidgetJoin);
        // The phone leaves its room view before the server has necessarily handled the departure,
        // so the empty room is awaited.
        phone.Until(() => phone.Server.Room.Snapshot.Dancers.Count == 0);
    }

    [Fact]
    public async Task Only_a_number_that_starts_with_one_to_five_is_looked_up()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var popup = phone.OpenJoinPopup();
        // Leading zeros do not count: 0599 is looked up like 599, while 000 leaves no digit from
        // one to five to start with.
        foreach (var (typed, lookedUp) in ((string, bool)[])[("000", false), ("7", false), ("60", false), ("5", true), ("0599", true)])
        {
            // The traffic is cleared so that the count below belongs to this number and not to an
            // earlier one.
            phone.Server.Traffic.Clear();
            phone.Stage.Type(typed);
            phone.Stage.Press(Key.Enter);
            phone.FailsWith(TextId.WrongRoom);
            Assert.Equal((typed, lookedUp), (typed, phone.Calls("checkRoomController") > 0));
        }

        // Two of the five numbers, 5 and 0599, reached the server, and those are the ones counted.
        Assert.Equal(2, KvornManager.Instance.JoinRoomFailPerSession);
        Assert.Equal(0, DatasManager.Instance.playerSaveJson.lastRoomNumber);

        // The letter is dropped and the entry stops at nine digits, 123456789, so one Backspace
        // leaves the eight that are expected.
        phone.Stage.Type("12x34567890123");
        phone.Stage.Press(Key.Backspace);
        Assert.Equal("12345678", popup.Entry);
        phone.Tap(TextId.JoinHowTo);
        phone.Shows<PlatformToolTipsView>();
        // There is room for a ninth digit, so an unchanged entry proves that the keyboard does not
        // reach the popup beneath the tooltips.
        phone.Stage.Type("9");
        Assert.Equal("12345678", popup.Entry);
    }

    [Fact]
    public async Task A_silent_room_times_out_twenty_seconds_after_its_own_attempt_began()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Hooks.Add(new MessageHook("playerJoined") { Instead = """{"func":"joinRoom","error":"full"}""", Times = 1 });
        var popup = phone.OpenJoinPopup();
        phone.TryRoom($"{phone.Server.Room.Number}");
        phone.FailsWith(TextId.WrongRoom);
        // This puts the second attempt at least eight seconds behind the first. A timer left over
        // from the first would then fire about twelve seconds into the second, well before the
        // check made after 18.5.
        phone.Wait(8);

        // Without a replacement the hook swallows the message, so the room stays silent until the
        // phone gives up.
        phone.Server.Hooks.Add(new MessageHook("playerJoined"));
        phone.TryRoom($"{phone.Server.Room.Number}");
        phone.Wait(0.5);
        phone.Picture("joining");
        phone.Wait(18);
        Assert.Contains(phone.Text(TextId.JoiningRoom), phone.Texts);
        phone.FailsWith(TextId.WrongRoom);

        Assert.False(ConnectionManager.Instance.Connected);

        popup.PairedFromChromecast(false);
        phone.FailsWith(TextId.WrongRoom);
        Assert.Equal(
            ["InputWrongRoomNbr", "Timeout", "ChromecastConnectionError"],
            phone.JoinReports.Select(report => $"{report["errorType"]}"));
    }

    [Fact]
    public async Task A_join_during_an_advert_waits_for_its_end_and_is_celebrated_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The advert is longer than the twenty seconds after which a silent room times out, so a
        // phone that is already paired must not be cut off while it waits.
        var advert = TimeSpan.FromSeconds(25);
        var advertEnds = phone.Now + advert;
        phone.Server.Room.PlayAdvert(advert);
        var popup = phone.OpenJoinPopup();
        phone.TryRoom($"{phone.Server.Room.Number}");
        phone.Until(() => phone.Store.IsPaired);
        // Pairing has used up part of the advert, so the wait is worked out from the clock to stop
        // one second before its end.
        phone.Wait((advertEnds - phone.Now).TotalSeconds - 1);
        Assert.True(popup.IsReady);
        Assert.DoesNotContain(phone.Text(TextId.JoinedRoom), phone.Texts);

        // The cast UI and the room both announce a join; the room's, a second later, must not start the wait over.
        popup.PairedFromChromecast(true);
        phone.Reads(TextId.JoinedRoom);
        phone.Hides(ControllerViewID.JoinRoomPopupView, 2);
        // The room announces the join twice, first during the advert and again after it, and it is
        // the second that allows the celebration.
        Assert.Equal([true, false], phone.Server.Traffic.Sent("playerJoined").Select(sent => (bool)sent["isPlayingAd"]!));
    }

    [Fact]
    public async Task A_TV_takes_its_master_code_before_the_room_number()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var tv = phone.Server.Rooms.Open(RoomKind.Tv);
        var popup = phone.OpenJoinPopup();
        phone.Tap("LGTV");
        phone.Reads("Dance on LG TV");
        phone.Tap("AppleTV");
        phone.Reads("Dance on Apple TV");
        phone.Picture("tv");

        EnterCode("0");
        phone.FailsWith(TextId.WrongMasterCode);
        EnterCode("1");
        phone.Back();
        Assert.Equal("AppleTVMasterCodeFlow", popup.Page);
        phone.Picture("master-code");
        phone.Tap("StepBack");
        Assert.Equal("AppleTV", popup.Page);

        // The code 1 passes its own page, and is refused when the room number shows which TV it
        // should belong to.
        EnterCode("1");
        phone.TryRoom($"{tv.Number}");
        phone.FailsWith(TextId.WrongMasterCode);

        EnterCode(tv.MasterCode!);
        phone.TryRoom($"{tv.Number}");
        phone.Reads(TextId.JoinedTv);
        Assert.Equal(tv.MasterCode, $"{phone.Sent("joinRoom")["masterCode"]}");
        phone.Shows(ControllerViewID.AppleTVControllerView);

        // Needs the TV page, where the button for joining as master is; after a refused code or
        // room the popup is back there, so calls can follow one another.
        void EnterCode(string code)
        {
            phone.Tap(TextId.JoinAsMaster);
            phone.TapDigits(code);
            phone.Tap("Next");
        }
    }
}
