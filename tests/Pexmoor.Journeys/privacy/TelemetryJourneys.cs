/*
 * Plays through the onboarding and the start, then compares the events that the telemetry SDK
 * recorded with the expected ones. Events are turned into short strings, so that one list checks
 * their order and their main fields together. DanceTheFirstSongInARoom brings a new player as far
 * as the dancer card. From there one journey creates the card and the other restarts the app. The
 * last journey uses a returning player and looks only at the timing categories.
 */
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor.Journeys;

/// <summary>The events that the server adds up, sent from where the player really goes.</summary>
public sealed class TelemetryJourneys
{
    [Fact]
    public async Task The_tutorial_reports_each_onboarding_step_once_and_in_order_then_its_stop()
    {
        await using var phone = await Phone.StartAsync(World.ConsentedPlayer);
        DanceTheFirstSongInARoom(phone);
        phone.CreateDancerCard("Nova");
        phone.Reads(TextId.CongratulationsTitle);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);

        // Only these tags are kept, so other events in between cannot disturb the order. A tag
        // added here needs its own case below, or it would read as "start".
        string[] tags = [KvornManager.FTUE_ONBOARDING_STEP, KvornManager.FTUE_ONBOARDING_STOP, KvornManager.GAME_ROOM_JOINED,
            KvornManager.LEVEL_START, KvornManager.LEVEL_STOP];
        var funnel = phone.Device.Services.Sdk.Events.Where(sent => tags.Contains(sent.Tag)).Select(sent => sent.Tag switch
        {
            KvornManager.FTUE_ONBOARDING_STEP => $"{sent.Data["ftueStepId"]} {sent.Data["screenSelected"]}",
            KvornManager.FTUE_ONBOARDING_STOP => $"stop {sent.Data["mapPlayed"]} {sent.Data["roomIDEntry"]}",
            KvornManager.GAME_ROOM_JOINED => $"joined {sent.Data["outcome"]} {sent.Data["medium"]} {sent.Data["tutorial"]}",
            KvornManager.LEVEL_STOP => $"stop {sent.Data["levelStopReason"]}",
            _ => "start",
        });
        // The onboarding's stop follows step 6, and steps 7 and 8 come after it. Each step appears
        // once, although the player passes the same views several times. The other "stop" and the
        // "start" belong to the song.
        Assert.Equal(
        [
            "1 PlaylistView", "2 JoinRoomPopupView", "3 Tablet", "joined true Manual true", "4 JoinRoomPopupView", "start",
            "5 DanceView", "stop MapFinished", "6 RecapScoreView", "stop PaperComet Manual", "7 PlaylistView", "8 PlaylistView",
        ], funnel);
    }

    [Fact]
    public async Task A_player_gone_before_the_dancer_card_still_ends_the_onboarding_at_the_congratulations()
    {
        await using var phone = await Phone.StartAsync(World.ConsentedPlayer);
        DanceTheFirstSongInARoom(phone);

        // The dancer card is open but not filled in at this point, so the new run has to finish
        // the onboarding without it.
        phone.Restart();
        phone.Reads(TextId.CongratulationsTitle);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);

        // Other events become null and OfType drops them. Only the last four steps are compared,
        // which leaves out those from the way to the card. Here 7 and 8 come before 6 and the
        // stop, the reverse of the full journey.
        var steps = phone.Device.Services.Sdk.Events.Select(sent => sent.Tag switch
        {
            KvornManager.FTUE_ONBOARDING_STEP => $"{sent.Data["ftueStepId"]}",
            KvornManager.FTUE_ONBOARDING_STOP => "stop",
            _ => null,
        }).OfType<string>().ToList();
        // The congratulations come first; the batch that unlocks everything then ends the onboarding.
        Assert.Equal(["7", "8", "6", "stop"], steps[^4..]);
    }

    [Fact]
    public async Task The_start_reports_its_steps_as_mandatory_and_its_requests_as_waiting_for_an_answer()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();

        // Each event is reduced to the name of the call and its category. Contains then looks for
        // single pairs, so further calls and their order do not matter.
        var timed = phone.Device.Services.Sdk.Events.Where(sent => sent.Tag == KvornManager.PLAYER_CONTENT_DOWNLOAD)
            .Select(sent => (Call: $"{sent.Data["serverCallName"]}", Category: $"{sent.Data["serverCallCategory"]}"))
            .ToList();
        Assert.Contains(("hello", "WaitingForResponse"), timed);
        Assert.Contains(("getDancerCard", "WaitingForResponse"), timed);
        // Steps of the start are reported under the names of the enum's states, so renaming a
        // state changes what is sent.
        Assert.Contains((nameof(MasterNetManager.States.ConnectedZuvservice), "Mandatory"), timed);
        Assert.Contains((nameof(MasterNetManager.States.ABTestPopuJsonDownloaded), "Mandatory"), timed);
    }

    /// <summary>A new player's way from the tutorial's playlist, through the room, to the dancer card.</summary>
    private static void DanceTheFirstSongInARoom(Phone phone)
    {
        phone.WaitForDownloads();
        phone.OpenTutorialPlaylist();
        phone.DanceTutorialSong();
        phone.Tap(TextId.GettingStartedGo);
        phone.Shows<JoinRoomPopupView>();
        // The device chosen here is what the funnel reports as the screen of step 3.
        phone.ReadHowTo(DeviceType.Tablet);
        // Joining by keypad is what the events call "Manual".
        phone.JoinByKeypad();
        phone.PickCoachAndStart();
        phone.Shows(ControllerViewID.DanceView, 60);
        // The song is ended from the server's room, since in a room the phone does not decide this
        // alone.
        phone.Server.Room.EndSong(7000);
        phone.FinishSong();
        phone.Tap(TextId.Continue);
        // Ends with the card open and untouched; both callers go on from exactly here.
        phone.Shows<DancerCardPopup>();
    }
}
