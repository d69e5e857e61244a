/*
 * Uses the simulated phone as the controller of a TV room: it scores the TV's songs, asks before
 * leaving and ends at the playlists. JoinAsController pairs the phone and hands back the room,
 * which the tests then use to start or abort songs as the TV would. StartSong waits for downloads
 * before each song, and Disconnect finds the button whose enabled state tells whether a song is
 * running. The last test skips pairing and shows the view directly, once for each kind of device.
 */
using Pexmoor.LocalServer;
using static Pexmoor.JoinRoomPopupView;

namespace Pexmoor.Journeys;

public sealed class TvControllerJourneys
{
    private const ControllerViewID Controller = ControllerViewID.AppleTVControllerView;
    private const ControllerViewID Question = ControllerViewID.MetaPopup;

    [Fact]
    public async Task The_phone_scores_the_tvs_songs_and_leaves_through_two_countdowns()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var room = JoinAsController(phone);
        phone.Reads(TextId.ConnectedToDevice, room.DeviceName);
        phone.Picture();

        phone.Move(Motion.Coach);
        StartSong(phone, room);
        phone.Picture("tv-controller-dancing");
        Assert.False(Disconnect(phone).Interactable);
        // Back is ignored during a song: scores still go out and the controller stays the current
        // page.
        phone.Back();
        phone.Sent("playerScoredPhone");
        Assert.Equal(Controller, phone.UI.CurrentPage);

        phone.Tap("TvBack");
        phone.Reads(TextId.WhatToDo);
        // Left unanswered, the question goes away by itself within six seconds and the song plays
        // on to its end.
        phone.Hides(Question, seconds: 6);
        phone.Until(() => Disconnect(phone).Interactable, seconds: 60);
        StartSong(phone, room);
        room.AbortSong();
        phone.Until(() => Disconnect(phone).Interactable);

        StartSong(phone, room);
        phone.Tap("TvBack");
        // Three seconds here and four after the tap make seven, more than the six the first
        // question may last. The second question must therefore still be up, with a countdown of
        // its own.
        phone.Wait(3);
        phone.Tap(TextId.LeaveRoom);
        phone.Wait(4);
        phone.Reads(TextId.DisconnectFromDevice, room.DeviceName);
        phone.Tap(TextId.Yes);
        phone.Shows(ControllerViewID.PlaylistView);
        phone.Sent("leaveRoom");
        Assert.False(phone.Store.IsPaired || phone.Store.IsDeviceAsController);
        // Leaving in the middle of a song must also stop its clock, or the phone would go on
        // scoring.
        Assert.Null(GameManager.Instance.SongTime);

        var stops = phone.Device.Services.Sdk.Events.Where(sent => sent.Tag == "level.stop").ToList();
        // Three songs were started and each stopped for a different reason: finished, aborted by
        // the room, left by the player. Collection fails on a missing, extra or misplaced stop.
        Assert.Collection(stops,
            first => Assert.Contains("MapFinished", first.Json),
            second => Assert.Contains("PlayerQuitSong", second.Json),
            third => Assert.Contains("PlayerLeaveRoom", third.Json));
    }

    [Fact]
    public async Task Back_asks_to_leave_only_when_nothing_else_is_up()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var room = JoinAsController(phone);
        phone.Back();
        phone.Reads(TextId.DisconnectFromDevice, room.DeviceName);
        // The second Back only dismisses the question and leaves the phone paired.
        phone.Back();
        phone.Wait(1);
        Assert.Equal(Controller, phone.UI.CurrentPage);

        var popup = phone.UI.View<MetaPopup>();
        popup.SetErrorPopup("No network");
        // This popup refuses Back. Its message must remain, neither closed nor replaced by the
        // question about leaving.
        popup.SetAndroidBackNotAllowed();
        phone.UI.ShowView(popup);
        phone.Back();
        phone.Wait(1);
        Assert.Equal("No network", popup.Message);
        phone.Tap(TextId.Ok);

        phone.Tap(TextId.TvDisconnect);
        phone.Tap(TextId.Yes);
        phone.Shows(ControllerViewID.PlaylistView);
        Assert.False(phone.Store.IsPaired);
    }

    [Fact]
    public async Task Leaving_before_the_first_song_is_over_stops_scoring_and_ends_at_the_playlists_after_the_card()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var room = JoinAsController(phone);
        StartSong(phone, room);
        // Set back after the song has begun, so that leaving is treated as happening before any
        // song was completed. That is what brings up the dancer card.
        phone.UI.SetFTUECustomState(FTUECustomState.SongComplete, false);

        phone.Tap("TvBack");
        phone.Tap(TextId.LeaveRoom);
        phone.Tap(TextId.Yes);
        phone.Shows(ControllerViewID.DancerCardPopup);
        Assert.False(phone.IsShowing(Question) || phone.Store.IsPaired);
        Assert.Null(GameManager.Instance.SongTime);

        // Closing the editor is what leads on to the playlists, and by then the song step counts
        // as done.
        phone.UI.HideView(phone.OpenCardEditor());
        phone.Shows(ControllerViewID.PlaylistView);
        Assert.True(phone.UI.IsFTUESongCompleteDone());
    }

    [Fact]
    public async Task The_label_names_the_kind_of_tv_and_the_pre_show_task_runs_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var view = phone.UI.View<AppleTVControllerView>();
        // OnSongStart disables the disconnect button, which makes a run of the task visible. It
        // runs at the first showing only, so Apple TV must stay the first case: it expects false
        // and the later ones true.
        view.OnPreShowCustomTask = view.OnSongStart;
        (DeviceType, string[], bool)[] cases =
        [
            (DeviceType.AppleTV, ["Connected to Apple TV"], false),
            (DeviceType.LGTV, ["Connected to LG TV"], true),
            (DeviceType.PC, [], true),
        ];
        foreach (var (platform, labels, canDisconnect) in cases)
        {
            phone.Store.PlatformJoinedFrom = platform;
            phone.UI.ShowView(view);
            phone.Shows(Controller);
            Assert.Equal(labels, phone.Texts.Where(text => text.StartsWith("Connected")));
            Assert.Equal(canDisconnect, Disconnect(phone).Interactable);

            // The phone is nobody's controller, so the room's next word sends it on.
            EventManager.Instance.SendEvent(EventSignal.PlayerJoined, new PlayerJoined { isController = true });
            phone.Shows(ControllerViewID.PlaylistView);
        }
    }

    /// <summary>
    /// Pairs with a new TV room in two steps: the master code first, then the room's own code after
    /// Next.
    /// </summary>
    private static Room JoinAsController(Phone phone)
    {
        var room = phone.Server.Rooms.Open(RoomKind.Tv);
        phone.OpenJoinPopup();
        phone.Tap($"{DeviceType.AppleTV}");
        phone.Tap(TextId.JoinAsMaster);
        phone.TapDigits(room.MasterCode!);
        phone.Tap("Next");
        phone.JoinByKeypad(room);
        phone.Shows(Controller);
        return room;
    }

    private static void StartSong(Phone phone, Room room)
    {
        // A song started during a download might not be ready to dance, so the helper allows up to
        // two minutes for the queue to empty.
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        room.StartSong(phone.Server.Catalogue.SongTitled("Glass Tide").Id);
        phone.Reads(TextId.TvDancingTitle);
    }

    /// <summary>
    /// Single throws if the view ever gets a second text button, so this lookup must then become
    /// more precise.
    /// </summary>
    private static Button Disconnect(Phone phone) => phone.UI.View<AppleTVControllerView>().FindAll<TextButton>().Single();
}
