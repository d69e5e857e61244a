/*
 * Follows players as they link an account, meet an existing one from a second phone, delete their
 * card or present a ticket. HelloAsync with an account is the step that links, and what it returns
 * tells whether two cards were in conflict. The last test reads the telemetry file that the event
 * service writes.
 */
namespace Pexmoor.LocalServer.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_account_takes_the_card_and_a_second_phone_meets_the_conflict_once()
    {
        var first = await HelloAsync();
        // Level 7 marks the first player's card, so the conflict below can be told apart: 1 on the
        // second phone, 7 on the account.
        Server.Players.Edit(Server.Players.All[0], player => player.LevelNumber = 7);
        var account = (string)(await first.PostAsync("connect/session", new { userName = "Sam" }))["userId"]!;

        var linked = await first.HelloAsync(first.Id, account);
        // The account has no card yet, so it takes this one and there is no conflict to report.
        Assert.Null(linked["syncData"]);
        Assert.Equal("zuvConnectReward", (string?)linked["unclaimedRewards"]![0]!["reason"]);
        Assert.Single((await first.PostAsync("claimRewards", new { }))["specialUnlockedRewards"]!.AsArray());
        // A reward can be claimed once; the second claim finds nothing left.
        Assert.Empty((await first.PostAsync("claimRewards", new { }))["specialUnlockedRewards"]!.AsArray());

        var second = await HelloAsync();
        var switched = await second.HelloAsync(second.Id, account);
        // The second phone has taken on the first player's id, since the account's card wins.
        Assert.Equal(first.Id, second.Id);
        Assert.Equal(
            """{"localAccountData":{"globalLevel":1},"serverAccountData":{"globalLevel":7}}""",
            switched["syncData"]!.ToJsonString());
        // Its card is now the account's own, so the same call has nothing more to report.
        Assert.Null((await second.HelloAsync(second.Id, account))["syncData"]);
    }

    [Fact]
    public async Task Deleting_removes_the_card_for_good()
    {
        var player = await HelloAsync();
        var (id, dcid) = (player.Id, player.PublicId);
        Assert.True((bool)(await player.PostAsync("initiateAccountDeletion", new { dcid }))["success"]!);
        // The card is already gone, so repeating the deletion reports failure, and the old token
        // opens nothing.
        Assert.False((bool)(await player.PostAsync("initiateAccountDeletion", new { dcid }))["success"]!);
        Assert.Equal(401, await player.StatusAsync("getDancercard"));

        await RestartAsync();
        // Asking for the deleted id after a restart gives another one, so the deletion reached the
        // saved state too.
        Assert.NotEqual(id, (await HelloAsync(id)).Id);
    }

    [Fact]
    public async Task Tickets_are_checked_and_open_the_maintenance_list()
    {
        await RestartAsync("maintenance-open");
        var client = NewClient();
        // A device id with no login still gets a ticket, which is used further down.
        var silent = await client.PostAsync("v3/profiles/sessions", new { deviceId = "d" });

        // A ticket that the server did not issue is turned away by both services.
        client.SetHeader("Authorization", "zuv_v1 t=forged");
        Assert.Equal(401, await client.StatusAsync("v2/spaces/s/entities"));
        await Assert.ThrowsAsync<HttpRequestException>(() => client.PostAsync("v3/profiles/sessions", new { }));

        client.SetHeader("Authorization", $"zuv_v1 t={Server.Accounts.LogIn("Sam").Ticket}");
        Assert.Equal("Sam", (string?)(await client.PostAsync("v3/profiles/sessions", new { }))["nameOnPlatform"]);

        client.SetHeader("Authorization", $"zuv_v1 t={silent["ticket"]}");
        var entity = (await client.GetAsync("v2/spaces/s/entities"))["entities"]![0]!;
        // In this scenario the list holds a maintenance whose end time is 0, and the device's
        // ticket is enough to read it.
        Assert.Equal(0, (long)entity["obj"]!["maintenances"]![0]!["endTime"]!);
    }

    [Fact]
    public async Task Each_telemetry_event_is_one_line()
    {
        // Two events in one request give two lines. The line break inside the first tag stays
        // escaped, so it does not split its line.
        await NewClient().PostAsync("v3/events", new[] { new { tag = "a\nb" }, new { tag = "c" } });
        var lines = await File.ReadAllLinesAsync(Path.Combine(Folder, "telemetry.jsonl"));
        Assert.Equal(["""{"tag":"a\nb"}""", """{"tag":"c"}"""], lines);
    }
}
