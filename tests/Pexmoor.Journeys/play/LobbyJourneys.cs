/*
 * Follows a song from its selection through the lobby to the dance, seen by the room's master and
 * by a guest. InRoomAsync gives a phone that is alone in its room and so is master; a guest's
 * journey fills the room before the phone joins. The server's hooks hold back or replace single
 * messages, and Push sends the phone a message of the journey's own making. What the phone sent is
 * checked beside what it shows, since a wrong launch or deselection may not be visible on the
 * screen.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>From a selected song to its launch, as the master and as a guest.</summary>
public sealed class LobbyJourneys
{
    private const string TokenRequest = "virtualPayPerPlayPurchase";

    [Fact]
    public async Task The_master_picks_a_coach_and_starts_the_song()
    {
        await using var phone = await InRoomAsync();
        var lobby = phone.OpenLobby("Paper Comet");
        phone.Reads("Paper Comet");
        // A coach is chosen before the player touches anything, so a start without picking has one
        // to send.
        Assert.Single(lobby.Coaches, coach => coach.IsChosen);
        // The choice goes out on entering the lobby and in the opposite sense: ghosts switched on
        // are sent as ghostsDisabled false.
        Assert.Equal(!phone.Store.ghostOn, (bool)phone.Sent("discardGhosts")["ghostsDisabled"]!);
        phone.Tap("GhostDancers");
        Assert.Equal(phone.Store.ghostOn, (bool)phone.Sent("discardGhosts")["ghostsDisabled"]!);
        phone.Picture();

        phone.PickCoachAndStart(coach: 1);
        phone.Shows(ControllerViewID.SongLoadingView);
        phone.Shows(ControllerViewID.DanceView);
        // Ghosts are listed among the room's dancers and have to be left out for Single to find
        // the player. Coaches count from zero, so 1 is the second.
        Assert.Equal(1, phone.Server.Room.Snapshot.Dancers.Single(dancer => !dancer.IsGhost).Coach);
        // Leaving the lobby by starting the song must not deselect it, unlike leaving by Back.
        Assert.Empty(phone.Server.Traffic.Received("deselectSong"));
    }

    [Fact]
    public async Task Each_song_shows_its_own_coaches_and_Back_deselects_it()
    {
        await using var phone = await InRoomAsync();
        // The first song comes round again at the end, to catch coaches left over from the song
        // before it.
        foreach (var title in (string[])["7 Lanterns", "Glass Tide", "Sun Dial", "7 Lanterns"])
        {
            phone.Server.Traffic.Clear();
            var (lobby, coaches) = (phone.OpenLobby(title), phone.Server.Catalogue.SongTitled(title).Coaches);
            Assert.Equal(coaches, lobby.Coaches.Count);
            Assert.Equal(coaches > 1, phone.Texts.Contains(phone.Text(TextId.LobbyPickCoach)));
            // This one message is the automatic choice; the traffic was cleared at the top of the
            // loop, so earlier songs do not add to it.
            Assert.Single(phone.Server.Traffic.Received("selectCoach"));

            // The last coach has the index one below the count: 2 for a song with three, and 0 for
            // a song with one.
            phone.Tap(lobby.Coaches[^1]);
            Assert.Equal(coaches - 1, (int)phone.Sent("selectCoach")["coach"]!);
            phone.Wait(0.3);
            phone.Picture($"{coaches}-coaches");
            phone.Back();
            phone.Sent("deselectSong");
            phone.Shows(ControllerViewID.PlaylistView);
        }

        // A song that the phone does not know still opens the lobby, with no coaches to pick.
        phone.Push("""{"func":"songSelected","song":"NoSuchSong"}""");
        Assert.Empty(phone.ShowsLobby().Coaches);
    }

    [Theory]
    [InlineData("""{"func":"virtualPayPerPlayPurchase","err":"refused"}""")]
    [InlineData(null)]
    public async Task Without_a_token_in_time_the_master_stays_and_may_go_back(string? answer)
    {
        await using var phone = await InRoomAsync();
        // With null as the replacement the request gets no answer, while the other case answers at
        // once with an error.
        phone.Server.Hooks.Add(new MessageHook(TokenRequest) { Instead = answer, Times = 1 });
        var lobby = phone.OpenLobby("Paper Comet");
        phone.Tap("Start");
        phone.Sent(TokenRequest);
        if (answer is null)
        {
            // Back during the open request must not leave the lobby. The token pushed after
            // fifteen seconds comes too late and must not launch the song either.
            phone.Back();
            phone.Wait(15);
            phone.Push("""{"func":"virtualPayPerPlayPurchase","token":"late"}""");
        }

        // A wrongly accepted token would need a moment to show, so time passes before the checks
        // that nothing was launched.
        phone.Wait(1);
        Assert.Equal(lobby, phone.UI.CurrentController);
        Assert.True(lobby.FindChildElement<Button>("Start")!.Interactable);
        Assert.Empty(phone.Server.Traffic.Received("songLaunch"));
        phone.Back();
        phone.Sent("deselectSong");
    }

    [Fact]
    public async Task A_launch_that_the_room_never_confirms_ends_on_the_playlists()
    {
        await using var phone = await InRoomAsync();
        phone.Server.Hooks.Add(new MessageHook(TokenRequest) { Times = 1 });
        phone.OpenLobby("Paper Comet");
        phone.Tap("Start");
        phone.Sent(TokenRequest);

        // The room's answer both hands over the token and confirms the launch; here only the token comes.
        ConnectionManager.Instance.ResolvePromiseResponse(ConnectionManager.FuncID.virtualPayPerPlayPurchase, "token");
        phone.Sent("songLaunch");
        phone.Shows<LoadingView>();
        phone.Wait(19);
        Assert.DoesNotContain(phone.Text(TextId.CheckConnection), phone.Texts);
        // Nothing is shown after 19 seconds and the message is due within two more, which places
        // the limit between 19 and 21.
        phone.Reads(phone.Text(TextId.CheckConnection), 2);
        phone.Tap(TextId.TryAgain);
        phone.Shows(ControllerViewID.PlaylistView);
    }

    [Fact]
    public async Task A_guest_waits_follows_the_master_and_takes_over_when_asked()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var room = phone.Server.Room;
        // Juniper has to be in the room before the phone joins, because that makes her the master
        // and the phone a guest.
        room.AddGuest("Juniper");
        phone.WaitForDownloads();
        phone.JoinByKeypad();
        phone.Shows<SlaveView>();
        phone.Reads("Juniper");
        phone.Picture();

        var lobby = phone.OpenLobby("Paper Comet");
        phone.Reads(TextId.RoomMasterPicks, "Juniper");
        var start = lobby.FindChildElement<Button>("Start")!;
        Assert.False(start.Interactable);
        // The ghost setting belongs to the master, so a guest's lobby must not send it on opening.
        Assert.Empty(phone.Server.Traffic.Received("discardGhosts"));
        phone.Picture("guest");
        phone.Push("""{"func":"songDeselected"}""");
        phone.Shows<SlaveView>();

        phone.OpenLobby("Glass Tide");
        // The room takes the song's identifier, written without the space that the title has.
        room.StartSong("GlassTide");
        phone.Shows(ControllerViewID.SongLoadingView);
        phone.Shows(ControllerViewID.DanceView);
        room.AbortSong();
        phone.Shows<SlaveView>();

        phone.OpenLobby("Paper Comet");
        room.MakeMaster();
        // The button was fetched when the lobby first opened, so this also relies on the lobby
        // keeping its elements when it is shown again.
        phone.Until(() => start.Interactable);
        phone.Back();
        // The same Back now leads to the playlists and not to the guest's waiting page, since the
        // phone has become master.
        phone.Shows(ControllerViewID.PlaylistView);
    }

    [Fact]
    public async Task The_lobby_waits_five_seconds_for_a_big_screen_that_has_not_loaded()
    {
        // The hook swallows the message that the big screen has loaded, so the phone has to fall
        // back on its own time limit.
        await using var phone = await Phone.StartAsync(
            World.ReturningPlayer.WithServer(server => server.Hooks.Add(new MessageHook("webViewLoaded"))));
        phone.EnterRoom();
        phone.Server.Room.SelectSong("PaperComet");
        phone.Shows<LoadingView>();
        phone.Wait(4);
        Assert.Equal(ControllerViewID.LoadingView, phone.UI.CurrentPage);
        // Four seconds have passed with the wait still showing, and 1.5 more must end it, so the
        // limit of five lies inside the window.
        phone.Hides(ControllerViewID.LoadingView, 1.5);

        // A song that the room starts before the big screen has loaded takes the wait away with it.
        phone.Back();
        phone.Shows(ControllerViewID.PlaylistView);
        phone.Server.Room.SelectSong("PaperComet");
        phone.Shows<LoadingView>();
        phone.Server.Room.StartSong("PaperComet");
        // The dance has to appear in less than the five seconds of the wait, or the journey could
        // not tell a cancelled wait from one that ran out.
        phone.Shows(ControllerViewID.DanceView, 4.5);
        phone.Hides(ControllerViewID.LoadingView, 0.5);
    }

    [Fact]
    public async Task In_a_song_the_question_about_leaving_goes_away_by_itself()
    {
        await using var phone = await InRoomAsync();
        phone.OpenLobby("Glass Tide");
        phone.PickCoachAndStart();
        phone.Shows(ControllerViewID.DanceView);

        phone.UI.View<HeaderFooterTabView>().Find<RoomView>()!._UnboardButtonClick();
        phone.Reads(TextId.ClosingIn, 3);
        phone.Hides(ControllerViewID.MetaPopup, 4);
        // Letting the question run out counts as staying, so the phone must still be paired.
        Assert.True(phone.Store.IsPaired);
    }

    [Fact]
    public async Task A_master_named_with_one_letter_under_fifty_marks_is_shown_with_a_few_of_them()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Fifty consecutive combining marks from U+0300 on; appended to the name, they pile up on
        // its last letter.
        var marks = string.Concat(Enumerable.Range(0, 50).Select(mark => (char)(0x0300 + mark)));
        phone.Server.Room.AddGuest("Zoe" + marks);
        phone.WaitForDownloads();
        phone.JoinByKeypad();
        phone.Shows<SlaveView>();
        phone.Picture("marked-name");

        // The letters survive and the marks are cut to the first MostMarks, in their order.
        Assert.Equal("Zoe" + marks[..ServerText.MostMarks], phone.Store.MasterName);
    }

    private static Task<Phone> InRoomAsync() => Phone.StartInRoomAsync(World.ReturningPlayer);
}
