/*
 * Runs one visit to the join popup, from the choice of a platform tile to the clean-up on hiding.
 * _OnInitialize ties the buttons, the keypad and the scanner to their handlers, and _OnPreShow
 * then resets the step flags, registers for the room events and finds out whether the pairing
 * tutorial runs. A tile that is switched on ends in OnPlatformToggleChanged, which stores the
 * platform and shows its page. _OnPreHide clears the numbers and the choice, so the next visit
 * starts from PC with an empty entry.
 */
namespace Pexmoor;

/// <summary>The way into a room: pick the kind of big screen, then type or scan its number.</summary>
public sealed partial class JoinRoomPopupView() : ControllerView(ControllerViewID.JoinRoomPopupView, ViewType.Popup)
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;

    /// <summary>
    /// Decides the page to return to, the how-to pages and the help address. It goes back to PC
    /// when the popup hides, to match the page that _OnPreShow starts with.
    /// </summary>
    private DeviceType _currentSelectedDeviceType;

    /// <summary>The pairing tutorial runs in this popup.</summary>
    private bool _isInFTUE;
    /// <summary>
    /// Neither showing nor hiding the popup clears this or the next flag, so a later visit does not
    /// report the same tutorial step again.
    /// </summary>
    private bool _kvornIsFirstSongChoosed;
    private bool _kvornIsDeviceChoosed;

    /// <summary>What the opener wants done after the next successful join, even one in a later visit.</summary>
    public Action? CallbackOnBoarded { get; set; }

    public DeviceType GetCurrentDeviceTypeSelected => _currentSelectedDeviceType;

    /// <summary>No popup, result, lock or tutorial mask lies over the page.</summary>
    private bool IsUncovered => UI.CurrentPage == _id && UI.IsInputsActive && !_result.Active
        && !(_isInFTUE && UI.View<FTUEBackgroundView>().IsShowed);

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static KvornManager Telemetry => KvornManager.Instance;

    /// <summary>
    /// These handlers differ only in the platform they name. _Toggled looks up its tile and does
    /// nothing if there is none.
    /// </summary>
    public void OnPCPlatformToggleChanged(bool isOn, bool forceSelect) => _Toggled(DeviceType.PC, isOn, forceSelect);

    public void OnMACPlatformToggleChanged(bool isOn, bool forceSelect) => _Toggled(DeviceType.MAC, isOn, forceSelect);

    public void OnTabletPlatformToggleChanged(bool isOn, bool forceSelect) => _Toggled(DeviceType.Tablet, isOn, forceSelect);

    public void OnChromecastPlatformToggleChanged(bool isOn, bool forceSelect) =>
        _Toggled(DeviceType.Chromecast, isOn, forceSelect);

    public void OnAppleTVPlatformToggleChanged(bool isOn, bool forceSelect) => _Toggled(DeviceType.AppleTV, isOn, forceSelect);

    public void OnLGTVPlatformToggleChanged(bool isOn, bool forceSelect) => _Toggled(DeviceType.LGTV, isOn, forceSelect);

    /// <summary>
    /// Switching a tile off only recolours it; the state changes when one is switched on. The
    /// platform must be stored before _GoToPlaformSelection, which builds the page name from it.
    /// </summary>
    public void OnPlatformToggleChanged(DeviceItem tile, bool isOn, bool forceSelect)
    {
        if (!isOn)
        {
            tile.SetPlatformNameDeselectColor();
            return;
        }

        var platform = tile.GetDeviceType();
        tile.SetPlatformNameSelectColor();
        PlaySound(SoundIDEnum.UI_Tab_Left);
        // In the tutorial a choice of the player's own swaps the mask for the how-to pages. A
        // forced selection skips them. The platform is passed along because
        // _currentSelectedDeviceType still holds the previous one here.
        if (_isInFTUE && !forceSelect)
        {
            UI.HideFTUEView();
            _ShowHowTo(platform);
        }

        _ReportPlatform($"{platform}");
        _isAppleTVInRoomJoinFlow = _isAppleTVInMasterCodeFlow = false;
        _currentSelectedDeviceType = platform;
        _GoToPlaformSelection();
    }

    protected override void _OnInitialize()
    {
        _qrCodeStep.callbackQRCodeValidated = CallbackTryingJoinRoom;
        // Asked anew on each frame, so physical keys do not type into the entry while something
        // covers the page.
        _keyPad.TakesKeys = () => IsUncovered;

        // Input is blocked during the delay, so a second tap cannot start the request twice.
        OnTap(_moreInfoButton, () => UI.DelayTimeCall(Manager.buttonClickActionDelay, _OnMoreInfoRequested, blockInput: true));
        OnTap(_ftueAgainButton, () => _ShowHowTo(_currentSelectedDeviceType));
        OnTap(_closeButton, _Close);
        OnTap(_AppleTVNextButton, _ValidateAppleTVMasterCode);
        OnTap(_JoinAsMasterController, _AskForMasterCode);
        OnTap(_qrCodeButton, _CheckPermissionAndShowCamera);
        OnTap(_chromecastButton, _CastInstructionFlow);
        // The answer is dropped, so this button never closes the popup when no step is left; the
        // system's back, through _OnBack, does. It is wired without OnTap because
        // _OnBackButtonClicked plays its own sound.
        _backButton.Clicked += () => _OnBackButtonClicked();
        _joinRoomButton.Clicked += _JoinTypedRoom;
        _AppleTVJoinRoomButton.Clicked += _JoinTypedRoom;

        void OnTap(Button button, Action action) => button.Clicked += () =>
        {
            PlaySound(SoundIDEnum.Snap);
            action();
        };
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        ForceFullScreen();
        _RegisterEvent(EventSignal.PlayerJoined, _PlayerJoined);
        _RegisterEvent(EventSignal.RoomWrong, _RoomWrong);
        _RegisterEvent(EventSignal.RoomJoined, _RoomJoined);
        // The flags are cleared before the first page is set up, so that no step of an earlier
        // visit can steer the back button.
        _isAppleTVInRoomJoinFlow = _isAppleTVInMasterCodeFlow = _isQRScannerFlow = _successAnnounced = false;

        _platformTabGroup.DisableAllTabs();
        _deviceItems.ForEach(tile => tile.SetPlatformNameDeselectColor());
        _TriggerPlatformAnim(nameof(DeviceType.PC));

        // Must be known before the click below and before _ButtonsState: a platform choice reads
        // it to decide on the how-to pages, and the help buttons stay hidden while it is true.
        _isInFTUE = _ManageFTUE();
        // Until the how-to pages have been seen, no tile is clicked for the player, who has to
        // pick one under the tutorial's mask.
        if (UI.PlatformToolTipsSeenOnce || UI.IsFTUEPairingDone())
            _GetDeviceItemForPlatform(DeviceType.PC)?.ForcePointerClick();
        _ButtonsState(!_isInFTUE);

        // The LG tile is offered only while the LG event is live.
        var lgIsLive = Store.GetCurrentLGEventType() == AppCoreDatas.LGEventType.lgLive;
        _platformHorizontalScroller.DeviceTypeVisibility(DeviceType.LGTV, lgIsLive);
        UI.View<CoverExpandView>().StopVideoDisplayCover();
        _platformHorizontalScroller.DisableDeviceTypeByPlatform();

        if (!UI.IsFTUEPairingDone() && !_kvornIsFirstSongChoosed)
        {
            _kvornIsFirstSongChoosed = true;
            Telemetry.SendFTUEOnBoardingStep(KvornManager.FTUEOnBoardingStepType.ChooseASong, nameof(JoinRoomPopupView));
        }
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        // Leaving forgets both the room number and the master code. CallbackOnBoarded is left
        // alone, as it may wait for a later visit.
        _roomNumber = _appleTVMasterCode = 0;
        _isAppleTVInRoomJoinFlow = _isAppleTVInMasterCodeFlow = false;
        _currentSelectedDeviceType = DeviceType.PC;
        _roomNumberText.Text = "";
        HideResult();
        ShowTriedNumber(null);
        Store.IsMasterCodeAuthFailed = false;

        var game = GameManager.Instance;
        EventManager.Instance.SendEvent(EventSignal.ShowVideoPreview);
        EventManager.Instance.SendEvent(EventSignal.SongLobbyViewBack, new SongClickedData(game.CurrentCategoryID, game.CurrentSongID));
        ChromecastLauncher.GetInstance()?.hideChromecastButton();
        // The step's own OnDisable stops the scanner too, so StopQR can run twice for one closing.
        _qrCodeStep.StopQR();
    }

    protected override void _OnReFocus(ControllerView popupDisplayed)
    {
        // Puts the tutorial's mask back when a popup above this one closes before the how-to pages
        // were seen. The answer is not needed, as _isInFTUE was set on showing.
        if (!UI.IsFTUEPairingDone() && !UI.PlatformToolTipsSeenOnce)
            _ManageFTUE();
    }

    protected override bool _OnBack(bool fromKey)
    {
        // In the tutorial the back key does nothing. Otherwise it undoes one step, and hides the
        // popup only when none is left. The key counts as handled in each case.
        if (!_isInFTUE && !_OnBackButtonClicked())
            UI.HideView(this);
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        // A missing controller or name becomes an empty string, so the text still gets its
        // argument.
        _masterFeedbackText.SetLocId(
            info.isController ? TextId.YouAreRoomMaster : TextId.OtherIsRoomMaster, info.newController?.name ?? "");
        return true;
    }

    protected override bool _CustomShowSound()
    {
        PlaySound(SoundIDEnum.Connection);
        PlaySound(SoundIDEnum.SwishSmall);
        return true;
    }

    protected override bool _CustomHideSound()
    {
        PlaySound(SoundIDEnum.SwishSmall);
        return true;
    }

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;

    private static void _ShowHowTo(DeviceType platform)
    {
        UI.View<PlatformToolTipsView>().DeviceType = platform;
        UI.ShowView(ControllerViewID.PlatformToolTipsView);
    }

    /// <summary>
    /// Null when no tile stands for the platform, and both callers allow for that.
    /// </summary>
    private DeviceItem? _GetDeviceItemForPlatform(DeviceType platform) => _deviceItems.Find(tile => tile.GetDeviceType() == platform);

    private void _Toggled(DeviceType platform, bool isOn, bool forceSelect)
    {
        if (_GetDeviceItemForPlatform(platform) is { } tile)
            OnPlatformToggleChanged(tile, isOn, forceSelect);
    }

    /// <summary>
    /// After pairing, each choice is reported as a button click. Before it, only the first one
    /// counts: picking PC and then MAC sends "PC" and nothing for MAC.
    /// </summary>
    private void _ReportPlatform(string name)
    {
        if (UI.IsFTUEPairingDone())
        {
            Telemetry.SendButtonClicked(name, name);
        }
        else if (!_kvornIsDeviceChoosed)
        {
            _kvornIsDeviceChoosed = true;
            Telemetry.SendFTUEOnBoardingStep(KvornManager.FTUEOnBoardingStepType.ScreenChoice, name);
        }
    }

    /// <summary>Answers whether the pairing tutorial runs, and brings up its mask until the how-to pages were seen.</summary>
    private bool _ManageFTUE()
    {
        if (UI.IsFTUEPairingDone())
            return false;
        // From here on the tutorial still counts as running, but without its mask. Callers must
        // not take true to mean that the mask is up.
        if (UI.PlatformToolTipsSeenOnce)
            return true;

        UI.FtuePairingStarted = true;
        UI.ManageLockFTUEScreen(FTUEID.JoinScreenLimited, true);
        _instructions.HandToMask(this);
        return true;
    }

    /// <summary>
    /// Leaves from whatever step is showing, without unwinding the steps one by one as the back
    /// button does.
    /// </summary>
    private void _Close()
    {
        _appleTVMasterCode = 0;
        _currentSelectedDeviceType = DeviceType.PC;
        UI.HideView(this);
    }

    private void _OnMoreInfoRequested()
    {
        // Without a help link the tap has no further effect.
        if (Store.GetFAQLink?.urlLink is not { } address)
            return;

        // Platforms without an entry here open the help address as it is.
        var anchor = _currentSelectedDeviceType switch
        {
            DeviceType.PC => "question=howToPlayOnComputer",
            DeviceType.AppleTV => "question=howToPlayOnAppleTV",
            DeviceType.Tablet => "question=howToPlayOnTablet",
            _ => null,
        };
        // The joining sign depends on whether the address already has a query: "faq" becomes
        // "faq?question=howToPlayOnTablet", and "faq?lang=en" becomes
        // "faq?lang=en&question=howToPlayOnTablet".
        if (anchor is not null)
            address += (address.Contains('?') ? '&' : '?') + anchor;

        Telemetry.SendOnboardingHelp("FAQ");
        UI.View<GenericWebViewPopUp>().SetupUrl(address);
        UI.ShowView(ControllerViewID.GenericWebView);
    }
}
