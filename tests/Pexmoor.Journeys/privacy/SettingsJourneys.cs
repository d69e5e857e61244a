/*
 * Walks through the settings popup: its rows, the games and fitness switches, and the way from the
 * FAQ to support. Device answers are set in the World or tapped on the system's question, and the
 * tests then compare the switches with what the device allows. Rows and Switch read the popup as
 * it stands at the moment of the call, so they have to be called again after each change. The last
 * test leaves the popup out and calls the FAQ of the privacy manager directly.
 */
using Pexmoor.Device;

namespace Pexmoor.Journeys;

public sealed class SettingsJourneys
{
    private static World Guest => World.ReturningPlayer.WithApp(app => app.DeviceSettings.GamesSignIn = GamesSignIn.Refused);

    [Fact]
    public async Task The_rows_are_built_anew_at_each_show_and_the_games_switch_signs_in()
    {
        await using var phone = await Phone.StartAsync(Guest);
        phone.OpenSettings();
        phone.Reads($"DCID : {phone.Player.PublicId}");
        phone.Reads($"Kvorn ID : {KvornManager.Instance.ProfileId}");
        phone.Picture();
        // A null link gives null here, which is not equal to false, so it drops out together with
        // the qualtrics links.
        var links = phone.Store.webViewLinks.Where(link => link?.urlLink.Contains("qualtrics") == false)
            .Select(link => $"{link!.urlName}_Button").ToList();
        Assert.Equal(["webAuth_Button", "Games_Toggle", "Fitness_Toggle", .. links, "PrivacySettings_Button"], Rows(phone));

        phone.Tap("Games_Toggle");
        phone.Hides(ControllerViewID.LoadingView);
        // The refused sign-in must put the switch back to off, or it would show a state that the
        // device does not have.
        Assert.False(Switch(phone, "Games_Toggle"));
        phone.App.DeviceSettings.GamesSignIn = GamesSignIn.SignedIn;
        phone.Tap("Games_Toggle");
        // A successful sign-in closes the settings, which is why they are opened again below.
        phone.Hides(ControllerViewID.WebViewPopup);

        WebAuthManager.Instance.SetWebAuthFeatureVisiblity(false);
        phone.OpenSettings();
        Assert.Equal(["Fitness_Toggle", .. links, "PrivacySettings_Button"], Rows(phone));
    }

    [Fact]
    public async Task The_fitness_switch_follows_the_permission_even_when_the_answer_comes_late()
    {
        // With Ask the system's question stays open until the test taps an answer.
        await using var phone = await Phone.StartAsync(
            World.ReturningPlayer.WithApp(app => app.DeviceSettings.PermissionAnswer = PermissionAnswer.Ask));
        phone.OpenSettings();

        phone.Tap("Fitness_Toggle");
        phone.TapText("Don't allow");
        phone.Reads(TextId.FitnessPermissionNeeded);
        phone.Tap(TextId.Ok);
        Assert.False(Switch(phone, "Fitness_Toggle"));

        phone.Tap("Fitness_Toggle");
        // The popup is closed while the question is still open, so "Allow" arrives without a
        // switch on screen. The next show has to take its state from the permission.
        phone.UI.HideView(ControllerViewID.WebViewPopup);
        phone.Hides(ControllerViewID.WebViewPopup);
        phone.TapText("Allow");
        phone.OpenSettings();
        Assert.True(Switch(phone, "Fitness_Toggle"));

        phone.Tap("Fitness_Toggle");
        // Switching off asks nothing, and the bridge must agree with the switch.
        Assert.Equal((false, false), (Switch(phone, "Fitness_Toggle"), GoogleFitBridge.IsGoogleFitAllowed()));
    }

    [Fact]
    public async Task The_faq_needs_a_network_and_leads_to_support()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var faq = phone.Store.GetFAQLink!;
        phone.OpenSettings();
        phone.IsOnline = false;
        phone.TapText(faq.urlName);
        phone.Shows<MetaPopup>();
        // The network returns before the popup's button is pressed, so the FAQ can be opened by
        // the next tap.
        phone.IsOnline = true;
        phone.Tap(phone.UI.View<MetaPopup>().Buttons[0]);

        phone.TapText(faq.urlName);
        phone.TapOnPage(phone.ShowsPage(ControllerViewID.GenericWebView), "a.button");
        phone.Until(() => SystemSheet.Current is not null);
        phone.Wait(0.5);
        phone.Picture("support");

        var visit = Assert.Single(phone.Device.Services.Support.Visits);
        // The keys are joined in order, so a moved field fails as well as a missing one.
        Assert.Equal(
            "country user_language kvornid ingameid fbid bundleid game progression platform osversion device model misc",
            string.Join(' ', visit.Fields.Keys));
        Assert.Equal((phone.Store.PlayerID, phone.App.Settings.AppId),
            (visit.Fields["ingameid"].value, visit.Fields["kvornid"].value));
        // The id travels to support in the fields above, but must appear neither on the screen nor
        // in the log.
        Assert.DoesNotContain(phone.Texts.Concat(phone.App.Logged), text => text.Contains(phone.Store.PlayerID));
        // Of the three reports only the last, on the way to support, has the flag set.
        Assert.Equal([false, false, true],
            phone.Reported(KvornManager.SETTING_BUTTON_LINK).Select(sent => (bool)sent["reportproblemClicked"]!));
        Assert.False(phone.IsShowing(ControllerViewID.GenericWebView));
    }

    [Theory]
    [InlineData("br", "en")]
    [InlineData("fi", "fi")]
    public async Task Support_falls_back_to_english(string language, string used)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);

        // "br" falls back to "en", while "fi" is passed on as it is.
        new QVRTManager { language = language }.showPrivacyFAQ();

        var visit = Assert.Single(phone.Device.Services.Support.Visits);
        Assert.Equal((used, "797", phone.App.Settings.SupportPlatformIdAndroid), (visit.Language, visit.FaqId, visit.PlatformId));
    }

    /// <summary>
    /// Goes from one known row up to its parent and lists the children in their order. It needs
    /// PrivacySettings_Button to be there.
    /// </summary>
    private static IEnumerable<string> Rows(Phone phone) =>
        phone.UI.View<WebViewPopUp>().Find("PrivacySettings_Button")!.Parent!.Children.Select(row => row.Name);

    private static bool Switch(Phone phone, string name) => ((Toggle)phone.UI.View<WebViewPopUp>().Find(name)!).IsOn;
}
