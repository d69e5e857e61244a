/*
 * Numbers the texts of the achievements popup: its heading, three section titles, and the empty
 * and failed messages.
 */
namespace Pexmoor;

// The achievements.
public static partial class TextId
{
    public const int AchievementsHeading = 9570;
    public const int AchievementsInProgress = 9571;
    public const int AchievementsSuggested = 9572;
    public const int AchievementsCompleted = 9573;
    public const int NoAchievements = 9574;
    public const int AchievementsUnavailable = 9575;
}
