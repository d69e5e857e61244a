namespace Pexmoor;

/// <summary>
/// An adult's two choices, edited in the central record. From the settings each change is sent at once; at start-up,
/// for a player who has come of age, they are sent by the accept button.
/// </summary>
public abstract partial class AdultPrivacyPopup(ControllerViewID id) : ProtectRulePopup(id), IConsentCheckBoxes
{
    private const float SavedMarkerSeconds = 2;

    private Routine? _markerTimer;

    protected bool _privacyOnLaunch { get; private set; }

    public override void SetCheckBoxes(GDPRCOPPASettings settings)
    {
        (_privacyOnLaunch, _defered) = (false, null);
        _gdprCoppaEditedSettings = settings;
    }

    public void SetPrivacySettingOnLaunch(GDPRCOPPASettings settings)
    {
        _privacyOnLaunch = true;
        _gdprCoppaEditedSettings = settings;
        settings.age = settings.currentAge;
    }

    protected override void _OnInitialize()
    {
        _BindChoices(_choices, _OnChoiceChanged);
        _closeButton.Clicked += _Close;
        _legalPageButton.Clicked += _OpenLegalPage;
        _acceptButton.Clicked += () =>
        {
            PlaySound(SoundIDEnum.Snap);
            _ManageAcceptButton();
        };
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        (_acceptButton.Active, _closeButton.Active) = (_privacyOnLaunch, !_privacyOnLaunch);
        _HideSavedMarker();

        // A reboot replaces the central record.
        _gdprCoppaEditedSettings = Store.GDPRCOPPASettings ?? _gdprCoppaEditedSettings;
        _choices.Show(_gdprCoppaEditedSettings);
    }

    protected override bool _OnBack(bool fromKey) => _privacyOnLaunch;

    protected virtual void _OnChoiceChanged(bool isOn)
    {
        if (_privacyOnLaunch)
            return;

        _markerTimer?.Stop();
        _savedMarker.Active = true;
        _markerTimer = After(SavedMarkerSeconds, _HideSavedMarker);
        ManageSendingGdprSettings(null, _HideSavedMarker);
    }

    protected void _Close() => UI.HideView(this);

    private void _HideSavedMarker() => _savedMarker.Active = false;
}
