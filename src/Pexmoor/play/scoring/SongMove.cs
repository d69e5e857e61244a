using System.Text.Json;

namespace Pexmoor;

/// <summary>One move of a song's move file; times are milliseconds from the song's start.</summary>
internal sealed record SongMove(int Time, int Duration, string Name, bool IsGold)
{
    /// <summary>A song of a few minutes has some hundreds of moves.</summary>
    public const int MaxMoves = 5_000;

    /// <summary>Room for <see cref="MaxMoves"/> moves, written out with blanks to spare.</summary>
    public const long MaxFileBytes = 1L << 20;

    /// <exception cref="JsonException">The text is not an array of complete moves, or of too many.</exception>
    public static SongMove[] ParseAll(string text)
    {
        using var file = JsonDocument.Parse(text);
        if (file.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException("The move file is not an array.");
        if (file.RootElement.GetArrayLength() > MaxMoves)
            throw new JsonException($"The move file has more than {MaxMoves} moves.");
        return [.. file.RootElement.EnumerateArray().Select(Parse)];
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
