/*
 * Numbers the texts of the leaderboards page: its heading, tabs, countdown captions and the
 * messages for a list without rows.
 */
namespace Pexmoor;

// The leaderboards.
public static partial class TextId
{
    public const int LeaderboardsHeading = 9580;
    public const int AllTime = 9581;
    public const int ThisWeek = 9582;
    public const int LeagueEndsIn = 9583;
    public const int LeagueEmpty = 9584;
    public const int LeaderboardUnavailable = 9585;
    public const int CountdownDays = 9586;
    public const int CountdownHours = 9587;
    public const int CountdownMinutes = 9588;
    public const int CountdownSeconds = 9589;
}
