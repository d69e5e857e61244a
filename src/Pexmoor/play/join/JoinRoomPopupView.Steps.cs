/*
 * Moves the join popup from page to page with two things kept side by side: flags that remember
 * the step, and _TriggerPlatformAnim, which sets Page, empties the entry and hides the result. The
 * TV path runs through _AskForMasterCode and _ValidateAppleTVMasterCode, and _OnBackButtonClicked
 * reads the flags to unwind it. The scanner page comes only after the camera permission checks,
 * which may first put up a MetaPopup. _currentSelectedDeviceType does not change along the way, so
 * it names the page to return to.
 */
using System.Globalization;

namespace Pexmoor;

// The steps beyond a platform's first page: a TV's master code, the camera, casting, and the way back from each.
public sealed partial class JoinRoomPopupView
{
    private const string APPLETV_JOIN_FLOW_ANIM = "AppleTVJoinFlow";
    private const string APPLETV_JOIN_MASTER_CODE_ANIM = "AppleTVMasterCodeFlow";
    private const string QRCODE_SCANNER_ANIM = "ShowQRCodeScanner";
    private const SmartPermissionCode Camera = SmartPermissionCode.CAMERA;
    /// <summary>
    /// Handed to IsCamraPermissionAskedMultipleTimes. When that answers true, _AskForCamera no
    /// longer asks but offers the settings.
    /// </summary>
    private const int RefusalsBeforeSettings = 2;

    /// <summary>
    /// 0 stands for no master code, since _ValidateAppleTVMasterCode stores a number only when it
    /// is not 0.
    /// </summary>
    private long _appleTVMasterCode;
    private bool _isAppleTVInRoomJoinFlow;
    private bool _isAppleTVInMasterCodeFlow;
    /// <summary>
    /// Opening the scanner leaves _isAppleTVInRoomJoinFlow as it was, so both can be true. That is
    /// how the way back knows which page lay before the scanner.
    /// </summary>
    private bool _isQRScannerFlow;

    /// <summary>The page that is showing: a platform's name, or that of a step.</summary>
    public string Page { get; private set; } = nameof(DeviceType.PC);

    private static MetaPopup Popup => UI.View<MetaPopup>();

    /// <summary>Back to the TV's first page, with no entry and no master code.</summary>
    public void AppleTVMasterCodeStep()
    {
        _TriggerPlatformAnim(nameof(DeviceType.AppleTV));
        _appleTVMasterCode = 0;
    }

    private static string _Text(int id) => LocalizationManager.Instance.GetLocalizedString(id);

    private static void _HideMessage() => UI.HideView(ControllerViewID.MetaPopup);

    private static void _ShowSettingsPopup()
    {
        Popup.SetOneButtonPopup(
            _Text(TextId.CameraRefused), OpenSettings, buttonText: _Text(TextId.Settings), buttonType: ButtonPopupType.Settings);
        Popup.CloseTouchedScreen = true;
        Popup.ShowQuitButton(true);
        UI.ShowView(ControllerViewID.MetaPopup);

        static void OpenSettings()
        {
            _HideMessage();
            App.Platform.Links.OpenAppSettings();
        }
    }

    private void _TriggerPlatformAnim(string name)
    {
        // LG TVs share the Apple TV page: "LGTV" gives the Page "AppleTV", while
        // _currentSelectedDeviceType stays LGTV.
        Page = name == nameof(DeviceType.LGTV) ? nameof(DeviceType.AppleTV) : name;
        // The scanner hides the help buttons, so these two pages bring them back, except in the
        // tutorial. For a platform's own page _OnBackButtonClicked does it.
        if (Page is APPLETV_JOIN_FLOW_ANIM or APPLETV_JOIN_MASTER_CODE_ANIM)
            _ButtonsState(!_isInFTUE);
        _roomNumberText.Text = "";
        HideResult();
        ArrangePage();
    }

    /// <summary>
    /// An enum value formats as its member name, so the result matches the nameof strings that Page
    /// is compared with.
    /// </summary>
    private void _GoToPlaformSelection() => _TriggerPlatformAnim($"{_currentSelectedDeviceType}");

    private void _ButtonsState(bool show) => _moreInfoButton.Active = _ftueAgainButton.Active = show;

    /// <summary>Takes one step back, and answers whether there was one to take.</summary>
    private bool _OnBackButtonClicked()
    {
        _ButtonsState(!_isInFTUE);
        if (!_isQRScannerFlow && !_isAppleTVInRoomJoinFlow && !_isAppleTVInMasterCodeFlow)
            return false;

        PlaySound(SoundIDEnum.SnapBack);
        // The scanner is tested first because it can lie over the TV's join page. From there,
        // presses lead to the join page, the master code page and the platform's page, and the
        // fourth press answers false.
        if (_isQRScannerFlow)
        {
            _isQRScannerFlow = false;
            _TriggerPlatformAnim(_isAppleTVInRoomJoinFlow ? APPLETV_JOIN_FLOW_ANIM : $"{_currentSelectedDeviceType}");
        }
        else if (_isAppleTVInRoomJoinFlow)
        {
            _AskForMasterCode();
        }
        else
        {
            (_isAppleTVInMasterCodeFlow, _appleTVMasterCode) = (false, 0);
            _GoToPlaformSelection();
        }

        return true;
    }

    private void _AskForMasterCode()
    {
        (_isAppleTVInRoomJoinFlow, _isAppleTVInMasterCodeFlow) = (false, true);
        _TriggerPlatformAnim(APPLETV_JOIN_MASTER_CODE_ANIM);
    }

    private void _ValidateAppleTVMasterCode()
    {
        (_isAppleTVInRoomJoinFlow, _isAppleTVInMasterCodeFlow) = (true, false);
        // An empty entry does not parse and ends here, with no message and no change of page.
        if (!long.TryParse(_roomNumberText.Text, CultureInfo.InvariantCulture, out var code))
            return;

        if (code != 0)
        {
            _appleTVMasterCode = code;
            _TriggerPlatformAnim(APPLETV_JOIN_FLOW_ANIM);
            return;
        }

        ShowTriedNumber(_roomNumberText.Text);
        _joinFeedbackText.SetLocId(TextId.WrongMasterCode);
        ShowResult(IsJoining.Fail);
        PlaySound(SoundIDEnum.CrowdsOoh);
        // The failure stays on show first. AppleTVMasterCodeStep is handed over to run after it,
        // because going there at once would hide the result.
        _AfterResult(AppleTVMasterCodeStep);
    }

    private void _CheckPermissionAndShowCamera()
    {
        if (MainNativeActivity.Instance.HasPermissionGranted(Camera))
            _DeviceQRScoreStepShow();
        else
            _AskForCamera();
    }

    private void _AskForCamera()
    {
        // The system is asked only from the button of the reason popup, so the player reads why
        // before the question comes.
        if (MainNativeActivity.Instance.IsCamraPermissionAskedMultipleTimes(RefusalsBeforeSettings, Camera))
        {
            _ShowSettingsPopup();
            return;
        }

        Popup.SetOneButtonPopup(_Text(TextId.CameraReason), () =>
        {
            _HideMessage();
            MainNativeActivity.Instance.AskPermission(Camera, _OnCameraAnswer);
        });
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    private void _OnCameraAnswer(bool granted)
    {
        if (!granted)
        {
            _GoToPlaformSelection();
            return;
        }

        DatasManager.Instance.playerSaveJson.ShouldAskPermission.Add((int)Camera);
        DatasManager.Instance.SavePlayerInfo();
        _DeviceQRScoreStepShow();
    }

    private void _DeviceQRScoreStepShow()
    {
        // Checked again with HasPermission, although the callers have just had a yes from another
        // check. Without this permission the scanner page does not open and the asking starts
        // over.
        if (!MainNativeActivity.Instance.HasPermission(Camera))
        {
            _AskForCamera();
            return;
        }

        Telemetry.roomIDEntry = KvornManager.RoomIDEntry.QR_Code;
        _ButtonsState(false);
        _isQRScannerFlow = true;
        _TriggerPlatformAnim(QRCODE_SCANNER_ANIM);
    }

    private void _CastInstructionFlow()
    {
        _isAppleTVInRoomJoinFlow = _isAppleTVInMasterCodeFlow = false;
        // Both a missing launcher and an empty device list lead to the NoChromecast message. The
        // page stays the same either way.
        if (ChromecastLauncher.GetInstance() is { } launcher && launcher.HasFoundDevices())
        {
            launcher.ShowCastDialog();
            launcher.showChromecastButton();
            return;
        }

        Popup.SetOneButtonPopup(_Text(TextId.NoChromecast), _HideMessage);
        UI.ShowView(ControllerViewID.MetaPopup);
    }
}
