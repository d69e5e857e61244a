using System.Globalization;

namespace Pexmoor.Engine;

/// <summary>How a save was found when it was read.</summary>
public enum SaveState
{
    /// <summary>Neither the file nor a copy of it is there: the owner starts with its defaults.</summary>
    Missing,

    Good,

    /// <summary>The file was damaged or gone; the copy before it serves in its place, and is the file again if it can be.</summary>
    Recovered,

    /// <summary>The file was damaged and no copy of it is good: the owner starts afresh.</summary>
    Lost,

    /// <summary>The file is there but cannot be read, or cannot be set aside: it must not be written over.</summary>
    Unreadable,
}

/// <summary>
/// A file of saved state that keeps the copy it replaces beside it, so that a file that the disk has cut short or
/// emptied gives way to the last good one. A damaged file is never written over: it is set aside under a name of its own.
/// </summary>
public static class SaveFile
{
    public const string PreviousSuffix = ".bak";

    /// <summary>Marks a damaged copy; a count follows it, so that each one keeps a name of its own.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>How many damaged copies of one save are kept: each further one takes the place of the oldest.</summary>
    public const int KeptDamagedCopies = 3;

    /// <inheritdoc cref="AtomicFile.WriteAllBytes"/>
    public static void Write(string path, string text) => AtomicFile.WriteAllText(path, text, path + PreviousSuffix);

    /// <summary>Reads the save, or the copy before it when the save is damaged.</summary>
    /// <param name="read">
    /// The record that a text holds, or null when the text is no such record: also when it lacks what makes it that save,
    /// such as the id of whom it belongs to.
    /// </param>
    /// <param name="isBlank">
    /// Whether a record holds no identity yet, as a fresh one may. An identity once saved is never given up, so a blank
    /// record whose copy before it is not blank is damaged.
    /// </param>
    public static (T? Record, SaveState State) Read<T>(string path, Func<string, T?> read, Func<T, bool>? isBlank = null)
        where T : class
    {
        // A write that a crash cut short; the file it was to replace is still whole.
        AtomicFile.DeleteQuietly(path + AtomicFile.TemporarySuffix);
        var name = Path.GetFileName(path);
        var previous = path + PreviousSuffix;
        if (!File.Exists(path))
            return File.Exists(previous) ? Recover(path, read) : (null, SaveState.Missing);

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveFile: cannot read {name}: {error.Message}");
            return (null, SaveState.Unreadable);
        }

        if (IsRecord(text, read) is { } record && !HasGivenUpItsIdentity(path, record, read, isBlank))
            return (record, SaveState.Good);

        try
        {
            var aside = SetAside(path);
            Log.Error($"SaveFile: {name} is damaged; it is set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveFile: {name} is damaged and cannot be set aside: {error.Message}");
            return (ReadPrevious(path, read).Record, SaveState.Unreadable);
        }

        return Recover(path, read);
    }

    /// <summary>Deletes the save with its copies, so that nothing of it comes back.</summary>
    public static void Delete(string path)
    {
        // The file itself goes last: a copy left without it would be read in its place.
        foreach (var file in DamagedCopies(path).Prepend(path + PreviousSuffix).Append(path + AtomicFile.TemporarySuffix)
            .Append(path))
        {
            if (File.Exists(file))
                File.Delete(file);
        }

        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && Directory.Exists(folder))
            AtomicFile.FlushFolder(folder);
    }

    /// <summary>The damaged copies of the save that are kept, the oldest first.</summary>
    public static IReadOnlyList<string> DamagedCopies(string path)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        var copy = Path.GetFileName(path) + DamagedSuffix;
        if (!Directory.Exists(folder))
            return [];

        return
        [
            .. Directory.EnumerateFiles(folder, copy + "*")
                .Select(file => (File: file, Count: CountOf(Path.GetFileName(file), copy)))
                .Where(found => found.Count >= 0)
                .OrderBy(found => found.Count)
                .Select(found => found.File),
        ];
    }

    /// <summary>What a save of a file that could not be read reports, since it must not be written over.</summary>
    public static IOException NotWrittenOver(string path) =>
        new($"{Path.GetFileName(path)} could not be read when the app started, so it is not written over");

    // Each damage of a save is kept, and the oldest go, so that a save damaged again and again cannot fill the disk.
    /// <param name="damaged">The save itself, or its previous copy.</param>
    private static string SetAside(string path, string? damaged = null)
    {
        var copies = DamagedCopies(path);
        var count = copies.Count == 0 ? 1 : CountOf(Path.GetFileName(copies[^1]), Path.GetFileName(path) + DamagedSuffix) + 1;
        var aside = $"{path}{DamagedSuffix}.{count.ToString(CultureInfo.InvariantCulture)}";
        File.Move(damaged ?? path, aside, overwrite: false);
        foreach (var oldest in copies.Take(copies.Count + 1 - KeptDamagedCopies))
            AtomicFile.DeleteQuietly(oldest);
        return aside;
    }

    // The count in a damaged copy's name; 0 for one named before copies were counted, -1 for a file that is no such copy.
    private static long CountOf(string name, string copy)
    {
        if (name == copy)
            return 0;
        return name.StartsWith(copy + ".", StringComparison.Ordinal)
            && long.TryParse(name.AsSpan(copy.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : -1;
    }

    private static (T? Record, SaveState State) Recover<T>(string path, Func<string, T?> read) where T : class
    {
        var name = Path.GetFileName(path);
        var (record, text, isDamaged) = ReadPrevious(path, read);
        if (record is null)
        {
            // Else the next save would replace it, and with it what the disk left of it.
            if (isDamaged)
                _SetPreviousAside(path);
            Log.Error($"SaveFile: {name} has no good copy left, so it starts afresh");
            return (null, SaveState.Lost);
        }

        try
        {
            // Its owner may not save it for a while, and the next start must find it too.
            AtomicFile.WriteAllText(path, text!);
            return (record, SaveState.Recovered);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The save is not there, so the next one may take its place; the copy stays until then.
            Log.Error($"SaveFile: cannot put the previous copy of {name} back: {error.Message}");
            return (record, SaveState.Recovered);
        }
    }

    private static bool HasGivenUpItsIdentity<T>(string path, T record, Func<string, T?> read, Func<T, bool>? isBlank)
        where T : class =>
        isBlank is not null && isBlank(record) && ReadPrevious(path, read, isQuiet: true).Record is { } previous
        && !isBlank(previous);

    private static void _SetPreviousAside(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            var aside = SetAside(path, path + PreviousSuffix);
            Log.Error($"SaveFile: the previous copy of {name} is damaged too; it is set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveFile: the previous copy of {name} is damaged and cannot be set aside: {error.Message}");
        }
    }

    /// <returns>The record and its text; or neither, and whether the copy was read and holds something damaged.</returns>
    private static (T? Record, string? Text, bool IsDamaged) ReadPrevious<T>(
        string path, Func<string, T?> read, bool isQuiet = false)
        where T : class
    {
        var name = Path.GetFileName(path);
        try
        {
            if (!File.Exists(path + PreviousSuffix))
                return (null, null, false);

            var text = File.ReadAllText(path + PreviousSuffix);
            // A blank copy holds nothing to keep.
            if (IsRecord(text, read) is not { } record)
                return (null, null, !IsBlank(text));

            if (!isQuiet)
                Log.Warning($"SaveFile: {name} is read from its previous copy");
            return (record, text, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveFile: cannot read the previous copy of {name}: {error.Message}");
            return (null, null, false);
        }
    }

    private static T? IsRecord<T>(string text, Func<string, T?> read) where T : class =>
        IsBlank(text) ? null : read(text);

    private static bool IsBlank(string text) => string.IsNullOrWhiteSpace(text.TrimStart('\uFEFF'));
}
