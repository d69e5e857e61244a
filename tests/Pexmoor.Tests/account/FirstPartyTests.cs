/*
 * Exercises the account features of the desktop device: games sign-in, fitness permission and the
 * launcher icon. Each test drives FirstPartyManager, a bridge or the games service, lets the rig's
 * stage run frames where a callback or sheet needs them, and compares the collected answers in
 * order. Answers gather in _answers, so a callback that came twice or not at all would show as a
 * wrong list. xUnit builds a new instance for each test case, which gives each its own rig and
 * answer list.
 */
using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class FirstPartyTests : IDisposable
{
    private readonly ViewRig _rig = new();
    private readonly List<bool> _answers = [];

    private static FirstPartyManager FirstParty => FirstPartyManager.Instance;

    private static DesktopDevice Device => (DesktopDevice)App.Platform;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(GamesSignIn.SignedIn, true, "GooglePlay")]
    [InlineData(GamesSignIn.Nobody, false, "Guest")]
    [InlineData(GamesSignIn.Refused, false, "Guest")]
    public void Only_a_real_user_counts_as_signed_in(GamesSignIn outcome, bool signedIn, string authType)
    {
        // The device setting decides how the attempt ends, so it is set before SignIn; the frames
        // that follow let the answer arrive.
        Device.Settings.GamesSignIn = outcome;

        FirstParty.SignIn().Done(_answers.Add);
        _rig.Stage.Step(3);

        Assert.Equal([signedIn], _answers);
        // A user id is expected exactly when the sign-in succeeded, so signedIn serves as both the
        // first and the last value.
        Assert.Equal((signedIn, authType, signedIn),
            (FirstParty.HasSignIn, FirstParty.AuthType, FirstParty.GetGameCenterUserID != ""));
    }

    [Fact]
    public void The_games_toggle_reports_its_own_login_and_does_not_revive_a_closed_room_link()
    {
        var disconnections = 0;
        EventManager.Instance.RegisterEvent(this, EventSignal.Disconnected, _ => disconnections++);
        KvornManager.Instance.ConnectToZuvServices();

        FirstParty.OnGPGToggle(true, false, _answers.Add);
        _rig.Back();
        FirstParty.OnGPGToggle(true, false, _answers.Add);
        Choose("Sign in");
        FirstParty.OnGPGToggle(false, false, _answers.Add);

        // Backing out answers false, signing in answers true and switching off answers false; the
        // switch-off sends no third event.
        Assert.Equal([false, true, false], _answers);
        Assert.Equal(["Guest", "GooglePlay"],
            Device.Services.Sdk.Events.Select(sent => (string?)sent.Data["authenticationType"]));
        Assert.Equal((0, "", true), (disconnections, FirstParty.GetGameCenterUserID, FirstParty.IsGPGSignedIn()));
    }

    [Fact]
    public void The_games_service_keeps_steps_up_to_their_total_and_lists_them()
    {
        Device.Settings.GamesSignIn = GamesSignIn.SignedIn;
        var games = Device.Services.Games;
        // Nobody is signed in yet, so these 5 steps are refused; the total of 4 at the end shows
        // that they were not kept for later.
        games.IncrementAchievement(GamesAchievementIds.OohShiny, 5, _answers.Add);
        FirstParty.SignIn();
        _rig.Stage.Step(3);

        // Two lots of 7 make 14, but the total stops at 10, which unlocks this achievement; with
        // StarDancer that makes the 2 unlocked ones.
        games.IncrementAchievement(GamesAchievementIds.GoldDancer, 7, _answers.Add);
        games.IncrementAchievement(GamesAchievementIds.GoldDancer, 7, _answers.Add);
        games.IncrementAchievement(GamesAchievementIds.OohShiny, 4, _answers.Add);
        games.ReportProgress(GamesAchievementIds.StarDancer, 100, _answers.Add);
        games.ReportProgress("unknown", 100, _answers.Add);
        games.ShowAchievementsUI();
        _rig.Stage.Wait(0.5);
        _rig.Stage.SavePicture("system-games-achievements");

        Assert.Equal([false, true, true, true, true, false], _answers);
        Assert.Contains(SystemSheet.Current!.FindAll<Label>(), label => label.Text == "2 of 10 unlocked");
        // A second device built on the same settings reads back what was kept, as the next run
        // would.
        var nextRun = new DesktopDevice(Device.Settings).Services.Games;
        Assert.Equal((10, 4), (nextRun.StepsOf(GamesAchievementIds.GoldDancer), nextRun.StepsOf(GamesAchievementIds.OohShiny)));
    }

    [Fact]
    public void Fitness_asks_until_it_is_permitted_and_records_dances_only_while_it_is_on()
    {
        List<string> byName = [];
        GoogleFitBridge.ReadWritePermissionAnswered += byName.Add;

        foreach (var choice in new[] { "Don't allow", "Allow" })
        {
            FirstParty.OnGoogleFitToggle(true, false, _answers.Add);
            Choose(choice);
            GoogleFitBridge.SetStartDate();
            // The caption's length marks the workout: 11 calories after the refusal, 5 after
            // "Allow". Only the 5 may be recorded.
            GoogleFitBridge.SetCalories(choice.Length);
        }

        FirstParty.OnGoogleFitToggle(false, false, _answers.Add);
        Assert.False(GoogleFitBridge.IsGoogleFitAllowed());
        // No sheet is answered this time: the permission given earlier still holds, so byName
        // gains no third entry.
        FirstParty.OnGoogleFitToggle(true, false, _answers.Add);

        Assert.Equal([false, true, false, true], _answers);
        Assert.Equal(["false", "true"], byName);
        Assert.Equal([5f], Device.Services.Fitness.Workouts.Select(workout => workout.Calories));
    }

    [Fact]
    public void Without_its_class_fitness_answers_no_with_one_error()
    {
        App.Settings.FitnessBridgeClass = "gone";

        // No frames are run here, because the answer must come within the call.
        FirstParty.OnGoogleFitToggle(true, false, _answers.Add);

        Assert.Equal([false], _answers);
        Assert.Single(_rig.Logged, line => line.EndsWith("Couldn't not find class gone"));
    }

    [Fact]
    public void The_launcher_keeps_the_chosen_icon()
    {
        AppIconBridge.SwitchAndroidAppIcon("CHRISTMAS2025", "DISCOBALL");

        Assert.Equal("DISCOBALL", new DesktopDevice(Device.Settings).Services.AppIcon.IconName);
    }

    /// <summary>
    /// Needs a sheet that is open or about to open: the wait lets it appear, and the two frames
    /// after the tap let its answer reach the callback.
    /// </summary>
    private void Choose(string caption)
    {
        _rig.Stage.Wait(0.3);
        _rig.Stage.Tap(SystemSheet.Current![caption]);
        _rig.Stage.Step(2);
    }
}
