using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

/// <summary>Keeps the app's telemetry: each event is one line of telemetry.jsonl in the data folder.</summary>
public sealed class Telemetry
{
    private const string FileName = "telemetry.jsonl";
    private const int KeptInMemory = 1000;

    private readonly string? _folder;
    private readonly FailedWrites _failures;
    private readonly RecentItems<string> _lines = new(KeptInMemory);

    // The lines that the disk refused, oldest first; the next event or the next retry brings them along.
    private readonly List<string> _unwritten = [];

    internal Telemetry(string? folder, FailedWrites failures) => (_folder, _failures) = (folder, failures);

    /// <summary>The newest events, oldest first, as they were posted.</summary>
    public IReadOnlyList<JsonObject> Events => [.. _lines.Copy().Select(JsonText.TryParse).OfType<JsonObject>()];

    /// <summary>Takes one event or an array of them; false for anything else.</summary>
    internal bool Keep(JsonNode? posted)
    {
        JsonNode?[] events = posted is JsonArray batch ? [.. batch] : [posted];
        if (!events.All(item => item is JsonObject))
            return false;

        var lines = events.OfType<JsonObject>().Select(JsonText.Write).ToList();
        lines.ForEach(_lines.Add);
        if (_folder is not null)
            Write(lines);
        return true;
    }

    private void Write(List<string> lines)
    {
        var path = Path.Combine(_folder!, FileName);
        lock (_unwritten)
        {
            _unwritten.AddRange(lines);
            if (_unwritten.Count > KeptInMemory)
                _unwritten.RemoveRange(0, _unwritten.Count - KeptInMemory);

            var length = File.Exists(path) ? new FileInfo(path).Length : 0;
            try
            {
                Disk.CreateFolder(_folder!);
                File.AppendAllLines(path, _unwritten);
                _unwritten.Clear();
                _failures.Written(FileName);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                CutBackTo(path, length);
                _failures.Failed(FileName, error, () => Write([]));
            }
        }
    }

    // A line that the disk cut short would spoil the one that follows it.
    private static void CutBackTo(string path, long length)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > length)
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
                file.SetLength(length);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // At worst one line is left cut short, and the lines after it are whole.
        }
    }
}
