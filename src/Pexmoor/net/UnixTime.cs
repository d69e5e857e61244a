namespace Pexmoor;

/// <summary>Times as the servers send them: milliseconds since 1970.</summary>
internal static class UnixTime
{
    private static readonly long s_earliest = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    private static readonly long s_latest = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    /// <summary>Whether a date can hold the time.</summary>
    public static bool IsValid(double milliseconds) => milliseconds >= s_earliest && milliseconds <= s_latest;

    public static DateTime ToDate(double milliseconds) => TimeZoneInfo.ConvertTime(
        DateTimeOffset.FromUnixTimeMilliseconds((long)milliseconds), Clock.Provider.LocalTimeZone).DateTime;
}
