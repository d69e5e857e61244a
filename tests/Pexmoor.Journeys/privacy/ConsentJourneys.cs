/*
 * Follows a player's privacy choices from the age gate and legal pages to the settings, and checks
 * that they are stored. Age and region decide which page appears; the helpers In and ConsentedAt
 * prepare the world for that. Switches reads what a page shows, and AssertStored compares it with
 * the server, the save file and the last telemetry event. Pairs of booleans are in the order
 * analytics, marketing throughout. A seeded random test at the end combines these paths and
 * repeats the checks after a restart.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class ConsentJourneys
{
    /// <summary>
    /// The request that carries the choices. Tests count it in the traffic and hook it to make it
    /// fail.
    /// </summary>
    private const string Send = "setGDPRCOPPAFields";

    /// <summary>
    /// Ages 15 and 16 stand on either side of the limit: the first gets the page for minors, the
    /// second the page for adults. The last value is the answer expected for both choices after the
    /// given button.
    /// </summary>
    [Theory]
    [InlineData(15, "eu", ControllerViewID.MinorLegalPopup, TextId.AcceptAndPlay, false)]
    [InlineData(16, "eu", ControllerViewID.MajorLegalEURegionPopup, TextId.AcceptAll, true)]
    [InlineData(85, "eu", ControllerViewID.MajorLegalEURegionPopup, TextId.NecessaryOnly, false)]
    [InlineData(40, "us", ControllerViewID.MajorLegalPopup, TextId.AcceptAndPlay, true)]
    public async Task A_new_player_gets_the_page_for_their_age_and_region_and_is_asked_only_once(
        int age, string region, ControllerViewID page, int button, bool agrees)
    {
        var world = World.NewPlayer.WithApp(app => app.Settings.NoTutorials = true);
        await using var phone = await Phone.StartAsync(In(region, world));

        Assert.Equal(page, phone.PassAgeGate(age).Id);
        // Back must not get a player past the page without an answer, so the same page is expected
        // again.
        phone.Back();
        phone.Picture(view: phone.Shows(page).Id);
        phone.Tap(button);
        phone.Shows(ControllerViewID.PlaylistView);

        AssertStored(phone, age, agrees, agrees);
        Assert.Equal(agrees, phone.Store.ShowATTPopup);
        Assert.Equal(age, (int)Assert.Single(phone.Reported(KvornManager.GAME_CONSENTPOPUP))["age"]!);
        // The stored answer must be enough after a restart: no page is shown again, and the count
        // of requests stays at one.
        phone.Restart();
        phone.Shows(ControllerViewID.PlaylistView);
        Assert.Single(phone.Server.Traffic.RequestsFor(Send));
    }

    [Fact]
    public async Task The_gate_wants_an_age_but_not_the_privacy_sdk()
    {
        await using var phone = await Phone.StartAsync(World.NewPlayer.WithApp(app => app.DeviceSettings.PrivacyAnswers = false));

        phone.Back();
        // No age has been entered yet, so Continue only brings up the hint and the gate stays.
        phone.Tap(TextId.Continue);
        phone.Reads(TextId.AgeGateHint);
        phone.Picture(view: phone.Shows<GDPRLaunchPopup>().Id);

        phone.GiveConsent(age: 30);
        phone.Shows(ControllerViewID.PlaylistView);
    }

    [Fact]
    public async Task Outside_the_eu_the_detailed_choices_show_what_will_be_sent_at_every_visit()
    {
        await using var phone = await Phone.StartAsync(In("us", World.NewPlayer));
        phone.PassAgeGate(40);
        phone.Tap(TextId.ManagePrivacy);
        phone.Reads(TextId.AcceptAll);
        // Outside the EU both switches start on, which is why the button first offers to accept
        // all. One switch off changes it to confirming the choices.
        phone.Tap("Analytics");
        phone.Reads(TextId.ConfirmChoices);

        // Back carries the switches to the legal page as (false, true). Tapping both there gives
        // (true, false), and the detailed page must open with that.
        phone.Tap("Back");
        Assert.Equal((false, true), Switches(phone.Shows<MajorLegalPopup>()));
        phone.Tap("Analytics");
        phone.Tap("Marketing");
        phone.Tap(TextId.ManagePrivacy);
        Assert.Equal((true, false), Switches(phone.Shows<ManagePrivacyPopup>()));

        phone.Tap(TextId.ConfirmChoices);
        phone.Shows(ControllerViewID.PlaylistView);
        AssertStored(phone, 40, analytics: true, marketing: false);
    }

    [Fact]
    public async Task In_the_eu_the_detailed_choices_start_off_and_explain_themselves()
    {
        await using var phone = await Phone.StartAsync(World.NewPlayer);
        phone.PassAgeGate(30);
        phone.Tap(TextId.ManagePrivacy);
        Assert.Equal((false, false), Switches(phone.Shows<ManagePrivacyPopup>()));

        phone.Tap("AnalyticsInfo");
        phone.Reads(TextId.AnalyticsTip);
        phone.Tap("MarketingInfo");
        // Allows the first tip time to go, since only the second may remain.
        phone.Wait(0.5);
        Assert.Contains(phone.Text(TextId.MarketingTip), phone.Texts);
        Assert.DoesNotContain(phone.Text(TextId.AnalyticsTip), phone.Texts);
        phone.Picture();

        phone.Tap("Marketing");
        phone.Tap(TextId.ConfirmChoices);
        phone.Shows(ControllerViewID.PlaylistView);
        AssertStored(phone, 30, analytics: false, marketing: true);
    }

    [Theory]
    [InlineData(TextId.LegalInformation, "legal/en-")]
    [InlineData(TextId.TermsOfUse, "legal/termsofuse/en-")]
    [InlineData(TextId.OurPartners, "legal/cookies/")]
    public async Task The_legal_links_open_their_pages_and_lead_back(int link, string path)
    {
        await using var phone = await Phone.StartAsync(In("us", World.NewPlayer));
        phone.PassAgeGate(40);

        phone.Tap(link);
        var url = phone.ShowsPage(ControllerViewID.GenericWebView).Url;
        // A path that ends in a dash must be followed by two capital letters, as in legal/en- plus
        // a region code. Other paths must end the address exactly.
        Assert.Matches($"{path}{(path.EndsWith('-') ? "[A-Z]{2}" : "")}$", url);
        Assert.DoesNotContain(phone.Text(TextId.PageNotLoaded), phone.Texts);

        phone.Tap("Close");
        phone.Tap(TextId.AcceptAndPlay);
        phone.Shows(ControllerViewID.PlaylistView);
    }

    [Fact]
    public async Task Refused_consent_is_not_stored_and_is_sent_again_until_it_is_taken()
    {
        await using var phone = await Phone.StartAsync(World.NewPlayer);
        // The first two requests are answered with an error. Accept all sends one, the first Ok
        // sends the second, and only the Ok after that gets through.
        phone.Server.Hooks.Add(new RequestHook(Send) { Body = """{"err":"no"}""", Times = 2 });
        phone.PassAgeGate(30);

        phone.Tap(TextId.AcceptAll);
        phone.Tap(TextId.Ok);
        phone.Until(() => phone.Server.Traffic.RequestsFor(Send).Count == 2);
        phone.Reads(TextId.UnableToConnect);
        // Nothing may be saved on the phone while the server still refuses, or a restart would
        // take the consent as given.
        Assert.False(DatasManager.Instance.playerSaveJson.persoDiscount);
        phone.Tap(TextId.Ok);

        phone.Shows(ControllerViewID.PlaylistView);
        AssertStored(phone, 30, true, true);
        // Three requests were sent, but the player answered once, so there is only one event.
        Assert.Single(phone.Reported(KvornManager.GAME_CONSENTPOPUP));
    }

    [Theory]
    [InlineData("eu", ControllerViewID.SettingsPrivacyEUPopup)]
    [InlineData("us", ControllerViewID.SettingsPrivacyPopup)]
    public async Task A_switch_in_the_settings_reaches_the_server_also_after_a_failure_and_a_reboot(
        string region, ControllerViewID id)
    {
        await using var phone = await Phone.StartAsync(In(region, World.ReturningPlayer));
        OpenPrivacySettings(phone, id);
        // Opening the settings only reads the choices. The requests counted from here on come from
        // the switches.
        Assert.Empty(phone.Server.Traffic.RequestsFor(Send));

        phone.Tap("Marketing");
        phone.Hides(ControllerViewID.LoadingView);
        phone.Reads(TextId.ChoicesSaved);
        phone.Picture();
        AssertStored(phone, 30, analytics: true, marketing: false);
        phone.Until(() => !phone.Texts.Contains(phone.Text(TextId.ChoicesSaved)), seconds: 2);

        // One failure only. The popup must survive Back, and its Ok sends the choice again, this
        // time with success.
        phone.Server.Hooks.Add(new RequestHook(Send) { Status = 500, Times = 1 });
        phone.Tap("Analytics");
        phone.Shows<MetaPopup>();
        Assert.DoesNotContain(phone.Text(TextId.ChoicesSaved), phone.Texts);
        phone.Back();
        phone.Tap(TextId.Ok);
        // The saved value turns false only after the repeated request is accepted, so this waits
        // for the retry before the three stores are compared.
        phone.Until(() => !DatasManager.Instance.playerSaveJson.persoDiscount);
        AssertStored(phone, 30, false, false);

        // Changes the consent on the server alone. After the reboot the phone must show these
        // values and not the ones it saved itself, and it must keep the new age of 44 when a
        // switch is tapped.
        phone.Server.Players.Edit(phone.Player, player => player.Consent = new Consent(44, false, true, phone.Now));
        WebAuthManager.Instance.RebootApp();
        phone.Hides(id);
        phone.Shows(ControllerViewID.PlaylistView);
        Assert.Equal((false, true), Switches(OpenPrivacySettings(phone, id)));
        phone.Tap("Analytics");
        phone.Hides(ControllerViewID.LoadingView);
        AssertStored(phone, 44, true, true);
        phone.Back();
        phone.Hides(id);
    }

    [Fact]
    public async Task A_minor_has_nothing_to_choose()
    {
        // Twelve a year ago makes the player thirteen now, which is still under the limit.
        await using var phone = await Phone.StartAsync(ConsentedAt(age: 12, yearsAgo: 1));

        OpenPrivacySettings(phone, ControllerViewID.SettingsPrivacyMinorPopup);
        phone.Picture();
        phone.Back();

        phone.Hides(ControllerViewID.SettingsPrivacyMinorPopup);
        Assert.Empty(phone.Server.Traffic.RequestsFor(Send));
    }

    [Theory]
    [InlineData("eu", ControllerViewID.SettingsPrivacyEUPopup)]
    [InlineData("us", ControllerViewID.SettingsPrivacyPopup)]
    public async Task A_player_who_has_come_of_age_must_decide_at_start(string region, ControllerViewID id)
    {
        // Twelve five years ago makes seventeen now. The player has passed the limit since
        // consenting and has to answer as an adult.
        await using var phone = await Phone.StartAsync(In(region, ConsentedAt(age: 12, yearsAgo: 5)));
        var popup = phone.Shows(id);
        Assert.Equal((true, true), Switches(popup));
        // With no way to close the popup and Back ignored, a button that accepts is the only way
        // on.
        Assert.DoesNotContain(popup.FindAll<Button>(), button => button is { IsLive: true, Name: "Back" or "Close" });

        phone.Back();
        phone.Tap("Marketing");
        phone.Picture("at-start");
        // At the start a switch sends nothing by itself, unlike in the settings. The choice goes
        // out with the accept button.
        Assert.Empty(phone.Server.Traffic.RequestsFor(Send));
        phone.Tap(TextId.AcceptAndPlay);

        phone.Shows(ControllerViewID.PlaylistView);
        // The age stored is today's seventeen, not the twelve given at the time.
        AssertStored(phone, 17, analytics: true, marketing: false);
    }

    /// <summary>
    /// Each number is a seed, so a failing case can be run again with the same age, region and
    /// taps.
    /// </summary>
    public static TheoryData<int> Players => [.. Enumerable.Range(1, 30)];

    /// <summary>
    /// A made-up player: an age near the limit or anywhere, a region, and a few taps at the start and in the settings.
    /// After each answer the server holds what the switches showed, also after a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Players))]
    public async Task Whatever_a_player_chooses_the_server_holds_what_the_screen_showed(int seed)
    {
        // All random steps draw from this one generator in turn. An extra draw anywhere changes
        // what every later step does for the same seed.
        var random = new Random(seed);
        // Half the seeds on average get an age right at the limit, 15 or 16. The rest get anything
        // from 1 to 85, as the upper bound is exclusive.
        var age = random.Next(4) switch { 0 => 15, 1 => 16, _ => random.Next(1, 86) };
        // Taken from the seed and not drawn, so the thirty players are spread evenly: seed 1 is
        // us, 2 is row, 3 is eu, ten of each.
        var region = ((string[])["eu", "us", "row"])[seed % 3];
        var inEu = region == "eu";
        var world = World.NewPlayer.WithApp(app => app.Settings.NoTutorials = true);
        await using var phone = await Phone.StartAsync(In(region, world));

        var page = phone.PassAgeGate(age);
        // A minor has no switches to set, so the expected result is fixed at both off.
        var chosen = page is MinorLegalPopup
            ? Accept(phone, TextId.AcceptAndPlay, (false, false))
            : DecideAsAdult(phone, page, random, inEu);
        phone.Shows(ControllerViewID.PlaylistView);
        AssertStored(phone, age, chosen.Analytics, chosen.Marketing);

        var id = age < ProtectRulePopup.AgeOfConsent ? ControllerViewID.SettingsPrivacyMinorPopup
            : inEu ? ControllerViewID.SettingsPrivacyEUPopup : ControllerViewID.SettingsPrivacyPopup;
        var settings = OpenPrivacySettings(phone, id);
        if (id != ControllerViewID.SettingsPrivacyMinorPopup)
        {
            Assert.Equal(chosen, Switches(settings));
            // One to three taps, each checked on its own because a switch in the settings is sent
            // at once. The loading view has to be gone before the stores are compared.
            for (var taps = random.Next(1, 4); taps > 0; taps--)
            {
                chosen = Flip(phone, settings, random, taps: 1);
                phone.Hides(ControllerViewID.LoadingView);
                AssertStored(phone, age, chosen.Analytics, chosen.Marketing);
            }
        }

        phone.Restart();
        phone.Shows(ControllerViewID.PlaylistView);
        // The page object from before the restart is no longer of use, so the settings are opened
        // anew before the switches are read.
        settings = OpenPrivacySettings(phone, id);
        if (id != ControllerViewID.SettingsPrivacyMinorPopup)
            Assert.Equal(chosen, Switches(settings));
        Assert.Equal((age, chosen.Analytics, chosen.Marketing),
            (phone.Player.Consent.Age, phone.Player.Consent.Analytics, phone.Player.Consent.Marketing));
    }

    /// <summary>
    /// Returns the pair the caller passes in, because the page with its switches is left by the tap
    /// and some buttons decide the answer whatever the switches show.
    /// </summary>
    private static (bool Analytics, bool Marketing) Accept(Phone phone, int button, (bool, bool) choices)
    {
        phone.Tap(button);
        return choices;
    }

    /// <summary>Taps a few switches of the page at random, and tells what the page then shows.</summary>
    private static (bool Analytics, bool Marketing) Flip(Phone phone, ControllerView page, Random random, int? taps = null)
    {
        // Without a given count there are zero to two taps. Two on the same switch cancel out,
        // which is why the result is read from the page and not worked out from the taps.
        for (var left = taps ?? random.Next(3); left > 0; left--)
            phone.Tap(random.Next(2) == 0 ? "Analytics" : "Marketing");
        return Switches(page);
    }

    /// <summary>
    /// Goes back and forth between an adult's legal page and the detailed choices, tapping on the way, and confirms on one
    /// of them with a button that it offers.
    /// </summary>
    private static (bool Analytics, bool Marketing) DecideAsAdult(Phone phone, ControllerView page, Random random, bool inEu)
    {
        // The EU page is not asked for switches; its starting point of both off is checked on the
        // detailed page instead.
        if (!inEu)
            Assert.Equal((true, true), Switches(page));
        // Chance ends the loop, not a counter. A round goes on only when it opens the details (two
        // in three) and then goes back (one in three), so long runs are rare.
        while (true)
        {
            // In the EU this is both off in every round, even after a visit to the details that
            // changed something: going back drops those changes there. Elsewhere they are kept,
            // and further taps build on them.
            var carried = inEu ? (false, false) : Flip(phone, page, random);
            if (random.Next(3) == 0)
            {
                return !inEu ? Accept(phone, TextId.AcceptAndPlay, carried)
                    : random.Next(2) == 0 ? Accept(phone, TextId.AcceptAll, (true, true))
                    : Accept(phone, TextId.NecessaryOnly, (false, false));
            }

            phone.Tap(TextId.ManagePrivacy);
            var details = phone.Shows<ManagePrivacyPopup>();
            // The detailed page must open with what was carried over, before any tap is made on
            // it.
            Assert.Equal(carried, Switches(details));
            var (analytics, marketing) = Flip(phone, details, random);
            switch (random.Next(3))
            {
                case 0:
                    phone.Tap("Back");
                    phone.Shows(page.Id);
                    if (!inEu)
                        Assert.Equal((analytics, marketing), Switches(page));
                    continue;
                // In the EU this button turns both on whatever the switches show. Outside it the
                // guard fails and the case falls to the default, which confirms the switches as
                // they are.
                case 1 when inEu:
                    return Accept(phone, TextId.AcceptAll, (true, true));
                default:
                    var anyOn = analytics || marketing;
                    // The button's text depends on the switches, so the right one must be worked
                    // out to be tapped. In the EU none on means necessary only; elsewhere both on
                    // means accept all. A mixed pair such as (true, false) is confirmed as choices
                    // in both.
                    return Accept(phone, inEu ? anyOn ? TextId.ConfirmChoices : TextId.NecessaryOnly
                        : analytics && marketing ? TextId.AcceptAll : TextId.ConfirmChoices, (analytics, marketing));
            }
        }
    }

    private static World In(string region, World world) => world.WithServer(server => server.Conditions.Region = region);

    /// <summary>
    /// Adds to the set-up the returning player already has. A year counts as 370 days so that leap
    /// days cannot leave the date short: five years give 1850 days, a little over five full years
    /// and well under six.
    /// </summary>
    private static World ConsentedAt(int age, int yearsAgo) => World.ReturningPlayer.WithServer(server =>
        server.Conditions.NewPlayers += (player, _, now) =>
            player.Consent = new Consent(age, GivenAt: now.AddDays(-370 * yearsAgo)));

    private static ControllerView OpenPrivacySettings(Phone phone, ControllerViewID id)
    {
        phone.OpenSettings();
        phone.Tap(TextId.PrivacySettings);
        return phone.Shows(id);
    }

    /// <summary>
    /// Ties the two switches to the names used in these tests: PersonalizedDiscount is analytics
    /// and PersonalData is marketing. The page must have the choices on it, or the lookup fails.
    /// </summary>
    private static (bool Analytics, bool Marketing) Switches(ControllerView popup) =>
        (popup.Find<ConsentChoices>()!.PersonalizedDiscount.IsOn, popup.Find<ConsentChoices>()!.PersonalData.IsOn);

    /// <summary>The server, the disk and the last telemetry event all say the same.</summary>
    private static void AssertStored(Phone phone, int age, bool analytics, bool marketing)
    {
        var held = phone.Player.Consent;
        // Read from the file and not from memory, so a choice that was never written out is
        // caught.
        var saved = Json.Read<DatasManager.PlayerSaveJSON>(phone.App.ReadFile("GameDatas/PlayerInfo.json"))!;
        // The last event is the one for the latest answer, as earlier answers in the same test
        // leave their own. An empty list fails here.
        var reported = phone.Reported(KvornManager.GAME_CONSENTPOPUP)[^1];
        Assert.Equal((age, analytics, marketing), (held.Age, held.Analytics, held.Marketing));
        // In the save file persoDiscount holds analytics and processData holds marketing. The age
        // is compared on the server only.
        Assert.Equal((analytics, marketing), (saved.persoDiscount, saved.processData));
        Assert.Equal((analytics, marketing), ((bool)reported["analytics"]!, (bool)reported["marketing"]!));
    }
}
