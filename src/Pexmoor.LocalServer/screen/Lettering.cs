using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>A size and weight of the big screen's text.</summary>
internal readonly record struct Lettering(float Size, SKTypeface Face)
{
    private static readonly SKTypeface Regular = FaceOf(SKFontStyleWeight.Normal, SKFontStyleSlant.Upright);
    private static readonly SKTypeface Bold = FaceOf(SKFontStyleWeight.Bold, SKFontStyleSlant.Upright);
    private static readonly SKTypeface Heavy = FaceOf(SKFontStyleWeight.Black, SKFontStyleSlant.Italic);

    public static Lettering Huge => new(132, Heavy);
    public static Lettering Display => new(84, Heavy);
    public static Lettering Score => new(52, Heavy);
    public static Lettering Title => new(40, Bold);
    public static Lettering Label => new(32, Bold);
    public static Lettering Body => new(36, Regular);

    public float WidthOf(string text)
    {
        using var font = FontFor(text);
        return font.MeasureText(text);
    }

    /// <summary>Writes a line centred on <paramref name="y"/>. One too wide shrinks, then ends in an ellipsis.</summary>
    public void Write(
        SKCanvas canvas, string text, float x, float y, SKColor color, SKTextAlign align = SKTextAlign.Left, float room = 1920)
    {
        const float SmallestShare = 0.7f, CapitalHeight = 0.71f;
        using var font = FontFor(text);
        font.Size *= Math.Clamp(room / Math.Max(font.MeasureText(text), 1), SmallestShare, 1);
        if (font.MeasureText(text) > room + 2)
            text = text[..font.BreakText(text, room - font.Size)].TrimEnd() + "…";

        using var paint = Strokes.Fill(color);
        canvas.DrawText(text, x, y + font.Size * CapitalHeight / 2, align, font, paint);
    }

    private static SKTypeface FaceOf(SKFontStyleWeight weight, SKFontStyleSlant slant)
    {
        using var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, slant);
        return SKFontManager.Default.MatchFamily("Roboto", style) ?? SKTypeface.FromFamilyName("sans-serif", style);
    }

    // A player's name may be in any script.
    private SKFont FontFor(string text)
    {
        var font = new SKFont(Face, Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        foreach (var letter in text.EnumerateRunes())
        {
            if (letter.IsAscii || font.ContainsGlyph(letter.Value))
                continue;

            // Of the same weight, and slanted by hand where the face has no italic, so that a heading stays heavy.
            using var style = new SKFontStyle((SKFontStyleWeight)Face.FontWeight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            if (SKFontManager.Default.MatchCharacter(null, style, ["ja"], letter.Value) is { } fallback)
            {
                font.Typeface = fallback;
                font.SkewX = Face.IsItalic && !fallback.IsItalic ? -0.2f : 0;
            }
            break;
        }
        return font;
    }
}
