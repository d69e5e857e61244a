using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

/// <summary>Keeps the app's telemetry: each event is one line of telemetry.jsonl in the data folder.</summary>
public sealed class Telemetry(string? folder)
{
    private const int KeptInMemory = 1000;

    private readonly RecentItems<string> _lines = new(KeptInMemory);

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
        if (folder is not null)
            File.AppendAllLines(Path.Combine(folder, "telemetry.jsonl"), lines);
        return true;
    }
}
