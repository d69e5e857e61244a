namespace Pexmoor;

/// <summary>The base of the consent popups: the record being edited, the step that waits, and the way to accept.</summary>
public abstract class ProtectRulePopup(ControllerViewID id) : ControllerView(id, ViewType.Popup)
{
    public const int AgeOfConsent = 16;

    private const string ConsentVersion = "1_1_0";

    protected Promise? _defered;
    protected GDPRCOPPASettings _gdprCoppaEditedSettings = new();

    public bool SentSettingOnce { get; private set; }

    /// <summary>Start-up waits on the popup while it holds the step; from the settings it holds none.</summary>
    public override bool MustBeAnswered => _defered is { IsPending: true };

    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    public void SetPromise(Promise? deferred) => _defered = deferred;

    public Promise? GetPromise() => _defered;

    /// <summary>Takes over the age and the two choices.</summary>
    public virtual void SetCheckBoxes(GDPRCOPPASettings settings) => _Copy(settings, _gdprCoppaEditedSettings);

    /// <summary>Sends the edited record, again after each failure, and applies it once the server has it.</summary>
    public void ManageSendingGdprSettings(Action? onSuccess, Action? onEachFailure = null)
    {
        if (Store.GDPRCOPPASettings is not { } central)
        {
            Log.Error($"{Name}: there is no consent record to send");
            onEachFailure?.Invoke();
            return;
        }

        UI.ShowView(ControllerViewID.LoadingView);
        _Copy(_gdprCoppaEditedSettings, central);
        WSManager.Instance.SendGDPRCOPPASettings(central)
            .Done(() => UI.HideView(ControllerViewID.LoadingView, null, () =>
            {
                _ApplyConsent(central);
                onSuccess?.Invoke();
            }))
            .Fail(() =>
            {
                onEachFailure?.Invoke();
                UI.HideView(ControllerViewID.LoadingView, null,
                    () => _AskToRetry(() => ManageSendingGdprSettings(onSuccess, onEachFailure)));
            });
    }

    protected static void _OpenLink(string url, bool localized) => LegalLinks.Open(url, localized);

    protected static void _OpenLegalPage() => _OpenLink(LegalLinks.Overview, localized: true);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        ForceFullScreen();
        KvornManager.Instance.SendPopupAction(Id, KvornManager.PopupActionType.OpenPopup);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) =>
        KvornManager.Instance.SendPopupAction(Id, KvornManager.PopupActionType.ClosePopup);

    protected void _ManageAcceptButton()
    {
        SentSettingOnce = true;
        ManageSendingGdprSettings(() => UI.WaitWhile(() => CanBeHidden && UI.CurrentController != this,
            () => UI.HideView(this, null, _EndFlow)));
    }

    protected void _SetBothChoices(bool isOn) =>
        _gdprCoppaEditedSettings.persoDiscount = _gdprCoppaEditedSettings.processData = isOn;

    /// <summary>Leaves for the next popup of the flow, which takes over the record and the waiting step.</summary>
    protected void _ContinueWith(ProtectRulePopup next)
    {
        UI.HideView(this);
        next.SetCheckBoxes(_gdprCoppaEditedSettings);
        next._defered = _defered;
        UI.ShowView(next);
    }

    /// <summary>Makes the two toggles edit the record. <paramref name="onChanged"/> hears the new state afterwards.</summary>
    protected void _BindChoices(ConsentChoices choices, Action<bool>? onChanged = null)
    {
        choices.PersonalizedDiscount.Changed += isOn => Take(_gdprCoppaEditedSettings.persoDiscount = isOn);
        choices.PersonalData.Changed += isOn => Take(_gdprCoppaEditedSettings.processData = isOn);

        void Take(bool isOn)
        {
            _PlayCheckboxSound(isOn);
            onChanged?.Invoke(isOn);
        }
    }

    private void _PlayCheckboxSound(bool isOn)
    {
        if (IsShowed)
            PlaySound(isOn ? SoundIDEnum.Checkbox_On : SoundIDEnum.Checkbox_Off);
    }

    private static void _Copy(GDPRCOPPASettings from, GDPRCOPPASettings to) =>
        (to.age, to.persoDiscount, to.processData) = (from.age, from.persoDiscount, from.processData);

    // Back is forbidden: it would leave the screen showing a choice that the server never got.
    private static void _AskToRetry(Action retry) => UI.Run(MessagePopups.Show(popup =>
    {
        popup.SetOneButtonPopup(MessagePopups.Text(TextId.UnableToConnect), () => UI.HideView(popup, null, retry));
        popup.SetAndroidBackNotAllowed();
    }));

    private static void _ApplyConsent(GDPRCOPPASettings sent)
    {
        Store.PlayerAge = sent.age;
        Store.ManageCoppa();

        var saved = DatasManager.Instance.playerSaveJson;
        (saved.persoDiscount, saved.processData) = (sent.persoDiscount, sent.processData);
        saved.startAttributionOnFirstLaunch = false;
        DatasManager.Instance.SavePlayerInfo();

        PrivacyCoreManager.Instance.SetPrivacyData(sent);
        _ApplyRule();
        KvornManager.Instance.SendGDPRConsentPopup(sent.age, sent.persoDiscount, sent.processData, ConsentVersion);
    }

    private static void _ApplyRule()
    {
        Store.DataProtectionRule = AppCoreDatas.DataProtectionRules.GDPRCOPPA;
        Store.ManageGdpr();
    }

    private void _EndFlow()
    {
        _ApplyRule();
        UI.SaveFTUEWelcomeDone();
        Store.ShowATTPopup = DatasManager.Instance.playerSaveJson.processData;
        WebAuthManager.Instance.ManageProtectRulePromiseCheck(_defered);
    }
}
