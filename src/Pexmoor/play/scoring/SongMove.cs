using System.Text.Json;

namespace Pexmoor;

/// <summary>One move of a song's move file; times are milliseconds from the song's start.</summary>
internal sealed record SongMove(int Time, int Duration, string Name, bool IsGold)
{
    /// <exception cref="JsonException">The text is not an array of complete moves.</exception>
    public static SongMove[] ParseAll(string text)
    {
        using var file = JsonDocument.Parse(text);
        return file.RootElement.ValueKind == JsonValueKind.Array
            ? [.. file.RootElement.EnumerateArray().Select(Parse)]
            : throw new JsonException("The move file is not an array.");
    }

    private static SongMove Parse(JsonElement move)
    {
        try
        {
            return new SongMove(
                move.GetProperty("time").GetInt32(),
                move.GetProperty("duration").GetInt32(),
                move.GetProperty("name").GetString() ?? throw new KeyNotFoundException(),
                // The key alone makes a gold move, whatever its value.
                IsGold: move.TryGetProperty("goldMove", out _));
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new JsonException("A move lacks its time, duration or name.", exception);
        }
    }
}
