using System.Diagnostics;
using System.Text.Json;

namespace Pexmoor.Desktop.Tests;

/// <summary>
/// The program killed at random moments of its first downloads. KILLS asks for more kills than the few of a normal run,
/// KILL_SEED for other moments than those that the count gives.
/// </summary>
public sealed class KillTests
{
    // About the lives that a fresh start's downloads take; then the content goes, so that the kills go on cutting them.
    private const int KillsForContent = 5;

    private static readonly TimeSpan s_quietForDone = TimeSpan.FromSeconds(10);

    private static readonly string[] s_contentRecords =
        ["SongSave.json", "CatSave.json", "SongPackCatSave.json", "AvatarSave.json"];

    [Fact]
    public void Killed_again_and_again_while_downloading_it_keeps_the_player_and_mends_the_content()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var asked) ? asked : 3;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("KILL_SEED"), out var given) ? given : kills;
        var random = new Random(seed);
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        using var untouched = new TempFolder();

        // The same content, downloaded by a program that nothing disturbs, is what the other must end up with.
        using (var reference = new RunningProgram(display, "--port", "0", "--log", "--data", untouched.Path))
            WaitForDownloads(reference);
        var expected = ContentOf(untouched.Path)
            .ToDictionary(file => file, file => File.ReadAllBytes(Path.Join(untouched.Path, file)));
        Assert.NotEmpty(expected);

        string? playerId = null;
        for (var kill = 0; kill < kills; kill++)
        {
            if (kill % KillsForContent == 0)
                ForgetContent(data.Path);

            using var program = new RunningProgram(display, "--port", "0", "--log", "--data", data.Path);
            // The downloads start once the server has answered; when all are in, a kill cuts the saves of the start.
            program.WaitUntil(() => program.HasLogged("hello"));
            Thread.Sleep(random.Next(0, 12_000));
            Assert.Equal(128 + Posix.Killed, program.Stop(Posix.Killed));
            var saved = PlayerIdIn(data.Path);
            playerId ??= saved;
            Assert.True(
                saved == playerId, $"After kill {kill + 1}, the player file holds \"{saved}\" for \"{playerId}\".");

            // What a kill leaves may be missing, but never cut short or mixed.
            Assert.All(ContentOf(data.Path), file => Assert.True(
                expected.TryGetValue(file, out var whole) && IsWhole(data.Path, file, whole),
                $"After kill {kill + 1} of seed {seed}, {file} is not whole."));
        }

        using var last = new RunningProgram(display, "--port", "0", "--log", "--data", data.Path);
        WaitForDownloads(last);
        Assert.NotNull(playerId);
        Assert.Equal(playerId, PlayerIdIn(data.Path));
        Assert.All(expected, file => Assert.True(
            IsWhole(data.Path, file.Key, file.Value), $"With seed {seed}, {file.Key} was not downloaded again whole."));
    }

    public static TheoryData<string> Moments => ["consent", "recap", "card"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Killed_while_it_saves_the_consent_a_recap_or_the_card_it_keeps_the_player_and_every_save_whole(string moment)
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("KILL_SEED"), out var given) ? given : moment.Length;
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        string[] options = ["--port", "0", "--motion", "coach", "--log", "--data", data.Path];

        string? playerId;
        using (var program = new RunningProgram(display, options))
        {
            var player = new NewPlayer(display, program);
            player.PassAgeGate();
            playerId = PlayerIdIn(data.Path);
            Assert.False(string.IsNullOrEmpty(playerId));
            if (moment == "consent")
            {
                player.StartAcceptingAll();
            }
            else
            {
                player.AcceptAll();
                player.DanceTheTutorialSong();
                if (moment == "card")
                {
                    player.EditTheFirstCard();
                    player.StartSavingTheCard();
                }
            }

            Thread.Sleep(new Random(seed).Next(0, 1500));
            Assert.Equal(128 + Posix.Killed, program.Stop(Posix.Killed));
        }

        Assert.All(SavesIn(data.Path, "*.json").Concat(SavesIn(data.Path, "*.json.bak")), save => Assert.True(
            IsJson(save), $"After a kill at the {moment} with seed {seed}, {Path.GetFileName(save)} does not parse."));
        Assert.Equal(playerId, PlayerIdIn(data.Path));

        // The room's end of the song is saved before the recap shows, so a kill after it keeps the dance.
        if (moment != "consent")
            Assert.NotEqual(0, DancesIn(data.Path));

        using var next = new RunningProgram(display, options);
        next.WaitUntil(() => next.HasLogged("hello"));
        Assert.Equal(playerId, PlayerIdIn(data.Path));
        Assert.Empty(SavesIn(data.Path, "*.tmp"));
        using var server = JsonDocument.Parse(File.ReadAllText(Path.Join(data.Path, "LocalServer", "state.json")));
        Assert.Equal(1, server.RootElement.GetProperty("Players").GetArrayLength());
    }

    /// <summary>The app's saves and the device's, with the server's state beside them.</summary>
    private static IEnumerable<string> SavesIn(string folder, string pattern) =>
        new[] { "GameDatas", "Tracking", "Device" }.Select(part => Path.Join(folder, part)).Where(Directory.Exists)
            .SelectMany(part => Directory.EnumerateFiles(part, pattern))
            .Concat(Directory.EnumerateFiles(folder, pattern))
            .Concat(pattern == "*.json" ? [Path.Join(folder, "LocalServer", "state.json")] : []);

    private static int DancesIn(string folder)
    {
        using var record = JsonDocument.Parse(File.ReadAllText(Path.Join(folder, "GameDatas", "PlayerInfo.json")));
        return record.RootElement.GetProperty("lastDancesPlayed").GetArrayLength();
    }

    private static bool IsJson(string file)
    {
        try
        {
            using var _ = JsonDocument.Parse(File.ReadAllText(file));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsWhole(string folder, string file, byte[] whole) => Path.Join(folder, file) is var path
        && File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(whole);

    /// <summary>The downloaded files, less the lists of what was downloaded, which differ in their order and times.</summary>
    private static List<string> ContentOf(string folder) =>
    [
        .. new[] { "DLC", "AssetData" }
            .Select(part => Path.Join(folder, part))
            .Where(Directory.Exists)
            .SelectMany(part => Directory.EnumerateFiles(part, "*", SearchOption.AllDirectories))
            .Where(file => !file.EndsWith("Info.json", StringComparison.Ordinal) && !IsUnfinished(file))
            .Select(file => Path.GetRelativePath(folder, file)),
    ];

    // A write that a kill cut short, which the next write of that file overwrites; or an archive's files that wait in
    // their own folder until every one checks out, or a song's older files set aside while the new ones move in, both of
    // which the next archive clears.
    private static bool IsUnfinished(string file) =>
        file.EndsWith(".tmp", StringComparison.Ordinal) || file.EndsWith(".unfinished", StringComparison.Ordinal)
        || file.Contains(StagingFolder, StringComparison.Ordinal) || file.Contains(ReplacedFolder, StringComparison.Ordinal);

    private static readonly string ReplacedFolder =
        $"{Path.DirectorySeparatorChar}.unfinished-replaced{Path.DirectorySeparatorChar}";

    private static readonly string StagingFolder =
        $"{Path.DirectorySeparatorChar}.unfinished-archive{Path.DirectorySeparatorChar}";

    /// <summary>Leaves the player as it is, with nothing downloaded.</summary>
    private static void ForgetContent(string folder)
    {
        if (Directory.Exists(Path.Join(folder, "DLC")))
            Directory.Delete(Path.Join(folder, "DLC"), recursive: true);
        foreach (var record in s_contentRecords.Select(name => Path.Join(folder, "GameDatas", name)))
            SaveFile.Delete(record);
    }

    private static string? PlayerIdIn(string folder)
    {
        var save = Path.Join(folder, "GameDatas", "PlayerInfo.json");
        if (!File.Exists(save))
            return null;
        using var record = JsonDocument.Parse(File.ReadAllText(save));
        return record.RootElement.GetProperty("playerID").GetString();
    }

    // The program says nothing when its downloads end, but it then asks the server for no more files; with all of them
    // in from before, it asks for none.
    private static void WaitForDownloads(RunningProgram program)
    {
        var (asked, quiet) = (-1, Stopwatch.StartNew());
        program.WaitUntil(() =>
        {
            var now = program.Errors.Count(line => line.Contains("GET /cdn", StringComparison.Ordinal));
            if (now != asked)
                (asked, quiet) = (now, Stopwatch.StartNew());
            return program.HasLogged("hello") && quiet.Elapsed > s_quietForDone;
        });
    }
}
