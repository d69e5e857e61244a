/*
 * Spoils the state file or fills its disk, restarts the server and checks what it recovers. A save
 * leaves the state before it in a .bak copy; a start that finds state.json damaged moves it to a
 * numbered .damaged name and reads that copy. When a save fails, the server goes on from memory
 * and tries again later. The full-disk tests use a small mounted disk and end early where none can
 * be made; they move the server back to its usual folder before that disk is disposed of.
 */
using System.Text.Json.Nodes;
using Pexmoor.Testing;

namespace Pexmoor.LocalServer.Tests;

/// <summary>The server's saved state when the disk damages it or fills up, and when a second server wants it.</summary>
public sealed class StateTests : ServerTest
{
    private const string StateName = "state.json";

    /// <summary>
    /// Each entry is a name for the damage and a function from the good text to the spoilt one. The
    /// first entries break the file as a whole; the later ones stay valid JSON but lack something
    /// that a record needs, so parsing alone would not notice them.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "emptied", _ => "" },
        { "cut short", text => text[..(text.Length / 2)] },
        { "malformed", text => text.Replace("\"Players\":", "\"Players\"", StringComparison.Ordinal) },
        { "of another kind", _ => "[]" },
        { "null", _ => "null" },
        { "without its players", text => Without(text, state => state.Remove("Players")) },
        { "with a player without an id", text => Without(text, state => state["Players"]![0]!.AsObject().Remove("Id")) },
        { "with an account without its id", text => Without(text, state => state["Accounts"]![0]!.AsObject().Remove("UserId")) },
        { "with an account with an empty id", text => Without(text, state => state["Accounts"]![0]!["UserId"] = "") },
        { "with an account without its name", text => Without(text, state => state["Accounts"]![0]!.AsObject().Remove("UserName")) },
        { "with an account that is no record", text => Without(text, state => state["Accounts"]![0] = 7) },
    };

    private string StatePath => Path.Combine(Folder, StateName);

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_state_is_set_aside_and_the_copy_before_the_last_save_takes_its_place(
        string damage, Func<string, string> spoil)
    {
        var player = await HelloAsync();
        var account = Server.Accounts.Open("Mira");
        // One more save after the player and the account exist, so that the previous copy holds
        // both. Without it the copy would lack the account.
        await player.PostAsync("setGDPRCOPPAFields", new { persoDiscount = true, processData = true, age = 30 });
        var spoilt = spoil(await File.ReadAllTextAsync(StatePath));
        // Written while the server still runs. The stop within the restart must not save over it,
        // or the damaged text would not be found afterwards.
        await File.WriteAllTextAsync(StatePath, spoilt);

        await RestartAsync();
        // The name of the damage is on both sides so that a failure shows which case it was.
        Assert.Equal((damage, spoilt), (damage, await File.ReadAllTextAsync(StatePath + ".damaged.1")));
        // The restored state must be back in state.json itself, and not just in memory.
        Assert.Equal(player.Id, (string?)JsonNode.Parse(await File.ReadAllTextAsync(StatePath))!["Players"]![0]!["Id"]);
        var again = await HelloAsync(player.Id);
        Assert.Equal((player.Id, player.PublicId), (again.Id, again.PublicId));
        // Signing in with the old id found the restored player and did not add a second one.
        Assert.Single(Server.Players.All);
        Assert.Equal(account.UserId, Server.Accounts.LogIn("Mira").Account.UserId);
        Assert.Contains(Logged, line => line.Contains("state.json is damaged; it is set aside", StringComparison.Ordinal));
        Assert.Contains(Logged, line => line.Contains("state.json is read from its previous copy", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_damaged_state_on_a_disk_that_lets_nothing_be_moved_still_gives_way_to_its_copy()
    {
        // TryMake gives null where such a disk cannot be mounted, and the test then ends without
        // checking anything.
        using var disk = SmallDisk.TryMake(megabytes: 1);
        if (disk is null)
            return;

        var folder = Path.Join(disk.Path, "LocalServer");
        await RestartAsync(folder: folder);
        var player = await HelloAsync();
        // Signing in saved the player, and this second save leaves that state in the copy to fall
        // back on.
        await player.PostAsync("setGDPRCOPPAFields", new { persoDiscount = true, processData = true, age = 30 });
        await File.WriteAllTextAsync(Path.Join(folder, StateName), "[");

        // Elsewhere meanwhile, so that nothing holds the disk open.
        await RestartAsync();
        // With the disk read-only the damaged file can be neither renamed nor replaced, so the
        // server has to leave it where it is and work from the copy.
        disk.MakeReadOnly(true);
        try
        {
            await RestartAsync(folder: folder);
            Assert.Equal(player.Id, (await HelloAsync(player.Id)).Id);
            Assert.Single(Server.Players.All);
            Assert.Contains(Logged, line => line.Contains("cannot be set aside", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when a check fails, so the disk is writable again before it is disposed
            // of.
            disk.MakeReadOnly(false);
        }

        // Moves the server off the small disk, which is disposed of when the method returns.
        await RestartAsync();
    }

    [Fact]
    public async Task With_no_good_copy_left_the_server_starts_afresh_and_says_so()
    {
        var player = await HelloAsync();
        await player.PostAsync("setGDPRCOPPAFields", new { age = 30 });
        await File.WriteAllTextAsync(StatePath, "{");
        // The copy is spoilt as well, so there is nothing to fall back on: the server starts with
        // no players, and the damaged state is still kept.
        await File.WriteAllTextAsync(StatePath + ".bak", "");

        await RestartAsync();
        Assert.Empty(Server.Players.All);
        Assert.Equal("{", await File.ReadAllTextAsync(StatePath + ".damaged.1"));
        Assert.Contains(Logged, line => line.Contains("no good copy left", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_previous_copy_that_is_damaged_too_is_kept_beside_the_damaged_state_through_the_saves_that_follow()
    {
        var player = await HelloAsync();
        await player.PostAsync("setGDPRCOPPAFields", new { age = 30 });
        await File.WriteAllTextAsync(StatePath, "{");
        await File.WriteAllTextAsync(StatePath + ".bak", "[");

        await RestartAsync();
        // Two new players mean two more saves, each of which replaces the .bak copy. The damaged
        // copy survives them because it was set aside too, under the number after the state's own.
        await HelloAsync();
        await HelloAsync();
        Assert.Equal(
            ["{", "["],
            new[] { ".damaged.1", ".damaged.2" }.Select(suffix => File.ReadAllText(StatePath + suffix)));
    }

    [Fact]
    public async Task Each_damage_of_the_state_is_kept_under_a_name_of_its_own_and_only_the_last_few()
    {
        // One from before the copies were counted is the oldest of them.
        var player = await HelloAsync();
        await player.PostAsync("setGDPRCOPPAFields", new { age = 30 });
        // A name without a number counts as the oldest, so it is the first to go.
        await File.WriteAllTextAsync(StatePath + ".damaged", "damage 0");
        var damages = Enumerable.Range(1, 5).Select(count => $"damage {count}").ToList();
        foreach (var damage in damages)
        {
            await File.WriteAllTextAsync(StatePath, damage);
            await RestartAsync();
            // The player has to come back from the copy after every one of the five damages, so
            // recovering must leave a good copy for the next time.
            Assert.Equal(player.Id, Assert.Single(Server.Players.All).Id);
        }

        // Six damages have been kept in turn, the unnumbered one and 1 to 5, and the last three
        // remain. They keep their numbers and do not start again from 1. Sorting by name puts 3, 4
        // and 5 in order for both comparisons.
        var kept = Directory.GetFiles(Folder, StateName + ".damaged*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(["damage 3", "damage 4", "damage 5"], kept.Select(File.ReadAllText));
        Assert.Equal(
            [StateName + ".damaged.3", StateName + ".damaged.4", StateName + ".damaged.5"],
            kept.Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task On_a_full_disk_it_starts_answers_from_memory_and_saves_all_once_there_is_room(bool noNamesLeft)
    {
        // Only root may mount a disk of its own.
        using var disk = SmallDisk.TryMake(megabytes: 1, names: 64);
        if (disk is null)
            return;

        // This folder does not exist yet when the disk is filled, so the server has to start
        // without any saved file there.
        var folder = Path.Join(disk.Path, "LocalServer");
        // A disk can run out in two ways: no room for data, or no names left for new files. Both
        // must lead to the same behaviour.
        if (noNamesLeft)
            disk.FillNames();
        else
            disk.Fill();

        await RestartAsync(folder: folder);
        // Counts the writes that succeeded up to now, so that the failures below must leave it
        // unchanged.
        var writes = Writes;
        var player = await HelloAsync();
        await player.PostAsync("setGDPRCOPPAFields", new { persoDiscount = true, processData = true, age = 30 });
        await player.PostAsync("v3/events", new { tag = "first" });
        await player.PostAsync("v3/events", new { tag = "second" });
        Assert.False(File.Exists(Path.Join(folder, StateName)));
        Assert.Equal(writes, Writes);

        // Told once for each file, though each change failed.
        Assert.Equal(2, CannotSave.Count);
        Assert.All(CannotSave, error => Assert.Contains("No space left", error.Message, StringComparison.Ordinal));
        Assert.Contains(Logged, line => line.Contains("cannot save state.json", StringComparison.Ordinal));

        disk.Free();
        await player.PostAsync("setGDPRCOPPAFields", new { persoDiscount = false });
        await player.PostAsync("v3/events", new { tag = "third" });
        // One write for each file. The third event takes the two waiting ones along, so
        // telemetry.jsonl ends up with all three in their order.
        Assert.Equal(writes + 2, Writes);
        Assert.Contains(Logged, line => line.Contains("state.json is saved again", StringComparison.Ordinal));
        Assert.Equal(
            ["""{"tag":"first"}""", """{"tag":"second"}""", """{"tag":"third"}"""],
            await File.ReadAllLinesAsync(Path.Join(folder, "telemetry.jsonl")));

        await RestartAsync(folder: folder);
        var again = await HelloAsync(player.Id);
        Assert.Equal(player.Id, again.Id);
        // The age was sent only while the disk was full, and the change made after that left it
        // out. Reading 30 here shows that the refused change was kept and saved later.
        Assert.Equal(30, Assert.Single(Server.Players.All).Consent.Age);
        await RestartAsync();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_change_that_a_full_disk_refused_reaches_it_once_there_is_room_with_no_change_after(bool isStopping)
    {
        using var disk = SmallDisk.TryMake(megabytes: 1);
        if (disk is null)
            return;

        var folder = Path.Join(disk.Path, "LocalServer");
        await RestartAsync(folder: folder);
        var player = await HelloAsync();
        var song = Server.Catalogue.Songs[0];
        // The player is saved before this point; the favourite and the event that follow are
        // refused by the full disk.
        disk.Fill();
        await player.PostFormAsync("addSongToFavorites", ("song", song.Id));
        await player.PostAsync("v3/events", new { tag = "first" });

        // Tried again and again while the disk stays full, but told and logged once for each file.
        var writes = Writes;
        // Three retry periods pass on the test's clock. Each retry fails, yet the reports stay at
        // two, the writes do not move and the log has one line for the state.
        Time.Advance(3 * GameServer.SaveRetryPeriod);
        Assert.Equal((2, writes), (CannotSave.Count, Writes));
        Assert.Single(Logged, line => line.Contains("cannot save state.json", StringComparison.Ordinal));
        Assert.Equal(2, Server.UnsavedFiles.Count);

        disk.Free();
        if (isStopping)
        {
            // Stopping the server must write what is still unsaved, without waiting for the next
            // retry.
            await RestartAsync(folder: folder);
        }
        else
        {
            // One more period and the retry writes both files, with no new change to set it off.
            Time.Advance(GameServer.SaveRetryPeriod);
            Assert.Equal((writes + 2, 0), (Writes, Server.UnsavedFiles.Count));
        }

        Assert.Equal(["""{"tag":"first"}"""], await File.ReadAllLinesAsync(Path.Join(folder, "telemetry.jsonl")));
        await RestartAsync(folder: folder);
        // The favourite that was refused at first is read back from the disk by another server.
        Assert.Equal([song.Id], Assert.Single(Server.Players.All).Favourites);
        await RestartAsync();
    }

    [Fact]
    public async Task With_a_state_there_a_full_disk_lets_a_new_player_in_and_leaves_the_saved_state_whole()
    {
        using var disk = SmallDisk.TryMake(megabytes: 1);
        if (disk is null)
            return;

        var state = Path.Join(disk.Path, StateName);
        await RestartAsync(folder: disk.Path);
        var first = await HelloAsync();
        // The good state as it is before the disk fills. A failed save must leave it exactly so,
        // neither emptied nor cut short.
        var saved = await File.ReadAllTextAsync(state);
        disk.Fill();

        var second = await HelloAsync();
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(2, Server.Players.All.Count);
        Assert.Equal(saved, await File.ReadAllTextAsync(state));
        // Only the state was to be saved here, so there is one report.
        Assert.Single(CannotSave);
        await RestartAsync();
    }

    [Fact]
    public async Task A_second_server_on_the_same_state_is_refused_and_a_start_that_failed_holds_nothing()
    {
        // The base class's server already holds this folder, so a second start on it must fail and
        // name the folder.
        var refused = await Assert.ThrowsAsync<FolderInUseException>(() => GameServer.StartAsync(Options()));
        Assert.Equal(Folder, refused.Folder);
        Assert.Contains(Folder, refused.Message, StringComparison.Ordinal);

        var other = Path.Join(Folder, "other");
        // Another folder but a port that is taken, so this start fails over the port and not over
        // the state.
        var takenPort = Options(folder: other) with { Port = Server.Port };
        await Assert.ThrowsAnyAsync<IOException>(() => GameServer.StartAsync(takenPort));
        // The same folder again with a port of its own. It starts only if the failed attempt let
        // go of the folder.
        await using var next = await GameServer.StartAsync(Options(folder: other));

        // The lock goes with the server.
        await RestartAsync();
    }

    /// <summary>
    /// Parses the state, lets the callback change it in place and writes it out again, so the
    /// result is valid JSON with one thing wrong. The callbacks index the first player or account,
    /// so the text must hold one of each.
    /// </summary>
    private static string Without(string text, Action<JsonObject> remove)
    {
        var state = JsonNode.Parse(text)!.AsObject();
        remove(state);
        return state.ToJsonString();
    }
}
