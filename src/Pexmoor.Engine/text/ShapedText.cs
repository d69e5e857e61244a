using System.Globalization;
using System.Text;

namespace Pexmoor.Engine;

/// <summary>A run of glyphs on one line. Measures are in sizes of the text.</summary>
/// <param name="Start">The first glyph.</param>
/// <param name="End">The glyph after the last.</param>
/// <param name="Width">Without the blanks at its end.</param>
/// <param name="Scale">Of its largest glyph.</param>
/// <param name="SplitsWord">It ends inside a word that is wider than a line.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale, bool SplitsWord);

/// <summary>A text turned into glyphs, which can be broken into lines of any width.</summary>
internal sealed class ShapedText
{
    private const string NeverFirstOnLine = "、。，．）」』！？ー：；ぁぃぅぇぉっゃゅょァィゥェォッャュョ";

    public ShapedText(string text, TextStyle style, bool rich)
    {
        text = text.ReplaceLineEndings("\n").Replace('\t', ' ');
        (Text, var spans) = rich ? RichText.Parse(text, style) : (text, [new TextSpan(0, style.Weight, style.Italic)]);
        for (var i = 0; i < spans.Count; i++)
            Shape(spans[i], i + 1 < spans.Count ? spans[i + 1].Start : Text.Length, style.LetterSpacing);
        MinScale = Math.Min(1, spans.Min(static span => span.Scale));

        foreach (var line in Wrap(float.PositiveInfinity))
            Width = Math.Max(Width, line.Width);
    }

    /// <summary>The text without its markup.</summary>
    public string Text { get; }

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Of the widest line when nothing wraps.</summary>
    public float Width { get; }

    /// <summary>Of the smallest line, against the text's size.</summary>
    public float MinScale { get; }

    /// <summary>How many glyphs all wrapping has gone through, to tell how much work a text has cost.</summary>
    public long GlyphsWrapped { get; private set; }

    /// <summary>
    /// Breaks the text into lines; an empty text has one empty line. With a limit it stops at the line after that many,
    /// which tells that there is more.
    /// </summary>
    public List<TextLine> Wrap(float width, int limit = int.MaxValue)
    {
        List<TextLine> lines = [];
        var (start, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < Glyphs.Count; i++)
        {
            GlyphsWrapped++;
            if (lines.Count > limit)
                return lines;

            if (CharacterAt(i) == '\n')
            {
                lines.Add(Line(start, i));
                (start, x) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBefore(i))
                lastBreak = i;
            x += Glyphs[i].Advance;
            if (x <= width || i == start || CharacterAt(i) == ' ')
                continue;

            var end = lastBreak > start ? lastBreak : i;
            lines.Add(Line(start, end, splitsWord: lastBreak <= start));
            (start, x, i) = (end, 0, end - 1);
        }

        lines.Add(Line(start, Glyphs.Count));
        return lines;
    }

    /// <summary>As much of the paragraph that goes on from a line's start as fits the width.</summary>
    public TextLine Cut(TextLine line, float width)
    {
        var end = line.Start;
        for (var x = 0f; end < Glyphs.Count && CharacterAt(end) != '\n' && x + Glyphs[end].Advance <= width; end++)
            x += Glyphs[end].Advance;
        return Line(line.Start, end);
    }

    /// <summary>How far from the start of an unwrapped text a character stands.</summary>
    public float OffsetOf(int index)
    {
        var x = 0f;
        for (var i = 0; i < Glyphs.Count && Glyphs[i].Index < index; i++)
        {
            // A ligature stands for several characters, which share its width.
            var next = i + 1 < Glyphs.Count ? Glyphs[i + 1].Index : Text.Length;
            x += Glyphs[i].Advance * (next > index ? (float)(index - Glyphs[i].Index) / (next - Glyphs[i].Index) : 1);
        }

        return x;
    }

    private static bool IsIdeographic(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    private void Shape(TextSpan span, int end, float letterSpacing)
    {
        Face? face = null;
        var start = span.Start;
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(i), out var rune, out var length);
            var joinsPrevious = face is not null && Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
            var needed = joinsPrevious ? face : Face.For(rune.Value, span.Weight, span.Italic);
            if (needed != face)
            {
                face?.Shape(Text, start, i - start, span, letterSpacing, Glyphs);
                (face, start) = (needed, i);
            }

            i += length;
        }

        face?.Shape(Text, start, end - start, span, letterSpacing, Glyphs);
    }

    private char CharacterAt(int glyph) => Text[Glyphs[glyph].Index];

    private bool MayBreakBefore(int glyph)
    {
        var (before, here) = (CharacterAt(glyph - 1), CharacterAt(glyph));
        return here != ' ' && !NeverFirstOnLine.Contains(here) && (before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(here));
    }

    private TextLine Line(int start, int end, bool splitsWord = false)
    {
        while (end > start && CharacterAt(end - 1) == ' ')
            end--;

        var (width, scale) = (0f, end > start ? 0f : 1);
        for (var i = start; i < end; i++)
            (width, scale) = (width + Glyphs[i].Advance, Math.Max(scale, Glyphs[i].Span.Scale));
        return new TextLine(start, end, width, scale, splitsWord);
    }
}
