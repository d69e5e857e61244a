/*
 * Checks how tutorial progress travels between the phone and the player's profile on the server.
 * Changes made in the running app must reach the server in one request, and a restart must read
 * them back. A restart also shows whether the tutorial opens, which depends on the progress saved
 * in the profile.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class TutorialProgressJourneys
{
    [Fact]
    public async Task Tutorial_progress_is_sent_once_a_frame_and_comes_back_after_a_restart()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Wait(1);
        // Requests from the start would otherwise count towards the single one expected below.
        phone.Server.Traffic.Clear();

        phone.UI.SetFTUESavedData("""{"states":[{"state":"Welcome","val":"1"},{"state":"CoverflowUnlock","val":"1"}]}""");
        // The loaded data has no NbPlayedMap, and two increments bring it to 2. Both fall in the
        // same frame as the load, so they must share one request.
        phone.UI.IncrFTUECustomState(FTUECustomState.NbPlayedMap, -1);
        phone.UI.IncrFTUECustomState(FTUECustomState.NbPlayedMap, -1);
        phone.Wait(1);

        var sent = Assert.Single(phone.Server.Traffic.RequestsFor("updateDancerCard"))["ftueDatas"];
        // The saved text is checked from its start to its end: view saves first, then the loaded
        // states in their order, with the newly counted one last.
        Assert.StartsWith("""{"viewSaves":[{"ftueViewName":"PlaylistLimited","trigCount":0},""", sent);
        Assert.Contains("""],"states":[{"state":"Welcome","val":"1"},""", sent);
        Assert.EndsWith("""{"state":"CoverflowUnlock","val":"1"},{"state":"NbPlayedMap","val":"2"}]}""", sent);

        phone.Restart();
        phone.UI.GetFTUECustomStateValue(FTUECustomState.NbPlayedMap, -1, out int played);
        Assert.Equal((2, false), (played, phone.UI.IsFTUEPairingDone()));
    }

    [Fact]
    public async Task A_finished_tutorial_stays_away_after_a_restart_and_comes_back_with_a_reset_profile()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Restart();
        phone.Shows<PlaylistHomeScreenView>();
        phone.Wait(2);
        Assert.False(phone.IsShowing(ControllerViewID.FTUEBackgroundView));

        var player = phone.Player;
        // The profile is edited as part of the restart, so the phone comes up with the tutorial
        // already reset.
        phone.Restart(() => phone.Server.Players.Edit(player, reset => reset.Tutorial = ""));
        phone.Shows(ControllerViewID.FTUEBackgroundView);
        Assert.Equal(PlaylistIds.Tutorial, phone.Store.FTUE_CATEGORY_ID);
        Assert.False(phone.UI.IsFTUEPlaylistLimitedDone());
    }
}
