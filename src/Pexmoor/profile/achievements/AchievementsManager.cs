/*
 * Turns the results of a song into reports to the platform's games service. After a song,
 * ManageFirstPartyAchievementsUnlockAfterSongEnd runs a fixed list of rules with a pause after
 * each. The rules read the song's counters from GameManager and end in either UnLockAchievement,
 * for a one-off unlock, or IncrementalAchievement, which adds steps. Both send nothing unless the
 * player is signed in, and the answers are merely logged.
 */
namespace Pexmoor;

/// <summary>Reports what the player achieves in a song to the platform's games service.</summary>
public sealed class AchievementsManager : Manager
{
    // The service keeps its own totals; these only appear in the log.
    public const int GOLD_DANCER_ACHIVEMENT_TOTAL_STEPS = 10;
    public const int OOH_SHINY_ACHIEVEMENT_TOTAL_STEPS = 40;
    public const int IM_A_STAR_ACHIEVEMENT_TOTAL_STEPS = 5;
    public const int PERFECT_DANCER_ACHIVEMENT_TOTAL_STEPS = 1000;
    public const int DANCE_MASTER_ACHIVEMENT_TOTAL_STEPS = 20;
    public const int GROUP_EFFORT_ACHIEVEMENT_TOTAL_STEPS = 30;

    /// <summary>
    /// Unlike the totals above, this one decides something: it is the number of good moves in one
    /// song that unlocks the achievement.
    /// </summary>
    public const int FIND_YOUR_FEET_ACHIEVEMENT_TOTAL_STEPS = 10;
    public const int IM_A_STAR_ACHIEVEMENT_INCREMENTAL_VALUE = 1;
    public const int GROUP_EFFORTS_ACHIEVEMENT_INCREMENTAL_VALUE = 1;
    /// <summary>
    /// The comparison is strict, so one player is not enough and two are.
    /// </summary>
    public const int MINIMUM_NB_OF_PLAYERS_IN_A_ROOM = 1;

    /// <summary>
    /// Spreads the calls to the service: eight rules take about four seconds in all.
    /// </summary>
    private const float SecondsBetweenReports = 0.5f;
    /// <summary>
    /// A percentage, as ReportProgress expects.
    /// </summary>
    private const double Unlocked = 100;

    /// <summary>
    /// Built at the first song end and then reused. The entries are methods, not results, so reuse
    /// still gives the numbers of the latest song.
    /// </summary>
    private Action[]? FirstPartyAchievementsActionList;

    public static AchievementsManager Instance => Instances.Of<AchievementsManager>();

    private static AchievementIds Ids => App.Settings.AchievementIds;

    private static IGamesService Games => App.Platform.Games;

    private static GameManager Song => GameManager.Instance;

    public override void Init() => Instances.Claim(this);

    /// <summary>
    /// Must be called once the song's counters and server score are set, and once per song, since a
    /// second call would add the incremental steps again.
    /// </summary>
    public void ManageFirstPartyAchievementsUnlockAfterSongEnd() =>
        StartRoutine(AchievementsUnlock(FirstPartyAchievementsActionList ??= SongEndAchievementsActionList()));

    public void UnlockStarDancerAchievement() => UnLockAchievement(Ids.STAR_DANCER_ACHIVEMENT);

    public void UnlockExpertDancerAchievement() => UnLockAchievement(Ids.EXPERT_DANCER_ACHIVEMENT);

    public void UnLockAchievement(string id)
    {
        if (FirstPartyManager.Instance.HasSignIn)
            ReportProgress(id, Unlocked);
    }

    /// <summary>
    /// Does not check the sign-in itself; UnLockAchievement does that before calling.
    /// </summary>
    public void ReportProgress(string id, double percent)
    {
        Log.Info($"Reporting achievement progress {percent}% for Id: {id}");
        Games.ReportProgress(id, percent, succeeded => LogAnswer(succeeded, "achievment"));
    }

    /// <summary>
    /// stepNo is the amount to add, not the new total. totalSteps is logged and goes no further.
    /// </summary>
    public void IncrementalAchievement(string id, int stepNo, int totalSteps)
    {
        Log.Info($"stepNo: {stepNo} total Steps : {totalSteps}");
        if (FirstPartyManager.Instance.HasSignIn)
            Games.IncrementAchievement(id, stepNo, succeeded => LogAnswer(succeeded, "Incremental achievement"));
    }

    /// <summary>Opens the games service's own list.</summary>
    public void ShowAchievement()
    {
        if (!Games.LocalUser.Authenticated)
        {
            Log.Info("FirstPartyManager: ShowAchievement Unable to connect to First Party");
            return;
        }

        // The list opens in the callback, after loading has finished, so the log line below can
        // appear before it does.
        Games.LoadAchievements(_ => Games.ShowAchievementsUI());
        Log.Info("FirstPartyManager: ShowAchievement First Party ShowAchievementsUI");
    }

    /// <summary>
    /// A rule runs when the routine reaches it, so later rules read the song's values a few seconds
    /// after the first.
    /// </summary>
    private static IEnumerable<Wait> AchievementsUnlock(Action[] rules)
    {
        foreach (var rule in rules)
        {
            rule();
            yield return Wait.Seconds(SecondsBetweenReports);
        }
    }

    private static void LogAnswer(bool succeeded, string what) =>
        Log.Info($"FirstPartyManager: You have {(succeeded ? "successfully" : "failed to")} Unlock the {what}");

    /// <summary>
    /// The order here is the order of reporting.
    /// </summary>
    private Action[] SongEndAchievementsActionList() =>
    [
        UnlockGoldDancerAchievement, UnlockFindYourFeetAchievement, UnlockPerfectSyncAchievement, UnlockOohShinyAchievement,
        UnlockImAStarAchievement, UnlockPerfectDancerAchievement, UnlockDanceMasterAchievement, UnlockGroupEffortsAchievement,
    ];

    private void UnlockGoldDancerAchievement() =>
        IncrementalAchievement(Ids.GOLD_DANCER_ACHIVEMENT, Song.goldMoveCount, GOLD_DANCER_ACHIVEMENT_TOTAL_STEPS);

    /// <summary>
    /// Looks at this song alone; good moves are not added up across songs.
    /// </summary>
    private void UnlockFindYourFeetAchievement()
    {
        if (Song.goodMoveCount >= FIND_YOUR_FEET_ACHIEVEMENT_TOTAL_STEPS)
            UnLockAchievement(Ids.FIND_YOUR_FEET_ACHIEVEMENT);
    }

    private void UnlockPerfectSyncAchievement()
    {
        if (Song.fivePerfectInARowAchieved)
            UnLockAchievement(Ids.PERFECT_SYNC_ACHIEVEMENT);
    }

    /// <summary>
    /// Adds one step per star earned. The lower bound of 0 keeps a negative star result from being
    /// sent as a step count.
    /// </summary>
    private void UnlockOohShinyAchievement() => IncrementalAchievement(
        Ids.OOH_SHINY_ACHIEVEMENT, Math.Max(0, GameRule.GetStarByScore(Song.ScoreFromServer)), OOH_SHINY_ACHIEVEMENT_TOTAL_STEPS);

    private void UnlockImAStarAchievement()
    {
        if (Song.superstarAchieved)
            IncrementalAchievement(Ids.IM_A_STAR_ACHIEVEMENT, IM_A_STAR_ACHIEVEMENT_INCREMENTAL_VALUE, IM_A_STAR_ACHIEVEMENT_TOTAL_STEPS);
    }

    private void UnlockPerfectDancerAchievement() =>
        IncrementalAchievement(Ids.PERFECT_DANCER_ACHIVEMENT, Song.perfectMoveCount, PERFECT_DANCER_ACHIVEMENT_TOTAL_STEPS);

    private void UnlockDanceMasterAchievement() =>
        IncrementalAchievement(Ids.DANCE_MASTER_ACHIVEMENT, Song.danceCount, DANCE_MASTER_ACHIVEMENT_TOTAL_STEPS);

    /// <summary>
    /// Adds one step per song danced with others, however many players were in the room.
    /// </summary>
    private void UnlockGroupEffortsAchievement()
    {
        if (AppCoreDatas.Instance.NbRealPlayerMap > MINIMUM_NB_OF_PLAYERS_IN_A_ROOM)
        {
            IncrementalAchievement(
                Ids.GROUP_EFFORT_ACHIEVEMENT, GROUP_EFFORTS_ACHIEVEMENT_INCREMENTAL_VALUE, GROUP_EFFORT_ACHIEVEMENT_TOTAL_STEPS);
        }
    }
}
