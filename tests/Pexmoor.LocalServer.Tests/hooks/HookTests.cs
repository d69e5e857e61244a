/*
 * Puts hooks on a running server and checks how they change its answers to requests and the
 * messages its rooms send. The server, its clock and the phones come from the base class, and
 * delays pass when a test advances that clock. The last test is about the port a server starts on.
 */
namespace Pexmoor.LocalServer.Tests;

public sealed class HookTests : ServerTest
{
    [Fact]
    public async Task Request_hooks_take_their_turns_and_then_lapse()
    {
        var client = NewClient();
        // All three hooks match getGeolocation, the first through its wildcard, and each serves
        // one request in the order they were added: a 503, an edited region, a cut connection. The
        // fourth request meets no hook and gets the ordinary answer.
        Server.Hooks.Add(new RequestHook("getGeo*") { Status = 503, Times = 1 });
        Server.Hooks.Add(new RequestHook("getGeolocation") { Edit = json => json["region"] = "mars", Times = 1 });
        Server.Hooks.Add(new RequestHook("getGeolocation") { CutOff = true, Times = 1 });

        Assert.Equal(503, await client.StatusAsync("getGeolocation"));
        Assert.Equal("mars", (string?)(await client.GetAsync("getGeolocation"))["region"]);
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync("getGeolocation"));
        Assert.Equal("eu", (string?)(await client.GetAsync("getGeolocation"))["region"]);
        // Service names are matched with their case, so this one is unknown.
        Assert.Equal(404, await client.StatusAsync("getgeolocation"));
    }

    [Fact]
    public async Task A_request_counts_as_held_exactly_while_it_waits()
    {
        var client = NewClient();
        Server.Hooks.Add(new RequestHook("getLeagueData") { Delay = TimeSpan.FromSeconds(5) });
        var hold = Server.Hooks.Add(new RequestHook("getGeolocation") { Hold = true });
        using var patience = new CancellationTokenSource();
        var (delayed, held) = (client.StatusAsync("getLeagueData"), client.StatusAsync("getGeolocation"));
        _ = client.Http.GetAsync("getGeolocation", patience.Token);
        // One delayed and two held requests make three. Waiting for the count matters, because the
        // requests are sent without being awaited and might not have arrived yet.
        await Soon.Until(() => Server.Hooks.Held.Count == 3);

        // A caller that gives up must leave the list at once, which takes it from three to two.
        await patience.CancelAsync();
        await Soon.Until(() => Server.Hooks.Held.Count == 2);
        Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal("getGeolocation", Assert.Single(Server.Hooks.Held).Service);
        // Disposing what Add returned lets the held request go on to its normal answer.
        hold.Dispose();
        Assert.Equal((200, 200), (await delayed, await held));
    }

    [Fact]
    public async Task A_message_hook_withholds_or_replaces_what_the_room_sends()
    {
        // With no Instead the message is dropped; with one, the replacement is sent in its place,
        // so adStarted stands where the colour message would have been.
        Server.Hooks.Add(new MessageHook("webViewLoaded"));
        Server.Hooks.Add(new MessageHook("racetrackColorUpdated") { Instead = """{"func":"adStarted"}""" });
        var phone = await KnockAsync(await HelloAsync());
        Assert.Equal(["joinRoom", "playerJoined", "adStarted"], await phone.DrainAsync());
    }

    [Fact]
    public async Task A_taken_port_fails_the_start_unless_another_will_do()
    {
        var options = new ServerOptions { Port = Server.Port };
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(options));
        await using var other = await GameServer.StartAsync(options with { FallBackToFreePort = true });
        Assert.NotEqual(Server.Port, other.Port);
    }
}
