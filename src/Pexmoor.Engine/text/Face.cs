using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Pexmoor.Engine;

/// <summary>One of the system's typefaces, ready to shape. Faces are loaded when first needed and kept. Main thread only.</summary>
internal sealed class Face
{
    private static readonly Dictionary<(Weight, bool), Face> s_main = [];
    private static readonly Dictionary<(int, Weight), Face?> s_fallbacks = [];
    private static readonly Dictionary<(string, int, bool), Face> s_loaded = [];
    private static readonly Buffer s_buffer = new();

    private readonly SKTypeface _typeface;
    private readonly Font? _shaper;
    private readonly SKFont _font;
    private readonly float _unitsPerEm = 1;

    private Face(SKTypeface typeface)
    {
        _typeface = typeface;
        _font = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        if (typeface.OpenStream(out var index) is not { } stream)
            return;

        using var blob = stream.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        _unitsPerEm = face.UnitsPerEm;
        _shaper = new Font(face);
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    /// <summary>The main face if it has the character, else one of the system's that does.</summary>
    public static Face For(int character, Weight weight, bool italic)
    {
        if (!s_main.TryGetValue((weight, italic), out var main))
        {
            var style = StyleOf(weight, italic);
            var fonts = SKFontManager.Default;
            s_main[(weight, italic)] = main = Load(fonts.MatchFamily(TextStyle.Family, style) ?? fonts.MatchFamily("sans-serif", style) ?? SKTypeface.Default);
        }

        if (character < 0x7F || main.Has(character))
            return main;

        if (!s_fallbacks.TryGetValue((character, weight), out var fallback))
        {
            // Asking the system is slow, and the face that had the last odd character mostly has the next.
            fallback = s_fallbacks.FirstOrDefault(known => known.Key.Item2 == weight && known.Value?.Has(character) == true).Value;
            if (fallback is null && SKFontManager.Default.MatchCharacter(null, StyleOf(weight, false), ["ja"], character) is { } found)
                fallback = Load(found);
            s_fallbacks[(character, weight)] = fallback;
        }

        return fallback ?? main;
    }

    /// <summary>The face at a size. It is good until the next call.</summary>
    public SKFont At(float size, bool italic)
    {
        _font.Size = size;
        _font.SkewX = italic && !_typeface.IsItalic ? -0.2f : 0;
        return _font;
    }

    /// <summary>Appends the glyphs of a stretch of the text.</summary>
    public void Shape(string text, int start, int length, TextSpan span, float letterSpacing, List<Glyph> glyphs)
    {
        if (_shaper is null)
            return;

        s_buffer.ClearContents();
        s_buffer.AddUtf16(text, start, length);
        s_buffer.GuessSegmentProperties();
        _shaper.Shape(s_buffer);
        var infos = s_buffer.GetGlyphInfoSpan();
        var positions = s_buffer.GetGlyphPositionSpan();
        var scale = span.Scale / _unitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * scale;
            var advance = positions[i].XAdvance * scale + letterSpacing;
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset, this, span));
        }
    }

    private static SKFontStyle StyleOf(Weight weight, bool italic) =>
        new((int)weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    private static Face Load(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.IsItalic);
        return s_loaded.TryGetValue(key, out var face) ? face : s_loaded[key] = new Face(typeface);
    }

    private bool Has(int character) => _font.ContainsGlyph(character);
}

/// <summary>A shaped glyph. Its measures are in sizes of the text, so that they serve at any size.</summary>
/// <param name="Id">Its number in the face.</param>
/// <param name="Index">Where its character stands in the text.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Offset">Where it is drawn, from the pen.</param>
/// <param name="Face">The face it comes from.</param>
/// <param name="Span">Its look.</param>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, Face Face, TextSpan Span);
