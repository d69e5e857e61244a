/*
 * Tries the app's web requests against a local server that answers wrongly, with faults drawn at
 * random by CsCheck. A Fault describes one wrong answer and turns itself into a RequestHook for
 * the path under test; Send then makes the call and drives the phone until the promise settles.
 * One test checks that a bad answer fails the request and costs the player neither identity nor
 * token, the other that the room lookup reports back a single time. The cases of a test share one
 * phone, so each must leave it fit for the next.
 */
using System.Text.Json;
using CsCheck;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>Every service of the game server and its neighbours, answered in every wrong way.</summary>
public sealed class ServiceFailureTests
{
    private static WSManager Rest => WSManager.Instance;

    /// <summary>
    /// The services, by the path that the server sees. Those whose answer is a text, or is not read, take any body; the
    /// others must turn down one that holds no record.
    /// </summary>
    private static readonly (string Path, Func<Phone, Promise> Call, bool ReadsRecord)[] s_services =
    [
        ("protocolVersion", _ => Rest.GetProtocolVersion(), false),
        ("getUserToken", _ => Rest.GetUserToken(), true),
        ("hello", phone => Rest.SendHelloObject(phone.Store.PlayerID, "", ""), true),
        ("renewToken", _ => Rest.GetRenewedToken(), true),
        ("findRoom", _ => Rest.FindRoom(), true),
        ("getDancercard", _ => Rest.SendDancerCardObject(), true),
        ("updateDancercard", _ => Rest.SendUpdateDancercardObject(KvornManager.PlayerDCAction.EditDancerCard), false),
        ("updateDancerCard", _ => Rest.SendUpdateDancercardFTUEData("{}"), false),
        ("getPreviewVideo", phone => Rest.SendGetPreviewVideo(phone.Server.Catalogue.Songs[0].Id), false),
        ("addSongToFavorites", phone => Rest.SendAddFavoriteObject(phone.Server.Catalogue.Songs[0].Id), true),
        ("removeSongFromFavorites", phone => Rest.SendRemoveFavoriteObject(phone.Server.Catalogue.Songs[0].Id), true),
        ("getCategories", _ => Rest.SendGetCategories(), true),
        ("getSongPacks", _ => Rest.SendGetSongPacksData(), true),
        ("getGeolocation", _ => Rest.GetGeolocalization("127.0.0.1", App.Settings.GameServerPort), true),
        ("registerDeviceToQarneth", _ => Rest.SendRegisterDevice("device token", "provider"), false),
        ("getInGameMessages", _ => Rest.SendNewsFeedInfo(), true),
        ("getInGameMessages", _ => Rest.SendInGameMessage(), true),
        ("setGDPRFields", _ => Rest.SendGDPRSettings(new()), true),
        ("setCOPPAFields", _ => Rest.SendCOPPAAge(30), true),
        ("getGDPRFields", _ => Rest.GetGDPRSettings(), true),
        ("setGDPRCOPPAFields", _ => Rest.SendGDPRCOPPASettings(new() { age = 30 }), true),
        ("getGDPRCOPPAFields", _ => Rest.GetGDPRCOPPASettings(), true),
        ("claimRewards", _ => Rest.SendClaimRewards(), true),
        ("likeDislikeThePlaylist", phone => Rest.SendLikeDislikeThePlaylist(phone.Server.Catalogue.Playlists[0].Id, true), false),
        ("getLeaderBoardWeekList", _ => Rest.GetLeaderBoardWeeklyList(), true),
        ("getLeaderBoard", _ => Rest.GetLeaderBoardAllTimeList(), true),
        ("getLeagueData", _ => Rest.GetLeagueData(), true),
        ("getSpecialReward", _ => Rest.SendSpecialReward(), true),
        ("getAchievements", _ => Rest.GetPlayerAchievement(), true),
        ("getInGameRewards", _ => Rest.SendGetInGameRewards(), true),
        ("clearNewlyUnlockedItems", _ => Rest.SendClearNewlyUnlockedItems(), false),
        ("getPlaylistEventInfo", _ => Rest.SendPlaylistEventInfo(), true),
        ("getSinglePlaylistRewardInfo", _ => Rest.SendSinglePlaylistEventInfo(), true),
        ("getPlaylistReward", _ => Rest.SendPlaylistReward(), true),
        ("givePlaylistEventRewards", _ => Rest.SendGetPlaylistEventRewards(), true),
        ("getPlaylistEventLeaderboard", _ => Rest.GetPlaylistEventLeaderBoardData(), true),
        ("updateUserFaction", _ => Rest.SendUpdateUserFaction(FactionId.faction_2), false),
        ("lgEventData", _ => Rest.GetLGEventData(), true),
        ("profile", _ => Rest.GetGeolocalisationIP(), false),
        ("v1/profiles/me/populations", _ => Rest.GetABTestPopulation(Services.AppId, Services.SessionId!, Services.Ticket!), false),
        ("v2/spaces/*", _ => Rest.GetMaintenanceData(Services.AppId, Services.SessionId!, Services.Ticket!), true),
        ("games/v1management/achievements/*", _ => Rest.ResetGoogleAchievementWithID("one"), true),
    ];

    /// <summary>
    /// OneOf picks among the kinds of fault first, so 206 and 401 come up far more often than their
    /// place among hundreds of codes would allow. 206 lies outside the first range and must fail
    /// although it is a success code. The rewrites need the real text: the trailing comma goes in
    /// before the last character, so {"a":1} becomes {"a":1,}.
    /// </summary>
    private static readonly Gen<Fault> s_faults = Gen.OneOf(
        Gen.Int[300, 599].Where(status => status != 304).Select(status => new Fault($"status {status}") { Status = status }),
        Gen.OneOf(Gen.Const(206), Gen.Const(401)).Select(status => new Fault($"status {status}") { Status = status }),
        Gen.Const(new Fault("the server is down") { Down = true }),
        Gen.Const(new Fault("a dropped connection") { CutOff = true }),
        Gen.Int[16, 30].Select(seconds => new Fault($"an answer after {seconds} s") { Delay = TimeSpan.FromSeconds(seconds) }),

        // A first byte that is no UTF-8 keeps the noise from ever being JSON by chance.
        Gen.Byte.Array[0, 400].Select(noise => new Fault($"{noise.Length + 1} random bytes") { Bytes = [0xFF, .. noise] }),
        Gen.String[Gen.Char["{}[]\":,0-.enulltrue aé"], 0, 60].Select(text => new Fault($"the body '{text}'") { Body = text }),
        Gen.Int.Select(seed => new Fault($"the real answer spoilt by {seed}") { Spoilt = seed }),
        Gen.OneOf(
            Gen.Const(("with a comment after it", (Func<string, string>)(text => text + "// more"))),
            Gen.Const(("after a comment", (Func<string, string>)(text => "/* more */" + text))),
            Gen.Const(("with a trailing comma", (Func<string, string>)(text => text == "" ? "," : text[..^1] + "," + text[^1]))),
            Gen.Const(("twice", (Func<string, string>)(text => text + text))),
            Gen.Const(("closed and commented out", (Func<string, string>)(text => text + "}//"))),
            Gen.Const(("with a word after it", (Func<string, string>)(text => text + " more"))))
            .Select(pair => new Fault($"the real answer {pair.Item1}") { Rewrite = pair.Item2 }));

    /// <summary>
    /// Looked up when a service is called, so the lambdas in the table use the session id and
    /// ticket of that moment.
    /// </summary>
    private static KvornManager Services => KvornManager.Instance;

    /// <summary>
    /// Draws a service and a fault for each case, then checks the promise, the save file and the
    /// store. After all cases it restarts the app to see that the same player comes back.
    /// </summary>
    [Fact]
    public async Task A_bad_answer_fails_the_request_and_loses_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (id, publicId, name) = (phone.Store.PlayerID, phone.Store.PublicID, phone.Store.PlayerName);
        var token = phone.Store.AuthenToken;

        // The cases run on a single thread because they share the phone, its store and the
        // server's hooks.
        Gen.Select(Gen.Int[0, s_services.Length - 1], s_faults).Sample((index, fault) =>
        {
            // Each case starts from a sound session, so that a shrunk case is the one that spoilt it.
            phone.Store.AuthenToken = token;
            var (path, call, readsRecord) = s_services[index];
            // The hook acts on one request, and disposal removes it even if the case fails or,
            // with the server down, the request never reached it.
            using var added = phone.Server.Hooks.Add(fault.On(new RequestHook(path) { Times = 1 }));
            var answer = Send(phone, fault, () => call(phone));

            // A text may be anything, but a record is not in noise.
            var mayPass = fault.Body is { } body
                ? !readsRecord || IsJsonObjectOrArray(body)
                : fault.Spoilt is not null || ((fault.Bytes is not null || fault.Rewrite is not null) && !readsRecord);
            // This works one way only: an answer that may pass is free to fail too. For a service
            // that reads a record, the body [] may pass and the body 0 must be rejected, while a
            // spoilt answer may pass anywhere because it is still JSON. A bad status, a dropped
            // connection, a late answer or a server that is down may never pass.
            Assert.True(mayPass || answer.State == PromiseState.Rejected, $"{path} took {fault.Name}.");
            var code = fault.Status ?? HttpResponse.NoResponse;
            // The code is compared only for a status, which must come through unchanged, and for a
            // server that is down, which must give NoResponse. Other failures may carry any code.
            Assert.True(
                (fault.Status is null && !fault.Down) || answer.ErrorCode == code,
                $"{path} failed with {answer.ErrorCode}, not {code}:\n{string.Join('\n', phone.App.Logged.TakeLast(30))}");

            // The identity is checked both on disk and in the store, since a bad answer could
            // damage either one alone.
            var saved = Json.Read<DatasManager.PlayerSaveJSON>(phone.App.ReadFile("GameDatas/PlayerInfo.json"));
            Assert.Equal((id, publicId), (saved?.playerID, saved?.publicID));
            Assert.Equal((id, publicId), (phone.Store.PlayerID, phone.Store.PublicID));
            Assert.True(phone.Store.AuthenToken is { Length: > 7 }, $"{path} after {fault.Name} left no token.");
            // A request may have renewed the token, so the next case starts from the newest one
            // and not from the one read at the beginning.
            token = phone.Store.AuthenToken;
        }, iter: 400, threads: 1, print: pair => $"{s_services[pair.Item1].Path} with {pair.Item2.Name}");

        // With no hook left, the restart meets the server's real answers, so it tests what the
        // cases left behind.
        phone.Server.Hooks.Clear();
        phone.Restart();
        Assert.Equal((id, name), (phone.Store.PlayerID, phone.Store.PlayerName));
        // A single player on the server shows that no failed request led the app to register a
        // second one.
        Assert.Equal(name, Assert.Single(phone.Server.Players.All).Name);
    }

    /// <summary>
    /// The lookup reports through a callback and may follow redirects, so a failure along the way
    /// could leave the callback uncalled or call it twice.
    /// </summary>
    [Fact]
    public async Task The_room_lookup_calls_back_exactly_once_whatever_the_answer()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The redirect leads back to the same server, so the repeated lookup arrives at the same
        // path and meets the next hook.
        var redirect = $$"""{"newQjxsUrl":"{{phone.Server.BaseUrl}}"}""";

        Gen.Select(s_faults, Gen.Int[0, 3]).Sample((fault, redirects) =>
        {
            var hook = new RequestHook("checkRoomController");
            using var before = phone.Server.Hooks.Add(hook with { Body = redirect, Times = redirects });
            // Added after the redirects, so that it is met after them: with 2 redirects the third
            // request gets the fault, and with 0 the first one does.
            using var added = phone.Server.Hooks.Add(fault.On(hook with { Times = 1 }));
            List<drsEndPoint?> answers = [];

            Send(phone, fault, () => Rest.SendCheckRoomController(phone.Server.Room.Number, answers.Add, 2));
            // Waits for a first call, then lets the phone settle so that a second one would also
            // be in the list when it is counted.
            phone.Until(() => answers.Count > 0, seconds: 60);
            phone.Stage.Settle();

            Assert.True(answers.Count == 1, $"{answers.Count} calls after {redirects} redirects and {fault.Name}.");
        }, iter: 40, threads: 1, print: pair => $"{pair.Item2} redirects, then {pair.Item1.Name}");
    }

    /// <summary>
    /// Makes one call under the fault and returns its promise, settled either way. The server is
    /// taken down before the call and brought back only after the promise has settled.
    /// </summary>
    private static Promise Send(Phone phone, Fault fault, Func<Promise> call)
    {
        phone.ServerIsDown = fault.Down;
        var answer = call();
        // A delay is skipped and not sat through: for an answer after 16 s the phone's time moves
        // on by 17, just past the moment at which it would arrive.
        if (fault.Delay > TimeSpan.Zero)
            phone.FastForward(fault.Delay.TotalSeconds + 1);
        phone.Settled(answer);
        phone.ServerIsDown = false;

        // What the answer sets off, such as a request sent again after a renewal, must not meet the next case's hook.
        phone.Stage.Settle();
        return answer;
    }

    /// <summary>
    /// Parses with the default options, which refuse comments, trailing commas and empty text, so
    /// those count as no record. A bare number, string or null parses but is turned down by its
    /// kind.
    /// </summary>
    private static bool IsJsonObjectOrArray(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// One way of answering wrongly. The name appears in failure messages, and a property left
    /// unset means that this part of the answer is not tampered with.
    /// </summary>
    private sealed record Fault(string Name)
    {
        public int? Status { get; init; }

        /// <summary>
        /// Replaces the answer's text; for a fault that sets only a status, On sends {} instead.
        /// </summary>
        public string? Body { get; init; }

        public byte[]? Bytes { get; init; }

        public bool Down { get; init; }

        public bool CutOff { get; init; }

        public TimeSpan Delay { get; init; }

        /// <summary>The seed with which values of the real answer are swapped for values of other kinds.</summary>
        public int? Spoilt { get; init; }

        /// <summary>Makes the real answer's text into something that is not one JSON value.</summary>
        public Func<string, string>? Rewrite { get; init; }

        /// <summary>
        /// Keeps the given hook's path and number of uses but overwrites its other settings, even
        /// with null, so a body set on it beforehand is lost. The random source is made anew from
        /// the seed for each answer, which lets a failing case be replayed with the same damage.
        /// </summary>
        public RequestHook On(RequestHook hook) => hook with
        {
            // The server may rename the player or give another public id; that is not what is tried here.
            Edit = Spoilt is { } seed ? json => BootFailureTests.Spoil(json, new Random(seed), "pName", "publicID") : null,
            Status = Status,
            Body = Body ?? (Status is null ? null : "{}"),
            Bytes = Bytes,
            Rewrite = Rewrite,
            CutOff = CutOff,
            Delay = Delay,
        };
    }
}
