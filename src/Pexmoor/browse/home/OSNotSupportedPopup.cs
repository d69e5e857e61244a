/*
 * Names the lowest supported Android version and lets the player refuse further notices. The
 * toggle writes to _isToggleOn, and _OnPreHide stores the choice, so the close button has only to
 * hide the view.
 */
namespace Pexmoor;

/// <summary>Warns, once a run, that the device's system is too old for coming versions of the app.</summary>
public sealed partial class OSNotSupportedPopup : ControllerView
{
    public const string MIN_ANDROID_OS_VERSION = "7";

    private bool _isToggleOn;

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.OSNotSupportedPopup, ViewType.Popup);
        _closeButton.Clicked += () => UI.HideView(this);
        _dontShowAgainToggle.Changed += isOn => _isToggleOn = isOn;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _dontShowAgainToggle.IsOn = _isToggleOn;
        _titleText.SetLocId(TextId.AndroidNotSupported, MIN_ANDROID_OS_VERSION);
        KvornManager.Instance.SendPopupAction(Id, KvornManager.PopupActionType.OpenPopup);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        AppCoreDatas.Instance.OSNotSupportedPPDontAskAgain = _isToggleOn;
        // The home screen shows this popup only while this flag is true.
        AppCoreDatas.Instance.ShowOSNotSupportedPP = false;
        KvornManager.Instance.SendPopupAction(
            Id, _isToggleOn ? KvornManager.PopupActionType.DontAskAgainAndClosePopup : KvornManager.PopupActionType.ClosePopup);
        // Reset after its last use above, because _OnPreShow copies it into the toggle and the
        // next show should start unticked.
        _isToggleOn = false;
    }
}
