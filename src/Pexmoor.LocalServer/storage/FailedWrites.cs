namespace Pexmoor.LocalServer;

/// <summary>
/// Hears of the server's files that could not be written. Each failure is logged; the first of a file is told as well,
/// and again only after the file has been written once more. Each write that worked is told to <paramref name="written"/>.
/// </summary>
internal sealed class FailedWrites(Action<string>? log, Action<Exception>? tell, Action? written = null)
{
    private readonly HashSet<string> _failing = [];

    public void Failed(string file, Exception error)
    {
        log?.Invoke($"Server: cannot save {file}: {error.Message}; it is kept in memory and saved at the next change");
        bool isNew;
        lock (_failing)
            isNew = _failing.Add(file);
        if (isNew)
            tell?.Invoke(error);
    }

    public void Written(string file)
    {
        bool wasFailing;
        lock (_failing)
            wasFailing = _failing.Remove(file);
        if (wasFailing)
            log?.Invoke($"Server: {file} is saved again");
        written?.Invoke();
    }
}
