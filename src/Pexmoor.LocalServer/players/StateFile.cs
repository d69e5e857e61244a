using System.Globalization;
using System.Text.Json;

namespace Pexmoor.LocalServer;

/// <summary>What survives a restart of the server.</summary>
internal sealed class SavedState
{
    public List<Player> Players { get; init; } = [];

    public List<Account> Accounts { get; init; } = [];

    /// <summary>0 until the big screen has opened its first room.</summary>
    public int HomeRoom { get; set; }

    public string HomeScreen { get; init; } = Ids.Token();
}

/// <summary>
/// Keeps the state in one JSON file, which a crash leaves either old or new but never half written, with the copy that
/// the last save replaced beside it. A damaged file is set aside, never written over, and that copy is read in its place.
/// A save that the disk refuses leaves the state in memory, and it is saved all again every few seconds until the disk
/// takes it, at the latest as the server stops.
/// </summary>
internal sealed class StateFile : IDisposable
{
    public const string Name = "state.json";
    public const string PreviousSuffix = ".bak";

    /// <summary>Marks a damaged copy; a count follows it, so that each one keeps a name of its own.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>How many damaged copies are kept: each further one takes the place of the oldest.</summary>
    public const int KeptDamagedCopies = 3;

    /// <summary>Held open while the server runs, so that no second server takes the same state.</summary>
    public const string LockName = "state.lock";

    private const string DraftSuffix = ".tmp";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    private readonly string? _path;
    private readonly Action<string>? _log;
    private readonly FailedWrites _failures;
    private readonly FileStream? _lock;

    /// <exception cref="FolderInUseException">Another server keeps its state in the folder.</exception>
    /// <exception cref="IOException">The state is there but cannot be read.</exception>
    public StateFile(string? folder, Action<string>? log, FailedWrites failures)
    {
        (_log, _failures) = (log, failures);
        if (folder is null)
            return;

        _path = Path.Combine(folder, Name);
        try
        {
            Disk.CreateFolder(folder);
        }
        catch (Exception error) when (Disk.IsFull(error))
        {
            // With no room for its folder there is no state to read yet; the first save that finds room makes it.
            failures.Failed(Name, error, Save);
            return;
        }

        try
        {
            _lock = Disk.Lock(Path.Combine(folder, LockName));
        }
        catch (Exception error) when (Disk.IsFull(error))
        {
            log?.Invoke($"Server: no room for {LockName}, so nothing keeps a second server off this state");
        }
        catch (Exception error) when (error is (IOException and not FolderInUseException) or UnauthorizedAccessException)
        {
            // A disk that takes no writes, where the state can be read but no second server could change it either.
            log?.Invoke($"Server: cannot take {LockName} ({error.Message}), so nothing keeps a second server off this state");
        }

        try
        {
            var (state, isRecovered) = Read();
            State = state ?? new();
            if (isRecovered)
                Save();
        }
        catch
        {
            _lock?.Dispose();
            throw;
        }
    }

    public SavedState State { get; } = new();

    /// <summary>
    /// Writes the whole state. A failure is logged and told, the state in memory is kept as it is, and it waits to be
    /// written again. The caller holds the server's lock.
    /// </summary>
    public void Save()
    {
        if (_path is null)
            return;

        try
        {
            Write(_path);
            _failures.Written(Name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _failures.Failed(Name, error, Save);
        }
    }

    public void Dispose() => _lock?.Dispose();

    private (SavedState? State, bool IsRecovered) Read()
    {
        // A save that a crash cut short; the state it was to replace is still whole.
        Disk.DeleteQuietly(_path + DraftSuffix);
        if (!File.Exists(_path))
            return File.Exists(_path + PreviousSuffix) ? Recover() : (null, false);

        var bytes = File.ReadAllBytes(_path!);
        if (Parse(bytes) is { } state)
            return (state, false);

        try
        {
            var aside = SetAside(_path!);
            _log?.Invoke($"Server: {Name} is damaged; it is set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The copy still serves; the damaged state is left where it is, to be written over by the next save.
            _log?.Invoke($"Server: {Name} is damaged and cannot be set aside: {error.Message}");
        }

        return Recover();
    }

    /// <summary>The damaged copies of the state that are kept, the oldest first.</summary>
    public static IReadOnlyList<string> DamagedCopies(string folder)
    {
        if (!Directory.Exists(folder))
            return [];

        return
        [
            .. Directory.EnumerateFiles(folder, Name + DamagedSuffix + "*")
                .Select(file => (File: file, Count: CountOf(Path.GetFileName(file))))
                .Where(found => found.Count >= 0)
                .OrderBy(found => found.Count)
                .Select(found => found.File),
        ];
    }

    // Each damage is kept under a name of its own, and only the last few, so that a state damaged again and again can
    // neither wipe out the one before nor fill the disk.
    /// <param name="damaged">The state itself, or its previous copy.</param>
    private static string SetAside(string path, string? damaged = null)
    {
        var copies = DamagedCopies(Path.GetDirectoryName(path)!);
        var count = copies.Count == 0 ? 1 : CountOf(Path.GetFileName(copies[^1])) + 1;
        var aside = $"{path}{DamagedSuffix}.{count.ToString(CultureInfo.InvariantCulture)}";
        File.Move(damaged ?? path, aside, overwrite: false);
        foreach (var oldest in copies.Take(copies.Count + 1 - KeptDamagedCopies))
            Disk.DeleteQuietly(oldest);
        return aside;
    }

    // The count in a damaged copy's name; 0 for one named before copies were counted, -1 for a file that is no such copy.
    private static long CountOf(string name)
    {
        const string Copy = Name + DamagedSuffix;
        if (name == Copy)
            return 0;
        return name.StartsWith(Copy + ".", StringComparison.Ordinal)
            && long.TryParse(name.AsSpan(Copy.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : -1;
    }

    private (SavedState? State, bool IsRecovered) Recover()
    {
        var previous = _path + PreviousSuffix;
        var isDamaged = false;
        try
        {
            if (File.Exists(previous) && File.ReadAllBytes(previous) is var bytes)
            {
                if (Parse(bytes) is { } state)
                {
                    _log?.Invoke($"Server: {Name} is read from its previous copy");
                    return (state, true);
                }

                // A blank copy holds nothing to keep.
                isDamaged = !bytes.AsSpan().Trim(" \t\r\n"u8).IsEmpty;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Server: cannot read the previous copy of {Name}: {error.Message}");
        }

        // Else the second save from now would replace it, and with it what the disk left of it.
        if (isDamaged)
            SetPreviousAside();
        _log?.Invoke($"Server: {Name} has no good copy left, so the server starts afresh");
        return (null, false);
    }

    private void SetPreviousAside()
    {
        try
        {
            var aside = SetAside(_path!, _path + PreviousSuffix);
            _log?.Invoke($"Server: the previous copy of {Name} is damaged too; it is set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Server: the previous copy of {Name} is damaged and cannot be set aside: {error.Message}");
        }
    }

    /// <summary>The state that the bytes hold, or null when they are not a whole one.</summary>
    private static SavedState? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return IsWhole(document.RootElement) ? document.Deserialize<SavedState>(Format) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Every save writes all of these; a file without them, or a player or an account without its ids, is not one that a
    // save wrote.
    private static bool IsWhole(JsonElement state) =>
        state.ValueKind == JsonValueKind.Object
        && state.TryGetProperty(nameof(SavedState.Players), out var players) && players.ValueKind == JsonValueKind.Array
        && players.EnumerateArray().All(player => player.ValueKind == JsonValueKind.Object
            && HasText(player, nameof(Player.Id)) && HasText(player, nameof(Player.PublicId)))
        && state.TryGetProperty(nameof(SavedState.Accounts), out var accounts) && accounts.ValueKind == JsonValueKind.Array
        && accounts.EnumerateArray().All(account => account.ValueKind == JsonValueKind.Object
            && account.TryGetProperty(nameof(Account.UserName), out var name) && name.ValueKind == JsonValueKind.String
            && HasText(account, nameof(Account.UserId)))
        && state.TryGetProperty(nameof(SavedState.HomeRoom), out var room) && room.ValueKind == JsonValueKind.Number
        && HasText(state, nameof(SavedState.HomeScreen));

    private static bool HasText(JsonElement record, string key) =>
        record.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() != "";

    // The draft reaches the disk before it takes the state's name, and the name before the save returns.
    private void Write(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        Disk.CreateFolder(folder);
        var draft = path + DraftSuffix;
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(file, State, Format);
                file.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
                File.Replace(draft, path, path + PreviousSuffix, ignoreMetadataErrors: true);
            else
                File.Move(draft, path);
        }
        catch
        {
            Disk.DeleteQuietly(draft);
            throw;
        }

        Disk.FlushFolder(folder);
    }
}
