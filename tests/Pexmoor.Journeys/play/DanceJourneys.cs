/*
 * Plays songs on a simulated phone against a local server and checks what the phone shows, scores,
 * stores and sends between the loading view and the recap. A song starts either through the room,
 * as in Launch, or by a songStart message pushed straight to the phone, which lets a test choose
 * odd values. Hooks that swallow or replace a message or a download are added before the step they
 * affect. Deadlines are checked from both sides: the clock is moved to just short of them, then a
 * short wait must bring the change. Results are read from the phone, the recorded traffic and
 * shared singletons such as GameManager and SongData.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>From the loading view through the song, as far as the dance view goes.</summary>
public sealed class DanceJourneys
{
    /// <summary>
    /// This is the title. Messages and stored data go by the song's id, which the tests get through
    /// SongTitled.
    /// </summary>
    private const string Song = "Glass Tide";

    [Fact]
    public async Task Following_the_coach_lights_every_star_bursts_on_gold_and_is_reported_to_the_games_service()
    {
        await using var phone = await Phone.StartAsync(
            World.ReturningPlayer.WithApp(app => app.DeviceSettings.GamesSignIn = GamesSignIn.SignedIn));
        phone.Move(Motion.Coach);
        Launch(phone);
        phone.Reads(Song);
        phone.Picture();

        var dance = phone.Shows<DanceView>();
        phone.Until(() => LitStars(dance) == 2);
        phone.Wait(1.1);
        phone.Picture();
        // The cast makes this a division of floats; between whole numbers it would give 0 for
        // every score below the maximum.
        Assert.Equal((float)dance.totalScore / GameManager.MAX_SCORE, dance.Find<Bar>()!.Value);
        Assert.Equal(phone.UI.ConvertArrayToColor(), dance.Find<Bar>()!.Foreground.Color);
        Assert.Contains("AudioManager: Play sound : Star02", phone.App.Logged);

        var burst = dance.Find<GoldMoveBurst>()!;
        phone.Until(() => burst.Active);
        phone.Wait(0.35);
        phone.Picture("gold-move");
        // The burst has to end by itself; one that stayed active would fail here.
        phone.Until(() => !burst.Active, seconds: 2);

        phone.FinishSong();
        Assert.Equal(5, phone.Recap.Stars);
        // Assert.Single also proves that the room was notified once and not once per gold move.
        Assert.Equal("allGoldMoves", (string?)Assert.Single(phone.Server.Traffic.Received("notifyData"))["type"]);

        phone.Wait(4.5);
        var moves = new Choreography(phone.Server.Catalogue.SongTitled(Song)).Moves;
        // The expected steps come from the song's own moves: one GoldDancer step for each gold
        // move and one PerfectDancer step for each other move. A song of 40 moves with 3 gold ones
        // would need 3 and 37. The two entries with 0 show that unrelated achievements stay
        // untouched.
        var gold = moves.Count(move => move.IsGold);
        var games = phone.Device.Services.Games;
        (string Id, int Steps)[] expected =
        [
            (GamesAchievementIds.StarDancer, 1), (GamesAchievementIds.ExpertDancer, 1), (GamesAchievementIds.PerfectSync, 1),
            (GamesAchievementIds.GoldDancer, gold), (GamesAchievementIds.PerfectDancer, moves.Count - gold),
            (GamesAchievementIds.OohShiny, 5), (GamesAchievementIds.ImAStar, 1), (GamesAchievementIds.DanceMaster, 1),
            (GamesAchievementIds.FindYourFeet, 0), (GamesAchievementIds.GroupEffort, 0),
        ];
        // Reads the real steps in the order of the expected list, so a mismatch shows the
        // achievement's id beside its count.
        Assert.Equal(expected, expected.Select(it => (it.Id, games.StepsOf(it.Id))));

        // A weak second dance must not add another DanceMaster step to the one already earned.
        phone.Dance(Song, score: 100);
        phone.Wait(4.5);
        Assert.Equal(1, games.StepsOf(GamesAchievementIds.DanceMaster));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("deleted")]
    [InlineData("emptied")]
    [InlineData(Refused)]
    public async Task Moves_damaged_missing_or_empty_are_told_on_the_dance_view_and_the_song_is_fetched_again_as_often_as_its_tries(string damage)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var song = phone.Server.Catalogue.SongTitled(Song);
        // The first download must be complete before its files are damaged, or it could write good
        // ones over them.
        phone.Until(() => SongData.Instance.FindInSongSaveList(song.Id)?.version == song.Version, seconds: 120);
        foreach (var coach in Enumerable.Range(0, song.Coaches))
        {
            var moves = ContentFolder.Resolve(BasicFunc.getSongMoveSource(song.Id, coach))!;
            // The damaged text is well-formed JSON, but 1e999 lies beyond the range of a double.
            // The emptied file exists and holds nothing, which is a different case from a deleted
            // one.
            if (damage is "deleted" or Refused)
                File.Delete(moves);
            else
                File.WriteAllText(moves, damage == "damaged" ? """[{"time":0,"duration":1e999,"name":"a"}]""" : "");
        }

        // From here on the server hands out an archive without moves, so fetching it again cannot
        // mend the song.
        if (damage == Refused)
            phone.Server.Hooks.Add(new RequestHook($"*/{song.Id}/bundle.zip") { Bytes = WithoutMoves(song) });
        // Without this, moves loaded before the damage could still serve the dance.
        DownloadContentManager.Instance.Forget($"SongData/{song.Id}");
        // The song's first download is already in the traffic, so later checks count from this
        // number. It has to be taken before the song starts, as the dance sets off the new fetch.
        var archives = ArchiveRequests(phone, song);

        phone.StartSong(Song);

        phone.Reads(TextId.SongCannotBeScored);
        phone.Picture("cannot-be-scored");
        // The bar must not be live, since a score of 0 would look like a bad dance instead of one
        // that cannot be scored.
        Assert.False(phone.UI.View<DanceView>().Find<Bar>()!.IsLive);
        if (damage == Refused)
        {
            RefusedAtEachTryAndNeverAgain(phone, song, archives);
            return;
        }

        // Both parts are needed: the saved version may still be the one from before the damage,
        // and a request alone does not show that the archive was stored.
        phone.Until(() => ArchiveRequests(phone, song) > archives
            && SongData.Instance.FindInSongSaveList(song.Id)?.version == song.Version);
        var stored = DownloadContentManager.Instance.LoadResource(BasicFunc.getSongMoveSource(song.Id, 0));
        // Parsing the file and finding a time in its first move shows that a real list of moves
        // replaced the damaged one.
        Assert.NotNull(JsonNode.Parse(stored)![0]!["time"]);
    }

    /// <summary>
    /// Serves as test data and as the value the test branches on, so both sides have to use this
    /// constant.
    /// </summary>
    private const string Refused = "deleted, and the archive fetched again lacks them";

    /// <summary>The archive is tried as often as any, and then neither this dance nor the next fetches it again.</summary>
    private static void RefusedAtEachTryAndNeverAgain(Phone phone, Song song, int archives)
    {
        // The song is marked only once its tries are used up, so the exact count that follows
        // cannot be read too early.
        phone.Until(() => SongData.Instance.IsSongUndownloadable(song.Id), seconds: 120);
        // An exact match catches one try too many as well as one too few: with 1 earlier request
        // and, say, 3 tries, it must be 4.
        Assert.Equal(archives + DownloadFileData.Tries, ArchiveRequests(phone, song));
        Assert.False(ContentFolder.Exists(BasicFunc.getSongMoveSource(song.Id, 0)));
        phone.FinishSong();
        phone.Tap(TextId.RecapContinue);
        phone.Until(() => phone.UI.CurrentScreen is IPromptsAfterSong);

        // The room starts the same song again, so this dance also meets the missing moves.
        phone.Server.Room.StartSong(song.Id);
        phone.Shows(ControllerViewID.DanceView);
        phone.Reads(TextId.SongCannotBeScored);
        phone.FinishSong();
        // Three retry delays leave time for an unwanted fetch to show up in the count.
        phone.Wait(3 * DownloadManager.RetryDelaySeconds);
        Assert.Equal(archives + DownloadFileData.Tries, ArchiveRequests(phone, song));

        phone.Tap(TextId.RecapContinue);
        phone.Until(() => phone.UI.CurrentScreen is IPromptsAfterSong);
        phone.ShowSongsOf(PlaylistIds.WarmUp);
        // The song's cell shows this text in capitals, so the expected text is raised the same way
        // before comparing.
        var notDownloaded = phone.Text(TextId.SongDownloadFailed).ToUpperInvariant();
        var cell = phone.SongCells.Single(cell => cell.SongID == song.Id);
        phone.Until(() => cell.FindAll<Label>().Any(label => label.IsLive && label.Text == notDownloaded));
    }

    /// <summary>The song's own archive without the move file of any coach.</summary>
    private static byte[] WithoutMoves(Song song)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(new MemoryStream(SongArchive.Of(song)), ZipArchiveMode.Read))
        using (var changed = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in archive.Entries.Where(entry => !entry.FullName.StartsWith("moves/", StringComparison.Ordinal)))
            {
                using var from = entry.Open();
                // An archive being created allows one open entry at a time; both streams close at
                // the end of each pass, before the next entry is made.
                using var to = changed.CreateEntry(entry.FullName).Open();
                from.CopyTo(to);
            }
        }

        // Read only after the block, because ZipArchive writes its directory when disposed.
        // Disposing also closes the memory stream, but ToArray still works on a closed one.
        return bytes.ToArray();
    }

    [Fact]
    public async Task A_mouse_that_follows_the_coachs_hand_half_a_second_behind_earns_four_stars()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The mouse takes its time from the running song, so it can be put in place before the
        // song starts.
        phone.Device.Accelerometer = new FollowingMouse(new Choreography(phone.Server.Catalogue.SongTitled(Song)));

        phone.StartSong(Song);
        phone.FinishSong();

        // Each report carries the running total, so the last one holds the final score.
        Assert.InRange((int)phone.Server.Traffic.Received("playerScoredPhone")[^1]["totalScore"]!, 8_000, GameManager.MAX_SCORE);
        Assert.InRange(phone.Recap.Stars, 4, 5);
    }

    [Fact]
    public async Task Standing_still_scores_nothing_and_a_guest_reports_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);

        phone.Dance(Song, Motion.Still);

        phone.Reads(TextId.ZeroScore);
        phone.Reads(TextId.AvatarLockedHint);
        Assert.Equal(0, phone.Recap.Stars);
        Assert.DoesNotContain(phone.Text(TextId.NewHighScore).ToUpperInvariant(), phone.Texts);
        phone.Picture("no-score");
        // The same wait after which the signed-in player's achievements are read, so a report from
        // this guest would have come by now.
        phone.Wait(4.5);
        Assert.DoesNotContain(phone.App.Logged, line => line.Contains("Unlock the"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_song_that_never_starts_leads_home_by_OK_and_by_Back(bool byBack)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // A hook without a replacement swallows the message, so the phone never hears that the
        // song starts.
        phone.Server.Hooks.Add(new MessageHook("songStart"));
        Launch(phone, timeout: 12.5f);

        // Back must not leave the loading view. After 11 of the 12.5 seconds it still has to be
        // there, and the popup may then take until 13.5.
        phone.Back();
        phone.Wait(11);
        Assert.Equal(ControllerViewID.SongLoadingView, phone.UI.CurrentPage);
        phone.Shows(ControllerViewID.MetaPopup, seconds: 2.5);
        phone.Reads(TextId.SlowConnection);
        if (byBack)
            phone.Back();
        else
            phone.Tap(TextId.Ok);

        phone.Shows(ControllerViewID.PlaylistView);
    }

    [Theory]
    [InlineData("GlassTide", ControllerViewID.DanceView)]
    [InlineData("PaperComet", ControllerViewID.SongLoadingView)]
    public async Task A_start_that_came_before_the_loading_view_counts_for_the_current_song_only(string songId, ControllerViewID expected)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        GameManager.Instance.CurrentSongID = "GlassTide";
        // Puts the start in the store as if its message had come early. The loading view must take
        // it up only when its song is the current one, so PaperComet leaves the phone waiting.
        phone.Store.SongStartValue = new SongStart { songName = songId };

        phone.UI.ShowView(ControllerViewID.SongLoadingView);
        phone.Wait(2);

        Assert.Equal(expected, phone.UI.CurrentPage);
    }

    [Fact]
    public async Task A_new_song_on_the_dance_view_starts_from_nothing_and_an_abort_leads_back()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Move(Motion.Coach);
        phone.StartSong(Song);
        var dance = phone.UI.View<DanceView>();
        phone.Until(() => LitStars(dance) > 0);

        // The phone is in the middle of another song, so stars and score of that one must not
        // carry over.
        phone.Push($$"""{"func":"songStart","songName":"PaperComet","songStart":{{phone.Now.ToUnixTimeMilliseconds()}}}""");

        // The empty start value shows that the start was used up and cannot set off a later
        // loading view.
        Assert.Equal((0, 0f, null), (LitStars(dance), dance.Find<Bar>()!.Value, phone.Store.SongStartValue));
        phone.Server.Room.AbortSong();
        phone.Shows(ControllerViewID.PlaylistView);
        Assert.Null(GameManager.Instance.SongTime);
    }

    [Fact]
    public async Task Rejoining_a_room_whose_song_is_over_leads_home()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.StartSong(Song);
        // The phone sends the opposite of this switch: false here has to arrive as ghostsDisabled
        // true.
        phone.UI.View<DanceView>().IsNeverDanceAloneToggled = false;

        // Raised directly as the event of a join whose room has no song in progress, while the
        // phone still shows the dance.
        EventManager.Instance.SendEvent(EventSignal.PlayerJoined, new PlayerJoined { inProgress = false });

        phone.Shows(ControllerViewID.PlaylistView);
        Assert.True((bool?)phone.Sent("discardGhosts")["ghostsDisabled"]);
    }

    [Fact]
    public async Task A_songs_end_counts_once_and_only_in_its_dance()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        // The list itself is kept, not a copy, so its Count can be read again after each message;
        // the plain numbers on the next line are taken once.
        var (store, dances) = (phone.Store, DatasManager.Instance.playerSaveJson.lastDancesPlayed);
        var (danced, level, xp) = (dances.Count, store.PlayerLevel, store.XPInfoValue);
        // Level and points differ from the player's own, so applying this message would show. The
        // spaces between the last braces are needed: in a $$ string two closing braces together
        // would end an interpolation.
        var stray = $$"""{"func":"songEnd","scaledScore":9000,"xpDetails":{"end":{"level":{{level + 3}},"xp":9999} } }""";

        var page = phone.UI.CurrentPage;
        phone.Push(stray);
        phone.Wait(1);
        Assert.Equal((page, danced, level, xp), (phone.UI.CurrentPage, dances.Count, store.PlayerLevel, store.XPInfoValue));

        phone.Dance(Song, score: 4000);
        var (after, before) = (store.XPInfoValue, store.PreviousXPInfoValue);
        // Sends the real end a second time and then the stray one. Neither may count, as the dance
        // has already had its end.
        phone.Push(phone.Server.Traffic.Sent("songEnd")[^1].Text, stray);
        phone.Wait(1);

        Assert.Equal(danced + 1, dances.Count);
        Assert.Equal((after, before, 4000), (store.XPInfoValue, store.PreviousXPInfoValue, GameManager.Instance.ScoreFromServer));
        Assert.Equal(ControllerViewID.RecapScoreView, phone.UI.CurrentPage);
        // One line for the stray end before the dance and two for the pair after it.
        Assert.Equal(3, phone.App.Logged.Count(line => line == "GameManager: a song's end came while no dance awaits one"));
    }

    [Fact]
    public async Task A_dance_whose_end_never_comes_ends_as_aborted_once_the_song_and_a_margin_are_over()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Hooks.Add(new MessageHook("songEnd"));
        phone.StartSong(Song);
        phone.Until(() => GameManager.Instance.SongTime is not null);
        var dancedBefore = DatasManager.Instance.playerSaveJson.lastDancesPlayed.Count;

        // The deadline lies at the song's length plus the margin, in song time, so the time
        // already danced is taken off. With a song of 200 s, a margin of 10 s and 5 s danced, 205
        // s are left and the clock moves 204.
        var left = phone.Server.Catalogue.SongTitled(Song).DurationMs + GameManager.SongEndMarginMs - GameManager.Instance.SongTime!.Value;
        phone.FastForward(left / 1000.0 - 1);
        Assert.Equal(ControllerViewID.DanceView, phone.UI.CurrentPage);

        phone.Shows(ControllerViewID.PlaylistView, seconds: 2);
        // An aborted dance must not be added to the dances played.
        Assert.Equal(dancedBefore, DatasManager.Instance.playerSaveJson.lastDancesPlayed.Count);
        Assert.False(GameManager.Instance.IsDanceUnderWay);
    }

    [Fact]
    public async Task Ending_the_song_from_the_pause_menu_leads_back_within_seconds_when_the_room_says_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Swallows the room's answer, so the phone has to leave by its own time limit.
        phone.Server.Hooks.Add(new MessageHook("songAborted"));
        phone.StartSong(Song);
        phone.Calm();

        phone.Tap("Back");
        var popup = phone.Shows<MetaPopup>();
        phone.Tap(TextId.EndSong);
        // The open popup is filled anew with the question, so waiting for a popup to appear would
        // return too soon; its text has to change first.
        phone.Until(() => popup.Message == phone.Text(TextId.EndSongQuestion, phone.Store.roomNumber));
        phone.Tap(TextId.Yes);
        phone.Sent("stopSong");
        phone.Wait(GameManager.EndAnswerMs / 1000.0 - 1);
        Assert.Equal(ControllerViewID.DanceView, phone.UI.CurrentScreen?.Id);

        phone.Shows(ControllerViewID.PlaylistView, seconds: 2);
        // Only the song is ended; the phone has to stay in the room.
        Assert.True(phone.Store.IsPaired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_start_of_a_song_that_the_phone_lacks_is_told_and_the_phone_stays_where_it_was(bool whileLoading)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        if (whileLoading)
        {
            // Holds the phone on the loading view; without it the room's own start would move it
            // on to the dance.
            phone.Server.Hooks.Add(new MessageHook("songStart"));
            Launch(phone);
        }
        else
        {
            phone.EnterRoom();
        }
        var page = phone.UI.CurrentPage;

        phone.Push($$"""{"func":"songStart","songName":"NoSuchSong","songNr":4,"songStart":{{phone.Now.ToUnixTimeMilliseconds()}}}""");

        phone.Shows(ControllerViewID.MetaPopup);
        phone.Reads(TextId.SongNotOnPhone);
        phone.Picture("song-not-on-phone");
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
        // The refused start must leave nothing behind: no page change, no song clock and no dance
        // waiting for its end.
        Assert.Equal((page, null, false), (phone.UI.CurrentPage, GameManager.Instance.SongTime, GameManager.Instance.IsDanceUnderWay));
    }

    [Fact]
    public async Task A_start_repeated_a_hundred_times_is_told_once_beside_another_notice_and_the_next_song_dances()
    {
        await using var phone = await InRoomWithSongsAsync();
        var lacking = StartOfMissingSong(phone);
        var popup = phone.UI.View<MetaPopup>();

        phone.Push([.. Enumerable.Repeat(lacking, 100)]);
        toggleCheck.ShowServerErrorPopup();
        phone.Wait(1);
        // Asked for once before and once after the wait. Each of the two notices must still be
        // told one time, in the order in which they first came.
        toggleCheck.ShowServerErrorPopup();
        foreach (var told in (int[])[TextId.SongNotOnPhone, TextId.ServerErrorBody])
        {
            phone.Reads(told);
            phone.Tap(TextId.Ok);
            phone.Hides(ControllerViewID.MetaPopup);
        }
        phone.Wait(2);
        // A repeat left in the queue would have opened the popup again during the wait.
        Assert.False(popup.IsShowed);

        // Once read, a notice may be told again.
        phone.Push(lacking);
        phone.Reads(TextId.SongNotOnPhone);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);

        var song = phone.Server.Catalogue.SongTitled(Song);
        phone.Push($$"""{"func":"songStart","songName":"{{song.Id}}","songNr":5,"songStart":{{phone.Now.ToUnixTimeMilliseconds()}}}""");
        phone.Shows(ControllerViewID.DanceView);
        phone.Wait(3);
        // After three seconds of dancing no late notice may lie over the song.
        Assert.Equal((false, true), (popup.IsShowed, GameManager.Instance.IsDanceUnderWay));
    }

    [Fact]
    public async Task A_notice_written_over_by_another_popup_is_told_again_when_it_repeats()
    {
        await using var phone = await InRoomWithSongsAsync();
        var lacking = StartOfMissingSong(phone);
        phone.Push(lacking);
        phone.Reads(TextId.SongNotOnPhone);

        // As a song that loads too slowly fills the popup: straight over what it shows.
        var popup = phone.UI.View<MetaPopup>();
        popup.SetErrorPopup(phone.Text(TextId.SlowConnection));
        phone.UI.ShowView(popup);
        phone.Wait(1);
        // The notice comes again while another text covers it. It was never confirmed with OK, so
        // it must not be dropped as already on show, but told once the other is closed.
        phone.Push(lacking);
        phone.Reads(TextId.SlowConnection);
        phone.Tap(TextId.Ok);

        phone.Reads(TextId.SongNotOnPhone);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
    }

    [Theory]
    [InlineData(1L << 40, 0)]
    [InlineData(long.MaxValue, 0)]
    [InlineData(0L, int.MaxValue)]
    [InlineData(0L, int.MinValue)]
    public async Task A_start_or_a_delay_from_the_room_moves_the_dances_deadline_no_further_than_a_song_allows(long ahead, int delay)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        phone.EnterRoom();
        var song = phone.Server.Catalogue.SongTitled(Song);
        var now = phone.Now.ToUnixTimeMilliseconds();
        // Adding now to long.MaxValue would overflow to a negative time, so that case sends the
        // maximum itself. The other large case, 2 to the power of 40 ms, lies nearly 35 years
        // ahead.
        var start = ahead == long.MaxValue ? long.MaxValue : now + ahead;

        phone.Push($$"""{"func":"songStart","songName":"{{song.Id}}","songNr":3,"songStart":{{start}}}""");
        phone.Shows(ControllerViewID.DanceView);
        phone.Push($$"""{"func":"videoDelay","delay":{{delay}}}""");
        phone.Wait(1);
        Assert.True(GameManager.Instance.IsDanceUnderWay);

        // The latest end the phone may accept: the furthest start, one length for the song, a
        // second one as room for the delay, and the margin.
        var latest = GameManager.MostStartAheadMs + 2 * song.DurationMs + GameManager.SongEndMarginMs;
        phone.FastForward(latest / 1000.0 + 1);
        phone.Shows(ControllerViewID.PlaylistView, seconds: 2);
        Assert.False(GameManager.Instance.IsDanceUnderWay);
    }

    [Fact]
    public async Task A_score_brought_from_an_earlier_visit_counts_no_higher_than_a_whole_song()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Move(Motion.Still);
        phone.WaitForDownloads();
        phone.EnterRoom();
        var song = phone.Server.Catalogue.SongTitled(Song);

        // The score sent is the largest int, so adding points to it without a limit would wrap
        // round to a negative total. The lower bound of 0 below catches that.
        phone.Push($$"""{"func":"songStart","songName":"{{song.Id}}","songNr":3,"songStart":{{phone.Now.ToUnixTimeMilliseconds()}},"scoreWhenLeftRoom":2147483647}""");

        // A second report is awaited so that a total sent later in the song is checked too, not
        // only the first.
        phone.Until(() => phone.Server.Traffic.Received("playerScoredPhone").Count >= 2, seconds: 60);
        Assert.All(phone.Server.Traffic.Received("playerScoredPhone"),
            score => Assert.InRange((int)score["totalScore"]!, 0, GameManager.MAX_SCORE));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e38f)]
    [InlineData(-5f)]
    public async Task A_song_load_time_out_that_makes_no_sense_waits_the_usual_minute(float timeout)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Hooks.Add(new MessageHook("songStart"));
        // None of these values can serve as a wait. 3e38 is still a finite float, but turning it
        // into milliseconds would overflow to infinity.
        Launch(phone, timeout);

        // A minute is checked from both sides: nothing after 59 seconds, the popup by 61.
        phone.FastForward(59);
        Assert.Equal(ControllerViewID.SongLoadingView, phone.UI.CurrentPage);
        phone.Shows(ControllerViewID.MetaPopup, seconds: 2);
        phone.Reads(TextId.SlowConnection);
        phone.Tap(TextId.Ok);
        phone.Shows(ControllerViewID.PlaylistView);
    }

    [Fact]
    public async Task A_coach_that_the_song_does_not_have_is_told_and_costs_the_song_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Move(Motion.Still);
        var song = phone.Server.Catalogue.SongTitled(Song);
        phone.Until(() => SongData.Instance.FindInSongSaveList(song.Id)?.version == song.Version, seconds: 120);
        phone.WaitForDownloads();
        phone.EnterRoom();
        var archives = ArchiveRequests(phone, song);

        // The number lies past the song's last coach, so there is no move file for it although the
        // stored song is whole.
        phone.Push($$"""{"func":"songStart","songName":"{{song.Id}}","songNr":3,"coachNbr":{{song.Coaches + 5}},"songStart":{{phone.Now.ToUnixTimeMilliseconds()}}}""");

        phone.Reads(TextId.SongCannotBeScored);
        // Leaves time for a fetch to begin. Unlike a damaged file, a wrong coach must neither drop
        // the saved version nor request the archive.
        phone.Wait(10);
        Assert.Equal(song.Version, SongData.Instance.FindInSongSaveList(song.Id)?.version);
        Assert.Equal(archives, ArchiveRequests(phone, song));
    }

    /// <summary>
    /// The caller owns the phone and has to dispose of it. Downloads are finished before the room
    /// is entered, so a song lacking afterwards is one the phone really does not have.
    /// </summary>
    private static async Task<Phone> InRoomWithSongsAsync()
    {
        var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        phone.EnterRoom();
        return phone;
    }

    // A start for a song that the phone does not have, as a room may send it.
    private static string StartOfMissingSong(Phone phone) =>
        $$"""{"func":"songStart","songName":"NoSuchSong","songNr":4,"songStart":{{phone.Now.ToUnixTimeMilliseconds()}}}""";

    /// <summary>
    /// Matches the end of the path with the slash before the id, so an id that merely ends in the
    /// same letters is not counted.
    /// </summary>
    private static int ArchiveRequests(Phone phone, Song song) =>
        phone.Server.Traffic.Requests.Count(request => request.Path.EndsWith($"/{song.Id}/bundle.zip"));

    [Fact]
    public async Task A_first_song_that_the_room_aborts_leads_through_the_dancer_card_back_to_the_songs()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.StartSong(Song);
        // Makes the returning player count as one who has not yet finished a first song, which is
        // what brings up the dancer card.
        phone.UI.SetFTUECustomState(FTUECustomState.SongComplete, false);

        phone.Server.Room.AbortSong();
        phone.Shows(ControllerViewID.DancerCardPopup);
        // Closing the card's editor has to carry the phone on to the songs, not back to the dance.
        phone.UI.HideView(phone.OpenCardEditor());

        phone.Shows(ControllerViewID.PlaylistView);
        // Even an aborted song completes this step, so the card is not due again.
        Assert.True(phone.UI.IsFTUESongCompleteDone());
        Assert.False(phone.IsShowing(ControllerViewID.DanceView));
    }

    /// <summary>
    /// A person at the mouse: sees the marked hand move, reacts 350 ms later and catches up smoothly. The window
    /// reports the pointer every 8 ms.
    /// </summary>
    private sealed class FollowingMouse(Choreography dance) : IAccelerometer
    {
        /// <summary>
        /// The 350 ms of reaction and the 150 ms of catching up make the half second in the test's
        /// name. Each 8 ms report closes 1 - exp(-8/150), about 5.2 percent, of the remaining gap,
        /// so some 63 percent is covered after 150 ms.
        /// </summary>
        private const int LateMs = 350, CatchUpMs = 150, ReportMs = 8;
        private const float Reach = 0.15f;

        private PointerAccelerometer? _pointer;
        private Vector2 _at;
        /// <summary>
        /// Song time of the next report due; null until the first read during a song.
        /// </summary>
        private long? _reported;

        public Vector3 Acceleration
        {
            get
            {
                // Without a song clock there is no hand to follow, so the phone lies still and no
                // report is made.
                if (GameManager.Instance.SongTime is not { } now)
                    return Gravity.AtRest;

                _pointer ??= new PointerAccelerometer(Clock.Provider);
                // Makes up the reports due since the last read. A first read at 100 ms reports 100
                // and leaves 108; a read at 120 then reports 108 and 116 and leaves 124.
                for (_reported ??= now; _reported <= now; _reported += ReportMs)
                {
                    // Looks up where the hand was 350 ms before the report. The scale keeps the
                    // pointer's path small and turns the vertical axis over.
                    var hand = dance.HandAt(_reported.Value - LateMs) * new Vector2(Reach, -Reach);
                    _at += (hand - _at) * (1 - MathF.Exp(-(float)ReportMs / CatchUpMs));
                    // Passes the age of the report, so that those made up in one read keep their
                    // spacing: at 120 ms the one for 108 is 12 ms old.
                    _pointer.Move(_at, TimeSpan.FromMilliseconds(now - _reported.Value));
                }

                return _pointer.Acceleration;
            }
        }
    }

    /// <summary>
    /// A star counts as lit as soon as its colour differs from the unlit track, so one that is
    /// still changing counts too.
    /// </summary>
    private static int LitStars(DanceView dance) => dance.FindAll<ShiningStar>().Count(star => star.Color != Theme.Track);

    /// <summary>
    /// Stops at the loading view instead of waiting for the dance, so callers can hold back the
    /// start and test what happens there.
    /// </summary>
    private static void Launch(Phone phone, float timeout = 0)
    {
        // Downloads have to be finished first, because the room can only start a song that the
        // phone has.
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        phone.EnterRoom();
        // Has to be set before the loading view opens, since that view is what waits for this
        // long.
        phone.Store.SongLoadTimeout = timeout;
        phone.Server.Room.SelectSong(phone.Server.Catalogue.SongTitled(Song).Id);
        phone.Shows(ControllerViewID.LobbyView);
        phone.Tap("Start");
        phone.Shows(ControllerViewID.SongLoadingView);
    }
}
