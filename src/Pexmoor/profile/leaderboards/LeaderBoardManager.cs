using System.Globalization;

namespace Pexmoor;

/// <summary>Holds the two leaderboards, counts down to the next weekly league, and formats scores and ranks.</summary>
public sealed class LeaderBoardManager : Manager
{
    public const int MAX_PLAYER_DISPLAY_COUNT = 200;

    /// <summary>Time for the server to begin the new league.</summary>
    private const float ReloadDelay = 5;

    private int _nextWeeklyStartAt;
    private UnscalableTimer? _timerUntilRegen;

    /// <summary>The two lists.</summary>
    public enum TabType
    {
        allTime,
        weekly,
    }

    public static LeaderBoardManager Instance => Instances.Of<LeaderBoardManager>();

    public LeaderBoardData LeaderBoardWeeklyData { get; set; } = new();

    public LeaderBoardData LeaderBoardAllTimeData { get; set; } = new();

    public override void Init() => Instances.Claim(this);

    public override void Run()
    {
        if (_timerUntilRegen is null || _timerUntilRegen.GetRoundTimer() <= _nextWeeklyStartAt)
            return;

        Log.Info("Timer Ended refreshing data");
        _timerUntilRegen = null;
        EventManager.Instance.SendEvent(EventSignal.LeagueEnded);
        ReloadWeeklyDataFromServer();
    }

    /// <param name="nextWeeklyStartAt">Milliseconds from now; 0 stops the countdown.</param>
    public void StartLeaderBoardTimer(long nextWeeklyStartAt)
    {
        _nextWeeklyStartAt = (int)(nextWeeklyStartAt / 1000.0);
        _timerUntilRegen = nextWeeklyStartAt == 0 ? null : new UnscalableTimer();
        _timerUntilRegen?.StartTimer();
        if (_timerUntilRegen is null)
            Log.Info("not valid time");
    }

    public void ReloadWeeklyDataFromServer() => UIManager.Instance.DelayTimeCall(ReloadDelay, () =>
    {
        OnDemandDownloadManager.Instance.LoadLeaderBoardLeagueData();
        OnDemandDownloadManager.Instance.LoadLeaderBoardWeeklyData();
    });

    /// <summary>The time left until the next league begins.</summary>
    public TimeSpan LeaderBoardTimer() =>
        TimeSpan.FromSeconds(_timerUntilRegen?.GetInvertedTimer(_nextWeeklyStartAt, roundValue: true) ?? 0);

    /// <summary>Up to five digits in full; beyond that, three digits and K, M or B.</summary>
    public string FormatScore(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "0";
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            Log.Error("LeaderBoardManager: a score is not a whole number");
            return "0";
        }

        return text.Length switch
        {
            <= 3 => text,
            <= 5 => text.Insert(text.Length - 3, ","),
            6 => $"{value / 1_000}K",
            7 => $"{value / 10_000 / 100f}M",
            8 => $"{value / 100_000 / 10f}M",
            9 => $"{value / 1_000_000}M",
            10 => $"{value / 10_000_000 / 100f}B",
            11 => $"{value / 100_000_000 / 10f}B",
            _ => $"{value / 1_000_000_000}B",
        };
    }

    public string CheckValidPlayerRank(int rank) => rank is > 0 and <= MAX_PLAYER_DISPLAY_COUNT ? $"{rank}" : "--";
}
