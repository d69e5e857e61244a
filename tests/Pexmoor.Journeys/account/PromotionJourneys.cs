/*
 * Exercises the login promotion popup in a simulated phone: its paging, when it is due at start
 * and after a song, and how the step waiting for it is released. Each test starts a phone from a
 * returning player. Two of them choose the login flow through Promoting, which sets it on the
 * server before the start, while the third writes it to the store of a running phone and calls
 * WebAuthManager itself.
 */
using static Pexmoor.WebAuthManager;

namespace Pexmoor.Journeys;

public sealed class PromotionJourneys
{
    [Fact]
    public async Task The_promotion_at_start_turns_its_pages_and_does_not_return_within_the_interval()
    {
        await using var phone = await Phone.StartAsync(Promoting("Display2"));
        var pager = phone.Shows<ZuvConnectPopup>().Find<Pager>()!;
        // Each turn must fall between 4.5 seconds and 6.5 seconds after the previous one was seen:
        // the page has not changed after the wait, then arrives within two more. The closing 0
        // shows that the pager wraps round after page 2.
        foreach (var page in (int[])[1, 2, 0])
        {
            phone.Wait(4.5);
            phone.Picture($"promotion-{pager.CurrentPage}");
            Assert.NotEqual(page, pager.CurrentPage);
            phone.Until(() => pager.CurrentPage == page, seconds: 2);
        }

        phone.Tap("Close");
        phone.Shows(ControllerViewID.PlaylistView);
        phone.Restart();
        phone.Wait(1);
        Assert.Null(phone.UI.CurrentPopup);

        bool IsDueAfter(long seconds)
        {
            // Counts seconds from local wall-clock time, not UTC, so the stored date is built on
            // that same base.
            var now = (long)(Clock.LocalNow.DateTime - DateTime.UnixEpoch).TotalSeconds;
            DatasManager.Instance.playerSaveJson.webAuthLoginPopupSeenDate = now - seconds;
            return phone.UI.ShouldDisplayZuvConnectPromoPopup("", true, LoginFlow.display2, false);
        }

        // The limit is strict: a popup seen exactly ZuvWebAuthFrequency seconds ago is not due,
        // and one second more makes it due.
        Assert.Equal((false, true),
            (IsDueAfter(phone.Store.ZuvWebAuthFrequency), IsDueAfter(phone.Store.ZuvWebAuthFrequency + 1)));
    }

    [Theory]
    [InlineData("display1", 5_999, false)]
    [InlineData("display1", 6_000, true)]
    [InlineData("display3", 6_000, true)]
    public async Task After_a_song_it_takes_three_stars(string flow, int score, bool isPromoted)
    {
        await using var phone = await Phone.StartAsync(Promoting(flow));

        phone.DanceAndReturn(score);
        phone.Wait(2);

        Assert.Equal(isPromoted, phone.IsShowing(ControllerViewID.ZuvConnectPopup));
    }

    [Theory]
    [InlineData(false, "back")]
    [InlineData(true, "back")]
    [InlineData(false, "change of screen")]
    [InlineData(true, "change of screen")]
    [InlineData(true, "blocked")]
    public async Task However_a_promotion_ends_the_step_that_waits_for_it_goes_on(bool isLinked, string end)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        (phone.Store.ZuvConnectLoginFlowServer, phone.Store.ZuvConnectIdMapped) = ("display2", isLinked);
        var step = new Promise<bool>();
        // Has to be set before the promise is handed over, because the call below decides about
        // the popup.
        phone.UI.BlockPopups = end == "blocked";

        WebAuthManager.Instance.ManageProtectRulePromiseCheck(step);
        if (end != "blocked")
            phone.Reads(isLinked ? TextId.SignInAgain : TextId.LoginPromotionBody);
        // Still pending in the blocked case too, so the step is released later and not inside the
        // call.
        Assert.True(step.IsPending);
        if (end == "back")
            phone.Back();
        else if (end == "change of screen")
            phone.UI.ShowView(ControllerViewID.SlaveView);

        phone.Until(() => step.Value);
        // The manager must also let go of the promise, or a finished step would still be held as
        // the current one.
        Assert.Null(WebAuthManager.Instance.Defered);
        Assert.Equal(end == "blocked" ? 0 : 1, phone.Reported(KvornManager.WEBAUTH_LOGIN_POPUP).Count);
    }

    private static World Promoting(string flow) =>
        World.ReturningPlayer.WithServer(server => server.Conditions.LoginPromotion = flow);
}
