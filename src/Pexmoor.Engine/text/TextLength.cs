using System.Globalization;

namespace Pexmoor.Engine;

/// <summary>Shortens texts without splitting a character in two.</summary>
public static class TextLength
{
    /// <summary>
    /// The text, or as much of its start as keeps within that many UTF-16 units and whole characters as a reader sees
    /// them: a flag, a joined emoji or a letter with its accents is kept whole or left out.
    /// </summary>
    public static string Within(string text, int most)
    {
        if (text.Length <= most)
            return text;

        // Only the units up to the limit are looked at, and the next character's first two, to tell whether the one
        // before them goes on; a huge text costs no more than the limit.
        var end = Math.Max(0, most);
        var seen = text.AsSpan(0, Math.Min(text.Length, end + 2));
        var at = 0;
        while (at < end)
        {
            var next = at + StringInfo.GetNextTextElementLength(seen[at..]);
            if (next > end)
                break;
            at = next;
        }

        return text[..at];
    }
}
