using System.IO.Enumeration;
using System.Text.Json.Nodes;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>Every request of the boot, answered in every wrong way.</summary>
public sealed class BootFailureTests
{
    // Without these the app cannot be entered: their failure must end on the popup.
    private static readonly string[] s_needed =
        ["protocolVersion", "getUserToken", "hello", "getCategories", "songs/published", "getSongPacks", "getGDPRCOPPAFields"];

    private static readonly string[] s_optional =
    [
        "getGeolocation", "v3/profiles/sessions", "v2/spaces/*", "v1/profiles/me/populations", "updateDancercard",
        "getDancercard", "getInGameRewards", "registerDeviceToQarneth", "getInGameMessages", "avatars", "v3/events",
        "getPlaylistEventLeaderboard", "getPlaylistEventInfo", "getSinglePlaylistRewardInfo", "getPlaylistReward",
    ];

    // Asked only when the phone pairs again with the room it was in.
    private static readonly string[] s_pairing = ["findRoom", "checkRoomController"];

    private static readonly string[] s_all = [.. s_needed, .. s_optional, .. s_pairing];

    // Answers that read as JSON but not as the catalogue: the other kind at the top, no list, or items that are no records.
    private static readonly Dictionary<string, string[]> s_wrongShapes = new()
    {
        ["getCategories"] = ["{}", "[1]", """[{"id":"x"},"x"]""", "[null]", "[[]]"],
        ["songs/published"] = ["{}", "\"x\"", "[1]", """[{"id":"x"},"x"]""", "[null]"],
        ["getSongPacks"] = ["[]", "{}", """{"data":{}}""", """{"data":[1]}""", """{"data":[{"name":"x"},null]}"""],
    };

    // Answers that are not one JSON value and nothing more: each would read as a catalogue if it were pasted into other
    // JSON, or read with comments and trailing commas allowed.
    private static readonly Dictionary<string, string[]> s_unreadable = new()
    {
        ["getCategories"] = ["[]}}//", """[{"id":"x"},]""", "/* none */ []", "[] // none", "[] []", "[]x"],
        ["songs/published"] = ["[]}//", """[{"id":"x"},]""", "/* none */ []", "[] // none", "[] []", "[]x"],
        ["getSongPacks"] = ["""{"data":[]}//""", """{"data":[],}""", """/**/{"data":[]}""", """{"data":[]} {}""", """{"data":[]}x"""],
    };

    // A catalogue with nothing in it is the server's to send.
    private static readonly Dictionary<string, string> s_empty = new()
    {
        ["getCategories"] = "[]",
        ["songs/published"] = "[]",
        ["getSongPacks"] = """{"data":[]}""",
    };

    private const string SongList = "DLC/SongInfo.json";
    private const string AvatarIndex = "DLC/AvatarInfo.json";
    private const string FlagIndex = "DLC/FlagInfo.json";

    private enum Outcome
    {
        /// <summary>Never taken for an answer: a step that needs it asks to try again, the others go on without.</summary>
        Refusal,

        /// <summary>A refusal by silence: no answer comes in time.</summary>
        Timeout,

        /// <summary>A good answer, only late: nobody is asked anything.</summary>
        Slow,
    }

    public static TheoryData<string> Steps => [.. s_all];

    [Theory]
    [MemberData(nameof(Steps))]
    public async Task A_bad_answer_ends_in_the_popup_or_is_passed_over_and_the_player_is_kept(string service)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        if (s_pairing.Contains(service))
            phone.JoinByKeypad();
        var saved = SavedPlayer(phone);

        foreach (var (name, fault, outcome) in FaultsOf(service))
        {
            DatasManager.Instance.playerSaveJson.playersWithPopulation.Clear();
            phone.Server.Traffic.Clear();
            IDisposable? undo = null;
            phone.Relaunch(whileClosed: () => undo = fault(phone));
            for (var waited = 0; waited < 40 && !phone.HasBooted && !phone.IsShowing(ControllerViewID.MetaPopup); waited++)
                phone.FastForward(1);

            var asks = phone.IsShowing(ControllerViewID.MetaPopup);
            Assert.True(asks || phone.HasBooted, $"The boot hangs after {name}.");

            // The list of avatars on the device serves when the download fails, but not when it does not end in time.
            var mustAsk = s_needed.Contains(service) || (service == "avatars" && outcome == Outcome.Timeout);
            Assert.True(asks == (mustAsk && outcome != Outcome.Slow), $"After {name} the popup is {(asks ? "up" : "missing")}.");

            undo?.Dispose();
            phone.Server.Hooks.Clear();
            if (asks)
                phone.Tap(phone.Texts.Contains(phone.Text(TextId.TryAgain)) ? TextId.TryAgain : TextId.Ok);
            phone.Until(() => phone.HasBooted, what: $"the boot goes on after {name}");

            Assert.Equal((name, saved), (name, SavedPlayer(phone)));
            Assert.Equal(PlayerPresets.ReturningName, Assert.Single(phone.Server.Players.All).Name);
        }
    }

    public static TheoryData<string> Catalogues => [.. s_wrongShapes.Keys];

    [Theory]
    [MemberData(nameof(Catalogues))]
    public async Task A_catalogue_of_the_wrong_shape_is_a_failed_download_and_the_tap_fetches_it_again(string service)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var whole = Catalogue();
        Assert.True(whole is ( > 0, > 0, > 0), $"The sample catalogue is {whole}.");
        var favourites = Favourites(phone);
        Assert.True(favourites.Phone != "", "The player has no favourites to lose.");

        foreach (var body in (string[])[.. s_wrongShapes[service], .. s_unreadable[service]])
        {
            var stored = phone.App.ReadFile(SongList);
            phone.Relaunch(whileClosed: () => phone.Server.Hooks.Add(new RequestHook(service) { Body = body }));
            phone.Until(() => phone.HasBooted || phone.IsShowing(ControllerViewID.MetaPopup), what: $"an end to '{body}'");
            Assert.False(phone.HasBooted, $"The boot took '{body}' for a catalogue.");
            phone.Reads(TextId.UnableToConnect);
            Assert.Equal((body, stored), (body, phone.App.ReadFile(SongList)));
            phone.Wait(1);
            Assert.Equal((body, favourites), (body, Favourites(phone)));

            phone.Server.Hooks.Clear();
            phone.Tap(TextId.TryAgain);
            phone.Until(() => phone.HasBooted, what: $"the boot goes on after '{body}'");
            Assert.Equal((body, whole), (body, Catalogue()));
        }

        phone.Relaunch(whileClosed: () => phone.Server.Hooks.Add(new RequestHook(service) { Body = s_empty[service] }));
        phone.Until(() => phone.HasBooted || phone.IsShowing(ControllerViewID.MetaPopup), what: "an end to the empty answer");
        Assert.True(phone.HasBooted, "An empty catalogue is no failure.");

        // An empty song list, or one without the playlists, says nothing of the songs that the player likes.
        phone.Wait(1);
        Assert.Equal(favourites, Favourites(phone));
        phone.Server.Hooks.Clear();
        phone.Relaunch();
        phone.FinishBoot();
        Assert.Equal(favourites.Phone, string.Join(' ', SongData.Instance.GetCategory(SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)!.songs));
    }

    [Fact]
    public async Task A_downloaded_index_that_does_not_read_is_a_failed_download_and_the_stored_one_serves()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        WaitForIndexes(phone);
        var stored = (Avatars: phone.App.ReadFile(AvatarIndex), Flags: phone.App.ReadFile(FlagIndex));
        var flags = Directory.GetFiles(phone.App.PathOf("DLC/Flags")).Length;
        Assert.True(flags > 0, "No flag arrived.");

        // A new timestamp would have every flag deleted, and an index with nothing more to fetch.
        var other = (Avatars: "{}", Flags: """{"country":{},"timestamp":"new"}""");
        Func<string, string>[] spoilers =
        [
            _ => "", _ => "null", _ => "[]", index => index + "//", index => "/* new */" + index, index => index[..^1] + ",}",
            index => index + index, index => index + "x", index => index + "}",
        ];
        foreach (var spoil in spoilers)
        {
            var (avatars, flagIndex) = (spoil(other.Avatars), spoil(other.Flags));
            phone.Relaunch(whileClosed: () =>
            {
                phone.Server.Traffic.Clear();
                phone.Server.Hooks.Add(new RequestHook("avatars") { Body = avatars });
                phone.Server.Hooks.Add(new RequestHook("cdn/web/FlagInfo.json") { Body = flagIndex });
            });
            phone.FinishBoot();
            WaitForIndexes(phone);

            Assert.Equal((flagIndex, stored), (flagIndex, (phone.App.ReadFile(AvatarIndex), phone.App.ReadFile(FlagIndex))));
            Assert.Equal((flagIndex, flags), (flagIndex, Directory.GetFiles(phone.App.PathOf("DLC/Flags")).Length));
            phone.Server.Hooks.Clear();
        }
    }

    private static void WaitForIndexes(Phone phone)
    {
        phone.Until(() => phone.Server.Traffic.RequestsFor("cdn/web/FlagInfo.json").Count > 0, what: "the flag index is asked for");
        phone.WaitForDownloads();
    }

    /// <summary>The player's favourites as the server and the phone keep them.</summary>
    private static (string Server, string Phone) Favourites(Phone phone) =>
        (string.Join(' ', Assert.Single(phone.Server.Players.All).Favourites), string.Join(' ', phone.Store.favoriteSongIds));

    [Fact]
    public async Task The_steps_above_are_every_request_of_a_boot()
    {
        // The consent is the last thing the boot asks for; what the first screen asks for comes after it.
        var lastStep = new RequestHook("getGDPRCOPPAFields") { Hold = true };
        await using var phone = await Phone.LaunchAsync(World.ReturningPlayer.WithServer(server => server.Hooks.Add(lastStep)));
        List<string> asked = [];
        void Collect()
        {
            phone.Asked("getGDPRCOPPAFields");
            phone.Wait(5);
            asked.AddRange(phone.Server.Traffic.Requests.Select(request => request.Service));
            phone.Server.Hooks.Clear();
            phone.FinishBoot();
        }

        Collect();
        phone.JoinByKeypad();
        phone.Server.Traffic.Clear();
        phone.Relaunch(whileClosed: () => phone.Server.Hooks.Add(lastStep));
        Collect();

        Assert.Contains("checkRoomController", asked);
        Assert.All(asked.Where(service => !service.StartsWith("cdn/")).Distinct(), service =>
            Assert.Contains(s_all, step => FileSystemName.MatchesSimpleExpression(step, service, ignoreCase: false)));
    }

    [Theory]
    [InlineData("hello")]
    [InlineData("getDancercard")]
    [InlineData("getInGameRewards")]
    [InlineData("v2/spaces/*")]
    public async Task An_answer_with_values_of_the_wrong_kind_crashes_nothing(string service)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Conditions.Maintenances = [new(TestStage.StartTime.AddDays(1), TestStage.StartTime.AddDays(2))]));

        for (var seed = 0; seed < 6; seed++)
        {
            var dice = new Random(seed);
            phone.Relaunch(whileClosed: () =>
                phone.Server.Hooks.Add(new RequestHook(service) { Edit = json => Spoil(json, dice), Times = 1 }));
            phone.FinishBoot();
        }
    }

    private static (long, string?, string?) SavedPlayer(Phone phone) =>
        Json.Read<DatasManager.PlayerSaveJSON>(phone.App.ReadFile("GameDatas/PlayerInfo.json")) is { } saved
            ? (saved.lastRoomNumber, saved.playerID, saved.publicID)
            : default;

    /// <summary>The songs, the places where a playlist lists a song that is there, and the packs.</summary>
    private static (int Songs, int Listed, int Packs) Catalogue()
    {
        var catalogue = SongData.Instance;
        var listed = catalogue.SortedSongCategories?.data.Sum(playlist => playlist.songs.Count(id => catalogue.GetSong(id) is not null));
        return (catalogue.SortedSongInfo.Count, listed ?? 0, SongPackManager.Instance.SongPackItems.Count);
    }

    private static IEnumerable<(string Name, Func<Phone, IDisposable> Fault, Outcome Outcome)> FaultsOf(string service)
    {
        var hook = new RequestHook(service);
        (string, Func<Phone, IDisposable>, Outcome) Answer(string name, RequestHook fault, Outcome outcome = Outcome.Refusal) =>
            (name, phone => phone.Server.Hooks.Add(fault), outcome);

        foreach (var status in (int[])[401, 404, 500, 503])
            yield return Answer($"status {status}", hook with { Status = status });

        var noise = new byte[300];
        new Random(service.Length).NextBytes(noise);
        yield return Answer("random bytes", hook with { Bytes = noise });
        yield return Answer("a dropped connection", hook with { CutOff = true });
        foreach (var body in (string[])["", """{"dancercard":{"_id":"x""", "null"])
            yield return Answer($"the body '{body}'", hook with { Body = body });
        yield return ("no server", phone => phone.Unreachable(service), Outcome.Refusal);
        yield return Answer("an answer after 5 s", hook with { Delay = TimeSpan.FromSeconds(5) }, Outcome.Slow);
        yield return Answer("an answer after 40 s", hook with { Delay = TimeSpan.FromSeconds(40) }, Outcome.Timeout);
        yield return Answer("no answer", hook with { Hold = true }, Outcome.Timeout);
    }

    /// <summary>Swaps some values, at any depth, for values of other kinds; the keys in <paramref name="kept"/> stay.</summary>
    internal static void Spoil(JsonNode? json, Random dice, params string[] kept)
    {
        string[] junk = ["null", "[]", "{}", "-1e99", "true", "[null,{}]", "\"\\ud83d\\udd7a\""];
        if (json is JsonArray items)
            items.ToList().ForEach(item => Spoil(item, dice, kept));
        if (json is not JsonObject members)
            return;

        // Another id would be another player, which is the server's to decide.
        foreach (var (key, value) in members.Where(member => member.Key != "_id" && !kept.Contains(member.Key)).ToList())
        {
            if (dice.Next(4) == 0)
                members[key] = JsonNode.Parse(junk[dice.Next(junk.Length)]);
            else
                Spoil(value, dice, kept);
        }
    }
}
