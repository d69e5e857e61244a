namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>What the games service calls the ten achievements. Default: the ids in <see cref="GamesAchievementIds"/>.</summary>
    public AchievementIds AchievementIds { get; set; } = new();
}

/// <summary>The ids of the app's achievements on the games service.</summary>
public sealed class AchievementIds
{
    public string STAR_DANCER_ACHIVEMENT { get; set; } = GamesAchievementIds.StarDancer;
    public string GOLD_DANCER_ACHIVEMENT { get; set; } = GamesAchievementIds.GoldDancer;
    public string EXPERT_DANCER_ACHIVEMENT { get; set; } = GamesAchievementIds.ExpertDancer;
    public string FIND_YOUR_FEET_ACHIEVEMENT { get; set; } = GamesAchievementIds.FindYourFeet;
    public string PERFECT_SYNC_ACHIEVEMENT { get; set; } = GamesAchievementIds.PerfectSync;
    public string OOH_SHINY_ACHIEVEMENT { get; set; } = GamesAchievementIds.OohShiny;
    public string IM_A_STAR_ACHIEVEMENT { get; set; } = GamesAchievementIds.ImAStar;
    public string PERFECT_DANCER_ACHIVEMENT { get; set; } = GamesAchievementIds.PerfectDancer;
    public string DANCE_MASTER_ACHIVEMENT { get; set; } = GamesAchievementIds.DanceMaster;
    public string GROUP_EFFORT_ACHIEVEMENT { get; set; } = GamesAchievementIds.GroupEffort;
}
