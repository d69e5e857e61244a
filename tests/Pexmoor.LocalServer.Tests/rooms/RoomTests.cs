/*
 * Plays whole visits to a room as phones and browser pages see them: joining, choosing and dancing
 * a song, dropping out, being kicked, and the tv and cast kinds of room. HelloAsync signs a player
 * in and KnockAsync brings that player's phone into a room; the tests then send messages, advance
 * the server's clock and read what each phone received. ExpectAsync picks out one message by name,
 * while DrainAsync returns the names of those still unread, so the order of these calls matters.
 * RestartAsync replaces the server, and ids taken earlier show what was kept.
 */
namespace Pexmoor.LocalServer.Tests;

public sealed class RoomTests : ServerTest
{
    /// <summary>
    /// Looked up on each use, so it comes from whichever server is running at that moment.
    /// </summary>
    private Song Song => Server.Catalogue.SongTitled("Paper Comet");

    [Fact]
    public async Task A_song_runs_from_lobby_to_results_in_each_phones_own_clock()
    {
        var (first, second) = (await HelloAsync(), await HelloAsync());
        // This phone's clock runs an hour ahead. Times sent to it must be shifted by the same
        // 3,600,000 ms, while the guest gets the server's own time.
        var master = await KnockAsync(first, clockAheadMs: 3_600_000);
        var guest = await KnockAsync(second);
        // The first phone to knock becomes the controller and the second does not.
        Assert.True((bool)(await master.ExpectAsync("playerJoined"))["isController"]!);
        Assert.False((bool)(await guest.ExpectAsync("playerJoined"))["isController"]!);

        await guest.SendAsync(new { func = "selectCoach", coach = 1 });
        await master.LaunchAsync(Song);
        await guest.ExpectAsync("countdownStarted");
        // Four seconds are enough to bring the countdown to the song's start, so SongStart can be
        // read from the screen next.
        Time.Advance(TimeSpan.FromSeconds(4));
        var zero = Server.Screen.SongStart.ToUnixTimeMilliseconds();
        var guestStart = await guest.ExpectAsync("songStart");
        Assert.Equal(zero + 3_600_000, (long)(await master.ExpectAsync("songStart"))["songStart"]!);
        Assert.Equal((zero, 1), ((long)guestStart["songStart"]!, (int)guestStart["coachNbr"]!));

        await master.ScoreAsync(5_000);
        // Carries the number of a song that is not being played, so it must be ignored: the
        // master's score stays 5,000 below and does not become 13,000.
        await master.ScoreAsync(13_000, songNr: 99);
        await guest.ScoreAsync(11_500);
        var feedback = await guest.ExpectAsync("playerFeedBack");
        Assert.Equal("""{"superstar":{"moveNr":7}}""", feedback["achievements"]!.ToJsonString());
        Assert.Equal([5_000, 11_500], Server.Screen.Dancers.Select(dancer => dancer.Score));

        // One second past the song's length, so that the end has certainly been reached.
        Time.Advance(TimeSpan.FromMilliseconds(Song.DurationMs + 1_000));
        var (lost, won) = (await master.ExpectAsync("songEnd"), await guest.ExpectAsync("songEnd"));
        // The master's 5,000 against the guest's 11,500 gives rank 2 of 2, with no achievements
        // and no rewards. The winner gets the song's avatar as the first reward.
        Assert.Equal((5_000, 2, 2), ((int)lost["scaledScore"]!, (int)lost["rank"]!, (int)lost["nbRealPlayers"]!));
        Assert.Null(lost["achievements"]);
        Assert.Empty(lost["rewards"]!.AsArray());
        Assert.Equal((1, Song.AvatarId), ((int)won["rank"]!, (int)won["rewards"]![0]!["value"]!));

        var card = await second.CardAsync();
        Assert.Equal(11_500, (int)card["highscores"]![0]!["score"]!);
        // The experience announced at the song's end must be the same figure that the card shows
        // afterwards.
        Assert.Equal((int)won["xpDetails"]!["end"]!["xp"]!, (int)card["xpInfo"]!["globalXP"]!);
        Assert.True((int)card["globalLevel"]! > 1);
    }

    [Fact]
    public async Task Only_the_master_steers_and_only_with_the_rooms_token()
    {
        var master = await KnockAsync(await HelloAsync());
        var guest = await KnockAsync(await HelloAsync());
        await master.SendAsync(new { func = "selectSong", song = Song.Id });
        // Clears what joining and selecting sent, so that the empty drain further down speaks only
        // for the attempts that follow.
        await master.DrainAsync();

        // None of the next five messages may reach the master or move the room out of the lobby:
        // two are from a guest who does not steer, one is three bytes that form no message, one
        // has a wrong token and one is a tabRest from the master. The guest's purchase is answered
        // with an error, to the guest alone.
        await guest.SendAsync(new { func = "deselectSong" });
        await guest.SendAsync(new { func = "virtualPayPerPlayPurchase", trade = Song.Id });
        await guest.SendPayloadAsync([1, 2, 3]);
        await master.SendAsync(new { func = "songLaunch", token = "guessed" });
        await master.SendAsync(new { func = "tabRest", tabName = "songlist" });
        Assert.NotNull((await guest.ExpectAsync("virtualPayPerPlayPurchase"))["err"]);
        Assert.Empty(await master.DrainAsync());
        Assert.Equal(RoomPhase.Lobby, Server.Screen.Phase);

        // When the master leaves, control passes to the guest, whose launch then works.
        await master.SendAsync(new { func = "leaveRoom" });
        Assert.True((bool)(await guest.ExpectAsync("controllerChanged"))["isController"]!);
        await guest.LaunchAsync(Song);
        await guest.SendAsync(new { func = "deselectSong" });
        await guest.SendAsync(new { func = "stopSong" });
        // Two minutes would carry a running countdown to the song's start. Only the countdown and
        // a single abort may have arrived, so stopping really cancels the song.
        Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(["countdownStarted", "songAborted"], await guest.DrainAsync());
    }

    [Fact]
    public async Task A_dropped_phone_resumes_with_its_score_among_the_ghosts()
    {
        var player = await HelloAsync();
        var phone = await KnockAsync(player);
        // Leaves the ghosts in, which is why the result counts three players but one real one.
        await phone.SendAsync(new { func = "discardGhosts", ghostsDisabled = false });
        await phone.LaunchAsync(Song);
        Time.Advance(TimeSpan.FromSeconds(10));
        await phone.ScoreAsync(900);

        phone.Link.Reset();
        // The new knock must come after the old link is closed, or the phone would not be
        // returning from a drop.
        await Soon.Until(() => phone.Link.IsClosed);
        var again = await KnockAsync(player);
        var joined = await again.ExpectAsync("playerJoined");
        Assert.True((bool)joined["inProgress"]! && (bool)joined["isController"]!);
        Time.Advance(TimeSpan.FromMinutes(2));

        // The 900 points earned before the drop come back with the song start. With them the
        // player ends third, behind both ghosts.
        Assert.Equal(900, (int)(await again.ExpectAsync("songStart"))["scoreWhenLeftRoom"]!);
        var end = await again.ExpectAsync("songEnd");
        Assert.Equal((3, 3, 1), ((int)end["rank"]!, (int)end["nbPlayers"]!, (int)end["nbRealPlayers"]!));
    }

    [Fact]
    public async Task A_tv_takes_only_its_master_code_and_then_plays_by_itself()
    {
        await RestartAsync("tv");
        var player = await HelloAsync();

        // A wrong master code still gets answers: the phone is told that it is no controller, and
        // its joinRoom carries an error.
        var refused = await KnockAsync(player, masterCode: "1");
        Assert.False((bool)(await refused.ExpectAsync("mobileMasterUpdated"))["isDeviceAsController"]!);
        Assert.NotEmpty((string)(await refused.ExpectAsync("joinRoom"))["error"]!);

        var phone = await KnockAsync(player, masterCode: Server.Room.MasterCode);
        Assert.Equal(["mobileMasterUpdated", "joinRoom", "playerJoined"], (await phone.DrainAsync()).Take(3));
        // Fifteen seconds go by in steps of one and no phone sends a launch, so the song start has
        // to come from the room itself.
        for (var second = 0; second < 15; second++)
            Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("songStart", await phone.DrainAsync());
    }

    [Fact]
    public async Task The_room_is_found_again_after_a_restart_but_not_by_a_kicked_player()
    {
        var player = await HelloAsync();
        var screen = (string?)(await (await KnockAsync(player)).ExpectAsync("playerJoined"))["lastScreen"];
        var number = Server.Room.Number;

        await RestartAsync();
        // Signing in with the saved id brings the same player back on the new server. The card
        // must still name the screen, and findRoom must lead from it to the same room number.
        player = await HelloAsync(player.Id);
        Assert.Equal(screen, (string?)(await player.CardAsync())["lastScreen"]);
        Assert.Equal($"{number}", (string?)(await player.GetAsync($"findRoom?lastScreen={screen}"))["room"]);

        var phone = await KnockAsync(player);
        Server.Room.Kick();
        await phone.ExpectAsync("playerKicked");
        // A kick empties the saved screen, so the card no longer leads back to the room.
        Assert.Equal("", (string?)(await player.CardAsync())["lastScreen"]);
    }

    [Fact]
    public async Task A_cast_receiver_takes_over_the_big_screen_until_it_stops()
    {
        var player = await HelloAsync();
        // Launching a cast opens a room of its own, and the address behind the screen's code then
        // ends in that room's number.
        var number = (int)(await player.PostAsync("cast/launch", new { }))["roomNo"]!;
        Assert.EndsWith($"?r={number}", await player.Http.GetStringAsync("screen/code"));
        var phone = await KnockAsync(player);

        await player.PostAsync($"cast/stop?roomNo={number}", new { });
        await phone.ExpectAsync("roomClosed");
        // With the receiver gone, the big screen is a browser room again and the closed room's
        // number is unknown.
        Assert.Equal(RoomKind.Browser, Server.Screen.Kind);
        Assert.Equal(404, await player.StatusAsync($"checkRoomController?roomID={number}"));
    }

    [Fact]
    public async Task The_hosted_page_gets_a_new_picture_only_when_its_room_changes()
    {
        var page = NewClient();
        var room = Server.Rooms.Find((int)(await page.PostAsync("screen/open?id=pc", new { }))["room"]!)!;
        var stamp = (await page.Http.GetAsync($"screen/frame?room={room.Number}")).Headers.GetValues("x-still").Single();
        // The stamp names the picture the page already has. While the room is unchanged the answer
        // is 204 with no picture; once a player joins, the same stamp gets a new frame whose
        // header counts one dancer.
        Assert.Equal(204, await page.StatusAsync($"screen/frame?room={room.Number}&have={stamp}"));

        await KnockAsync(await HelloAsync(), room);
        var changed = await page.Http.GetAsync($"screen/frame?room={room.Number}&have={stamp}");
        Assert.Equal(["1"], changed.Headers.GetValues("x-dancers"));
    }
}
