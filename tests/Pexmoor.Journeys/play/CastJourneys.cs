/*
 * Drives a simulated phone against a local server through casting to a receiver: a successful
 * join, failing receivers, a refused join, a lost receiver, no receiver at all, and the remaining
 * cast popups. Each test starts its own phone and sets how the receiver or server will behave
 * before it picks the receiver, because that tap begins the launch. ChooseReceiver builds on
 * TapCastButton and leaves the phone on the connecting popup, which the tests then wait out or
 * interrupt.
 */
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class CastJourneys
{
    private const string Receiver = "Lounge Screen";
    /// <summary>
    /// Skipping 91 seconds shows that no pairing timer is left running; skipping 88 shows that a
    /// silent receiver is not given up early.
    /// </summary>
    private const int PairingSeconds = 90;

    [Fact]
    public async Task A_player_casts_picks_a_coach_starts_a_song_and_can_cast_again_after_leaving()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        ChooseReceiver(phone);
        phone.Reads(Receiver);
        phone.Picture();
        phone.Reads(TextId.JoinedRoom);
        phone.Hides(ControllerViewID.JoinRoomPopupView);

        // Looked up by the number that the phone itself stored, so the kind below shows which room
        // the phone really joined.
        var room = phone.Server.Rooms.Find(phone.Store.roomNumber)!;
        Assert.Equal(RoomKind.Cast, room.Kind);
        // Assert.Single fails on a second event as well as on none, so a success reported twice
        // would be caught.
        Assert.Single(phone.Device.Services.Sdk.Events, sent => sent.Tag == "chromecast.connection.success");
        Assert.Single(phone.Device.Services.Sdk.Events, sent => sent.Tag == "popup.action");

        // Neither another number nor the end of the pairing time disturbs a joined room.
        phone.Device.Services.Cast.Send(CastCallback.RoomNumber, $$"""{"roomNo":{{phone.Server.Room.Number}}}""");
        phone.FastForward(PairingSeconds + 1);
        Assert.Equal((room.Number, ControllerViewID.PlaylistView), (phone.Store.roomNumber, phone.UI.CurrentPage));

        phone.OpenLobby("Paper Comet");
        phone.PickCoachAndStart(1);
        phone.Shows(ControllerViewID.DanceView);
        room.Kick();
        phone.Until(() => !room.IsOpen);
        // The closed room says nothing yet about the launcher's own state, so the phone gets two
        // more seconds to let go of the receiver.
        phone.Wait(2);
        Assert.False(Launcher.IsCasting() || Launcher.IsAppConnected());

        ChooseReceiver(phone);
        phone.Hides(ControllerViewID.JoinRoomPopupView);
        // Compared with the number the cast service holds now, so a number left over from the room
        // that closed would not pass.
        Assert.Equal<long?>(phone.Device.Services.Cast.RoomNumber, phone.Store.roomNumber);
    }

    [Theory]
    [InlineData(CastOutcome.LaunchFails)]
    [InlineData(CastOutcome.ConnectionError)]
    [InlineData(CastOutcome.BadJson)]
    [InlineData(CastOutcome.Silence)]
    public async Task A_failing_receiver_ends_in_the_error_popup_and_the_next_try_works(CastOutcome outcome)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Device.Settings.CastOutcome = outcome;
        ChooseReceiver(phone);
        // Only silence has to run out the pairing time. Back must not close the popup, and after
        // 88 of the 90 seconds it must still be there.
        if (outcome == CastOutcome.Silence)
        {
            phone.Back();
            phone.FastForward(PairingSeconds - 2);
            Assert.Equal(ControllerViewID.CastConnectingPopup, phone.UI.CurrentPage);
        }

        phone.Shows(ControllerViewID.ConnectErrorPopup);
        phone.Picture();
        Assert.False(phone.IsShowing(ControllerViewID.CastConnectingPopup) || Launcher.IsAppConnected());
        phone.Tap(TextId.Ok);
        // A timer that outlived the failure would bring the error popup back over the join popup
        // within this span.
        phone.FastForward(PairingSeconds + 1);
        Assert.Equal(ControllerViewID.JoinRoomPopupView, phone.UI.CurrentPage);

        // The same phone tries again, so the retry starts from whatever state the failure left
        // behind.
        phone.Device.Settings.CastOutcome = CastOutcome.OpensRoom;
        ChooseReceiver(phone);
        phone.Until(() => phone.Store.IsPaired);
    }

    [Fact]
    public async Task A_room_that_no_server_knows_is_an_error_at_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Hooks.Add(new RequestHook("cast/launch") { Body = """{"roomNo":5}""" });
        ChooseReceiver(phone);
        // Ten seconds are far below the 90 of pairing, so the error has to come from the unknown
        // room number and not from the time-out.
        phone.Shows(ControllerViewID.ConnectErrorPopup, seconds: 10);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_refused_join_or_a_lost_receiver_closes_the_connecting_popup_without_an_error(bool refused)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Answers the phone's join with a refusal. It matters only where the receiver opens a
        // room; a silent one never gets the phone that far.
        phone.Server.Hooks.Add(new MessageHook("playerJoined") { Instead = """{"func":"joinRoom","error":"full"}""" });
        phone.Device.Settings.CastOutcome = refused ? CastOutcome.OpensRoom : CastOutcome.Silence;
        ChooseReceiver(phone);
        if (!refused)
        {
            // The session has to be up before it is stopped, or there would be no receiver to
            // lose.
            phone.Until(Launcher.IsAppConnected);
            phone.Device.Services.Cast._native_stopRemoteSession();
        }

        phone.Hides(ControllerViewID.CastConnectingPopup, seconds: 10);
        // An error that came late, at the end of the pairing time, would now cover the join popup.
        phone.FastForward(PairingSeconds + 1);
        Assert.Equal(ControllerViewID.JoinRoomPopupView, phone.UI.CurrentPage);
        Assert.False(phone.Store.IsPaired || Launcher.IsAppConnected());
    }

    [Fact]
    public async Task With_no_receiver_both_cast_buttons_say_so()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithApp(app => app.DeviceSettings.CastReceiver = ""));
        TapCastButton(phone);
        phone.Reads(TextId.NoChromecast);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);

        // The second button is called directly, past the join popup. It must give the same notice
        // and must not open the system's sheet of receivers.
        CastDefaultUI.GetInstance()!.OnCastButtonTapped();
        phone.Reads(TextId.NoChromecast);
        Assert.Null(SystemSheet.Current);
    }

    [Fact]
    public async Task Each_of_the_other_cast_popups_closes_by_its_button()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        (ControllerViewID, int)[] popups =
        [
            (ControllerViewID.CastSingleDevicePopup, TextId.Later), (ControllerViewID.AppLaunchedSuccessfulPoup, TextId.Ok),
            (ControllerViewID.FirstTimeCastDialogPopup, TextId.CastLearnMore), (ControllerViewID.CastAppDisconnectedPopup, TextId.Ok),
            (ControllerViewID.CastPlayServiceUpdateRequiredPopup, TextId.Ok), (ControllerViewID.CastDisconnectDialogPopup, TextId.No),
            (ControllerViewID.CastMultipleDevicePopup, TextId.Ok),
        ];
        foreach (var (popup, button) in popups)
        {
            phone.UI.ShowView(popup);
            phone.Picture();
            // HideAll(false) names the popup on show but has to leave it open, since the next line
            // still taps its button.
            Assert.Equal(popup, CastDefaultUI.GetInstance()!.HideAll(false));
            phone.Tap(button);
            phone.Hides(popup);
        }

        // Read after the loop, because the buttons leave these behind: one opened link in all, and
        // the system's sheet.
        Assert.Equal([phone.Server.BaseUrl + "pages/cast"], phone.Device.Links.Opened);
        Assert.Equal("Cast to", SystemSheet.Current?.Title);
        Assert.Equal(ControllerViewID.None, CastDefaultUI.GetInstance()!.HideAll(true));
    }

    private static ChromecastLauncher Launcher => ChromecastLauncher.GetInstance()!;

    private static void TapCastButton(Phone phone)
    {
        phone.OpenJoinPopup();
        phone.Tap($"{JoinRoomPopupView.DeviceType.Chromecast}");
        phone.Tap(TextId.JoinCast);
    }

    private static void ChooseReceiver(Phone phone)
    {
        TapCastButton(phone);
        // The sheet needs a moment to open; until then Current may be null and the next line would
        // throw.
        phone.Wait(0.5);
        phone.Stage.Tap(SystemSheet.Current![Receiver]);
        phone.Shows(ControllerViewID.CastConnectingPopup);
    }
}
