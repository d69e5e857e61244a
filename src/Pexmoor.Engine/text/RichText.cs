using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pexmoor.Engine;

/// <summary>The look of a stretch of text, from its start to the next span's.</summary>
internal sealed record TextSpan(int Start, Weight Weight, bool Italic, float Scale = 1, SKColor? Color = null);

/// <summary>The small markup of labels: b, i, color=#rrggbb and size=n tags. Anything else is plain text.</summary>
public static partial class RichText
{
    // An invisible character that keeps "<" from starting a tag, and is dropped with the markup.
    private const string Shield = "\u2060";

    /// <summary>Makes text from outside safe to put inside markup.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Shield);

    internal static (string Text, List<TextSpan> Spans) Parse(string markup, TextStyle style)
    {
        var text = new StringBuilder();
        var open = new Stack<TextSpan>();
        List<TextSpan> spans = [new(0, style.Weight, style.Italic)];
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            text.Append(markup[position..tag.Index].Replace(Shield, ""));
            position = tag.Index + tag.Length;
            var look = spans[^1];
            if (!tag.Groups["name"].Success)
            {
                look = open.TryPop(out var outer) ? outer : look;
            }
            else
            {
                open.Push(look);
                look = Apply(look, tag.Groups["name"].Value, tag.Groups["value"].Value, style);
            }

            spans.Add(look with { Start = text.Length });
        }

        return (text.Append(markup[position..].Replace(Shield, "")).ToString(), spans);
    }

    private static TextSpan Apply(TextSpan look, string name, string value, TextStyle style) => name switch
    {
        "b" => look with { Weight = (Weight)Math.Max((int)look.Weight, (int)Weight.Bold) },
        "i" => look with { Italic = true },
        "color" when SKColor.TryParse(value, out var color) => look with { Color = color },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 => look with { Scale = size / style.Size },
        _ => look,
    };

    [GeneratedRegex("<(?:(?<name>b|i)|(?<name>color|size)=(?<value>[^<>]{1,12})|/(?:b|i|color|size))>")]
    private static partial Regex Tag();
}
