/*
 * Logs in through the real page and checks what comes of it: the gift, a conflict between two
 * cards, the restart, the sign-out, and each tested way in which the page is left or fails. The
 * page is reached from the settings through OpenPageFromSettings, or at start in the
 * PromotedAtStart world, where the login button comes before the playlists. Journeys that end
 * without a login finish in AssertHasTheAppBack. Page loads are counted from the log, so the
 * expected numbers depend on every navigation before them.
 */
using Pexmoor.LocalServer;
using static Pexmoor.WebAuthManager;

namespace Pexmoor.Journeys;

/// <summary>The login as a player does it: in the real page, in the real web view.</summary>
public sealed class LoginPageJourneys
{
    private const ControllerViewID Page = ControllerViewID.ZuvConnectWebView;

    private static WebAuthManager Auth => WebAuthManager.Instance;

    private static World PromotedAtStart =>
        World.ReturningPlayer.WithServer(server => server.Conditions.LoginPromotion = "display2");

    [Fact]
    public async Task A_player_logs_in_gets_the_gift_stays_logged_in_and_signs_out_leaving_no_secret_behind()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var handedOver = "";
        // Copies the session's JSON as it passes, so that its tickets can be searched for later.
        phone.Server.Hooks.Add(new RequestHook("connect/session") { Edit = json => handedOver = json.ToJsonString() });
        OpenPageFromSettings(phone);
        phone.ShowsPage(Page);
        phone.Wait(1);
        phone.Picture();

        // The name carries markup on purpose: the settings must later show it escaped, not as bold
        // text.
        phone.TypeLogin("<b>Alex");
        phone.Reads(TextId.SyncingAccount);
        phone.Reads(TextId.LoginGiftBody);
        phone.Picture("reward");
        phone.Back();
        // The gift is reported just before or after the login's follow-up ends, so both are
        // awaited before the unclaimed rewards are read.
        phone.Until(() => phone.Reported(KvornManager.WEBAUTH_REWARD).Count == 1 && Auth.PostWebAuthLogin is null);
        Assert.Empty(phone.Player.Unclaimed);

        var login = Json.Read<SessionInformation>(handedOver)!;
        // Takes what follows the last space of the header, so "a b" gives "b" and a header without
        // a space is taken whole.
        var tokens = ((string[])["getGDPRCOPPAFields", "claimRewards"])
            .Select(service => phone.Asked(service).Headers["x-auth-token"].Split(' ')[^1]);
        string[] secrets =
            [login.ticket, login.rmTicket, login.sessionId, Auth.Ticket!, KvornManager.Instance.Ticket!, .. tokens];
        Assert.All(secrets, secret => Assert.Empty(phone.PlacesHolding(secret)));
        // The player's id is found in its one file, which also shows that the search above can
        // find something at all.
        Assert.Equal(["PlayerInfo.json"], phone.PlacesHolding(phone.Store.PlayerID));

        phone.Restart();
        // Searched again because closing and starting the app may write files of its own.
        Assert.All(secrets, secret => Assert.Empty(phone.PlacesHolding(secret)));
        phone.OpenSettings();
        phone.Reads(RichText.Escape("<b>Alex"));
        phone.Picture("signed-in");
        phone.Tap("webAuth_Button");
        phone.Picture(view: phone.Shows<ManageVorkastAccountPopup>().Id);
        phone.Tap(TextId.SignOut);
        phone.Tap(TextId.Yes);
        phone.Reads(TextId.SignedOutTitle);
        phone.Tap(TextId.Ok);
        phone.Reads(TextId.SignIn);
        Assert.Equal((LoginStatus.SIGNED_OUT, 1), (Auth.GetLoginStatus(), phone.Reported(KvornManager.WEBAUTH_SIGNOUT).Count));
    }

    [Fact]
    public async Task A_login_at_start_hands_out_the_gift_once_although_the_home_screen_comes_in_meanwhile()
    {
        await using var phone = await Phone.StartAsync(PromotedAtStart);
        phone.Tap(TextId.LoginButton);

        phone.TypeLogin("Alex");
        phone.Reads(TextId.LoginGiftBody);
        phone.Tap(TextId.Ok);
        // Leaves time for a second gift to turn up, which the single report below would then rule
        // out.
        phone.Wait(3);

        Assert.Equal((ControllerViewID.PlaylistView, LoginStatus.SIGNED_IN), (phone.UI.CurrentPage, Auth.GetLoginStatus()));
        Assert.Single(phone.Reported(KvornManager.WEBAUTH_REWARD));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_account_with_another_card_shows_the_conflict_and_restarts_with_that_card(bool atStart)
    {
        await using var phone = await Phone.StartAsync(atStart ? PromotedAtStart : World.ReturningPlayer);
        // Combined delegates run in order, so the name and XP set here win over those of the
        // preset.
        var theirs = phone.Server.Players.Add(PlayerPresets.Returning
            + ((player, _, _) => (player.Name, player.Xp) = ("Nova", 90_000)));
        phone.Server.Accounts.Open("Nova", theirs);
        if (atStart)
            phone.Tap(TextId.LoginButton);
        else
            OpenPageFromSettings(phone);

        phone.TypeLogin("Nova");
        phone.Reads(TextId.SignedInTitle);
        phone.Tap(TextId.Ok);
        // The closing bracket ends the number, so level 4 is not found in a text that shows 40.
        phone.Reads($"<size=100>{theirs.LevelNumber}<");
        phone.Picture(view: phone.Shows<ProgressionConflictPopup>().Id);
        phone.Tap(TextId.Ok);
        phone.Reads(TextId.RestartTitle);
        phone.Tap(TextId.Ok);
        phone.Shows<HomeView>();

        phone.Shows(ControllerViewID.PlaylistView);
        phone.Wait(2);
        Assert.Equal((theirs.Id, null), (phone.Store.PlayerID, phone.UI.CurrentPopup));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("back")]
    [InlineData("back twice")]
    [InlineData("offline")]
    [InlineData("resumed offline")]
    [InlineData("window closes")]
    public async Task Every_way_to_leave_the_page_lets_the_start_go_on(string way)
    {
        await using var phone = await Phone.StartAsync(PromotedAtStart);
        phone.Tap(TextId.LoginButton);
        var page = phone.ShowsPage(Page);

        switch (way)
        {
            case "cancel":
                phone.TapOnPage(page, "#cancel");
                break;
            case "back twice":
                phone.TapOnPage(page, "#help");
                // Help is the second page to finish loading. The first Back stays inside the web
                // view and loads the login again as the third, with the view still open; the case
                // then goes on to a plain Back, which closes it.
                phone.Until(() => PagesFinished(phone) == 2);
                phone.Back();
                phone.Until(() => PagesFinished(phone) == 3);
                Assert.True(phone.Shows(Page).IsReady);
                goto case "back";
            case "back":
                phone.Back();
                break;
            // The network goes while the app is paused, so the app can only find out once it
            // resumes.
            case "resumed offline":
                phone.Pause();
                phone.IsOnline = false;
                phone.Resume();
                break;
            case "offline":
                phone.IsOnline = false;
                break;
            default:
                page.EvaluateJavaScript("window.close()");
                break;
        }

        // The page must be gone before the network returns, or the offline cases would not show
        // that being offline closes it.
        phone.Until(() => page.IsDestroyed);
        phone.IsOnline = true;
        AssertHasTheAppBack(phone);
    }

    /// <summary>
    /// The first row asks the server for a page at an address made up for the test; the second asks
    /// for the login page but names a browser program that does not exist.
    /// </summary>
    [Theory]
    [InlineData("pages/nowhere", null)]
    [InlineData("connect/login", "/nowhere/chromium")]
    public async Task A_page_that_does_not_load_closes_by_itself(string path, string? chromium)
    {
        await using var phone = await Phone.StartAsync(PromotedAtStart.WithApp(app => app.DeviceSettings.Chromium = chromium));
        phone.App.Settings.LoginPage = phone.Server.BaseUrl + path;
        phone.Tap(TextId.LoginButton);

        AssertHasTheAppBack(phone);
    }

    [Fact]
    public async Task A_failed_session_closes_the_page_and_the_retry_opens_a_new_one()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.App.DeviceSettings.ServicesSessionError = 355;
        OpenPageFromSettings(phone);
        phone.TypeLogin("Alex");
        phone.Reads(TextId.LoginSessionExpired);
        phone.Hides(Page);

        (phone.App.DeviceSettings.ServicesSessionError, phone.App.DeviceSettings.ServicesSessionHangs) = (null, true);
        // Ok opens a fresh page, where the name has to be typed again. This time the session hangs
        // instead of failing, so time is skipped until the player can close the wait.
        phone.Tap(TextId.Ok);
        phone.TypeLogin("Alex");
        phone.Until(() => phone.Reported(KvornManager.WEBAUTH_LOGIN).Count == 2);
        phone.FastForward(31);

        phone.Tap("Close");
        AssertHasTheAppBack(phone);
    }

    [Fact]
    public async Task Only_a_whole_login_from_the_login_site_is_taken()
    {
        using var stranger = new TestSite();
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // A login that the server itself issued, so the site it is offered from is the only thing
        // wrong with it.
        var valid = phone.Server.Accounts.LogIn("Mallory").ToJson();
        OpenPageFromSettings(phone);
        var page = phone.ShowsPage(Page);

        // An empty object, a text that is no JSON, and a login with nothing but a ticket. The
        // pause after each lets the app look at it before the next one replaces it.
        foreach (var broken in (string[])["{}", "'a}'", "{ ticket: 'T' }"])
        {
            page.EvaluateJavaScript($"window.vorkastConnectLoginDataForUnity = {broken}");
            phone.Wait(0.2);
        }

        var trap = stranger.Page("trap", $"<script>window.vorkastConnectLoginDataForUnity = {valid}</script>");
        // The query stands for something private in an address; it must not turn up in anything
        // the phone keeps.
        page.EvaluateJavaScript($"location.href = '{trap}?code=secret'");
        phone.Until(() => PagesFinished(phone) == 2);
        phone.Wait(0.5);
        Assert.Empty(phone.Reported(KvornManager.WEBAUTH_LOGIN));
        Assert.Empty(phone.PlacesHolding("code=secret"));

        // Back returns to the login site as the third load, and a real login must still be taken
        // after all the refused ones.
        phone.Back();
        phone.Until(() => PagesFinished(phone) == 3);
        phone.TypeLogin("Alex");
        phone.Until(() => Auth.GetWebAuthUserName() == "Alex");
    }

    private static void OpenPageFromSettings(Phone phone)
    {
        phone.OpenSettings();
        phone.Tap("webAuth_Button");
        phone.Shows<ZuvConnectPopup>();
        phone.Tap(TextId.LoginButton);
    }

    /// <summary>
    /// Counts each load since the log began, so a freshly opened login page makes 1.
    /// </summary>
    private static int PagesFinished(Phone phone) => phone.App.Logged.Count(line => line.Contains("PAGE finished"));

    /// <summary>
    /// Having the app back means more than seeing the playlists: no popup is left, nothing is still
    /// deferred by the login, and the player is signed out.
    /// </summary>
    private static void AssertHasTheAppBack(Phone phone)
    {
        phone.Shows(ControllerViewID.PlaylistView);
        phone.Calm();
        Assert.Equal((null, null, LoginStatus.SIGNED_OUT), (phone.UI.CurrentPopup, Auth.Defered, Auth.GetLoginStatus()));
    }
}
