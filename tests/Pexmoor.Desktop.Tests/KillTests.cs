using System.Diagnostics;
using System.Text.Json;

namespace Pexmoor.Desktop.Tests;

/// <summary>
/// The program killed at random moments of its first downloads. KILLS asks for more kills than the few of a normal run,
/// KILL_SEED for other moments than those that the count gives.
/// </summary>
public sealed class KillTests
{
    private static readonly TimeSpan s_quietForDone = TimeSpan.FromSeconds(10);

    [Fact]
    public void Killed_again_and_again_while_downloading_it_keeps_the_player_and_mends_the_content()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var asked) ? asked : 3;
        var random = new Random(int.TryParse(Environment.GetEnvironmentVariable("KILL_SEED"), out var seed) ? seed : kills);
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        using var untouched = new TempFolder();

        // The same content, downloaded by a program that nothing disturbs, is what the other must end up with.
        using var reference = new RunningProgram(display, "--port", "0", "--log", "--data", untouched.Path);
        string? playerId = null;
        for (var kill = 0; kill < kills; kill++)
        {
            using var program = new RunningProgram(display, "--port", "0", "--log", "--data", data.Path);
            // The downloads start once the server has answered; when all are in, a kill cuts the saves of the start.
            program.WaitUntil(() => program.HasLogged("hello"));
            Thread.Sleep(random.Next(0, 12_000));
            Assert.Equal(128 + Posix.Killed, program.Stop(Posix.Killed));
            var saved = PlayerIdIn(data.Path);
            playerId ??= saved;
            Assert.True(saved == playerId, $"After kill {kill + 1}, the player file holds \"{saved}\" for \"{playerId}\".");
        }

        using var last = new RunningProgram(display, "--port", "0", "--log", "--data", data.Path);
        WaitForDownloads(reference);
        WaitForDownloads(last);
        Assert.NotNull(playerId);
        Assert.Equal(playerId, PlayerIdIn(data.Path));
        var expected = ContentOf(untouched.Path);
        Assert.NotEmpty(expected);
        Assert.All(expected, file => Assert.True(
            File.Exists(Path.Join(data.Path, file)) && File.ReadAllBytes(Path.Join(data.Path, file))
                .AsSpan().SequenceEqual(File.ReadAllBytes(Path.Join(untouched.Path, file))),
            $"{file} was not downloaded again whole."));
    }

    /// <summary>The downloaded files, less the lists of what was downloaded, which differ in their order and times.</summary>
    private static List<string> ContentOf(string folder) =>
    [
        .. new[] { "DLC", "AssetData" }
            .SelectMany(part => Directory.EnumerateFiles(Path.Join(folder, part), "*", SearchOption.AllDirectories))
            .Where(file => !file.EndsWith("Info.json", StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(folder, file)),
    ];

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
