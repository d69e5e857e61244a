/*
 * Tests how SaveFile keeps a save readable through damage and failed writes, working on real files
 * in a temporary folder. A save has a previous copy beside it, a draft while it is being written,
 * and numbered copies of damaged content set aside. Tests lay these files out with Put, call Read,
 * Write or Delete, and look at the result with Content. In both helpers null stands for a file
 * that does not exist, which lets the expected values be written as plain strings.
 */
using System.Text.Json;

namespace Pexmoor.Engine.Tests;

public sealed class SaveFileTests : IDisposable
{
    private const string Old = """{"player":"first"}""";
    private const string New = """{"player":"second"}""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string Save => Path.Join(_folder.Path, "Player.json");

    public static TheoryData<string?, string?, string?, SaveState> Damages => new()
    {
        // What the save holds, what its previous copy holds, what is read and how.
        { null, null, null, SaveState.Missing },
        { New, Old, "second", SaveState.Good },
        { "", Old, "first", SaveState.Recovered },
        { " \n", Old, "first", SaveState.Recovered },
        { New[..(New.Length / 2)], Old, "first", SaveState.Recovered },
        { "[1]", Old, "first", SaveState.Recovered },
        { null, Old, "first", SaveState.Recovered },
        { "", null, null, SaveState.Lost },
        { New[..5], "{", null, SaveState.Lost },
        { null, "[1]", null, SaveState.Lost },
        { "{", " ", null, SaveState.Lost },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_set_aside_and_its_last_good_copy_read_in_its_place(
        string? saved, string? previous, string? read, SaveState state)
    {
        Put(Save, saved);
        Put(Save + SaveFile.PreviousSuffix, previous);
        // A draft left by a write that was broken off. Read must neither use it nor leave it, even
        // when there is no save at all.
        Put(Save + AtomicFile.TemporarySuffix, New[..7]);

        var (record, found) = SaveFile.Read(Save, Parse);

        Assert.Equal((read, state), (record?["player"], found));
        Assert.False(File.Exists(Save + AtomicFile.TemporarySuffix));
        // A save that is missing leaves nothing to set aside, while an empty one counts as
        // damaged. A blank previous copy is treated differently: it stays where it is and is not
        // kept as damage. When both are set aside, the save's content comes first.
        var isDamaged = state is SaveState.Recovered or SaveState.Lost && saved is not null;
        var isPreviousDamaged = state == SaveState.Lost && !string.IsNullOrWhiteSpace(previous);
        string?[] damaged = [.. new[] { isDamaged ? saved : null, isPreviousDamaged ? previous : null }.OfType<string>()];
        Assert.Equal(damaged, SaveFile.DamagedCopies(Save).Select(Content));

        // The copy becomes the save again, so that the next start finds it even if nothing saves before then.
        Assert.Equal(state == SaveState.Recovered ? previous : state == SaveState.Good ? saved : null, Content(Save));
        Assert.Equal(isPreviousDamaged ? null : previous, Content(Save + SaveFile.PreviousSuffix));

        // What the disk left of either is still there once the saves that start afresh have gone through.
        SaveFile.Write(Save, Old);
        // Two writes are needed to replace both files, since the first only moves the current save
        // into the previous copy.
        SaveFile.Write(Save, New);
        Assert.Equal(damaged, SaveFile.DamagedCopies(Save).Select(Content));
    }

    [Fact]
    public void A_save_keeps_the_copy_it_replaces_and_deleting_it_leaves_nothing()
    {
        SaveFile.Write(Save, Old);
        SaveFile.Write(Save, New);

        Assert.Equal((New, Old), (Content(Save), Content(Save + SaveFile.PreviousSuffix)));
        Assert.Equal(["Player.json", "Player.json.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());

        // One name without a number and one with a number that does not follow on, so Delete has
        // to find the copies by what is there and not by counting up.
        Put(Save + SaveFile.DamagedSuffix, "{");
        Put(Save + SaveFile.DamagedSuffix + ".7", "[");
        SaveFile.Delete(Save);
        Assert.Empty(Directory.GetFiles(_folder.Path));
        Assert.Equal(SaveState.Missing, SaveFile.Read(Save, Parse).State);
    }

    [Fact]
    public void Each_damage_of_a_save_is_kept_under_a_name_of_its_own_and_only_the_last_few()
    {
        // One from before the copies were counted is the oldest of them.
        Put(Save + SaveFile.DamagedSuffix, "damage 0");
        Put(Save + SaveFile.PreviousSuffix, Old);
        // Two more than are kept, on top of the uncounted one. Damages 0, 1 and 2 must therefore
        // go, and the rest be listed from oldest to newest.
        var damages = Enumerable.Range(1, SaveFile.KeptDamagedCopies + 2).Select(count => $"damage {count}").ToList();
        foreach (var damage in damages)
        {
            Put(Save, damage);
            var (record, state) = SaveFile.Read(Save, Parse);
            Assert.Equal(("first", SaveState.Recovered), (record?["player"], state));
        }

        var kept = SaveFile.DamagedCopies(Save);
        Assert.Equal(damages.TakeLast(SaveFile.KeptDamagedCopies), kept.Select(Content));
        Assert.Equal(kept.Count, kept.Distinct().Count());
        // The two further files are the save, restored by the last read, and its previous copy,
        // which served every round.
        Assert.Equal(SaveFile.KeptDamagedCopies + 2, Directory.GetFiles(_folder.Path).Length);
    }

    public static TheoryData<string, bool> Failures => new()
    {
        { "a full disk", true },
        { "a folder where the copy goes", false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_save_leaves_the_old_file_and_its_copy_and_no_draft(string failure, bool isDiskFull)
    {
        SaveFile.Write(Save, Old);
        // The added space makes the save differ from its copy, so the checks below can tell which
        // of the two a file holds.
        SaveFile.Write(Save, Old + " ");
        if (isDiskFull)
        {
            // Every write to this device fails as a full disk does.
            File.CreateSymbolicLink(Save + AtomicFile.TemporarySuffix, "/dev/full");
        }
        else
        {
            File.Delete(Save + SaveFile.PreviousSuffix);
            // The folder inside keeps this one from being empty, so it cannot simply be replaced
            // by a file.
            Directory.CreateDirectory(Path.Join(Save + SaveFile.PreviousSuffix, "taken"));
        }

        var error = Assert.ThrowsAny<IOException>(() => SaveFile.Write(Save, New));

        Assert.True(AtomicFile.IsDiskFull(error) == isDiskFull, $"With {failure}: {error.Message}");
        Assert.Equal(Old + " ", Content(Save));
        Assert.False(File.Exists(Save + AtomicFile.TemporarySuffix) || Directory.Exists(Save + AtomicFile.TemporarySuffix));
        if (isDiskFull)
            Assert.Equal(Old, Content(Save + SaveFile.PreviousSuffix));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null result is how SaveFile.Read learns that a text is unusable. Cut-off or empty text
    /// ends here, and so does "[1]", which is valid JSON but not an object.
    /// </summary>
    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Put(string path, string? text)
    {
        if (text is not null)
            File.WriteAllText(path, text);
    }

    private static string? Content(string path) => File.Exists(path) ? File.ReadAllText(path) : null;
}
