/*
 * Leads from the finished boot chain into the app through a chain of promises. OnPreShowConnected
 * starts the age check, _ManageProtectRulePopup reads the consent on record, and _ApplyConsent
 * accepts it or opens a popup that is given the same promise. _AfterConsent then brings the games
 * sign-in in line with the player's age and choice, and _EnterApp sends DataDownloadingDone, which
 * HomeLoading awaits. A step that neither calls on nor settles its promise stops the boot there.
 */
namespace Pexmoor;

// What follows the boot chain: age range, consent, the games service, and the first screen.
public sealed partial class HomeView
{
    private const string ConsentSource = "Homepage";

    /// <summary>The boot chain has ended. The steps that follow run once for each connection.</summary>
    public void OnPreShowConnected()
    {
        Log.Info("HomeView: OnPreShowSecondPart");
        if (_connected)
            return;

        _connected = true;
        // Built before anything starts: both promises have their followers when
        // CheckAgeRangePromis is called. _dataProtectRule is read when the age is accepted, not
        // here.
        var consented = new Promise<bool>();
        consented.Done(_InThisBoot(_AfterConsent));
        var ageAccepted = new Promise<bool>();
        ageAccepted.Done(_InThisBoot(() => _ManageProtectRulePopup(_dataProtectRule, consented)));
        _WhenUncovered(() => PrivacyCoreManager.Instance.CheckAgeRangePromis(ageAccepted));
    }

    private static void _ApplyConsent(GDPRCOPPASettings settings, Promise<bool> consented)
    {
        Log.Info($"HomeView: GetGDPRCOPPASettings in _ManageProtectRulePopup  is {Json.Write(settings)}");
        Store.GDPRCOPPASettings = settings;
        Store.DataProtectionRule = AppCoreDatas.DataProtectionRules.GDPRCOPPA;

        // A negative age counts as no consent given, so the launch popup asks for it. Otherwise
        // consent stands if age had reached AgeOfConsent, or if currentAge still has not. An age
        // one below the limit with a currentAge exactly at it falls to the last case.
        if (settings.age < 0)
        {
            UI.View<GDPRLaunchPopup>().SetPromise(consented);
            UI.ShowView(ControllerViewID.GDPRLaunchPopup);
            KvornManager.Instance.SendGDPRConsentPopupDisplay(ConsentSource);
        }
        else if (settings.age >= ProtectRulePopup.AgeOfConsent || settings.currentAge < ProtectRulePopup.AgeOfConsent)
        {
            PrivacyCoreManager.Instance.SetPrivacyData(settings);
            WebAuthManager.Instance.ManageProtectRulePromiseCheck(consented);
        }
        else
        {
            // The player has come of age since consent was given, and now decides anew.
            AdultPrivacyPopup popup =
                Store.IsPLayerFromEURegion() ? UI.View<SettingsPrivacyEUPopup>() : UI.View<SettingsPrivacyPopup>();
            popup.SetPrivacySettingOnLaunch(settings);
            popup.SetPromise(consented);
            settings.persoDiscount = settings.processData = true;
            UI.ShowView(popup);
            KvornManager.Instance.SendGDPRConsentPopupDisplay(ConsentSource);
        }
    }

    private static void _EnterApp()
    {
        KvornManager.Instance.SendPlayerMobileMarketing();
        var firstLaunch = !UI.IsFTUEWelcomeDone();
        if (firstLaunch)
        {
            // A first launch gets its screen here, since HomeLoading does not move on when the
            // signal carries true. Without a protection rule the terms come first.
            var hasRule = Store.DataProtectionRule != AppCoreDatas.DataProtectionRules.Nothing;
            UI.ShowView(hasRule ? ControllerViewID.PlaylistView : ControllerViewID.PolicyAndTermsView);
        }
        EventManager.Instance.SendEvent(EventSignal.DataDownloadingDone, firstLaunch);
    }

    private static IEnumerable<Wait> _AskToReadConsentAgain(Action again)
    {
        Log.Info("HomeView: Failed in GetGDPRCOPPASettings in _ManageProtectRulePopup");
        yield return Wait.For(MessagePopups.Show(popup =>
        {
            popup.SetOneButtonPopup(
                MessagePopups.Text(TextId.UnableToConnect), MessagePopups.Hide, "", MetaPopup.MetaPopUpSkin.NONE, "",
                ButtonPopupType.Ok);
            popup.SetAndroidBackNotAllowed();
        }));
        // Reading again starts once the popup has gone, so the retries do not spin while the
        // server is out of reach.
        yield return Wait.For(MessagePopups.UntilGone());
        again();
    }

    /// <summary>
    /// What to do when a hello after a new sign-in brings another player: that one gets the consent just given.
    /// </summary>
    private static Action<Dancercard> _CarryConsentOver(Action next)
    {
        // Captured now, before the hello can put another player into the store; the returned
        // action compares against these values.
        var (id, rule, age) = (Store.PlayerID, Store.DataProtectionRule, Store.PlayerAge);
        return _ =>
        {
            Log.Info($"HomeView: BEFORE reco, DCID: {WSManager.Hidden} protect rule: {rule} age: {age}");
            Log.Info($"HomeView: AFTER reco, DCID: {WSManager.Hidden}");
            if (Store.PlayerID == id || Store.GDPRCOPPASettings is not { } consent)
            {
                next();
                return;
            }

            WSManager.Instance.SendGDPRCOPPASettings(consent)
                .Done(() => Log.Info($"HomeView: We SET AGAIN the protect rule settings with the 'BEFORE' ones ({rule})"))
                .Fail(() => Log.Error($"HomeView: SETTING AGAIN the protect rule FAILED ({rule})"))
                .Always(() =>
                {
                    (Store.DataProtectionRule, Store.PlayerAge) = (rule, age);
                    // Runs after success and failure alike, so a failed send does not hold up the
                    // boot.
                    next();
                });
        };
    }

    private static void _AfterSignInToggle(bool toggled, Action next)
    {
        var server = WSManager.Instance;
        void GiveUp()
        {
            // Cleared first, so that the action that would also end in next is no longer held.
            server.RecoGpgProcess = null;
            Log.Error("HomeView: NO RECONNECTION, we continue the current boot process");
            next();
        }

        Promise SayHello() => server.SendHelloObject(Store.PlayerID, FirstPartyManager.Instance.GetGameCenterUserID, "");

        // The token comes before the hello, and a failure of either gives up. When the hello
        // succeeds nothing here calls next: that is left to RecoGpgProcess.
        if (toggled)
            server.GetUserToken().Done(() => SayHello().Fail(GiveUp)).Fail(GiveUp);
        else
            GiveUp();
    }

    // While the storage popup is up other popups are refused, and a change of screen would sweep it away.
    private void _WhenUncovered(Action step) => UI.WaitWhile(() => MustStay, _InThisBoot(step));

    private void _ManageProtectRulePopup(AppCoreDatas.DataProtectionRules rule, Promise<bool> consented)
    {
        PrivacyCoreManager.Instance.IsManagerReady();
        // The retry carries the same promise, so the follower set in OnPreShowConnected still
        // fires after several rounds.
        var again = _InThisBoot(() => _ManageProtectRulePopup(rule, consented));
        void AskAgain() => UI.Run(_AskToReadConsentAgain(again));

        // An answer without a record is no answer: taking it for "never asked" would ask again for consent given.
        var answer = WSManager.Instance.GetGDPRCOPPASettings();
        answer.Done(_InThisBoot(() =>
        {
            if (answer.Value is { } settings)
                _WhenUncovered(() => _ApplyConsent(settings, consented));
            else
                AskAgain();
        })).Fail(_InThisBoot(AskAgain));
    }

    private void _AfterConsent()
    {
        Saved.SaveCanConnectToGPG(!Store.IsPlayerBelow13COPPA);
        Log.Info($"HomeView: can connect to GPG {Saved.canConnectToGPG}");

        // A promise, because the hook may call back long after the app has been entered.
        var consistent = new Promise().Done(_InThisBoot(() => _WhenUncovered(_EnterApp)));
        _ManageGPGConnectionConsistency(consistent.Resolve);
    }

    private void _ManageGPGConnectionConsistency(Action next)
    {
        var signedIn = FirstPartyManager.Instance.HasSignIn;
        // Signed in and not below 13, or signed out and below 13: both fit, and nothing changes.
        if (signedIn != Store.IsPlayerBelow13COPPA)
        {
            next();
            return;
        }
        if (!signedIn && !Store.IsGPGAllowed)
        {
            Log.Info("HomeView: Not Signed, cohenrent since toogle is OFF");
            next();
            return;
        }

        Log.Info(signedIn ? "HomeView: signed and COPPA < 13" : "HomeView: Not signed and NOT COPPA < 13");
        // Two mismatches are left: signed in below 13, and signed out though old enough and
        // allowed. The action is set before the toggle, because the hello that follows a toggle
        // relies on it.
        WSManager.Instance.RecoGpgProcess = _CarryConsentOver(next);
        if (_connecGpgAtBootFailed || Saved.UserRejectedSignIn)
        {
            next();
            return;
        }

        // The first argument is the state wanted: false for the signed-in player below 13, true
        // for the other case.
        FirstPartyManager.Instance.OnGPGToggle(!signedIn, false, toggled => _AfterSignInToggle(toggled, next));
    }
}
