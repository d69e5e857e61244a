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
    public const string DamagedSuffix = ".damaged";

    /// <inheritdoc cref="AtomicFile.WriteAllBytes"/>
    public static void Write(string path, string text) => AtomicFile.WriteAllText(path, text, path + PreviousSuffix);

    /// <summary>Reads the save, or the copy before it when the save is damaged.</summary>
    /// <param name="read">The record that a text holds, or null when the text is no such record.</param>
    public static (T? Record, SaveState State) Read<T>(string path, Func<string, T?> read) where T : class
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

        if (IsRecord(text, read) is { } record)
            return (record, SaveState.Good);

        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            Log.Error($"SaveFile: {name} is damaged; it is set aside as {name}{DamagedSuffix}");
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
        foreach (var suffix in (string[])[PreviousSuffix, DamagedSuffix, AtomicFile.TemporarySuffix, ""])
        {
            if (File.Exists(path + suffix))
                File.Delete(path + suffix);
        }

        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder && Directory.Exists(folder))
            AtomicFile.FlushFolder(folder);
    }

    /// <summary>What a save of a file that could not be read reports, since it must not be written over.</summary>
    public static IOException NotWrittenOver(string path) =>
        new($"{Path.GetFileName(path)} could not be read when the app started, so it is not written over");

    private static (T? Record, SaveState State) Recover<T>(string path, Func<string, T?> read) where T : class
    {
        var name = Path.GetFileName(path);
        var (record, text) = ReadPrevious(path, read);
        if (record is null)
        {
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

    private static (T? Record, string? Text) ReadPrevious<T>(string path, Func<string, T?> read) where T : class
    {
        var name = Path.GetFileName(path);
        try
        {
            if (File.Exists(path + PreviousSuffix) && File.ReadAllText(path + PreviousSuffix) is var text
                && IsRecord(text, read) is { } record)
            {
                Log.Warning($"SaveFile: {name} is read from its previous copy");
                return (record, text);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveFile: cannot read the previous copy of {name}: {error.Message}");
        }

        return (null, null);
    }

    private static T? IsRecord<T>(string text, Func<string, T?> read) where T : class =>
        string.IsNullOrWhiteSpace(text.TrimStart('\uFEFF')) ? null : read(text);
}
