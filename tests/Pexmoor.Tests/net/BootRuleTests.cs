/*
 * Covers the rules applied while the app connects: building the server address, picking a
 * maintenance window, counting consecutive days, filling the web links and accepting a redirect.
 * Many of the rules are static methods called directly with plain values; the link and redirect
 * tests need a harness because they change the app's shared instances.
 */
using System.Globalization;

namespace Pexmoor.Tests;

public sealed class BootRuleTests
{
    /// <summary>
    /// The current time for the maintenance rows, in the same unit as their start, end and notice.
    /// </summary>
    private const long Now = 1000;

    /// <summary>
    /// The placeholder is replaced after a hyphen or a dot but stays when it begins the host. The
    /// last host gets https and no port, the others http with the port.
    /// </summary>
    [Theory]
    [InlineData("game-versionNumber.VERSIONNUMBER.test", "http://game-930.930.test:5001/")]
    [InlineData("VERSIONNUMBER.test", "http://VERSIONNUMBER.test:5001/")]
    [InlineData("qjxs-versionNumber.test", "https://qjxs-930.test/")]
    public void The_host_gives_the_scheme_and_takes_the_version(string host, string url) =>
        Assert.Equal(url, WSManager._MakeQJXSURL(ConnectionManager.ReplaceAppVersionInGameServerURL(host), 5001));

    // A window is "start end notify [platform]"; the results are indexes.
    [Theory]
    [InlineData("900 1100 0", 0, -1)]
    [InlineData("900 1100 0 iOS", -1, -1)]
    [InlineData("1000 1100 0, 900 1000 0", -1, -1)]
    [InlineData("900 1100 0, 950 0 0, 800 1200 0", 1, -1)]
    [InlineData("900 1100 0, 800 1100 0", 0, -1)]
    [InlineData("1200 1300 500, 900 1100 0, 1150 1300 500", 1, 0)]
    [InlineData("1200 1300 1100, 1200 1300 0", -1, -1)]
    [InlineData("1300 1400 500, 1200 1300 500, 1200 1350 500", -1, 2)]
    [InlineData("900 9000000000000000000 0", -1, -1)]
    public void The_maintenance_that_ends_last_is_shown_and_the_one_that_starts_first_announced(
        string list, int current, int toNotify)
    {
        // A row without a platform counts as Android; the iOS row shows that a window for another
        // platform is passed over.
        var windows = list.Split(", ").Select(window => window.Split(' ')).Select(parts => new WSManager.Maintenance
        {
            startTime = long.Parse(parts[0]),
            endTime = long.Parse(parts[1]),
            notifyPlayersTime = long.Parse(parts[2]),
            platformData = [parts.ElementAtOrDefault(3) ?? "Android"],
        }).ToList();

        // Both bounds are exclusive: at 1000, a window from 1000 or one until 1000 is not current.
        // An end of 0 means open and outlasts 1200, and equal ends keep the first listed. A notice
        // of 0 announces nothing, and one of 1100 has not come yet. Of two windows with the same
        // end and notice, the one listed first is expected even though it starts at 1200 and the
        // other at 1150.
        var found = MasterNetManager._ExtractMaintenanceData(windows, Now);

        // An index of -1 is out of range, so ElementAtOrDefault gives null, which stands for no
        // window.
        Assert.Equal((windows.ElementAtOrDefault(current), windows.ElementAtOrDefault(toNotify)), found);
    }

    /// <summary>
    /// 90,061 seconds are one day, one hour, one minute and one second, so the hours read 25. A
    /// negative time is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(90_061, "25:01:01")]
    [InlineData(-5, "0:00:00")]
    public void The_time_left_counts_days_as_hours(int seconds, string text) =>
        Assert.Equal(text, MasterNetManager._TimespanToString(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The calendar date decides, not the hours between: two minutes across New Year raise 4 to 5.
    /// A skipped day keeps the count at 4 but stores the new date, and a clock set back changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "2032-03-01 10:00", 4, true)]
    [InlineData("2032-03-01 00:01", "2032-03-01 23:59", 4, false)]
    [InlineData("2032-12-31 23:59", "2033-01-01 00:01", 5, true)]
    [InlineData("2032-03-01 23:59", "2032-03-03 00:01", 4, true)]
    [InlineData("2032-03-02 10:00", "2032-03-01 10:00", 4, false)]
    public void Only_the_next_calendar_day_counts_as_consecutive(string? last, string today, int days, bool moved)
    {
        static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
        static long Seconds(string? text) => text is null ? 0 : (long)(Date(text) - DateTime.UnixEpoch).TotalSeconds;
        var counters = new DatasManager.TrackingInfo { consecutiveDay = 4, dateConsecutiveDay = Seconds(last) };

        Assert.Equal(moved, HomeView.CountConsecutiveDay(counters, Date(today)));
        Assert.Equal((days, Seconds(moved ? today : last)), (counters.consecutiveDay, counters.dateConsecutiveDay));
    }

    [Fact]
    public void Routes_go_to_their_slots_and_bad_ones_are_skipped()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        AppCoreDatas.Instance.PublicID = "PUB";

        WSManager._ComputeWebViewLinks("secret",
        [
            "2657:https://a.test/licenses", "2657:https://a.test/qualtrics?u=", "2657:https://a.test/legal/",
            "2657:https://a.test/faq", "2657:https://a.test/shop", "2657:https://a.test/qvrt", "x:https://a.test/credits",
        ]);

        string?[] expected =
        [
            null, "https://a.test/faq?lang=en&dcid=PUB", "https://a.test/qualtrics?u=secret", null, "https://a.test/legal/en-GB",
            "https://a.test/licenses?lang=en&dcid=secret", "https://a.test/shop",
        ];
        // The position in the list is the slot. The faq link carries the PublicID, while qualtrics
        // and licenses carry the id passed in; the unknown qvrt route and the entry with a
        // non-numeric prefix fill no slot.
        Assert.Equal(expected, AppCoreDatas.Instance.webViewLinks.Select(link => link?.urlLink));
        Assert.DoesNotContain(app.Logged, line => line.Contains("secret"));

        WSManager._ComputeWebViewLinks("secret", ["abc", "2657:file:///etc/faq", "2657:https://a.test/licenses"]);
        // The second call replaces the whole list, so earlier links are gone, and its length now
        // ends at the licenses slot.
        Assert.Equal([false, false, false, false, false, true],
            AppCoreDatas.Instance.webViewLinks.Select(link => link is not null));
    }

    [Theory]
    [InlineData("qjxs.test", "https://other.test", "https://other.test/")]
    [InlineData("qjxs.test", "http://other.test/", "https://qjxs.test/")]
    [InlineData("plain.test", "http://other.test:81/v2/", "http://other.test:81/v2/")]
    [InlineData("plain.test", "file:///tmp/", "http://plain.test:5001/")]
    [InlineData("plain.test", "other.test/", "http://plain.test:5001/")]
    public void A_redirect_must_be_a_web_address_no_less_secure(string host, string redirect, string url)
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        // Must come before the redirect, since the address set here is the one kept when the
        // redirect is refused, and its https rules out an http target.
        WSManager.Instance.SetQJXSConnectionHost(host, 5001);

        WSManager.Instance._ReplaceQJXSUrl(redirect);

        Assert.Equal(url, WSManager.Instance.qjxsURL);
    }
}
