using System.Globalization;
using System.Text;

namespace Pexmoor;

/// <summary>Finds bad words in a text, from one list for each language in <c>resources/BadWords</c>.</summary>
/// <remarks>
/// A list has one word a line, which is found anywhere in a text. A line that starts with "=" is found only as a word
/// of its own: for short words that harmless names contain.
/// </remarks>
public sealed class BadWordFilter : Component
{
    private const string GlobalList = "_global";
    private const char WholeWordMark = '=';
    private const string LookAlikes = "013457@$";
    private const string LookAlikeLetters = "oieastas";

    private static readonly string[] s_listNames =
    [
        GlobalList, "brazilian", "danish", "dutch", "english", "finnish", "french", "german",
        "italian", "japanese", "korean", "norwegian", "portuguese", "russian", "spanish", "swedish",
    ];

    private Dictionary<string, string[]>? _lists;

    public static BadWordFilter Instance => Instances.Of<BadWordFilter>();

    /// <summary>The lists are read in the background; until then nothing is found.</summary>
    public bool IsReady => _lists is not null;

    /// <summary>Compares the text as it is written, for scripts that have no look-alikes and no gaps between words.</summary>
    public bool SimpleCheck { get; set; }

    /// <summary>Chooses the mode that suits a language, and names its lists: the global one, then its own.</summary>
    public string[] UseLanguage(string language)
    {
        var name = language.ToLowerInvariant();
        SimpleCheck = name is "chinese" or "korean" or "japanese" or "thai";
        return [GlobalList, name switch { "unknown" => "english", "brazilian" => "portuguese", _ => name }];
    }

    /// <summary>Whether the text holds a word of one of these lists. A name that no list has is passed over.</summary>
    public bool Contains(string text, IEnumerable<string> sources)
    {
        var plain = _Fold(text);
        var words = string.Concat(plain.Select(character => char.IsLetter(character) ? character : ' ')).Split(' ');
        return sources
            .SelectMany(source => _lists?.GetValueOrDefault(source) ?? [])
            .Any(entry => entry[0] == WholeWordMark ? words.Contains(_Fold(entry[1..])) : plain.Contains(_Fold(entry)));
    }

    protected override void OnCreate()
    {
        Instances.Claim(this);
        Work.Run(() => s_listNames.ToDictionary(name => name, _ReadList), lists => _lists = lists);
    }

    private static string[] _ReadList(string name) =>
        (Resources.Text($"BadWords/{name}") ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Lower case; unless the check is simple, also without accents, and with look-alikes read as letters.</summary>
    private string _Fold(string text)
    {
        var lower = text.ToLowerInvariant();
        if (SimpleCheck)
            return lower;

        // Normalize throws on half a surrogate pair and on the non-character U+FFFE.
        var whole = string.Concat(lower.EnumerateRunes().Where(rune => rune.Value != 0xFFFE));
        return string.Concat(whole.Normalize(NormalizationForm.FormD)
            .Where(character => char.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark)
            .Select(character => LookAlikes.IndexOf(character) is >= 0 and var index ? LookAlikeLetters[index] : character));
    }
}
