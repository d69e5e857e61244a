/*
 * Keeps tabs and screens in step, and exchanges tab changes with the paired big screen.
 * ManageToggleVisibility runs from screen to tab: it reads Screen, reports the tab to the room and
 * switches the matching toggle. _WireTabs runs the other way, from toggle to screen. Since each
 * direction can set off the other, two one-shot flags mark a change that must not be echoed or
 * must not open a screen. They have to be set before the call that triggers the change, and are
 * cleared where they are read.
 */
namespace Pexmoor;

// Keeps the selected tab, the screen and the big screen in step.
public sealed partial class HeaderFooterTabView
{
    private const string BigScreenSender = "web";

    /// <summary>The views that do not themselves follow the room to a playlist or the lobby.</summary>
    private static readonly ControllerViewID[] s_viewsOutsideBrowsing =
    [
        ControllerViewID.DancerCardPopup, ControllerViewID.EditDancerCardPopup, ControllerViewID.WebViewPopup,
        ControllerViewID.NewsFeedMainView, ControllerViewID.NewsFeedExpandView, ControllerViewID.LeaderBoardView,
        ControllerViewID.InGameAchievement, ControllerViewID.LiveOpsScreenView, ControllerViewID.LiveEventScreenView,
        ControllerViewID.PlaylistEventRewardScreenView,
    ];

    /// <summary>The tab change under way came from the big screen, which needs no telling.</summary>
    private bool _tabRestFromServer;
    /// <summary>
    /// Lets one playlist report through: _ReportPlaylist clears it on each run, and the
    /// PlaylistSelectedFromMobile event sets it again. It starts true, so the first playlist opened
    /// can be reported.
    /// </summary>
    private bool _isPlaylistSelectedFromMobile = true;

    /// <summary>The next tab change only follows the screen, and must not open one.</summary>
    private bool _overrideToggleVisibility;

    /// <summary>
    /// ManageButtonsDisplay passes true for screens that are neither a main tab screen nor a
    /// subscreen of one, where no tab has to be on.
    /// </summary>
    public void SetToggleAllowSwitch(bool on) => _toggleGroup.AllowNone = on;

    public void SetTabRestFromServerValue(bool value) => _tabRestFromServer = value;

    /// <summary>Selects the tab of the current screen and reports it to the room.</summary>
    public void ManageToggleVisibility()
    {
        // A null name moves the tab without a report, and an unlisted screen yields two nulls, so
        // nothing is reported or switched. LeaderBoardView, for example, gives the live-ops toggle
        // and "leaderboard".
        var (tab, tabName) = Screen switch
        {
            ControllerViewID.SearchView => (_songToggle, "songlist"),
            ControllerViewID.PlaylistView => (_playlistToggle, "playlist"),
            ControllerViewID.LeaderBoardView => (_liveOpsScreenToggle, "leaderboard"),
            ControllerViewID.LiveEventScreenView => (_liveOpsScreenToggle, "liveEvent"),
            ControllerViewID.LiveOpsScreenView => (_liveOpsScreenToggle, null),
            ControllerViewID.PlaylistSongsScreenView => (_playlistToggle, null),
            ControllerViewID.SongPacksScreenView => (_songsPackToggle, null),
            _ => default((Toggle?, string?)),
        };

        if (tabName is not null)
            _ReportTab(tabName);
        if (Screen == ControllerViewID.PlaylistSongsScreenView)
            _ReportPlaylist();
        if (tab is not null)
            _switchToggle(tab);
    }

    private static void _OnShowLobby(object? payload)
    {
        if (!s_viewsOutsideBrowsing.Contains(Screen))
            return;

        // The cast turns a payload of another type into null, so ShowLobby has to cope with having
        // no song.
        RoomHandOver.ShowLobby(payload as SongSelected, from: GameManager.Instance.LastSongsViewControllerVisited);
    }

    private void _OnPlaylistSelected(PlaylistSelected selected)
    {
        if (!s_viewsOutsideBrowsing.Contains(Screen))
            return;

        // The view gets its playlist before it is shown; a false result ends here, with neither
        // view nor sound.
        if (!UI.View<PlaylistSongsScreenView>().SetPlaylistInfo(selected.category, 1, null))
            return;

        UI.ShowView(ControllerViewID.PlaylistSongsScreenView);
        PlaySound(SoundIDEnum.CVF_ClickUp);
    }

    private void _WireTabs()
    {
        Wire(_playlistToggle, ControllerViewID.PlaylistView);
        Wire(_songToggle, ControllerViewID.SearchView);
        Wire(_songsPackToggle, ControllerViewID.SongPacksScreenView);
        Wire(_liveOpsScreenToggle, ControllerViewID.LiveOpsScreenView, highlight: "LiveOps");

        void Wire(Toggle tab, ControllerViewID screen, string? highlight = null) => tab.Changed += isOn =>
        {
            // Changed also reports a tab being turned off, which must not open that tab's screen.
            if (isOn)
                _Open(screen, highlight);
        };
    }

    private void _Open(ControllerViewID id, string? highlight)
    {
        PlaySound();
        if (highlight is not null)
            EventManager.Instance.SendEvent(EventSignal.HightlightTabText, highlight);
        _ShowViewOnlyOnToggleClick(id);
    }

    private void _ShowViewOnlyOnToggleClick(ControllerViewID id)
    {
        // The flag is spent on the first change after _switchToggle, so a later tap opens its
        // screen again.
        if (!_overrideToggleVisibility)
            UI.ShowView(id);
        _overrideToggleVisibility = false;
    }

    private void _switchToggle(Toggle tab)
    {
        // A tab that is already on would raise no change to clear the flag, and the next real tap
        // would then open nothing.
        if (tab.IsOn)
            return;

        _overrideToggleVisibility = true;
        tab.IsOn = true;
    }

    private void _ReportTab(string tabName)
    {
        // The mark is cleared whether or not anything was sent, so it silences a single report.
        if (!_tabRestFromServer && AppCoreDatas.Instance.IsPaired)
            ConnectionManager.Instance.SendTabRest(tabName);
        _tabRestFromServer = false;
    }

    private void _ReportPlaylist()
    {
        var playlist = UI.View<PlaylistSongsScreenView>().CategoryID;
        if (playlist != "" && _isPlaylistSelectedFromMobile && AppCoreDatas.Instance.IsPaired)
            ConnectionManager.Instance.SendNavRestAtPlaylist(playlist);
        _isPlaylistSelectedFromMobile = false;
    }

    private void _OnTabRested(TabRest tab)
    {
        // Only the master follows the big screen; messages from other senders are dropped.
        if (tab.sender != BigScreenSender || !IsMaster)
            return;

        switch (tab.tabName)
        {
            case "playlist":
                _FollowBigScreenTo(ControllerViewID.PlaylistView);
                break;
            case "liveEvent":
                _FollowBigScreenTo(ControllerViewID.LiveEventScreenView);
                break;
            case "songlist":
                // No change of tab would ever clear the mark when the tab is on already.
                _tabRestFromServer = !_songToggle.IsOn;
                // Turning the toggle on opens SearchView through the handler from _WireTabs, so
                // this case calls no ShowView.
                _songToggle.IsOn = true;
                break;
            case "leaderboard" or "leaderboardalltime" or "leaderboardweekly":
                _FollowBigScreenToLeaderBoard(tab.tabName);
                break;
        }
    }

    private void _FollowBigScreenTo(ControllerViewID screen)
    {
        // With the screen already open the mark stays false, so that no leftover mark can silence
        // a later report.
        _tabRestFromServer = Screen != screen;
        UI.ShowView(screen);
    }

    private static void _FollowBigScreenToLeaderBoard(string tabName)
    {
        // Opening selects the first tab, which must no more be echoed to the room than the tab asked for.
        var boards = UI.View<LeaderBoardView>();
        boards.TabRestFromServer = !boards.IsShowed;
        UI.ShowView(ControllerViewID.LeaderBoardView);
        // Plain "leaderboard" matches neither branch and makes no further switch.
        if (tabName == "leaderboardalltime")
            boards.SwitchToggles(LeaderBoardManager.TabType.allTime, true);
        else if (tabName == "leaderboardweekly")
            boards.SwitchToggles(LeaderBoardManager.TabType.weekly, true);
    }
}
