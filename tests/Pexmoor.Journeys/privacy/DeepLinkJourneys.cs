/*
 * Sends links to DeepLinkManager on a simulated phone and checks which view is opened, which
 * addresses leave the app and where the player's id is kept. Each journey starts a Phone first,
 * because links go to the static DeepLinkManager.Instance of the running app. Two journeys use
 * Follow, which says at once that the app is ready and returns what the callback got. The third
 * passes its own readiness flag, so that it can hold a link back.
 */
namespace Pexmoor.Journeys;

public sealed class DeepLinkJourneys
{
    [Fact]
    public async Task Unsafe_links_and_views_that_need_preparing_open_nothing()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // For these the callback never runs, so Follow gives null. The last two have the external
        // scheme but no secureConnection, or one that is not a web scheme.
        string[] dropped =
        [
            "not a link", "/etc/passwd", "file:///etc/passwd", "javascript:alert(1)", "data:text/html,hi",
            "external://example.org/x", "external://example.org/x?secureConnection=file",
        ];
        // These do reach the callback, but with None. Null and None are separate outcomes, and a
        // number such as "250" is refused like an unknown name.
        string[] refused = ["Nowhere", "None", "250", "GDPRSettingPopup", "LoadingView", "MajorLegalPopup", "DanceView"];

        Assert.All(dropped, link => Assert.Null(Follow(link)));
        Assert.All(refused, host => Assert.Equal(ControllerViewID.None, Follow($"pexmoor://{host}")));

        Assert.Empty(phone.Device.Links.Opened);
        Assert.Equal(ControllerViewID.PlaylistView, phone.UI.CurrentPage);
    }

    [Fact]
    public async Task Web_links_get_the_players_id_which_stays_out_of_the_log()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (id, faq) = (phone.Store.PlayerID, phone.Server.BaseUrl + "pages/faq");

        // secureConnection supplies the scheme of the opened address, the port is dropped, and %26
        // arrives decoded, so x=1%26y=2 becomes x=1&y=2.
        Assert.Equal(ControllerViewID.GenericWebView,
            Follow("EXTERNAL://example.org:81/a?ID=player&x=1%26y=2&secureConnection=https"));
        // The value must be exactly "player" to be replaced: "Player" goes out unchanged, although
        // the key matched as ID above.
        Follow("external://example.org/b?id=Player&secureConnection=https");
        Assert.Equal(
            [$"https://example.org/a?ID={id}&x=1&y=2&secureConnection=https",
                "https://example.org/b?id=Player&secureConnection=https"],
            phone.Device.Links.Opened);

        Assert.Equal(ControllerViewID.GenericWebView, Follow(faq + "?id=player"));
        Assert.Equal($"{faq}?id={id}", phone.ShowsPage(ControllerViewID.GenericWebView).Url);
        Assert.Equal(["PlayerInfo.json"], phone.PlacesHolding(id));
    }

    [Fact]
    public async Task A_link_waits_for_its_moment_and_the_terms_are_accepted_only_with_the_box_ticked()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var (isIdle, opened) = (false, ControllerViewID.None);
        // The lambda reads isIdle each time it is asked, so changing the variable later releases
        // the link already handed over.
        DeepLinkManager.Instance.HandleDeepLink("pexmoor://policyandtermsview", () => isIdle, view => opened = view);
        phone.Wait(1);
        Assert.Equal(ControllerViewID.None, opened);

        isIdle = true;
        phone.Shows<TermsAndPolicyPopUp>();
        phone.Tap(TextId.AcceptAndPlay);
        phone.Wait(1);
        Assert.Empty(phone.Reported(KvornManager.GAME_EULA));
        phone.Tap(TextId.TermsAgreement);
        phone.Picture();
        phone.Tap(TextId.AcceptAndPlay);

        // The callback has set opened by now, so this waits for the view that the link led to.
        phone.Hides(opened);
        Assert.Single(phone.Reported(KvornManager.GAME_EULA));
    }

    /// <summary>
    /// Null means that the callback never ran, None that it ran without a view. The result is read
    /// straight after the call, so this suits only links answered within it.
    /// </summary>
    private static ControllerViewID? Follow(string link)
    {
        ControllerViewID? opened = null;
        DeepLinkManager.Instance.HandleDeepLink(link, () => true, view => opened = view);
        return opened;
    }
}
