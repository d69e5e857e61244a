/*
 * Prepares the home screen at each show and answers the events that reach it while it is up.
 * _OnPreShow sets the order: events and modules, the custom task, the covers, the deep link check,
 * then popups, tutorial and grid rebuild. _playlistStates and _reloadData carry requests into a
 * later show, and _OnPreHide clears the states that belong to one stay.
 */
namespace Pexmoor;

/// <summary>The screen of playlists, on which the master's phone rests between songs.</summary>
public sealed partial class PlaylistHomeScreenView : ControllerView, IPromptsAfterSong, ITutorialGrid
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;

    private readonly ControllerViewID[] _modules = [ControllerViewID.HeaderFooterTabView];
    private Action? _onPreShowCustomTask;
    private PlaylistState _playlistStates;

    /// <summary>Once set, every show rebuilds the grid.</summary>
    private bool _reloadData;

    /// <summary>What the screen is doing, or has been asked to do at its next show.</summary>
    [Flags]
    public enum PlaylistState
    {
        /// <summary>
        /// Each value is a bit of its own, so several states can hold at once; a new one needs an
        /// unused power of two.
        /// </summary>
        NoFTUEThisTime = 1,
        LockScroll = 2,
        ScrollViewIn = 4,
        SongBannerUp = 8,
        RateUsPP = 32,
        ZuvconnectPromoPopup = 64,
    }

    /// <summary>Runs once, at the next show.</summary>
    public Action? OnPreShowCustomTask
    {
        set => _onPreShowCustomTask = value;
    }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    public void ReloadData(bool nextPreShow)
    {
        if (nextPreShow)
            _reloadData = true;
        else
            _scrollerGridContainer.ReloadData();
    }

    /// <summary>Goes through the show again while the screen is up.</summary>
    public void ExternalPreShow()
    {
        // _OnPreShow registers the events again, so the old registrations must go first or the
        // handlers would be doubled.
        EventManager.Instance.UnregisterEvent(this);
        _OnPreShow(null);
    }

    public void SetHideAllEventPlaylists(PlaylistEventState state)
    {
        if (state != PlaylistEventState.EventLiveState)
            return;

        _scrollerGridContainer.SetHideAllEventPlaylist(true);
        // The rebuild at the next show goes through the grid's ReloadData, which clears its
        // _hideAllEventPlaylists.
        _reloadData = true;
    }

    public void _AddPlaylistState(PlaylistState state) => _playlistStates |= state;

    public void _RemovePlaylistState(PlaylistState state) => _playlistStates &= ~state;

    /// <summary>
    /// With a combined mask, one matching bit is enough: for LockScroll | RateUsPP the mask is 34,
    /// and a state of 32 answers true.
    /// </summary>
    public bool _IsPlaylistState(PlaylistState state) => (_playlistStates & state) != 0;

    protected override void _OnInitialize() => (_id, _type) = (ControllerViewID.PlaylistView, ViewType.Screen);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        SongData.Instance.UpdatePlaylistTotalLikes();
        GameManager.Instance.SongPlayedFrom = ControllerViewID.None;
        GameManager.Instance.CurrentTrackingCategoryID = "";
        PrivacyCoreManager.Instance.InitializePrivacyCore();
        // Must come before the end of this method, where NoMoreDynamicPPAvailable is sent, since
        // this screen listens for that event itself.
        _InitializeEvent();
        UI.ShowModulesOf(this, contrViewToHide);
        UI.View<HeaderFooterTabView>().SetToggleAllowSwitch(false);

        _onPreShowCustomTask?.Invoke();
        _onPreShowCustomTask = null;
        _scrollerGridContainer.UpdateCovers();
        // A push deep link ends the show here, without popups, tutorial or rebuild; _reloadData
        // stays set, so a later show does the rebuild.
        if (NotificationManager.Instance.CheckPushDeeplink())
            return;

        _ShowOSNotSupportedPopup();
        // Evaluation stops at the first part that fails: a triggered deep link skips tutorial and
        // messages, and a started tutorial step skips the messages. In both cases the result is
        // false and the event below is sent.
        var isPopupShown = !NotificationManager.Instance.IsDeepLinkTriggered && !_ManageFTUE() && _ManageOtherPopups();
        // Runs after _ManageFTUE because it reads the _IsOneFTUEActivated set there.
        _HandleDisplayStateUI();
        WebAuthManager.Instance.WebAuthAppReboot = false;
        if (_reloadData)
            _scrollerGridContainer.ReloadData();
        if (!isPopupShown)
            EventManager.Instance.SendEvent(EventSignal.NoMoreDynamicPPAvailable);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideModulesOf(this, contrViewToShow);
        UI.HideFTUEView();
        // NoFTUEThisTime and ZuvconnectPromoPopup are left out on purpose of the mask, so they
        // survive until the next show takes them.
        _RemovePlaylistState(
            PlaylistState.LockScroll | PlaylistState.ScrollViewIn | PlaylistState.SongBannerUp | PlaylistState.RateUsPP);
    }

    protected override void _OnReFocus(ControllerView popupDisplayed)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        // The tutorial is checked again once a popup over this screen has gone; the answer is kept
        // in _IsOneFTUEActivated.
        _ManageFTUE();
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        _ManageMasterSlaveDisplay();
        return true;
    }

    private void _InitializeEvent()
    {
        _RegisterEvent(EventSignal.AutoParingSuccess, _ManageMasterSlaveDisplay);
        _RegisterEvent<PlaylistSelected>(EventSignal.PlaylistSelected, _OnPlaylistSelected);
        // A payload of another type becomes null here and is passed on as null.
        _RegisterEvent(EventSignal.ShowLobby, song => RoomHandOver.ShowLobby(song as SongSelected, Id));
        _RegisterEvent<SongStart>(EventSignal.SongStart, RoomHandOver.StartSong);
        _RegisterEvent(EventSignal.NoMoreDynamicPPAvailable, _ManageMasterSlaveDisplay);
        _RegisterEvent(EventSignal.CheckRewardsAndConflictPopup, () => _CheckZuvconnectProgressionConflict());
        _RegisterEvent<PlaylistEventState>(EventSignal.PlaylistEventTimerStateChanged, _OnPlaylistEventTimerChanged);
        _RegisterEvent<PlaylistEventState>(EventSignal.CurrentPlaylistRoundEnd, SetHideAllEventPlaylists);
    }

    private void _ManageMasterSlaveDisplay()
    {
        // The events can arrive while another view is current, and then the room is left alone.
        if (UI.CurrentController == this)
            RoomHandOver.LeaveUnlessChoosing();
    }

    private static void _OnPlaylistSelected(PlaylistSelected selected)
    {
        if (selected.category != "")
            RoomHandOver.ShowPlaylist(selected.category, index: 1);
    }

    private void _OnPlaylistEventTimerChanged(PlaylistEventState state)
    {
        LivePlaylistEventManager.Instance.ManagePopupDisplay();
        // Only the live state asks for a rebuild; other states leave an earlier request standing.
        _reloadData |= state == PlaylistEventState.EventLiveState;
    }
}
