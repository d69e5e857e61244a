using System.Runtime.CompilerServices;
using Xunit.Sdk;

namespace Pexmoor.Journeys;

/// <summary>
/// Random taps, typing, Back and pauses while the server misbehaves. A long walk is asked for with WALK_STEPS (steps a
/// walk) and WALK_FIRST_SEED (the first seed, so that processes side by side walk different ways).
/// </summary>
public sealed class WalkTests
{
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;

    [Theory]
    [InlineData(0, "returning")]
    [InlineData(1, "returning")]
    [InlineData(2, "new")]
    public async Task A_random_walk_never_crashes_locks_up_strands_or_loses_the_player(int walk, string who)
    {
        var world = who == "new" ? World.ConsentedPlayer : World.ReturningPlayer;
        await using var phone = await Phone.StartAsync(world);
        phone.Walk(Setting("WALK_FIRST_SEED", 1) + walk, Setting("WALK_STEPS", 300));
    }

    [Fact]
    public async Task A_walk_fails_with_its_seed_for_a_lock_held_for_good_a_lost_player_and_a_forgotten_failure()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.UI.AddLocksInputs(true);
        var locked = Assert.ThrowsAny<XunitException>(() => phone.Walk(7, 500));
        phone.UI.AddLocksInputs(false);
        Assert.Contains("Walk 7", locked.Message);
        Assert.Contains("input has been locked", locked.Message);

        var saved = phone.App.ReadFile("GameDatas/PlayerInfo.json");
        phone.App.WriteFile("GameDatas/PlayerInfo.json", """{"playerID":"someone else"}""");
        var lost = Assert.ThrowsAny<XunitException>(() => phone.Walk(8, 1));
        Assert.Contains("someone else", lost.Message);
        phone.App.WriteFile("GameDatas/PlayerInfo.json", saved);

        LeaveAFailedTask();
        var forgotten = Assert.ThrowsAny<XunitException>(() => phone.Walk(9, 1));
        Assert.Contains("no one looked", forgotten.Message);
    }

    // Out of line, so that nothing keeps the task alive for the collector to miss; made failed, not run, so that no
    // worker thread still holds it when the walk collects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveAFailedTask() => _ = Task.FromException(new InvalidOperationException("no one waits for this"));
}
