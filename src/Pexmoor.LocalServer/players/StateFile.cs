using System.Runtime.InteropServices;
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

/// <summary>Keeps the state in one JSON file, which a crash leaves either old or new but never half written.</summary>
internal sealed class StateFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    private readonly string? _path;

    public StateFile(string? folder, Action<string>? log)
    {
        if (folder is null)
            return;

        _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(folder) : Directory.CreateDirectory(folder, OwnerOnly);
        _path = Path.Combine(folder, "state.json");
        if (!File.Exists(_path))
            return;

        try
        {
            State = JsonSerializer.Deserialize<SavedState>(File.ReadAllBytes(_path), Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            File.Move(_path, _path + ".damaged", overwrite: true);
            log?.Invoke("Server: state.json is damaged; it is set aside as state.json.damaged");
        }
    }

    public SavedState State { get; } = new();

    public void Save()
    {
        if (_path is null)
            return;

        // The draft reaches the disk before it takes the state's name, and the name before the save returns.
        var draft = _path + ".tmp";
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(file, State, Format);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, _path, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The next save starts the draft anew.
            }

            throw;
        }

        FlushFolder(Path.GetDirectoryName(_path)!);
    }

    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = open(folder, 0);
        if (handle < 0)
            return;
        _ = fsync(handle);
        _ = close(handle);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
