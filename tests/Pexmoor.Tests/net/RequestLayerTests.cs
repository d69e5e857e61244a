/*
 * Each test queues answers, calls the REST client, steps the stage and then looks at the promise,
 * the requests sent, the log and the app's stored data. The class is itself the HTTP client handed
 * to the app's device, so no network is involved. Answers are delivered through posted work, which
 * is why a promise is checked only after the stage has stepped. The app and its shared instances
 * start anew for each test.
 */
using System.Text;

namespace Pexmoor.Tests;

/// <summary>The REST client in front of a peer that answers what each test scripts.</summary>
public sealed class RequestLayerTests : IHttpClient, IDisposable
{
    private const string Host = "rest.test";

    private readonly AppHarness _app;
    private readonly Queue<HttpResponse> _answers = [];

    public RequestLayerTests() => _app = new AppHarness(AppHarness.ServicesOnly, app =>
    {
        (app.Settings.GameServerHost, app.Settings.GameServerPort) = (Host, 80);
        // Runs while the app is starting, so the services find this client in place before their
        // first request.
        app.Starting = (_, device) => device.Http = this;
    });

    private static WSManager Rest => WSManager.Instance;

    private List<HttpRequest> Sent { get; } = [];

    void IHttpClient.Send(HttpRequest request, Action<HttpResponse> onFinished)
    {
        Sent.Add(request);
        // A request with no scripted answer fails at once; an unplanned one therefore shows up in
        // Sent and does not leave its promise waiting.
        var answer = _answers.TryDequeue(out var scripted) ? scripted : HttpResponse.Failed(null);
        // Posting lets the calling code receive its promise before the answer arrives, as with a
        // real network. Calling onFinished here would turn that order round.
        Work.Post(() => onFinished(answer));
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each row lacks one of the two conditions for a renewal: the first does not ask for a token,
    /// the second goes to another host.
    /// </summary>
    [Theory]
    [InlineData(false, "http://rest.test:80/")]
    [InlineData(true, "http://elsewhere.test/")]
    public void A_401_renews_only_a_request_that_asks_for_it_on_the_game_server(bool asks, string host)
    {
        Rest.SetQJXSConnectionHost(Host, 80);
        var request = new WSManager.RequestParams<WSManager.WSNoData>();
        _answers.Enqueue(new HttpResponse(401, "{}"u8.ToArray()));

        var answer = Rest._GetRequest(host, "thing", "thing", asks, request);
        // Several steps give a renewal time to be sent, so that its absence from Sent means
        // something.
        _app.Stage.Step(5);

        Assert.Equal((PromiseState.Rejected, 401), (answer.State, answer.ErrorCode));
        Assert.Equal(["thing"], Sent.Select(sent => sent.Url.Split('/')[^1]));
        Assert.False(Rest._isTokenExpired);
    }

    [Fact]
    public void The_country_is_the_first_value_of_its_header_and_an_answer_without_it_gives_none()
    {
        // The four answers test a header repeated in another case, a list within one header, no
        // header at all, and an empty body.
        _answers.Enqueue(new HttpResponse(200, "{}"u8.ToArray()) { Headers = [new("Vorkast-Zone", "FR"), new("vorkast-zone", "DE")] });
        _answers.Enqueue(new HttpResponse(200, "{}"u8.ToArray()) { Headers = [new("vorkast-zone", "IT, ES")] });
        _answers.Enqueue(new HttpResponse(200, "{}"u8.ToArray()));
        _answers.Enqueue(new HttpResponse(200, []) { Headers = [new("vorkast-zone", "FR")] });

        Promise<string>[] answers = [.. Enumerable.Range(0, 4).Select(_ => Rest.GetGeolocalisationIP())];
        _app.Stage.Step(2);

        // The first value wins both across repeated headers and within a comma list. A missing
        // header still resolves, with null, whereas an empty body rejects even though the header
        // is there.
        Assert.Equal(["FR", "IT", null, null], answers.Select(answer => answer.Value));
        Assert.Equal([PromiseState.Resolved, PromiseState.Resolved, PromiseState.Resolved, PromiseState.Rejected],
            answers.Select(answer => answer.State));
        Assert.All(Sent, sent => Assert.Empty(sent.Headers));
    }

    /// <summary>
    /// The name passToDRS appears as an array element, below another key, and with a value that is
    /// not a list. None of these may be taken for room messages.
    /// </summary>
    [Theory]
    [InlineData("""["passToDRS", {"x": 1}]""")]
    [InlineData("""{"data": {"passToDRS": [{"func": "x"}]}}""")]
    [InlineData("""{"passToDRS": "no list"}""")]
    public void A_body_that_only_mentions_the_room_messages_is_handled_as_usual(string body)
    {
        _answers.Enqueue(new HttpResponse(200, Encoding.UTF8.GetBytes(body)));

        var answer = Rest.SendGetSongPacksData();
        _app.Stage.Step(2);

        Assert.False(answer.IsPending);
        // The logged parse exception shows that the body went on to the normal reader and was not
        // consumed as room messages.
        Assert.Contains(_app.Logged, line => line.StartsWith("WSManager: parse exception: "));
        Assert.Empty(Rest.PassToDrs);
    }

    [Fact]
    public void The_event_leaderboard_s_text_is_kept_only_once_it_reads()
    {
        const string Board = """{"playlistEventLeaderboardData": [{"_id": "a"}], "playerContribution": 3}""";
        // After one good text come a broken one, an empty list, two documents in a row and a
        // repeated key. The last two contain readable parts and must still be rejected as a whole.
        string[] answers = [Board, "{ broken", "[]", Board + Board, """{"playerContribution": 1, "playerContribution": 2}"""];
        foreach (var body in answers)
            _answers.Enqueue(new HttpResponse(200, Encoding.UTF8.GetBytes(body)));

        // ToList runs the calls one after another, and the stored text is read right after each
        // answer, so an overwrite by any bad body would be seen.
        var states = answers.Select(_ =>
        {
            var answer = Rest.GetPlaylistEventLeaderBoardData();
            _app.Stage.Step(2);
            return (answer.State, LivePlaylistEventManager.Instance.PlaylistEventLeaderboardJsonData);
        }).ToList();

        Assert.Equal([(PromiseState.Resolved, Board), .. answers.Skip(1).Select(_ => (PromiseState.Rejected, Board))], states);
    }

    /// <summary>
    /// Besides a missing card, the rows try a card that is a list or has no _id, a server time of
    /// 1e300, and tokens that are empty, null, non-ASCII, broken by a newline or given twice. The
    /// cdn value is valid in each row, so it shows whether anything was stored before the answer
    /// was fully checked.
    /// </summary>
    [Theory]
    [InlineData("""{"authToken": "new", "cdn": "http://cdn.test", "api": "http://api.test/"}""")]
    [InlineData("""{"authToken": "new", "cdn": "http://cdn.test", "dancercard": [], "serverTime": 1}""")]
    [InlineData("""{"authToken": "new", "cdn": "http://cdn.test", "dancercard": {"pName": "x"}, "serverTime": 1}""")]
    [InlineData("""{"authToken": "new", "cdn": "http://cdn.test", "dancercard": {"_id": "x"}, "serverTime": 1e300}""")]
    [InlineData("""{"authToken": "", "cdn": "http://cdn.test", "dancercard": {"_id": "x"}, "serverTime": 1}""")]
    [InlineData("""{"authToken": null, "cdn": "http://cdn.test", "dancercard": {"_id": "x"}, "serverTime": 1}""")]
    [InlineData("""{"authToken": "caf\u00e9", "cdn": "http://cdn.test", "dancercard": {"_id": "x"}, "serverTime": 1}""")]
    [InlineData("""{"authToken": "two\nlines", "cdn": "http://cdn.test", "dancercard": {"_id": "x"}, "serverTime": 1}""")]
    [InlineData("""{"authToken": "a","authToken": "b", "cdn": "http://cdn.test", "dancercard": {"_id": "x"}, "serverTime": 1}""")]
    public void A_hello_without_a_card_or_a_token_fails_at_once_and_stores_nothing(string body)
    {
        var (store, flags) = (AppCoreDatas.Instance, FlagManager.Instance);
        (store.AuthenToken, flags.CdnUrl) = ("Bearer old", "http://old.test");
        _answers.Enqueue(new HttpResponse(200, Encoding.UTF8.GetBytes(body)));

        var answer = Rest.SendHelloObject("id", "", "");
        _app.Stage.Step(2);

        Assert.Equal(PromiseState.Rejected, answer.State);
        Assert.Equal(("Bearer old", "http://old.test", false), (store.AuthenToken, flags.CdnUrl, Rest.HelloDone));
        // One request means that the refused answer is not followed by a retry.
        Assert.Single(Sent);
    }

    /// <summary>
    /// A space is refused here as well as an accent, an empty or null token, and a key given twice.
    /// </summary>
    [Theory]
    [InlineData("""{"token": "caf\u00e9"}""")]
    [InlineData("""{"token": "a b"}""")]
    [InlineData("""{"token": ""}""")]
    [InlineData("""{"token": null}""")]
    [InlineData("""{"token": "new", "token": "other"}""")]
    public void A_renewed_token_that_no_header_can_carry_is_refused_and_the_old_one_kept(string body)
    {
        var store = AppCoreDatas.Instance;
        store.AuthenToken = "Bearer old";
        // The first answer makes the client ask for a new token, and the second is that renewal's
        // reply; their order in the queue is the order of the requests.
        _answers.Enqueue(new HttpResponse(401, "{}"u8.ToArray()));
        _answers.Enqueue(new HttpResponse(200, Encoding.UTF8.GetBytes(body)));

        var answer = Rest._GetRequest($"http://{Host}:80/", "thing", "thing", isTokenRequired: true, new WSManager.RequestParams<WSManager.WSNoData>());
        _app.Stage.Step(5);

        // The caller gets the 401 of its own request, although the renewal itself was answered
        // with 200.
        Assert.Equal(401, answer.ErrorCode);
        Assert.Equal(["thing", "renewToken"], Sent.Select(sent => sent.Url.Split('/')[^1]));
        Assert.Equal("Bearer old", store.AuthenToken);
        // The flag stays set because no usable token has replaced the expired one.
        Assert.True(Rest._isTokenExpired);
    }

    [Theory]
    [InlineData("hello", 200)]
    [InlineData("hello", 500)]
    [InlineData("getUserToken", 200)]
    [InlineData("getUserToken", 401)]
    [InlineData("renewToken", 200)]
    [InlineData("renewToken", 404)]
    [InlineData("getPreviewVideo", 200)]
    [InlineData("getPreviewVideo", 503)]
    public void An_answer_that_carries_a_token_or_a_cookie_is_never_logged(string service, int status)
    {
        // One body holds the marked value under the keys of the different services, so the same
        // search of the log works for each row, on success and on error statuses alike.
        var body = """{"authToken":"SECRET","userToken":"SECRET","token":"SECRET","cookie":"SECRET","url":"SECRET"}""";
        _answers.Enqueue(new HttpResponse(status, Encoding.UTF8.GetBytes(body)));

        Promise answer = service switch
        {
            "hello" => Rest.SendHelloObject("id", "", ""),
            "getUserToken" => Rest.GetUserToken(),
            "renewToken" => Rest.GetRenewedToken(),
            _ => Rest.SendGetPreviewVideo("song"),
        };
        _app.Stage.Step(2);

        Assert.False(answer.IsPending);
        // Proves that the call was logged at all; without this, an empty log would pass the next
        // check.
        Assert.Contains(_app.Logged, line => line.Contains(service));
        Assert.DoesNotContain(_app.Logged, line => line.Contains("SECRET"));
    }

    /// <summary>
    /// Without a pName the level still changes and the old name stays. Without an _id the whole
    /// card is ignored, so the level stays at 2.
    /// </summary>
    [Theory]
    [InlineData("""{"dancercard": {"_id": "id", "pName": "Zed", "globalLevel": 4}}""", "Zed", 4)]
    [InlineData("""{"dancercard": {"_id": "id", "globalLevel": 4}}""", "Mira", 4)]
    [InlineData("""{"dancercard": {"pName": "Zed", "globalLevel": 4}}""", "Mira", 2)]
    public void A_card_changes_the_profile_only_when_it_has_an_id_and_never_blanks_the_name(string body, string name, int level)
    {
        var store = AppCoreDatas.Instance;
        (store.PlayerName, store.PlayerLevel) = ("Mira", 2);
        _answers.Enqueue(new HttpResponse(200, Encoding.UTF8.GetBytes(body)));

        Rest.SendDancerCardObject();
        _app.Stage.Step(2);

        Assert.Equal((name, level), (store.PlayerName, store.PlayerLevel));
    }

    [Fact]
    public void Before_the_hello_the_time_counts_on_in_whole_seconds_from_the_clock_at_start_as_it_does_after()
    {
        var start = AppCoreDatas.Instance.MadeAt;
        var window = start.AddMinutes(10).ToUnixTimeMilliseconds();
        string Countdown() => MasterNetManager._TimespanToString(MasterNetManager._ComputeDelay(window));
        // Moves the clock to a moment counted from the start and not by a step, so time already
        // used while starting up does not add to it. The single step lets the app take in the new
        // time.
        void RunUntil(double secondsAfterStart)
        {
            _app.Time.Advance(start.AddSeconds(secondsAfterStart) - _app.Time.GetUtcNow());
            _app.Stage.Stage.Step();
        }

        RunUntil(2.5);
        // At 2.5 seconds two whole ones have passed, and ten minutes less two seconds is 0:09:58.
        Assert.Equal((start.AddSeconds(2).ToUnixTimeMilliseconds(), "0:09:58"), (Rest.ServerNow, Countdown()));

        // A hello at 3 s from a server whose clock goes with the device's: the countdown goes on as it was.
        RunUntil(3);
        var before = Countdown();
        // The server's time equals the device's, so taking it over must not make the countdown
        // jump.
        Rest._TakeServerTime(_app.Time.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.Equal(("0:09:57", "0:09:57"), (before, Countdown()));

        RunUntil(3.9);
        // At 3.9 seconds the count still stands at 3, so whole seconds are also kept after the
        // server's time has been taken.
        Assert.Equal((start.AddSeconds(3).ToUnixTimeMilliseconds(), "0:09:57"), (Rest.ServerNow, Countdown()));
    }
}
