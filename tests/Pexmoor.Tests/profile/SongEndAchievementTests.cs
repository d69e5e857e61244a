/*
 * Checks which achievement steps are reported when a song ends. A test sets the move counters,
 * score and player count, starts the reporting and reads the steps from the simulated games
 * service. Reporting is spread over time and needs a signed-in player, so SignIn comes first and
 * the stage must run on before the totals are read.
 */
using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class SongEndAchievementTests : IDisposable
{
    private readonly ViewRig _rig = new();

    private static GamesStandIn Games => ((DesktopDevice)App.Platform).Services.Games;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Ten good moves are enough for FindYourFeet and nine are not. GroupEffort needs the second
    /// player, and OohShiny grows with the score: 0, 4 and 5 steps.
    /// </summary>
    [Theory]
    [InlineData(12, 9000, 2, 1, 4, 1)]
    [InlineData(9, 14000, 1, 0, 5, 0)]
    [InlineData(10, 1999, 1, 1, 0, 0)]
    public void A_song_end_reports_what_the_songs_counters_earned(
        int goodMoves, int score, int players, int findYourFeet, int oohShiny, int groupEffort)
    {
        SignIn();
        var song = GameManager.Instance;
        (song.goodMoveCount, song.goldMoveCount, song.perfectMoveCount, song.ScoreFromServer) = (goodMoves, 3, 7, score);
        AppCoreDatas.Instance.NbRealPlayerMap = players;

        AchievementsManager.Instance.ManageFirstPartyAchievementsUnlockAfterSongEnd();

        // The first rule goes at once and the others follow half a second apart.
        _rig.Stage.Step(2);
        // PerfectDancer is still 0 here, which shows that the rules do not all go at once.
        Assert.Equal((3, 0), (Games.StepsOf(GamesAchievementIds.GoldDancer), Games.StepsOf(GamesAchievementIds.PerfectDancer)));
        _rig.Stage.Wait(4);
        Assert.Equal(
            (findYourFeet, 0, oohShiny, 0, 7, groupEffort),
            (Games.StepsOf(GamesAchievementIds.FindYourFeet), Games.StepsOf(GamesAchievementIds.PerfectSync),
                Games.StepsOf(GamesAchievementIds.OohShiny), Games.StepsOf(GamesAchievementIds.ImAStar),
                Games.StepsOf(GamesAchievementIds.PerfectDancer), Games.StepsOf(GamesAchievementIds.GroupEffort)));
    }

    [Fact]
    public void Nothing_is_reported_while_signed_out()
    {
        ((DesktopDevice)App.Platform).Settings.GamesSignIn = GamesSignIn.Refused;
        GameManager.Instance.goldMoveCount = 4;

        AchievementsManager.Instance.ManageFirstPartyAchievementsUnlockAfterSongEnd();
        AchievementsManager.Instance.UnlockStarDancerAchievement();
        // Long enough for the delayed rules to have run, so zero steps are not just early ones.
        _rig.Stage.Wait(4.5);

        Assert.Equal((0, 0), (Games.StepsOf(GamesAchievementIds.GoldDancer), Games.StepsOf(GamesAchievementIds.StarDancer)));
        Assert.DoesNotContain(_rig.Logged, line => line.Contains("Unlock the"));
    }

    private void SignIn()
    {
        ((DesktopDevice)App.Platform).Settings.GamesSignIn = GamesSignIn.SignedIn;
        FirstPartyManager.Instance.SignIn();
        _rig.Stage.Step(3);
    }
}
