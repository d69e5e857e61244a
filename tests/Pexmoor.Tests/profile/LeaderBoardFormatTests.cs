/*
 * Checks the text and timing rules of the leaderboard manager: score shortening, valid ranks and
 * the countdown.
 */
namespace Pexmoor.Tests;

public sealed class LeaderBoardFormatTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);

    private static LeaderBoardManager Boards => LeaderBoardManager.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Scores_are_shortened_by_their_length()
    {
        (string Score, string Shown)[] cases =
        [
            ("", "0"), ("many", "0"), ("987", "987"), ("1000", "1,000"), ("12345", "12,345"), ("999999", "999K"),
            ("1000000", "1M"), ("1239999", $"{1.23}M"), ("12345678", $"{12.3}M"), ("123456789", "123M"),
            ("1990000000", $"{1.99}B"), ("12345678901", $"{12.3}B"), ("123456789012", "123B"),
        ];

        // Digits are cut, not rounded: 1239999 gives 1.23M. The interpolated cases take the
        // decimal sign of the current culture.
        Assert.Equal(cases, cases.Select(it => (it.Score, Boards.FormatScore(it.Score))));
    }

    /// <summary>
    /// Ranks 1 and 200 are the limits; 0 and 201 show dashes.
    /// </summary>
    [Fact]
    public void Only_the_ranks_of_the_list_are_shown() =>
        Assert.Equal(["--", "1", "200", "--"], ((int[])[0, 1, 200, 201]).Select(Boards.CheckValidPlayerRank));

    [Fact]
    public void The_countdown_runs_in_whole_seconds_and_a_time_of_zero_stops_it()
    {
        Boards.StartLeaderBoardTimer(3_600_500);
        _app.Stage.Wait(2);
        // The start is in milliseconds: 3600.5 s less 2 s is 3598.5 s, cut to 3598.
        Assert.Equal(TimeSpan.FromSeconds(3598), Boards.LeaderBoardTimer());

        Boards.StartLeaderBoardTimer(0);
        Assert.Equal(TimeSpan.Zero, Boards.LeaderBoardTimer());
    }
}
