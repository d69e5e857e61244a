using System.Globalization;
using System.Text.RegularExpressions;

namespace Pexmoor;

/// <summary>Formats numbers, times and texts for display, and tells the kinds of link apart.</summary>
public static partial class StringProcessor
{
    private const string ZeroGroup = "00:";

    /// <summary>Where a link leads.</summary>
    public enum URLType
    {
        NotValid,

        /// <summary>To one of the app's own views.</summary>
        Pexmoor,

        /// <summary>To a page in the app's web view.</summary>
        WebViewURL,

        /// <summary>To a page in the system's browser.</summary>
        ClassicURL,
    }

    /// <summary>The ready-made forms of a time text.</summary>
    public enum TimeSpanFormat
    {
        NONE,
        hhmmss,
    }

    private static CultureInfo Culture => LocalizationManager.Instance.GetCurrentCulture();

    /// <summary>Removes every bracketed marker and the white space after it.</summary>
    public static string RemoveMarkers(string text) => Marker().Replace(text, "");

    /// <summary>Turns each backslash with an n into a line break.</summary>
    public static string RemplaceNewLine(string text) => text.Replace("\\n", "\n");

    /// <summary>Replaces each "[var:key]" with the key's value.</summary>
    public static string FormatCustomizableString(string text, IEnumerable<KeyValuePair<string, string>> values) =>
        values.Aggregate(text, (result, pair) => result.Replace($"[var:{pair.Key}]", pair.Value));

    /// <summary>Cuts a text that is wider than the room, ending it with three dots.</summary>
    public static string ApplyEllipsis(string text, TextStyle style, float maxWidth)
    {
        const string Dots = "...";
        if (style.Measure(text) <= maxWidth)
            return text;

        var room = maxWidth - style.Measure(Dots);
        var kept = 0;
        while (kept + StringInfo.GetNextTextElementLength(text, kept) is var next && next > kept
            && style.Measure(text[..next]) <= room)
        {
            kept = next;
        }
        return text[..kept] + Dots;
    }

    public static string FormatScore(int score) => FormatThousands(score);

    public static string FormatThousands(int value) => value.ToString("N0", Culture);

    /// <summary>Groups the digits of a whole number; any other text stays as it is.</summary>
    public static string FormatThousands(string value)
    {
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var number))
            return FormatThousands(number);

        Log.Info("Cannot format string, are you sure you're passing a right int ?");
        return value;
    }

    public static string FormatCalories(double calories) => calories.ToString("F2", Culture);

    /// <summary>Classifies a link from outside. Only http and https may reach the web view.</summary>
    public static URLType URIType(string? link, out Uri? uri)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out uri))
        {
            Log.Error($"Failed to parse URI: {link}");
            return URLType.NotValid;
        }

        return uri.Scheme switch
        {
            "pexmoor" => URLType.Pexmoor,
            "external" => URLType.ClassicURL,
            _ => WebAddress.IsValid(uri) ? URLType.WebViewURL : URLType.NotValid,
        };
    }

    public static string FormattedTimerFromSeconds(float seconds, TimeSpanFormat format, bool removeZeroes = false) =>
        FormattedTimerFromSeconds(seconds, format == TimeSpanFormat.hhmmss ? @"{0:00\:}{1:00\:}{2:00}" : "", removeZeroes);

    /// <summary>Fills the format with the total hours, the minutes and the seconds. No time at all is the empty text.</summary>
    public static string FormattedTimerFromSeconds(float seconds, string format, bool removeZeroes = false)
    {
        if (seconds == 0)
            return "";

        var span = TimeSpan.FromSeconds(seconds);
        var text = string.Format(CultureInfo.InvariantCulture, format, (long)span.TotalHours, span.Minutes, span.Seconds);
        while (removeZeroes && text.StartsWith(ZeroGroup, StringComparison.Ordinal))
            text = text[ZeroGroup.Length..];
        return text;
    }

    /// <summary>The number with at least two digits.</summary>
    public static string FormatterTimeDDHHMMSS(int number) => number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Always the empty text.</summary>
    public static string FormatSecondsToValue() => "";

    [GeneratedRegex(@"\[[^\]]*\]\s*")]
    private static partial Regex Marker();
}
