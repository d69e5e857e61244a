using System.Text.Json.Nodes;
using Pexmoor.Device;
using Pexmoor.LocalServer;
using Pexmoor.ZuvServices;
using static Pexmoor.KvornManager;

namespace Pexmoor.Tests;

public sealed class TelemetryTests : IDisposable
{
    /// <summary>
    /// The ten fields that lead an event's data, in the order expected; the test on field order
    /// appends the event's own fields.
    /// </summary>
    private const string Header = "dancerCardID sessionNb totalPlaytime totalDancetime playerMapNb " +
        "hardware osVersion connectionType appVersion secondScreen";

    private readonly AppHarness _app = new(AppHarness.ServicesOnly);

    private static KvornManager Telemetry => KvornManager.Instance;

    private ServicesSdkStandIn Sdk => _app.Device.Services.Sdk;

    public void Dispose()
    {
        // The using disposes the harness even when the assertion throws, and keeps it alive while
        // Sdk is read.
        using (_app)
            Assert.Empty(Sdk.Misuses);
    }

    [Fact]
    public async Task A_session_opens_and_the_server_gets_every_event_since_the_facade_in_order()
    {
        await using var server = await StartServer();
        var announced = "";
        // Reads the id inside the handler, which proves that it is already set when the event is
        // raised.
        Telemetry.OnProfileIDRetrieved += () => announced = Telemetry.ProfileId;
        // Sent before there is a facade, so its tag is missing from the server's list below, while
        // the SendGameCs made during connecting is in it.
        Telemetry.SendGameEula();

        var connection = Telemetry.ConnectToZuvServices();
        Telemetry.SendGameCs();
        Assert.Equal((false, ""), (Telemetry.ConnectionSucceeded, Telemetry.ProfileId));
        _app.Stage.Until(() => !connection.IsPending);
        Telemetry.SendPlayerMobileMarketing();
        Telemetry.SendWebauthSignOut();
        _app.Stage.Step(5);

        Assert.Equal((PromiseState.Resolved, true), (connection.State, Telemetry.ConnectionSucceeded));
        Assert.True(announced != "" && announced == Telemetry.profileID);
        Assert.Equal(["game.start", "game.cs", "player.mobile.marketing", "webauth.signout"],
            server.Telemetry.Events.Select(line => (string?)line["tag"]));
        Assert.Equal((EventKind.Marketing, Telemetry.GetAdvertisingIdentifier()), (Sdk.Events[1].Kind, Sdk.Events[1].Detail));
        Assert.All([Telemetry.Ticket!, Telemetry.SessionId!, announced],
            secret => Assert.DoesNotContain(_app.Logged, line => line.Contains(secret)));

        Telemetry.DisconnectSession();
        Telemetry.SendGameCs();
        // The SendGameCs after the disconnect adds nothing, so the count stays at 3.
        Assert.Equal((ZSBindingState.DISCONNECTED, "", 3), (Telemetry.BindingState, Telemetry.ProfileId, Sdk.Events.Count));
    }

    /// <summary>
    /// The number is how many seconds are allowed before the promise must be rejected; a session
    /// that hangs needs just over 30. The last column tells whether a facade exists in spite of the
    /// fault: a missing toolkit rejects at once but still takes events, a missing library does not.
    /// </summary>
    [Theory]
    [InlineData("no library", 0, false)]
    [InlineData("no toolkit", 0, true)]
    [InlineData("configuration", 0, false)]
    [InlineData("refused", 2, true)]
    [InlineData("no server", 2, true)]
    [InlineData("never ends", 30.1, true)]
    public void A_failed_start_rejects_its_promise_and_a_send_still_never_fails(string fault, double within, bool takesEvents)
    {
        _app.DeviceSettings.ServicesLibraryMissing = fault == "no library";
        _app.DeviceSettings.ServicesSessionError = fault == "refused" ? 500 : null;
        _app.DeviceSettings.ServicesSessionHangs = fault == "never ends";
        // Makes the login carry an empty advertisingId, which is compared below.
        _app.DeviceSettings.HasAdvertisingId = false;
        if (fault == "configuration")
            _app.Settings.AppId = "not an id";
        if (fault == "no toolkit")
            _app.Settings.MobileToolkitClass = "gone";

        var connection = Telemetry.ConnectToZuvServices();
        _app.Stage.Wait(within);
        Telemetry.SendPlayerLogin();
        _app.Stage.Stage.SetPaused(true);
        _app.Stage.Stage.SetPaused(false);

        Assert.Equal((PromiseState.Rejected, false), (connection.State, Telemetry.ConnectionSucceeded));
        Assert.Equal(takesEvents ? [""] : [], Sdk.Events.Select(sent => (string?)sent.Data["advertisingId"]));
        Assert.Equal(takesEvents ? [PlatformState.Suspended, PlatformState.Foreground] : [], Sdk.PlatformStates);
    }

    [Fact]
    public async Task A_session_that_opens_after_its_deadline_is_kept_but_settles_nothing()
    {
        await using var server = await StartServer();
        _app.DeviceSettings.ToolkitSeconds = -1;

        var late = Telemetry.ConnectToZuvServices();
        // Waits up to 40 seconds, past the deadline that rejects the promise, for the session to
        // open after all.
        _app.Stage.Until(() => Telemetry.ConnectionSucceeded, 40);
        _app.DeviceSettings.ServicesSessionHangs = true;
        var next = Telemetry.ConnectToZuvServices();
        _app.Stage.Wait(1);

        // The first promise keeps its rejection although its session opened, and that open session
        // must not resolve the second promise, whose own session hangs.
        Assert.Equal((PromiseState.Rejected, PromiseState.Pending), (late.State, next.State));
    }

    [Fact]
    public void The_header_comes_first_and_then_the_fields_in_their_order()
    {
        MakeFacade();

        // The data does not follow the argument order: the first argument, true, ends up in
        // final_login_status and the second, false, in Progression_Conflict. The null id keeps its
        // key.
        Telemetry.SendWebauthProgressionSyncStatus(true, false, null, 3, 7);

        var data = Sdk.Events[^1].Data.AsObject();
        Assert.Equal($"{Header} Progression_Conflict final_login_status before_login_DCID before_login_level after_login_level",
            string.Join(' ', data.Select(field => field.Key)));
        Assert.Equal("""[false,true,null,"WiFi"]""",
            Last("Progression_Conflict final_login_status before_login_DCID connectionType"));
    }

    [Fact]
    public void The_lifetime_counters_add_up_across_runs_without_drift()
    {
        MakeFacade();
        Telemetry.SendLevelStart();
        // 25 steps of 0.4 s make 10 s, with an event at each step. Cutting to whole seconds at
        // every event would lose all of it, so the fractions have to be carried along.
        for (var tick = 0; tick < 25; tick++)
        {
            _app.Stage.Wait(0.4);
            Telemetry.SendGameCs();
        }

        Telemetry.SendLevelStop(null, LevelStopReason.PlayerQuitSong);
        Assert.Equal("[2,10,10,1]", Last("sessionNb totalPlaytime totalDancetime playerMapNb"));

        _app.Restart();
        MakeFacade();
        _app.Stage.Wait(3);
        Telemetry.SendGameCs();
        // Three more seconds after the restart raise the playtime from 10 to 13, while the dance
        // time and song count stay because no level was started.
        Assert.Equal("[3,13,10,1]", Last("sessionNb totalPlaytime totalDancetime playerMapNb"));
    }

    [Fact]
    public void One_idle_stretch_gives_one_stop()
    {
        MakeFacade();
        int Stops() => Sdk.Events.Count(sent => sent.Tag == PLAYER_STOP);

        // The limit lies between 299 and 301 idle seconds. The tap restarts the count, so two
        // stretches of 299 give no stop.
        Pass(299);
        _app.Stage.TapAt(Vector2.One);
        Pass(299);
        Assert.Equal(0, Stops());

        // Idle time since the tap is now 999 s, several times the limit, and still only one stop
        // is sent until another tap arms it again.
        Pass(700);
        Assert.Equal((1, """["no_activity"]"""), (Stops(), Last("stopCause")));

        _app.Stage.TapAt(Vector2.One);
        Pass(301);
        Assert.Equal(2, Stops());
    }

    /// <summary>
    /// With no song end the given reason is kept and the ranks are -1. With one, the reason becomes
    /// MapFinished whatever was passed, missing numbers become 0, and earned XP is end minus start:
    /// 45 - 10 = 35. An empty megastar object is enough for "Megastar".
    /// </summary>
    [Theory]
    [InlineData(null, """[false,"RoomClosed",-1,-1,0,"playerQuit"]""")]
    [InlineData("""{"nbPlayers":3,"rank":2,"xpDetails":{"start":{"xp":10},"end":{"xp":45}}}""",
        """[true,"MapFinished",3,2,35,"4"]""")]
    [InlineData("""{"achievements":{}}""", """[true,"MapFinished",0,0,0,"Superstar"]""")]
    [InlineData("""{"achievements":{"megastar":{}}}""", """[true,"MapFinished",0,0,0,"Megastar"]""")]
    public void A_songs_end_is_reported_with_its_rating(string? songEnd, string expected)
    {
        MakeFacade();
        GameManager.Instance.ScoreFromServer = 9000;

        Telemetry.SendLevelStop(Json.Read<SongEnd>(songEnd), LevelStopReason.RoomClosed);

        Assert.Equal(expected, Last("isComplete levelStopReason roomSize rank xpEarnedUser ratingEarned"));
    }

    /// <summary>
    /// The rows fit a play of about 30 s: 29 s is no whole play, 45 s is one (100) and 61 s is two
    /// (200).
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(45, 100)]
    [InlineData(61, 200)]
    public void A_preview_counts_whole_plays_from_its_first_start(int seconds, int rate)
    {
        MakeFacade();

        Telemetry.SendPreviewStart();
        Assert.Equal("[0]", Last("playerPreviewNbLTD"));
        Pass(seconds);
        // Raises the play count to 2 but must not restart the clock, or the rate would be 0 in
        // every row.
        Telemetry.SendPreviewStart();
        Telemetry.SendPreviewStop(false);

        Assert.Equal($"[2,{rate}]", Last("playerPreviewNbLTD completionRate"));
    }

    [Fact]
    public void Attempts_are_counted_until_the_step_changes_or_the_connection_succeeds()
    {
        MakeFacade();

        // Going back to "hello" starts at 1 again; the earlier count of 2 is not resumed.
        foreach (var step in new[] { "hello", "hello", "songs", "hello" })
            Telemetry.SendPlayerContentDownload(DownloadStatus.Completed, 1, step, ServerCallCategory.Mandatory);
        Assert.Equal([1, 2, 1, 1], Sdk.Events.Select(sent => (int)sent.Data["playerAttemptsNb"]!));

        Telemetry.OnConnectAttempt();
        Telemetry.OnConnectAttemptFailed();
        Telemetry.OnConnectAttempt();
        // The successful event still reports both attempts and only then clears the session count,
        // so the next event shows 0 while the lifetime counts stay.
        Telemetry.SendGameConnection(true, "s");
        Assert.Equal("[2,2,1]", Last("nbAttemptsSession nbAttemptsLTD nbAttemptsFailedLTD"));
        Telemetry.SendGameConnection(false, null);
        Assert.Equal("[0,2,1]", Last("nbAttemptsSession nbAttemptsLTD nbAttemptsFailedLTD"));
    }

    [Fact]
    public void A_join_reports_the_typed_number_only_when_that_was_wrong_and_a_kick_forgets_the_screen()
    {
        MakeFacade();
        (AppCoreDatas.Instance.roomNumber, Telemetry.secondScreen) = (1234, "OS : Sample");
        Pass(7);
        Telemetry.SendFTUEOnBoardingStep(FTUEOnBoardingStepType.ChooseASong);
        Assert.Equal("[2,7]", Last("ftueStepId timeSpent"));

        Telemetry.CountGameRoom();
        Pass(2);
        // The typed 999 is reported for a wrong number; the timeout below reports the stored 1234
        // instead.
        Telemetry.SendGameRoomJoined(false, JoinRoomFail.InputWrongRoomNbr, 999);
        Assert.Equal("""[999,2,true,"0"]""", Last("roomNumber timeOfRequest tutorial tcpConnectionTime"));
        Telemetry.SendFTUEOnBoardingStop();
        // No new CountGameRoom was made, so the request time is 0 rather than 2.
        Telemetry.SendGameRoomJoined(false, JoinRoomFail.Timeout, 999);
        Assert.Equal("[1234,0,false]", Last("roomNumber timeOfRequest tutorial"));

        Telemetry.SendLevelRoomKick();
        // The kick event still names the second screen, which is cleared afterwards.
        Assert.Equal(("""["OS : Sample"]""", ""), (Last("secondScreen"), Telemetry.secondScreen));
    }

    [Fact]
    public void A_context_carries_its_tag_as_type_and_name()
    {
        MakeFacade();

        Telemetry._HeaderAttributesEvent("menu", new Tracking_HeaderAttribute(), isContext: true, isStart: true);
        Telemetry._HeaderAttributesEvent("menu", new Tracking_HeaderAttribute(), isContext: true, isStart: false);

        Assert.Equal([(EventKind.ContextStart, "menu", "menu"), (EventKind.ContextStop, "menu", "menu")],
            Sdk.Events.Select(sent => (sent.Kind, sent.Tag, sent.Detail!)));
    }

    // Events are taken from the moment the facade exists, whatever becomes of its session.
    private static void MakeFacade() => Telemetry.ConnectToZuvServices();

    private async Task<GameServer> StartServer()
    {
        // Shares the app's clock and picks its own port, which must be in the settings before the
        // telemetry connects.
        var server = await GameServer.StartAsync(new ServerOptions { Time = _app.Time, Catalogue = new Catalogue(12) });
        _app.Settings.GameServerPort = server.Port;
        return server;
    }

    private void Pass(int seconds)
    {
        // Moves in quarter seconds, so the idle check and the timers see many small frames instead
        // of one jump.
        for (var step = 0; step < seconds * 4; step++)
            _app.Stage.StepAfter(0.25);
    }

    private string Last(string keys)
    {
        var data = Sdk.Events[^1].Data;
        // Cloned because a JSON node can have only one parent. A missing key and a null value both
        // come out as null.
        return new JsonArray([.. keys.Split(' ').Select(key => data[key]?.DeepClone())]).ToJsonString();
    }
}
