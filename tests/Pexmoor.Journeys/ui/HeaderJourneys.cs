/*
 * Drives the header and footer of a phone that is in a room, playing the big screen's part by
 * pushing tabRest messages and the other player's part through the local server's room. Each test
 * begins with InRoomAsync; the guest tests then call LetAGuestLead, which takes the master's role
 * from the player. The outcome is read both from the screens and from the frames the server
 * received, so a test can tell a change the player made from one that merely arrived.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>The header and the footer: the tabs in step with the big screen, the roles, and the way out of a song.</summary>
public sealed class HeaderJourneys
{
    [Fact]
    public async Task The_room_hears_the_players_tab_changes_but_no_echo_of_its_own()
    {
        await using var phone = await InRoomAsync();
        // Drops the frames of joining the room, so the count at the end covers only this test's
        // tab changes.
        phone.Server.Traffic.Clear();

        // Messages that change nothing must leave the next tap of the player to be reported.
        phone.Push(FromBigScreen("playlist"), FromBigScreen("shop"));
        phone.Tap("SongsTab");
        phone.Shows(ControllerViewID.SearchView);
        Assert.Equal("songlist", (string?)phone.Sent("tabRest")["tabName"]);

        // The phone already stands on the song list, so this message changes nothing and the tap
        // after it must still be reported.
        phone.Push(FromBigScreen("songlist"));
        phone.Tap("PlaylistTab");
        phone.Shows(ControllerViewID.PlaylistView);
        Assert.Equal("playlist", (string?)phone.Sent("tabRest")["tabName"]);

        // This one does move the phone, from the playlists to the search screen, and that move
        // must not be sent back to the room.
        phone.Push(FromBigScreen("songlist"));
        phone.Shows(ControllerViewID.SearchView);
        phone.Tap("PacksTab");
        phone.Shows(ControllerViewID.SongPacksScreenView);
        phone.Calm();
        // The only songlist frame is the one from the SongsTab tap. An echo of the push that moved
        // the phone would make it two.
        Assert.Single(phone.Server.Traffic.Received("tabRest"), frame => $"{frame["tabName"]}" == "songlist");
        Assert.Equal(["PacksTab"], Header(phone).FindAll<Toggle>().Where(tab => tab.IsOn).Select(tab => tab.Name));
    }

    [Fact]
    public async Task A_guest_sees_the_room_alone_in_the_footer_and_does_not_follow_the_big_screen()
    {
        await using var phone = await InRoomAsync();
        LetAGuestLead(phone);
        phone.Calm();

        Assert.True(Header(phone).Find<RoomView>()!.IsLive);
        Assert.All(
            (string[])["PlaylistTab", "SongsTab", "PacksTab", "LiveOpsTab", "News"],
            name => Assert.False(Header(phone).Find(name)!.IsLive, name));

        // Holding the screen object itself shows that the push left it alone.
        var screen = phone.UI.CurrentScreen;
        phone.Push(FromBigScreen("songlist"));
        phone.Wait(1);
        Assert.Same(screen, phone.UI.CurrentScreen);
    }

    [Fact]
    public async Task In_a_song_only_the_headers_back_offers_to_end_it_and_the_master_may()
    {
        await using var phone = await InRoomAsync();
        phone.OpenLobby("Glass Tide");
        phone.PickCoachAndStart();
        phone.Shows(ControllerViewID.DanceView);
        // The phone's own Back must bring up no popup during a song, unlike the tap on the
        // header's Back further down.
        phone.Back();
        phone.Wait(0.5);
        Assert.False(phone.IsShowing(ControllerViewID.MetaPopup));

        phone.Tap("Back");
        var popup = phone.Shows<MetaPopup>();
        Assert.Equal(phone.Text(TextId.ClosingIn, 5), popup.Title);
        Assert.Equal([phone.Text(TextId.EndSong), phone.Text(TextId.LeaveRoom)], popup.Buttons.Select(button => button.buttonTxt.Text));
        phone.Picture("leave-song");

        // The question takes the popup over at once, with a fresh countdown in its title.
        phone.Wait(2);
        phone.Tap(TextId.EndSong);
        // The same popup object carries both questions, so the wait is for its message to change.
        // Its title would be down to 3 by now if the countdown had not started afresh.
        phone.Until(() => popup.Message == phone.Text(TextId.EndSongQuestion, phone.Store.roomNumber));
        Assert.Equal(phone.Text(TextId.ClosingIn, 5), popup.Title);
        phone.Wait(3);
        Assert.Equal(phone.Text(TextId.ClosingIn, 2), popup.Title);

        // Ending the song keeps the player in the room: stopSong goes out, the pairing stays and
        // no leaveRoom follows.
        phone.Tap(TextId.Yes);
        phone.Sent("stopSong");
        phone.Hides(ControllerViewID.DanceView);
        Assert.True(phone.Store.IsPaired);
        Assert.Empty(phone.Server.Traffic.Received("leaveRoom"));
    }

    [Fact]
    public async Task A_guest_in_a_song_may_only_leave_and_the_offer_goes_by_itself()
    {
        await using var phone = await InRoomAsync();
        LetAGuestLead(phone);
        phone.Server.Room.StartSong("GlassTide");
        phone.Shows(ControllerViewID.DanceView);
        phone.Calm();

        phone.Tap("Back");
        var popup = phone.Shows<MetaPopup>();
        Assert.Equal([phone.Text(TextId.LeaveRoom)], popup.Buttons.Select(button => button.buttonTxt.Text));
        List<string> titles = [];
        // Titles are read at 0, 1, 2, 3 and 4 seconds, giving 5 down to 1. The last wait brings
        // the time to 5 seconds, when the popup has to go without a tap.
        for (var second = 0; second < 5; second++, phone.Wait(1))
            titles.Add(popup.Title);
        Assert.Equal([.. Enumerable.Range(1, 5).Reverse().Select(left => phone.Text(TextId.ClosingIn, left))], titles);
        phone.Hides(ControllerViewID.MetaPopup, 0.5);

        phone.Tap("Back");
        phone.Tap(TextId.LeaveRoom);
        phone.Tap(TextId.Yes);
        phone.Sent("leaveRoom");
        phone.Until(() => !phone.Store.IsPaired);
    }

    /// <summary>
    /// Makes the player a guest by handing the master's role to someone else. The guest must join
    /// before being made master, and the wait holds the test until the phone's store has learned of
    /// the change.
    /// </summary>
    private static void LetAGuestLead(Phone phone)
    {
        var room = phone.Server.Room;
        room.AddGuest("Juniper");
        room.MakeMaster("Juniper");
        phone.Until(() => !phone.Store.PlayerIsMaster);
    }

    private static HeaderFooterTabView Header(Phone phone) => phone.UI.View<HeaderFooterTabView>();

    private static string FromBigScreen(string tab) => $$"""{"func":"tabRest","tabName":"{{tab}}","sender":"web"}""";

    /// <summary>
    /// Returns once the playlists are on screen, so a test starts from a known tab. The caller owns
    /// the phone and disposes of it.
    /// </summary>
    private static async Task<Phone> InRoomAsync()
    {
        var phone = await Phone.StartInRoomAsync(World.ReturningPlayer);
        phone.Shows(ControllerViewID.PlaylistView);
        return phone;
    }
}
