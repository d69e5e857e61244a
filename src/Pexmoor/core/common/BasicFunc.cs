namespace Pexmoor;

/// <summary>Small operations that several features share: digits, the wall clock, ratings, song paths, clamps.</summary>
public static partial class BasicFunc
{
    private const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string SongFolder = "SongData/";
    private const int MostDisplaced = 7;

    private static readonly string[] s_ratingNames = ["bad", "ok", "good", "perfect", "yeah"];

    private static readonly Dictionary<int, float[]> DisplacementData = Enumerable.Range(1, MostDisplaced)
        .ToDictionary(count => count, count => Enumerable.Range(0, count).Select(k => k - (count - 1) / 2f).ToArray());

    /// <summary>Puts the digits of a number of 0 or more in front of <paramref name="result"/>.</summary>
    public static void numConvertToString(int number, ref string result, int numberBase)
    {
        do
        {
            (number, var digit) = Math.DivRem(number, numberBase);
            result = Digits[digit] + result;
        }
        while (number > 0);
    }

    /// <summary>Reads digits in either letter case; a text with anything else in it gives 0.</summary>
    public static int stringConvertToNumber(string text, int numberBase)
    {
        try
        {
            var sum = 0;
            for (var i = 0; i < text.Length; i++)
                sum += _DigitValue(text[i]) * Convert.ToInt32(Math.Pow(numberBase, text.Length - 1 - i));
            return sum;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Info($"stringConvertToNumber error : {exception.GetType().Name} {exception.Message}");
            return 0;
        }
    }

    /// <summary>
    /// Milliseconds since 1970 on the local clock. It differs from Unix time where the zone's offset has changed since,
    /// as in summer; the room learns the difference when it synchronises.
    /// </summary>
    public static long getCurrentTime()
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.Provider.LocalTimeZone);
        return (long)Math.Round((Clock.LocalNow.DateTime - epoch).TotalMilliseconds, MidpointRounding.AwayFromZero);
    }

    public static string GetRatingString(int rating) => s_ratingNames.ElementAtOrDefault(rating) ?? "";

    public static int GetRatingByString(string name)
    {
        var rating = Array.IndexOf(s_ratingNames, name);
        if (rating < 0)
            Log.Warning($"This beat [{name}] is invalid");
        return Math.Max(rating, 0);
    }

    /// <summary>A coach's move file, relative to the content folder; null, like a missing file, for an unsafe id.</summary>
    public static string? getSongMoveSource(string? songId, int coach) =>
        SafePath.IsName(songId) ? FormattableString.Invariant($"{SongFolder}{songId}/moves/{songId}_moves{coach}.json") : null;

    /// <summary>A move's classifier, relative to the content folder; null, like a missing file, for an unsafe name.</summary>
    public static string? getSongClassfierSource(string? songId, string? moveName) =>
        SafePath.IsName(songId) && SafePath.IsName(moveName) ? $"{SongFolder}{songId}/classifiers_WIIU/{moveName}.msm" : null;

    /// <summary>The game mode that a quick join names.</summary>
    public static string GetGameModeToString() => "VZP";

    /// <summary>Limits the value; with the bounds reversed the result is <paramref name="max"/>.</summary>
    public static double clamp(double value, double min, double max) => Math.Min(Math.Max(value, min), max);

    /// <summary>Limits the value to bounds given in either order.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : IComparable<T>
    {
        if (min.CompareTo(max) > 0)
            Swap(ref min, ref max);
        if (value.CompareTo(min) < 0)
            return min;
        return value.CompareTo(max) > 0 ? max : value;
    }

    public static void Swap<T>(ref T first, ref T second) => (first, second) = (second, first);

    /// <summary>A random number from 0 to <paramref name="count"/> - 1.</summary>
    public static int Random(int count) => (int)((System.Random.Shared.NextDouble() - 0.000001) * count);

    public static double NextDouble(Random generator, double min, double max) => (max - min) * generator.NextDouble() + min;

    /// <summary>The offsets of one to seven things in a row, a unit apart and centred on zero.</summary>
    public static float[] GetRelevantDisplacementData(int count) => [.. DisplacementData[count]];

    public static string readStringFromFile(string path)
    {
        Log.Info($"read from file : {path}");
        return File.ReadAllText(path);
    }

    private static int _DigitValue(char digit) => Digits.IndexOf(char.ToUpperInvariant(digit)) is >= 0 and var value
        ? value
        : throw new FormatException($"'{digit}' is no digit.");
}
