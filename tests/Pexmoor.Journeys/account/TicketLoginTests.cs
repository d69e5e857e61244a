/*
 * Drives WebAuthManager from a ticket to a finished or failed login against the local server. Most
 * tests create a login on the server, pass it through HandOver to ZuvservicesLogin, and then
 * follow the notices while checking what is stored, sent and reported. The failure cases steer the
 * outcome with session settings on the device or request hooks on the server, set before the
 * attempt they should affect. Auth reads the singleton anew at each use, so the checks after a
 * restart don't hold on to an earlier instance.
 */
using Pexmoor.LocalServer;
using static Pexmoor.WebAuthManager;

namespace Pexmoor.Journeys;

/// <summary>The login from the moment its page has handed a ticket over.</summary>
public sealed class TicketLoginTests
{
    private static WebAuthManager Auth => WebAuthManager.Instance;

    [Theory]
    [InlineData(true, LoginStatus.SIGNED_IN)]
    [InlineData(false, LoginStatus.SIGNED_OUT)]
    public async Task A_login_links_the_card_lasts_only_when_remembered_and_leaks_no_ticket(bool remember,
        LoginStatus afterRestart)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var login = phone.Server.Accounts.LogIn("Alex", remember);

        HandOver(login);
        // Checked before any waiting: handing the ticket over must not store the account by
        // itself, as that belongs to a later step.
        Assert.Equal("", Auth.GetWebAuthUserID());
        phone.Reads(TextId.SyncingAccount);
        phone.Reads(TextId.SignedInTitle);

        Assert.Equal((LoginStatus.SIGNED_IN, "Alex"), (Auth.GetLoginStatus(), Auth.GetWebAuthUserName()));
        Assert.Equal(phone.Store.PlayerID, login.Account.CardId);
        // The query is lazy, so the files are read only when Concat below runs through them, after
        // the login has finished. Stored JSON and log lines become one text, which is then
        // searched for each of the three tickets.
        var files =
            Directory.EnumerateFiles(phone.App.DataFolder, "*.json", SearchOption.AllDirectories).Select(File.ReadAllText);
        var written = string.Concat(files.Concat(phone.App.Logged));
        Assert.All([login.Ticket, Auth.Ticket!, KvornManager.Instance.Ticket!], ticket => Assert.DoesNotContain(ticket, written));

        phone.Restart();
        Assert.Equal((afterRestart, remember ? "Alex" : ""), (Auth.GetLoginStatus(), Auth.GetWebAuthUserName()));
    }

    [Fact]
    public async Task Another_card_reboots_the_app_even_when_the_notice_is_left_with_back()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (before, theirs) = (phone.Store.PlayerID, phone.Server.Players.Add(PlayerPresets.Returning));
        // Ties the account to the other card before the login is made, so that this login leads to
        // a card different from the one on the phone.
        phone.Server.Accounts.Open("Alex", theirs);
        HandOver(phone.Server.Accounts.LogIn("Alex"));
        phone.Reads(TextId.SignedInTitle);
        phone.Back();
        phone.Hides(ControllerViewID.MetaPopup);

        // Calls the callback left by the login with the card now in the store. The reboot hangs on
        // this call and not on closing the signed-in notice.
        Auth.PostWebAuthLogin!(phone.Store.PlayerID, true);
        phone.Reads(TextId.RestartTitle);
        // Counted before Back, so that the wait below is met only by a hello sent after the notice
        // is left.
        var hellos = phone.Server.Traffic.RequestsFor("hello").Count;
        phone.Back();
        phone.Until(() => phone.Server.Traffic.RequestsFor("hello").Count > hellos);

        // The latest hello must carry the other player's card, which shows that the app came back
        // as that player.
        Assert.Equal(theirs.Id, phone.Server.Traffic.RequestsFor("hello")[^1]["text"]);
        Assert.Contains(phone.Reported(KvornManager.WEBAUTH_PROGRESSION_SYNC_STATUS),
            data => (string?)data["before_login_DCID"] == before);
    }

    [Theory]
    [InlineData(null, TextId.LoginServerError, false)]
    [InlineData(500, TextId.LoginServerError, false)]
    [InlineData(355, TextId.LoginSessionExpired, true)]
    [InlineData(356, TextId.LoginFailed, true)]
    public async Task A_failed_session_closes_the_page_first_says_why_and_keeps_the_saved_account(int? code, int reason,
        bool retry)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // A saved account gives the failed attempt something to overwrite; the attempt below uses
        // a different id and name, so any leak into the saved details would show.
        Auth.SaveWebAuthLoginDetails("known-id", "Known");
        Auth.SaveLoginStatus(true);
        phone.App.DeviceSettings.ServicesSessionError = code;
        // Starts as null so that a Fail handler which never runs is told apart from one that ran
        // before the popup appeared. Only false passes the check.
        bool? errorShownAtClose = null;

        Auth.ZuvservicesLogin("forged", null, false, new LoginDetails("someone-else", "Mallory", true))
            .Fail(() => errorShownAtClose = phone.IsShowing(ControllerViewID.MetaPopup));
        var message = phone.Shows<MetaPopup>().Message;

        // Without a code the message shows 330; otherwise it shows the given one, such as 355,
        // followed by the reason on the next line.
        Assert.Contains($" {code ?? 330}\n{phone.Text(reason)}", message);
        Assert.Equal((false, retry), (errorShownAtClose, message.Contains(phone.Text(TextId.LoginRetryQuestion))));
        Assert.Equal(("known-id", LoginStatus.SIGNED_IN, 0),
            (Auth.GetWebAuthUserID(), Auth.GetLoginStatus(), Auth.GetRmTicket()));
        // The button depends on the case: a message that offers a retry is left with Cancel, the
        // others with Ok.
        phone.Tap(retry ? TextId.Cancel : TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
    }

    [Fact]
    public async Task A_failed_token_asks_to_try_again_and_a_failed_hello_leaves_the_player_signed_out()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        Auth.PostWebAuthLogin = null;
        // The hooks come after the start, so they cannot hit a hello sent by it. The token request
        // fails once, which lets TryAgain get past it and run into the failing hello.
        phone.Server.Hooks.Add(new RequestHook("getUserToken") { Status = 500, Times = 1 });
        phone.Server.Hooks.Add(new RequestHook("hello") { Status = 500 });

        HandOver(phone.Server.Accounts.LogIn("Alex"));
        phone.Tap(TextId.TryAgain);
        phone.Reads(TextId.AccountSyncError);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);

        Assert.Equal((LoginStatus.SIGNED_OUT, "", null), (Auth.GetLoginStatus(), Auth.GetWebAuthUserID(), Auth.PostWebAuthLogin));
        Assert.False(phone.IsShowing(ControllerViewID.LoadingView));
        Assert.False((bool)phone.Reported(KvornManager.WEBAUTH_PROGRESSION_SYNC_STATUS)[^1]["final_login_status"]!);
    }

    [Fact]
    public async Task A_superseded_attempt_ends_without_a_word_and_a_silent_session_times_out_without_a_popup()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);

        var first = HandOver(phone.Server.Accounts.LogIn("Alex"));
        // Set between the two attempts, so only a session asked for from here on hangs.
        phone.App.DeviceSettings.ServicesSessionHangs = true;
        var second = HandOver(phone.Server.Accounts.LogIn("Sam"));
        phone.FastForward(31);

        // The first promise stays pending because its attempt was replaced: its caller hears
        // neither success nor failure. The second is rejected within the 31 seconds.
        Assert.Equal((PromiseState.Pending, PromiseState.Rejected), (first.State, second.State));
        Assert.Equal(("", false), (Auth.GetWebAuthUserID(), phone.IsShowing(ControllerViewID.MetaPopup)));
    }

    /// <summary>
    /// Passes on the login as its page would, with the remember flag derived from RememberMeTicket.
    /// The returned promise lets a test inspect how the attempt ended.
    /// </summary>
    private static Promise HandOver(Login login) => Auth.ZuvservicesLogin(login.Ticket, null, false,
        new LoginDetails(login.Account.UserId, login.Account.UserName, login.RememberMeTicket != ""));
}
