/*
 * Checks the requests the app makes over HTTP: their form and headers, which answers count as
 * success, how an expired token is renewed, and what becomes of the data in an answer. A test
 * starts a phone against the local server, bends single services with a RequestHook, and calls
 * WSManager directly. Settled then runs the phone until the promise is no longer pending, and the
 * server's recorded traffic shows what was really sent. The last two tests go on to the room
 * server, through the lookup of its address and through messages handed on to the room link.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class RequestTests
{
    private static WSManager Rest => WSManager.Instance;

    [Fact]
    public async Task The_local_server_accepts_every_service_as_the_app_calls_it()
    {
        await using var phone = await Phone.StartAsync(new World("event-live"));
        var (song, services) = (phone.Server.Catalogue.Songs[0].Id, KvornManager.Instance);
        // Nothing is sent while this list is built. The loop starts a call only when the one
        // before has settled, so the favourite is added before it is removed.
        Func<Promise>[] calls =
        [
            Rest.FindRoom, Rest.SendDancerCardObject, Rest.SendClearNewlyUnlockedItems, Rest.SendGetInGameRewards,
            Rest.SendClaimRewards, Rest.SendGetCategories, Rest.SendGetSongPacksData, Rest.SendSpecialReward,
            Rest.SendPlaylistReward, Rest.SendPlaylistEventInfo,
            Rest.SendSinglePlaylistEventInfo, Rest.GetLeaderBoardWeeklyList, Rest.GetLeaderBoardAllTimeList, Rest.GetLeagueData,
            Rest.SendNewsFeedInfo, Rest.SendInGameMessage, Rest.GetGDPRSettings, Rest.GetLGEventData, Rest.GetGeolocalisationIP,
            () => Rest.SendUpdateDancercardObject(KvornManager.PlayerDCAction.EditDancerCard),
            () => Rest.SendUpdateDancercardFTUEData("{}"),
            () => Rest.SendAddFavoriteObject(song), () => Rest.SendRemoveFavoriteObject(song),
            () => Rest.SendGetPreviewVideo(song),
            () => Rest.SendLikeDislikeThePlaylist(phone.Server.Catalogue.Playlists[0].Id, true),
            () => Rest.SendUpdateUserFaction(FactionId.faction_3), Rest.SendGetPlaylistEventRewards,
            () => Rest.SendRegisterDevice("device token", "provider"),
            () => Rest.SendGDPRCOPPASettings(new() { age = 30 }), () => Rest.SendGDPRSettings(new()), () => Rest.SendCOPPAAge(30),
            () => Rest.ResetGoogleAchievementWithID("one"), Rest.SendInitiateAccountDeletion,
        ];

        // On a failure the last six log lines become the assertion's message, since the state
        // alone would not tell which service refused.
        foreach (var call in calls)
            Assert.True(phone.Settled(call()).State == PromiseState.Resolved, string.Join('\n', phone.App.Logged.TakeLast(6)));

        Assert.Equal("faction_3", phone.Asked("updateUserFaction")["factionId"]);
        Assert.Equal("getLeaderBoard/", phone.Asked("getLeaderBoard").Path);
        Assert.DoesNotContain("alias", phone.Asked("updateDancercard").Form.Keys);
        Assert.Equal("android", phone.Asked("getLeagueData").Headers["x-platform"]);
        // The league request carries the platform header but no token header, so headers must not
        // be added alike to all services.
        Assert.DoesNotContain("x-auth-token", phone.Asked("getLeagueData").Headers.Keys);
        Assert.Equal($"zuv_v1 t={services.Ticket}", phone.Asked("v1/profiles/me/populations").Headers["Authorization"]);
    }

    [Fact]
    public async Task Only_a_success_status_with_a_readable_body_resolves_and_the_rest_fail_at_once()
    {
        // A null error stands for a resolved promise. An empty err counts as success, while a
        // filled one fails with the HTTP status as its code, here 200. Empty and unreadable bodies
        // fail in the same way.
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        (int Status, string Body, int? Error)[] cases =
        [
            (200, "{}", null), (203, """{"err":""}""", null), (200, """{"err":"no"}""", 200), (200, "", 200), (204, "", 204),
            (200, "<html>", 200), (206, "{}", 206), (301, "{}", 301), (500, "{}", 500),
        ];

        foreach (var (status, body, error) in cases)
        {
            phone.Server.Hooks.Add(new RequestHook("setGDPRCOPPAFields") { Status = status, Body = body, Times = 1 });
            var answer = Rest.SendGDPRCOPPASettings(new());
            // A single step has to settle the promise; a retry or a delay before the failure would
            // leave IsPending true and break the comparison.
            phone.Stage.Step();
            Assert.Equal((status, body, false, error), (status, body, answer.IsPending, answer.ErrorCode));
        }
    }

    [Fact]
    public async Task An_answer_after_the_deadline_changes_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The server now holds another name than the phone, so a late answer that was still
        // applied would show in the store.
        phone.Server.Players.Edit(phone.Player, player => player.Name = "Late");
        var answer = Rest.SendDancerCardObject();

        // The promise is rejected while its answer is still on the way, as a deadline would do it.
        AppCoreManager.Instance.RejectPromise(answer);
        phone.Wait(1);

        Assert.Equal(PlayerPresets.ReturningName, phone.Store.PlayerName);
    }

    [Fact]
    public async Task An_expired_token_is_renewed_and_the_favourite_is_there_after_a_restart()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var song = phone.Server.Catalogue.Songs[0].Id;
        phone.Server.Players.ExpireTokens();

        // The caller gets the 401 although the request is repeated after the renewal. The repeat
        // is not tied to this promise, which is why the test waits before it restarts.
        Assert.Equal(401, phone.Settled(Rest.SendAddFavoriteObject(song)).ErrorCode);
        phone.Wait(0.5);
        phone.Restart();

        Assert.Contains(song, phone.Store.favoriteSongIds);
        // The restart shows that the favourite was kept, and the two statuses show that it took
        // exactly one repeat.
        Assert.Equal([401, 200], phone.Server.Traffic.RequestsFor("addSongToFavorites").Select(request => request.Status));
    }

    /// <summary>
    /// In the first row the card is refused every time, so it is sent once and once more after the
    /// renewal. In the other two the renewal is refused or brings no token, so the card request is
    /// not repeated.
    /// </summary>
    [Theory]
    [InlineData("getDancercard", 401, "{}", 2)]
    [InlineData("renewToken", 401, "{}", 1)]
    [InlineData("renewToken", 200, "{}", 1)]
    public async Task A_request_is_renewed_and_sent_again_once_at_most(string refusing, int status, string body, int sent)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Wait(1);
        // The boot has sent requests of its own, which would spoil the counts below.
        phone.Server.Traffic.Clear();
        phone.Server.Players.ExpireTokens();
        // Without Times the hook goes on refusing, so an endless loop of renewals would show up as
        // a higher count.
        phone.Server.Hooks.Add(new RequestHook(refusing) { Status = status, Body = body });

        Rest.SendDancerCardObject();
        phone.Wait(1);

        Assert.Equal((1, sent), (phone.Calls("renewToken"), phone.Calls("getDancercard")));
        // A renewal answered with an empty object must not leave a header that has the scheme but
        // no token.
        Assert.NotEqual("Bearer ", phone.Store.AuthenToken);
    }

    [Fact]
    public async Task After_hello_the_card_is_fetched_only_once_the_new_name_has_landed()
    {
        IDisposable? hold = null;
        // The hook has to be in place before the app starts, because the name is sent during the
        // boot. Holding its answer keeps the boot from finishing, so FinishBoot is called only
        // after the release.
        await using var phone = await Phone.LaunchAsync(World.ConsentedPlayer.WithServer(server =>
            hold = server.Hooks.Add(new RequestHook("updateDancercard") { Hold = true, Times = 1 })));

        phone.Asked("updateDancercard");
        phone.Wait(2);
        Assert.Equal(0, phone.Calls("getDancercard"));
        hold?.Dispose();
        phone.FinishBoot();
        phone.Until(() => phone.Calls("getDancercard") > 0);
        // Settling before the count is taken again lets a second fetch turn up if there is one.
        phone.Stage.Settle();

        Assert.Equal(1, phone.Calls("getDancercard"));
        Assert.Equal(phone.Store.PlayerName, phone.Player.Name);
        Assert.Matches($"^{phone.Text(TextId.PlayerNameStem)} ", phone.Store.PlayerName);
    }

    [Fact]
    public async Task Odd_characters_and_long_fields_arrive_as_they_were()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The first text is full of characters with a meaning in a form body, such as & and =. The
        // second has 257 characters, one more than the 256 up to which the form is sent
        // url-encoded; beyond that it goes as multipart.
        foreach (var text in (string[])["a&b=c #é+/", new('é', 257)])
        {
            phone.Settled(Rest.SendGetPreviewVideo(text));
            phone.Settled(Rest.SendRegisterDevice(text, "provider"));

            var form = phone.Asked("registerDeviceToQarneth");
            Assert.Equal((text, text), (phone.Asked("getPreviewVideo")["song"], form["deviceToken"]));
            Assert.StartsWith(text.Length > 256 ? "multipart/" : "application/x-www-form", form.Headers["Content-Type"]);
        }
    }

    /// <summary>
    /// With a limit of two, two redirects still lead to the room and a third is one too many. The
    /// last two rows end in an error status, after one redirect and after none.
    /// </summary>
    [Theory]
    [InlineData(2, null, true)]
    [InlineData(3, null, false)]
    [InlineData(1, 500, false)]
    [InlineData(0, 404, false)]
    public async Task The_room_lookup_follows_two_redirects_and_calls_back_exactly_once(
        int redirects, int? thenStatus, bool found)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var lookup = new RequestHook("checkRoomController");
        phone.Server.Hooks.Add(lookup with { Body = $$"""{"newQjxsUrl":"{{phone.Server.BaseUrl}}"}""", Times = redirects });
        phone.Server.Hooks.Add(lookup with { Status = thenStatus });
        List<drsEndPoint?> answers = [];

        Rest.SendCheckRoomController(phone.Server.Room.Number, answers.Add, 2);
        phone.Wait(1);

        // The callback has to come once in the failing rows too; its answer is null or another
        // endpoint there, and the pattern is false for both.
        Assert.Equal(found, Assert.Single(answers) is { drs: "127.0.0.1" });
    }

    [Fact]
    public async Task Room_messages_in_an_answer_are_forwarded_only_from_the_game_server_and_on_the_same_link()
    {
        const string Forwarded = "Connection manager: Pass to DRS object ";
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        void Answer(string service, string name, Func<Promise> call, string others = "")
        {
            // The message has two spaces after its first member, while the texts expected below
            // have none, so the phone writes the message anew and does not copy the text.
            var body = $$"""{ "passToDRS": [ {{others}}{ "func": "notifyData",  "type": "{{name}}" } ] }""";
            phone.Server.Hooks.Add(new RequestHook(service) { Body = body, Times = 1 });
            phone.Settled(call());
        }
        void ConnectWithoutJoining()
        {
            // Swallowing this one message leaves the phone connected but not yet in the room,
            // which is the state in which messages have to wait.
            phone.Server.Hooks.Add(new MessageHook("clientSyncCompleted") { Times = 1 });
            MasterNetManager.Instance.MakeConnectionAndJoinRoom(phone.Server.Room.Number);
            phone.Until(() => ConnectionManager.Instance.Connected);
            phone.Wait(0.2);
        }

        Answer("lgEventData", "no link", Rest.GetLGEventData);
        ConnectWithoutJoining();
        Answer("lgEventData", "closed link", Rest.GetLGEventData);
        ConnectionManager.Instance.Disconnect();
        ConnectWithoutJoining();
        // This message waits on the second link and goes out when the push below completes the
        // join. The one named "closed link" waited on the first link and must be gone with it.
        Answer("lgEventData", "waiting", Rest.GetLGEventData);
        Assert.Empty(phone.Server.Traffic.Received("notifyData"));
        phone.Push("""{"func":"clientSyncCompleted"}""");
        phone.Until(() => phone.Store.IsPaired);
        // This answer has the same body but comes from another service than the game server, so
        // its message must not reach the room.
        Answer("profile", "outside", Rest.GetGeolocalisationIP);
        // Only an object is a room message; the others go nowhere.
        Answer("lgEventData", "joined", Rest.GetLGEventData, """5, "text", null, true, [{"func": "notifyData"}], """);
        phone.Stage.Settle();

        Assert.Equal(
            ["""{"func":"notifyData","type":"waiting"}""", """{"func":"notifyData","type":"joined"}"""],
            phone.Server.Traffic.Received("notifyData").Select(frame => frame.Text));
        // The log is compared as well as the traffic, so a message that was passed on but never
        // arrived would be noticed too.
        var forwarded = phone.App.Logged.Where(line => line.StartsWith(Forwarded, StringComparison.Ordinal));
        Assert.Equal(
            ["""{"func":"notifyData","type":"waiting"}""", """{"func":"notifyData","type":"joined"}"""],
            forwarded.Select(line => line[Forwarded.Length..]));
    }
}
