using System.Text.Json.Nodes;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>Every request of the boot, answered in every wrong way.</summary>
public sealed class BootFailureTests
{
    private static readonly string[] s_needed =
        ["protocolVersion", "getUserToken", "hello", "getCategories", "songs/published", "getSongPacks", "getGDPRCOPPAFields"];

    private static readonly string[] s_optional =
    [
        "getGeolocation", "v3/profiles/sessions", "v2/spaces/*", "v1/profiles/me/populations", "updateDancercard",
        "getDancercard", "getInGameRewards", "registerDeviceToQarneth", "getInGameMessages", "avatars",
    ];

    public static TheoryData<string> Steps => [.. s_needed, .. s_optional];

    [Theory]
    [MemberData(nameof(Steps))]
    public async Task A_bad_answer_ends_in_the_popup_or_is_passed_over_and_the_player_is_kept(string service)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (id, publicId) = (phone.Store.PlayerID, phone.Store.PublicID);

        foreach (var (name, fault, isRefusal) in FaultsOf(new RequestHook(service)))
        {
            DatasManager.Instance.playerSaveJson.playersWithPopulation.Clear();
            phone.Server.Traffic.Clear();
            phone.Relaunch(whileClosed: () => phone.Server.Hooks.Add(fault));
            for (var waited = 0; waited < 40 && !phone.HasBooted && !phone.IsShowing(ControllerViewID.MetaPopup); waited++)
                phone.FastForward(1);

            var asks = phone.IsShowing(ControllerViewID.MetaPopup);
            Assert.True(asks || phone.HasBooted, $"The boot hangs after {name}.");

            // The list of avatars on the device serves when the download fails, but not when it never ends.
            var mustAsk = s_needed.Contains(service) || (service == "avatars" && fault.Hold);
            Assert.True(!isRefusal || asks == mustAsk, $"After {name} the popup is {(asks ? "up" : "missing")}.");

            phone.Server.Hooks.Clear();
            if (asks)
                phone.Tap(phone.Texts.Contains(phone.Text(TextId.TryAgain)) ? TextId.TryAgain : TextId.Ok);
            phone.Until(() => phone.HasBooted, what: $"the boot goes on after {name}");

            var saved = Json.Read<DatasManager.PlayerSaveJSON>(phone.App.ReadFile("GameDatas/PlayerInfo.json"));
            Assert.Equal((name, id, publicId), (name, saved?.playerID, saved?.publicID));
            Assert.Equal(PlayerPresets.ReturningName, Assert.Single(phone.Server.Players.All).Name);
        }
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

    /// <summary>A refusal can never be taken for an answer; the others are answers that say nothing.</summary>
    private static IEnumerable<(string Name, RequestHook Fault, bool IsRefusal)> FaultsOf(RequestHook hook)
    {
        foreach (var status in (int[])[401, 404, 500])
            yield return ($"status {status}", hook with { Status = status }, true);

        var noise = new byte[300];
        new Random(hook.Path.Length).NextBytes(noise);
        yield return ("random bytes", hook with { Bytes = noise }, true);
        yield return ("no answer", hook with { Hold = true }, true);
        yield return ("a dropped connection", hook with { CutOff = true }, true);
        foreach (var body in (string[])["", """{"dancercard":{"_id":"x""", "null"])
            yield return ($"the body '{body}'", hook with { Body = body }, body != "null");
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
