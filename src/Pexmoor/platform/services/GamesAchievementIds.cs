namespace Pexmoor;

/// <summary>The ids that the games service has for the app's achievements unless the settings say otherwise.</summary>
public static class GamesAchievementIds
{
    public const string StarDancer = "pexmoor-star-dance";
    public const string GoldDancer = "pexmoor-gold-dance";
    public const string ExpertDancer = "pexmoor-expert-005";
    public const string FindYourFeet = "pexmoor-find-feet1";
    public const string PerfectSync = "pexmoor-sync-five1";
    public const string OohShiny = "pexmoor-ooh-shiny1";
    public const string ImAStar = "pexmoor-im-a-star1";
    public const string PerfectDancer = "pexmoor-perfect-1k";
    public const string DanceMaster = "pexmoor-master-020";
    public const string GroupEffort = "pexmoor-group-0030";
}
