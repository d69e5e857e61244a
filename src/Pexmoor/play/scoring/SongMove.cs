using System.Text.Json;

namespace Pexmoor;

/// <summary>One move of a song's move file; times are milliseconds from the song's start.</summary>
internal sealed record SongMove(int Time, int Duration, string Name, bool IsGold)
{
    /// <summary>An array of moves, and whatever a move's gold mark holds, need no deeper nesting than this.</summary>
    internal const int MaxDepth = 8;

    /// <summary>A song of a few minutes has some hundreds of moves.</summary>
    public const int MaxMoves = 5_000;

    /// <summary>Room for <see cref="MaxMoves"/> moves, written out with blanks to spare.</summary>
    public const long MaxFileBytes = 1L << 20;

    private static readonly JsonDocumentOptions s_options = new() { MaxDepth = MaxDepth, AllowDuplicateProperties = false };

    /// <exception cref="JsonException">
    /// The text is not an array of complete moves: each with a time and a length from zero on and a name, and no
    /// number anywhere that is not finite; or it has too many of them.
    /// </exception>
    public static SongMove[] ParseAll(string text)
    {
        using var file = JsonDocument.Parse(text, s_options);
        if (file.RootElement.ValueKind != JsonValueKind.Array)
            throw new JsonException("The move file is not an array.");
        if (file.RootElement.GetArrayLength() > MaxMoves)
            throw new JsonException($"The move file has more than {MaxMoves} moves.");
        return [.. file.RootElement.EnumerateArray().Select(Parse)];
    }

    private static SongMove Parse(JsonElement move)
    {
        if (move.ValueKind != JsonValueKind.Object)
            throw new JsonException("A move is not an object.");
        if (!IsFinite(move))
            throw new JsonException("A move holds a number that is not finite.");

        return new SongMove(
            Whole(move, "time", least: 0),
            Whole(move, "duration", least: 0),
            move.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String
                && name.GetString() is { Length: > 0 } text ? text : throw new JsonException("A move lacks its name."),
            // The key alone makes a gold move, whatever its value.
            IsGold: move.TryGetProperty("goldMove", out _));
    }

    private static int Whole(JsonElement move, string key, int least) =>
        move.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
        && number >= least
            ? number
            : throw new JsonException($"A move's {key} is not a whole number of milliseconds from {least} on.");

    // The parser takes 1e999 for infinity.
    private static bool IsFinite(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.TryGetDouble(out var number) && double.IsFinite(number),
        JsonValueKind.Array => value.EnumerateArray().All(IsFinite),
        JsonValueKind.Object => value.EnumerateObject().All(property => IsFinite(property.Value)),
        _ => true,
    };
}
