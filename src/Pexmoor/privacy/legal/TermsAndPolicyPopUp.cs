/*
 * Keeps the accept button off until the box is ticked, then records the welcome step as done,
 * hides the popup and reports the acceptance. It edits no consent record and sends nothing through
 * ProtectRulePopup. The two document rows open their pages in the web popup.
 */
namespace Pexmoor;

/// <summary>Asks the player to accept the licence and the privacy policy, where no data-protection rule applies.</summary>
public sealed partial class TermsAndPolicyPopUp() : ControllerView(ControllerViewID.PolicyAndTermsView, ViewType.Popup)
{
    private const string LinkLogLine = "Privacy Policy ur link ";

    /// <summary>Shown only on a first start, which goes on once it is accepted.</summary>
    public override bool MustBeAnswered => true;

    protected override void _OnInitialize()
    {
        // Matches the unticked box; from here on _OnToggleChanged keeps the two in step.
        _iAcceptButton.Interactable = false;
        _acceptToggle.Changed += _OnToggleChanged;
        _OnTap(_privacyPolicyBtn, () => LegalLinks.Open(LegalLinks.PrivacyPolicy, logLine: LinkLogLine));
        _OnTap(_eulaBtn, () => LegalLinks.Open(LegalLinks.Eula, logLine: LinkLogLine));
        _OnTap(_iAcceptButton, _Accept);
        _closeViewbutton.Clicked += () =>
        {
            PlaySound(SoundIDEnum.SnapBack);
            _closeViewbutton.Active = false;
        };
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide) => _LowerFrameRate();

    /// <summary>
    /// Sets the low frame rate again when the focus returns, as another view may have changed it.
    /// </summary>
    protected override void _OnReFocus(ControllerView popupDisplayed) => _LowerFrameRate();

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;

    private static void _LowerFrameRate() => FPSManager.Instance.SetFPSForCurrentView(FPSManager.FPSValue.MIN_FPS);

    private void _OnTap(Button button, Action action)
    {
        // The sound plays on the click itself, while the action comes after a delay with input
        // blocked.
        button.Clicked += () => PlaySound(SoundIDEnum.Snap);
        UI.AddDelayedButtonClickAction(button, action, blockInputs: true);
    }

    private void _OnToggleChanged(bool isOn)
    {
        PlaySound(isOn ? SoundIDEnum.Checkbox_On : SoundIDEnum.Checkbox_Off);
        _iAcceptButton.Interactable = isOn;
    }

    private void _Accept()
    {
        // Tests the box again, because the delayed action runs later than the tap that the
        // button's state allowed.
        if (!_acceptToggle.IsOn)
            return;

        UI.SaveFTUEWelcomeDone();
        UI.HideView(this);
        KvornManager.Instance.SendGameEula();
    }
}
