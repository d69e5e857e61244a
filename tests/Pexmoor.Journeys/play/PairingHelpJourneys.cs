/*
 * Drives a simulated phone from the first tutorial song to a joined room, then covers the how-to
 * pages, the help link and a deep-linked announcement. Each test starts its own phone from a
 * preset world, taps by label or text id, and checks the pages shown, the store and the traffic
 * the local server recorded. The first test is one long path in which every step starts from the
 * page the last one left. The others start from a returning player and stay short.
 */
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor.Journeys;

/// <summary>The pairing tutorial, and the help that stays after it.</summary>
public sealed class PairingHelpJourneys
{
    [Fact]
    public async Task A_new_player_is_led_from_the_first_song_through_the_how_to_pages_to_its_launch()
    {
        await using var phone = await Phone.StartAsync(World.ConsentedPlayer);
        phone.OpenTutorialPlaylist();
        phone.DanceTutorialSong();
        phone.Shows<FTUEGettingStartedView>();
        phone.Picture();
        // Closing the page must not count as going on, so no join popup may appear. The song is
        // danced again below because that brings the page back for the other way out.
        phone.Tap("Close");
        phone.Hides(ControllerViewID.FTUEGettingStarted);
        Assert.False(phone.IsShowing(ControllerViewID.JoinRoomPopupView));

        phone.DanceTutorialSong();
        phone.Tap(TextId.GettingStartedGo);
        var popup = phone.Shows<JoinRoomPopupView>();
        phone.Reads(TextId.TutorialPlatform);
        phone.Wait(0.4);
        phone.Picture("tutorial");
        phone.Back();
        // A digit typed while the tutorial is up must not land in the code field: the entry stays
        // empty although the popup is ready.
        phone.Stage.Type("1");
        Assert.Equal((true, ""), (popup.IsReady, popup.Entry));

        phone.Tap("PC");
        phone.Shows<PlatformToolTipsView>();
        // The order matters: Next is not there when the page opens and is read only afterwards.
        // Done stays absent because this is not the last page.
        Assert.DoesNotContain(phone.Text(TextId.HowToNext), phone.Texts);
        phone.Reads(TextId.HowToNext);
        Assert.DoesNotContain(phone.Text(TextId.HowToDone), phone.Texts);
        phone.Back();
        phone.Shows(ControllerViewID.FTUEBackgroundView);

        phone.ReadHowTo(DeviceType.Tablet);
        phone.JoinByKeypad();
        Assert.True(phone.UI.IsFTUEPairingDone());
        // The PC pages were opened earlier, so this also shows that the platform read last is the
        // one kept.
        Assert.Equal(DeviceType.Tablet, phone.Store.PlatformJoinedFrom);

        // The coach tutorial leaves the choice to the player.
        var lobby = phone.ShowsLobby();
        phone.Reads(TextId.TutorialCoach);
        Assert.DoesNotContain(lobby.Coaches, coach => coach.IsChosen);
        Assert.Empty(phone.Server.Traffic.Received("selectCoach"));
        phone.Wait(0.4);
        phone.Picture("tutorial");
        phone.PickCoachAndStart();
        phone.Shows(ControllerViewID.SongLoadingView);
        Assert.True(phone.UI.IsFTUECoachDone() && phone.UI.IsFTUEPlaylistLimitedDone());
        Assert.False(phone.IsShowing(ControllerViewID.FTUEBackgroundView));
    }

    [Fact]
    public async Task Every_platform_has_pages_that_close_from_the_last_one()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.OpenJoinPopup();
        foreach (var platform in Enum.GetValues<DeviceType>())
        {
            phone.Tap($"{platform}");
            phone.Tap(TextId.JoinHowTo);
            // Single throws unless exactly one pager is live, so the page count belongs to the
            // platform just tapped.
            var pager = phone.Shows<PlatformToolTipsView>().FindAll<Pager>().Single(pages => pages.IsLive);
            phone.Wait(2);
            // The last page has Done in place of Next. With three pages the loop taps Next, Next,
            // Done, and the final tap has to close the view.
            for (var page = 1; page <= pager.Pages.Count; page++)
            {
                phone.Wait(0.4);
                phone.Picture($"{platform}-{page}".ToLowerInvariant());
                phone.Tap(page < pager.Pages.Count ? TextId.HowToNext : TextId.HowToDone);
            }

            phone.Hides(ControllerViewID.PlatformToolTipsView);
        }

        phone.Tap("Chromecast");
        phone.Reads(TextId.HowToWifiBody);
        phone.Reads(phone.Text(TextId.HowToCastBody), 6);
        phone.Wait(0.4);
        phone.Picture("cast");
    }

    [Fact]
    public async Task Help_opens_the_platforms_question_and_does_nothing_without_a_link()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.OpenJoinPopup();
        phone.Tap("Tablet");
        phone.Tap(TextId.JoinHelp);
        phone.Shows<GenericWebViewPopUp>();
        phone.Until(() => phone.Server.Traffic.Requests.Any(request => request["question"] == "howToPlayOnTablet"));
        phone.Back();
        phone.Hides(ControllerViewID.GenericWebView);

        // The same button is tapped with the Tablet platform still chosen, so only the missing
        // link differs from the run above. The join popup must remain the current page.
        phone.Store.webViewLinks.Clear();
        phone.Tap(TextId.JoinHelp);
        phone.Calm();
        Assert.Equal(ControllerViewID.JoinRoomPopupView, phone.UI.CurrentPage);
    }

    [Fact]
    public async Task A_link_opens_the_LG_TV_announcement()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        DeepLinkManager.Instance.HandleDeepLink("pexmoor://lgtvpopup", () => true, null);
        phone.Shows<LGTVPopup>();
        phone.Picture();
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.LGTVPopup);
    }
}
