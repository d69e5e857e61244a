/*
 * Takes a player through giving up the game's data and through closing the web account, each by
 * way of the app's own screens and against the local server. OpenDeletion leads to the deletion
 * popup from wherever the card can be reached, and the Deletion request is either counted or
 * answered with a refusal by a hook.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class AccountJourneys
{
    private const string Deletion = "initiateAccountDeletion";

    [Fact]
    public async Task Deleting_the_data_takes_a_tick_and_a_wait_and_ends_as_a_new_player()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var id = phone.Store.PlayerID;
        OpenDeletion(phone);
        // Without the tick the button must send nothing; the second of waiting gives a wrong
        // request time to arrive.
        phone.Tap(TextId.DeleteButton);
        phone.Wait(1);
        Assert.Empty(phone.Server.Traffic.RequestsFor(Deletion));

        phone.Tap(TextId.DataDeletionAgreement);
        phone.Picture();
        phone.Tap(TextId.DeleteButton);
        phone.Reads(TextId.DeletionWait);
        // Neither Back nor a Continue tapped too early may leave the popup. The same button goes
        // through a little later.
        phone.Back();
        phone.Wait(9);
        phone.Tap(TextId.Continue);
        phone.Picture("waiting");
        Assert.Equal(ControllerViewID.AccountDataDeletionPopup, phone.UI.CurrentPage);

        // With this cleared, the server adds nothing to the player it makes after the deletion,
        // which the check for zero dances relies on.
        phone.Server.Conditions.NewPlayers = null;
        phone.Wait(1);
        phone.Tap(TextId.Continue);
        phone.Reads(TextId.DataDeleted);
        // Back must not dismiss this message, or the next tap would find no Continue.
        phone.Back();
        phone.Tap(TextId.Continue);
        phone.GiveConsent();

        phone.Shows(ControllerViewID.PlaylistView);
        Assert.Null(phone.Server.Players.Find(id));
        Assert.Empty(phone.PlacesHolding(id));
        Assert.Equal((0, false), (phone.Player.Tally.Dances, phone.UI.IsFTUESongCompleteDone()));
    }

    /// <summary>
    /// With status 200 only the body tells of the refusal, so an app that went by the status alone
    /// would wipe the player's data.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public async Task A_refused_deletion_says_so_keeps_everything_and_starts_over(int status)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Hooks.Add(new RequestHook(Deletion) { Status = status, Body = """{"success":false}""" });
        OpenDeletion(phone);

        phone.Tap(TextId.DataDeletionAgreement);
        phone.Tap(TextId.DeleteButton);
        phone.Reads(TextId.ServerErrorTitle);
        phone.Tap(TextId.Ok);

        Assert.Equal(PlayerPresets.ReturningName, phone.Player.Name);
        OpenDeletion(phone);
        phone.Reads(TextId.DataDeletionTitle);
        Assert.False(phone.UI.View<AccountDataDeletion>().Find<Toggle>()!.IsOn);
    }

    [Fact]
    public async Task Closing_the_account_signs_out_and_opens_the_help_page()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        WebAuthManager.Instance.SaveWebAuthLoginDetails("some-id", "Alex");
        WebAuthManager.Instance.SaveLoginStatus(true);
        phone.OpenSettings();

        // No must change nothing, which the second round proves by reading the name again before
        // it answers Yes.
        foreach (var answer in (int[])[TextId.No, TextId.Yes])
        {
            phone.Reads("Alex");
            phone.Tap("webAuth_Button");
            phone.Tap(TextId.CloseAccount);
            phone.Tap(answer);
            phone.Hides(ControllerViewID.MetaPopup);
        }

        phone.Reads(TextId.SignIn);
        Assert.Equal([phone.App.Settings.CloseAccountPage], phone.Device.Links.Opened);
        Assert.Empty(phone.Reported(KvornManager.WEBAUTH_SIGNOUT));
    }

    private static void OpenDeletion(Phone phone)
    {
        // After a refused deletion the card may still be open, and then it is not opened a second
        // time.
        if (!phone.IsShowing(ControllerViewID.DancerCardPopup))
            phone.OpenCard();
        phone.Tap(TextId.DataDeletionTitle);
        phone.Tap(phone.Shows<MetaPopup>().Buttons[0]);
        phone.Shows<AccountDataDeletion>();
    }
}
