/*
 * Checks two helpers of the live playlist event manager, the counter format and the rule for
 * showing a notice again.
 */
namespace Pexmoor.Tests;

public sealed class LiveEventFormatTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Counters_are_cut_to_about_three_digits()
    {
        (long Value, string Shown)[] cases =
        [
            (0, "0"), (7, "7"), (999, "999"), (1234, "1,234"), (12_345, "12,345"), (999_999, "999K"),
            (1_234_567, $"{1.23}M"), (12_345_678, $"{12.3}M"), (123_456_789, "123M"),
            (1_234_567_890, $"{1.23}B"), (12_345_678_901, $"{12.3}B"), (123_456_789_012, "123B"),
        ];

        // Digits beyond the third are dropped, so 999,999 stays 999K.
        Assert.Equal(cases, cases.Select(it => (it.Value, LivePlaylistEventManager.FormatScore(it.Value))));
    }

    [Fact]
    public void A_notice_is_due_when_never_seen_or_seen_long_enough_ago()
    {
        // Stamps are in seconds but the interval is passed in minutes. A stamp of -1 means never
        // seen, and one exactly a day old is not yet due.
        var now = LivePlaylistEventManager.SecondsFromBaseTime;
        (double Stamp, bool Due)[] cases = [(-1, true), (now, false), (now - 24 * 3600, false), (now - 24 * 3600 - 61, true)];

        Assert.Equal(cases, cases.Select(it => (it.Stamp, LivePlaylistEventManager.IsDue(it.Stamp, 24 * 60))));
    }
}
