/*
 * Runs the frame of buttons and tabs around the current screen. ManageButtonsDisplay is the
 * centre: it works everything out afresh before each showing, and again when a player joins or is
 * kicked, the master changes or the event timer changes state. It ends in ManageToggleVisibility,
 * which brings the tab selection in line. _OnInitialize wires the clicks and _OnPreShow registers
 * the room events, while _buttonsState keeps flags for some of the buttons. A requested
 * maintenance check is started from _OnIdle.
 */
namespace Pexmoor;

/// <summary>The frame around the main screens: back, menu and news above; the room widget and the tabs below.</summary>
public sealed partial class HeaderFooterTabView() : ControllerView(ControllerViewID.HeaderFooterTabView, ViewType.Module), IBackButtonHost
{
    private ButtonState _buttonsState;

    [Flags]
    public enum ButtonState
    {
        BackOn = 1,
        DancerCardOn = 4,
        LiveOpsOn = 8,
    }

    public bool IsBackShowed => _buttonsState.HasFlag(ButtonState.BackOn);

    /// <summary>Asks, the next time the module has come in, whether a maintenance has begun.</summary>
    public bool CheckMaintenance { get; set; }

    private static bool IsMaster => AppCoreDatas.Instance.PlayerIsMaster;

    private static ControllerViewID Screen => UI.CurrentScreen?.Id ?? ControllerViewID.None;

    private static bool IsLockedByLobbyTutorial => Screen == ControllerViewID.LobbyView && !UI.IsFTUECoachDone();

    /// <summary>Decides, from the screen, the player's role and the tutorial, which buttons and tabs there are.</summary>
    public void ManageButtonsDisplay()
    {
        var screen = Screen;
        // With no screen open, the toggle group keeps the rule it had.
        if (screen != ControllerViewID.None)
            SetToggleAllowSwitch(!UI.IsTabsMainScreen(screen) && !UI.IsTabsSubscreen(screen));

        var dancing = screen == ControllerViewID.DanceView;
        var onRecap = UI.CurrentPage == ControllerViewID.RecapScoreView;
        var firstSongDone = UI.IsFTUESongCompleteDone();
        var waitsForMaster = !IsMaster && (UI.CurrentPage == ControllerViewID.SongLoadingView || screen == ControllerViewID.LobbyView);
        // While dancing, Back waits for the first completed song; elsewhere it needs a subscreen.
        // A player who is not the master gets none in the lobby or on the loading page, and the
        // recap has none for anyone.
        _backButton.Active = (dancing ? firstSongDone : UI.IsSubscreen(screen)) && !waitsForMaster && !onRecap;
        _SetState(ButtonState.BackOn, _backButton.Active);

        // This reads _backButton.Active, so it must come after Back has been decided: the live-ops
        // tab is hidden whenever Back is there.
        _LiveOpsToggleState(IsMaster && UI.IsFTUEPlaylistLimitedDone() && !_backButton.Active && !dancing && !onRecap);
        _newsFeedButton.Active = firstSongDone && !dancing && IsMaster;
        _hamburgerMenuButton.Active = !dancing && !onRecap && (IsMaster || firstSongDone);
        _hamburgerMenuButton.Interactable = !IsLockedByLobbyTutorial;
        PlaceMenuButton();

        _footer.Active = !dancing;
        ShowTabs(IsMaster);
        ManageToggleVisibility();
    }

    public void CheckNotifyNewsFeed()
    {
        var count = NewsFeedManager.Instance.notificationCount;
        // A count of zero hides the badge, though its text is still set.
        _notificationCount.Active = count > 0;
        _notificationCount.SetText($"{count}");
    }

    public void PlaySound() => PlaySound(SoundIDEnum.UI_CoverFlow_Enter);

    protected override void _OnInitialize()
    {
        _backButton.Clicked += () => _WithSound(() => UI.ManageBack(fromKey: false));
        _newsFeedButton.Clicked += () => _WithSound(OnDemandDownloadManager.Instance.ShowNewsFeedView);
        _hamburgerMenuButton.Clicked += () => _Open(ControllerViewID.DancercardHamburgerMenuView, highlight: "Dancercard");
        _WireTabs();
        _SetState(ButtonState.BackOn, _backButton.Active);
        _SetState(ButtonState.DancerCardOn, _hamburgerMenuButton.Active);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _RegisterEvent(EventSignal.PlayerJoined, ManageButtonsDisplay);
        _RegisterEvent(EventSignal.PlaylistEventTimerStateChanged, ManageButtonsDisplay);
        _RegisterEvent<TabRest>(EventSignal.TabRested, _OnTabRested);
        _RegisterEvent(EventSignal.PlaylistSelectedFromMobile, () => _isPlaylistSelectedFromMobile = true);
        _RegisterEvent<PlaylistSelected>(EventSignal.PlaylistSelected, _OnPlaylistSelected);
        _RegisterEvent(EventSignal.ShowLobby, _OnShowLobby);
        // Events raised before the registrations above were not heard, so the count and the
        // buttons are brought up to date here.
        CheckNotifyNewsFeed();
        ManageButtonsDisplay();
    }

    protected override IEnumerable<Wait> _OnIdle()
    {
        if (CheckMaintenance)
        {
            // Cleared before the request goes out, so setting the property once asks once.
            CheckMaintenance = false;
            MasterNetManager.Instance.ManageMaintenance(_OnMaintenanceChecked);
        }

        yield return Wait.Frame;
    }

    protected override void _OnReFocus(ControllerView popupDisplayed) => CheckNotifyNewsFeed();

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        ManageButtonsDisplay();
        return true;
    }

    protected override void _OnPlayerKicked(bool roomClosed) => ManageButtonsDisplay();

    private static void _OnMaintenanceChecked(WSManager.Maintenance? window, bool isCurrent)
    {
        if (window is null || !isCurrent)
            return;

        // Set before the view is shown, so that HomeView already has it when it opens.
        UI.View<HomeView>().DisplayCheckMaintenance = true;
        UI.ShowView(ControllerViewID.HomeView);
    }

    private static bool _IsLiveEventActive()
    {
        if (!UI.IsFTUEPlaylistSongsUnlockDone())
            return false;

        var events = LivePlaylistEventManager.Instance;
        // A named single event with time left decides alone: only a trailEvent counts, and the
        // timer state below is not consulted.
        if (events.SinglePlaylistEventInfo is { category_name: not "" } single && events.GetSinglePlaylistEventTimer() > TimeSpan.Zero)
            return single.eventType == PlaylistEventType.trailEvent;

        // The parentheses make "not" cover both states; None and RewardClaimEndState each give
        // false.
        return events.EventTimerState is not (PlaylistEventState.None or PlaylistEventState.RewardClaimEndState);
    }

    private void _LiveOpsToggleState(bool show)
    {
        // The role and the event decide whether the toggle is active, while show only decides
        // whether it is seen. With active true and show false it stays active, but is fully
        // transparent and ignores the pointer.
        var active = IsMaster && _IsLiveEventActive();
        _SetState(ButtonState.LiveOpsOn, active);
        _liveOpsScreenToggle.Active = active;
        _liveOpsScreenToggle.Interactable = active && !IsLockedByLobbyTutorial;
        (_liveOpsScreenToggle.Opacity, _liveOpsScreenToggle.IgnoresPointer) = show && active ? (1, false) : (0, true);
        // Nothing here changes IsOn, so the look is applied by hand for the present state.
        _liveOpsScreenToggle.Look?.Invoke(_liveOpsScreenToggle.IsOn);
    }

    /// <summary>
    /// Other flags are left alone: clearing LiveOpsOn (8) from 9 leaves 1, and setting BackOn (1)
    /// on 4 gives 5.
    /// </summary>
    private void _SetState(ButtonState flag, bool on) => _buttonsState = on ? _buttonsState | flag : _buttonsState & ~flag;

    private void _WithSound(Action action)
    {
        PlaySound();
        action();
    }
}
