/*
 * Follows the rating prompts from a danced song or a link to what the answer leaves behind: a
 * store address, a feedback mail or a counter in the save. Asking tells the server in which runs
 * and after which feat to prompt. The tests read the save through Saved and in places write to it,
 * to set up a state without playing up to it. The last two journeys dance nothing and call the
 * checks of the UI directly.
 */
namespace Pexmoor.Journeys;

public sealed class RatingJourneys
{
    private const int ThreeStars = 7_000;

    /// <summary>
    /// Looked up at each use, so after a restart it gives the save of the new run and not an object
    /// of the old one.
    /// </summary>
    private static DatasManager.PlayerSaveJSON Saved => DatasManager.Instance.playerSaveJson;

    [Fact]
    public async Task Two_prompts_in_one_run_are_spread_over_two_and_a_yes_ends_them_for_good()
    {
        // The first song meets both conditions: the run is among 1 to 3, and the score earns the
        // feat. Only one popup may come now, the other after the restart.
        await using var phone = await Phone.StartAsync(Asking([1, 2, 3], "THREESTAR"));
        phone.DanceAndReturn(ThreeStars);
        phone.Picture(view: phone.Shows<RateUsPopup>().Id);
        phone.Back();
        phone.Hides(ControllerViewID.RateUsPopup);

        phone.Restart();
        phone.Reads(TextId.RateThreeStarsTitle);
        phone.Tap("Close");
        phone.DanceAndReturn(ThreeStars);
        phone.Tap(TextId.RateYes);
        phone.Hides(ControllerViewID.RateUsPopup);
        Assert.Equal([phone.App.Settings.StoreAddress], phone.Device.Links.Opened);

        // The feat of this run was kept for the next launch before the yes was given.
        Saved.rateUsEventSavedData.eventCondition = "THREESTAR";
        // With the feat waiting again and the run still among 1 to 3, both prompts would be due.
        // The value that the yes left in the counter must hold back both.
        phone.Restart();
        phone.DanceAndReturn(ThreeStars);
        phone.Wait(3);
        Assert.Null(phone.UI.CurrentPopup);
        Assert.Equal(UIManager.NeverAskForRating, Saved.sessionCountRateUsPP);
    }

    [Fact]
    public async Task No_after_a_feat_opens_a_mail_that_outside_texts_cannot_reshape()
    {
        // The first run is not among 7 to 9, so only the feat can prompt, and it brings
        // RateUsEventPopup instead of RateUsPopup.
        await using var phone = await Phone.StartAsync(Asking([7, 8, 9], "THREESTAR"));
        phone.DanceAndReturn(ThreeStars);
        phone.Picture(view: phone.Shows<RateUsEventPopup>().Id);
        // The space, &, = and # have a meaning in a mail address. Unescaped, "&cc=x" would add a
        // field to the mail and "#" would cut it off.
        phone.Store.PlayerID = "a b&cc=x#";

        phone.Tap(TextId.RateNo);
        phone.Hides(ControllerViewID.RateUsEventPopup);

        var mail = Assert.Single(phone.Device.Links.Opened);
        Assert.StartsWith(
            "mailto:feedback-en@pexmoor.example?subject=abc&body=%0D%0D%0D-------------%0DGame%20version%20:%20", mail);
        Assert.EndsWith("%20(ANDROID)%0DDancer%20card%20ID%20:%20a%20b%26cc%3Dx%23", mail);
        // The no leaves the count of runs as it was, where a yes would have put NeverAskForRating
        // there.
        Assert.Equal(1, Saved.sessionCountRateUsPP);
    }

    [Fact]
    public async Task A_yes_that_a_link_asked_for_keeps_the_counter()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        DeepLinkManager.Instance.HandleDeepLink("pexmoor://RateUsPopup", () => true, null);

        phone.Tap(TextId.RateYes);
        phone.Hides(ControllerViewID.RateUsPopup);

        Assert.Equal((1, 0), (phone.Device.Links.Opened.Count, Saved.sessionCountRateUsPP));
    }

    [Fact]
    public async Task The_event_rule_keeps_to_its_period_level_and_interval()
    {
        await using var phone = await Phone.StartAsync(Asking([], "UNIQUESONGS"));
        var (ui, store) = (phone.UI, phone.Store);
        (store.ServerTime, store.PlayerLevel, store.RateUsEventsInterval) = (1000, 5, 100);
        // Each call resets period, level and last date, so no case leans on the one before. The
        // defaults set no limit: no period, no level, and a last prompt 1000 ago against an
        // interval of 100.
        bool Shows(List<double> period, string level = "", double last = 0)
        {
            (store.RateUsEventsActivePeriod, store.RateUsEventsLevel, Saved.rateUsEventLastTriggerDate) = (period, level, last);
            return ui.CheckAndDisplayRateUsPoppuppOnEvents();
        }

        // The limits are open here, so the refusal comes from the count: 11 songs are no feat,
        // while 25 are one and stay pending for the cases below.
        ui.CheckUniquePlayedSongsTriggered(11);
        Assert.False(Shows([]));
        ui.CheckUniquePlayedSongsTriggered(25);

        // At time 1000 both ends of a period are outside it, level 5 is below 6, "x" is no level,
        // and 1000 - 901 = 99 falls short of the interval.
        Assert.All([Shows([1000, 2000]), Shows([0, 1000]), Shows([], "6"), Shows([], "x"), Shows([], last: 901)], Assert.False);
        // A period with a single number does not limit, an equal level is enough, and 1000 - 900 =
        // 100 just fills the interval.
        Assert.All([Shows([999, 1001]), Shows([5000]), Shows([], "5"), Shows([], last: 900)], Assert.True);
        phone.Reads(TextId.RateUniqueSongsTitle, 25);
        // The last case set this date to 900, so 1000 shows that displaying the prompt stamps the
        // server's time.
        Assert.Equal(1000, Saved.rateUsEventLastTriggerDate);
    }

    [Fact]
    public async Task An_older_installation_counts_as_the_third_run_and_a_run_counts_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        KvornManager.Instance.trackingInfo.sessionNb = 3;

        // The first call takes the older count of 3 into the save and prompts. The second belongs
        // to the same run, so it neither prompts nor counts.
        Assert.Equal((true, false), (phone.UI.CheckAndDisplayRateUsPP(), phone.UI.CheckAndDisplayRateUsPP()));

        Assert.Equal(3, Saved.sessionCountRateUsPP);
    }

    private static World Asking(int[] runs, string feat) => World.ReturningPlayer.WithServer(server =>
        (server.Conditions.RatingRuns, server.Conditions.RatingFeat) = (runs, feat));
}
