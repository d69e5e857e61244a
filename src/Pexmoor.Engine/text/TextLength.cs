namespace Pexmoor.Engine;

/// <summary>Shortens texts without splitting a character in two.</summary>
public static class TextLength
{
    /// <summary>The text, or as much of its start as keeps within that many UTF-16 units and whole characters.</summary>
    public static string Within(string text, int most)
    {
        if (text.Length <= most)
            return text;

        var end = Math.Max(0, most);
        return text[..(end > 0 && char.IsHighSurrogate(text[end - 1]) ? end - 1 : end)];
    }
}
