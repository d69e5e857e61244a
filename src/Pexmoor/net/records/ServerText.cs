using System.Globalization;
using System.Text;

namespace Pexmoor;

/// <summary>
/// Cuts the texts that a server sends for the screens as they are read: no screen shows more than a few lines of a
/// title or a name, nor more than a page of a description, and no character more marks than a line has room for.
/// </summary>
public static class ServerText
{
    /// <summary>Titles, artists and names.</summary>
    public const int NameLength = 256;

    /// <summary>Descriptions and the texts of messages.</summary>
    public const int DescriptionLength = 4096;

    /// <summary>
    /// Combining marks kept on one character: as many as a written language stacks, and few enough that a line's height
    /// holds them. The rest would be drawn far above and below the text's box.
    /// </summary>
    public const int MostMarks = 4;

    public static string Name(string text) => Cut(text, NameLength);

    public static string Description(string text) => Cut(text, DescriptionLength);

    private static string Cut(string text, int most) => TextLength.Within(WithFewMarks(text, most), most);

    /// <summary>
    /// The text with no more than <see cref="MostMarks"/> marks on one character, up to a little beyond the cut: the cut
    /// looks two units past its limit, and reads the rest no further. An invisible format character (a joiner, a soft
    /// hyphen, a tag) neither ends a character's marks nor stands between them: one that comes between two marks is
    /// dropped, so that no count of them lets a line stack more marks. One right after a letter or before the next
    /// letter stays, which keeps joined emoji and tag flags whole.
    /// </summary>
    private static string WithFewMarks(string text, int most)
    {
        var enough = most + 2;
        var kept = new StringBuilder(Math.Min(text.Length, enough));
        var waiting = new StringBuilder();
        var marks = 0;
        for (var at = 0; at < text.Length && kept.Length < enough; at++)
        {
            var pair = char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]);
            var unit = text.AsSpan(at, pair ? 2 : 1);
            at += pair ? 1 : 0;
            var category = CharUnicodeInfo.GetUnicodeCategory(text, at - (pair ? 1 : 0));
            if (category is UnicodeCategory.Format && marks > 0)
            {
                // Held until the next character shows whether it stands between marks.
                if (kept.Length + waiting.Length < enough)
                    waiting.Append(unit);
                continue;
            }

            if (IsMark(category))
            {
                waiting.Clear();
                if (++marks > MostMarks)
                    continue;
            }
            else if (category is not UnicodeCategory.Format)
            {
                marks = 0;
            }

            kept.Append(waiting).Append(unit);
            waiting.Clear();
        }

        kept.Append(waiting);
        return kept.Length == text.Length ? text : kept.ToString();
    }

    private static bool IsMark(UnicodeCategory category) => category is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
