namespace Pexmoor.LocalServer;

/// <summary>The age a player gave, and when; -1 until asked.</summary>
public sealed record Consent(int Age = -1, bool Analytics = false, bool Marketing = false, DateTimeOffset GivenAt = default)
{
    private const double DaysInYear = 365.25;

    public int AgeAt(DateTimeOffset now) => Age < 0 ? Age : Age + Math.Max((int)((now - GivenAt).TotalDays / DaysInYear), 0);
}

/// <summary>A player's best result on one song.</summary>
public sealed record BestScore(int Score, Marks Marks = default);

/// <summary>A dance that made the player a song's dancer of the week.</summary>
public sealed record WeeklyWin(string SongId, int Score, DateTimeOffset At);

/// <summary>An avatar that waits for the app to show and claim it.</summary>
public sealed record PendingReward(string Reason, int Avatar)
{
    public const string DancerOfTheWeek = "DOWReward";
    public const string AccountLinked = "zuvConnectReward";
    public const string FactionEvent = "playlistEventReward";

    internal object ToWire() => new { reason = Reason, type = "avatar", value = $"{Avatar}" };
}

/// <summary>A player's totals over all dances.</summary>
public sealed class Tally
{
    public int Dances { get; set; }
    public long Points { get; set; }
    public int Stars { get; set; }
    public int Calories { get; set; }
    public int PerfectMoves { get; set; }
    public int GoldMoves { get; set; }
    public int Superstars { get; set; }
    public int Megastars { get; set; }
    public int LargestRoom { get; set; }
    public int Streak { get; set; }
    public int LongestStreak { get; set; }
    public DateOnly LastDanceDay { get; set; }

    /// <summary>The stars won in the league week that ends at <see cref="WeekEnd"/>.</summary>
    public int WeekStars { get; set; }
    public DateTimeOffset WeekEnd { get; set; }
}

/// <summary>A player's share in the faction event.</summary>
public sealed class FactionProgress
{
    /// <summary>Counted from zero. The server chooses; the player only confirms.</summary>
    public int Index { get; set; }
    public bool Confirmed { get; set; }
    public int Stars { get; set; }
    public int Calories { get; set; }
    public bool Rewarded { get; set; }
}

/// <summary>How far a player has come in a playlist event.</summary>
public sealed class PlaylistProgress
{
    public List<string> SongsPlayed { get; init; } = [];

    /// <summary>The prize is won and the app has not been told yet.</summary>
    public bool PrizeToAnnounce { get; set; }
}
