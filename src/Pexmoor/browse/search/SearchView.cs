/*
 * Runs the search screen from showing to hiding and ties the searching and sorting parts to the
 * input controls and app events. Before showing, it registers events, restores the text, sorts,
 * searches and then checks whether the tutorial is needed. While shown, _OnIdle frees unused cover
 * images and OnFrame waits for the tutorial to end. Song clicks arrive as events and move the grid
 * to the song. Hiding deselects the song and clears the search.
 */
namespace Pexmoor;

/// <summary>Every song, to search, filter and sort.</summary>
public sealed partial class SearchView : BaseSongExpandView, IPromptsAfterSong
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;

    /// <summary>Time for the grid to lay out its cells.</summary>
    private const int SettleFrames = 3;
    private const int MostUnusedCovers = 35;
    private const int CoversFreedAFrame = 2;
    private const float PurgeInterval = 0.5f;
    private const float PurgeAfterDrag = 2;

    private static readonly ControllerViewID[] s_modules = [ControllerViewID.HeaderFooterTabView];

    private SearchViewState _searchViewStates;
    /// <summary>
    /// While false, the side index stays hidden, and owed popups and song clicks from the server
    /// are held back.
    /// </summary>
    private bool _isSearchFTUEDone;

    /// <summary>A drag has ended, so the covers that it left behind can go.</summary>
    private bool _destroyNoRef;
    private float _dragTime;

    /// <summary>
    /// The values are single bits that can be combined: 2 and 4 together are 6, and removing 4
    /// leaves 2. A new state needs an unused bit.
    /// </summary>
    [Flags]
    public enum SearchViewState
    {
        RateUsPP = 2,
        LockSearchBar = 4,
        ZuvconnectPromoPopup = 8,
    }

    /// <summary>The text that the field holds when the screen shows.</summary>
    public string PreviousSearch { private get; set; } = "";

    public void SetRateUsState() => _AddSearchViewState(SearchViewState.RateUsPP);

    public void SetZuvconnectPromoState() => _AddSearchViewState(SearchViewState.ZuvconnectPromoPopup);

    public void _AddSearchViewState(SearchViewState state) => _searchViewStates |= state;

    public void _RemoveSearchViewState(SearchViewState state) => _searchViewStates &= ~state;

    /// <summary>
    /// True if at least one of the given bits is set, not necessarily all of them.
    /// </summary>
    public bool _IsSearchViewState(SearchViewState state) => (_searchViewStates & state) != 0;

    /// <summary>
    /// A new drag cancels the purge that the previous one had set up.
    /// </summary>
    public void OnSearchBeginDrag() => _destroyNoRef = false;

    public void OnSearchEndDrag() => (_destroyNoRef, _dragTime) = (true, Clock.RealTime);

    /// <summary>
    /// Gives -1 when no song is selected or the selected item is not a ChooseSongItem.
    /// </summary>
    public int getCurrentSongRowIndex() => (CurrSongItem as ChooseSongItem)?.RowIndex ?? -1;

    public override ControllerViewID[] GetModulesToShow() => s_modules;

    public override ControllerViewID[] GetModulesToHide() => s_modules;

    /// <summary>
    /// The song passed in is not looked at; the visible part of the grid is refreshed as a whole.
    /// </summary>
    public override void UpdateFavoritePlaylistData(SongInfo? songInfo) => _scrollerGridContainer.UpdateVisibleView();

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.SearchView, ViewType.Screen);
        _inputField.Accepts = _IsSearchable;
        _inputField.Changed += _ => _OnTextChanged();
        _dropDownFilter.Changed += _OnFilterChanged;
        _sortingOptionButton.Changed += _OnSortToggled;
        _grid.Scrolled += HighlightSortingText;
        _clearTextBtn.Clicked += () => PlaySound(SoundIDEnum.Snap);
        // The clearing goes through the delayed click action, apart from the sound above, which
        // hangs on the plain click.
        UI.AddDelayedButtonClickAction(_clearTextBtn, _ClearText, blockInputs: true);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        _RegisterEvents();
        UI.ShowModulesOf(this, contrViewToHide);
        // Read before the popups, the index and the tutorial check below, which all depend on it.
        _isSearchFTUEDone = UI.IsFTUESearchViewLimitedDone();
        // The flags are handed over as functions, so each is cleared only when its function is
        // called.
        if (_isSearchFTUEDone)
            _OfferOwedPopups(() => _TakeState(SearchViewState.ZuvconnectPromoPopup), () => _TakeState(SearchViewState.RateUsPP));

        Store.PlaylistSongID = "";
        Game.LastSongsViewControllerVisited = Id;
        // Has to precede SearchSongs, which takes its text from the field.
        _inputField.SetSilently(PreviousSearch);

        // A catalogue that was loaded anew is back in name order.
        _ApplySort();
        ShowSearchSortTextView();
        setSortingOptionButtonText(selectedFromMenu: false);
        SearchSongs(isSearched: false);
        // Comes last so that a pending tutorial can hide and lock what the calls above have set
        // up.
        _CheckTutorial();
    }

    protected override IEnumerable<Wait> _OnIdle()
    {
        yield return Wait.Seconds(Clock.FixedStep);
        var covers = ResourceManager.coversGroupId;
        while (IsShowed)
        {
            // Covers go in one sweep once the list has rested. For a drag that ended at 10, the
            // first pass after 12 does it, and passes are half a second apart.
            var dragHasSettled = _destroyNoRef && Clock.RealTime - _dragTime > PurgeAfterDrag;
            if (dragHasSettled)
            {
                ResourceManager.Instance.DestroyAllResourcesNoRef(covers);
                _destroyNoRef = false;
            }
            else if (ResourceManager.Instance.CountResourcesNoRef(covers) > MostUnusedCovers)
            {
                // Freeing a whole screenful of covers at once stalls the frame of a fling; a few a frame keeps it smooth.
                _destroyNoRef = false;
                // Once started, this goes on until a call frees nothing, not just until the count
                // is back at the limit. Hiding the screen ends it early.
                while (IsShowed && ResourceManager.Instance.DestroyResourcesNoRef(covers, CoversFreedAFrame) > 0)
                    yield return Wait.Frame;
            }

            yield return Wait.Seconds(PurgeInterval);
        }
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideModulesOf(this, contrViewToShow);
        UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
        _UnselectSong();
        HideSearchSortTextView();
        if (!_isSearchFTUEDone)
            UI.HideFTUEView();
        // Empties the field and searches again, so the list is whole when the screen next shows.
        _ClearText();
        // Must follow the clearing, whose search may bring the message up.
        _noResultContainer.Hide();
        _RemoveSearchViewState(SearchViewState.RateUsPP);
    }

    protected override void _OnReFocus(ControllerView popupDisplayed) => FPSManager.Instance.SetFPSForCurrentView(_FPSValue);

    protected override bool _OnBack(bool fromKey)
    {
        // Stops the typing report so that leaving is reported on its own. The text is still known
        // here, because it is cleared only on hiding.
        _searchEventRoutine?.Stop();
        PreviousSearch = "";
        _SendSearchEvent(KvornManager.SongSearchType.GoBackButton);
        return false;
    }

    protected override void OnFrame()
    {
        // Checked each frame until the field first gets focus, which completes the tutorial; the
        // flag then turns this method into a no-op.
        if (_isSearchFTUEDone || !_inputField.IsFocused)
            return;

        UI.HideFTUEView();
        UI.SaveFTUESearchViewLimitedDone();
        // Must be set before the index is shown, as ShowSearchSortTextView returns early without
        // it.
        _isSearchFTUEDone = true;
        KvornManager.Instance.SendFTUEOnBoardingStep(KvornManager.FTUEOnBoardingStepType.SearchFTUE, nameof(SearchView));
        ShowSearchSortTextView();
        _scrollerGridContainer.ActiveScrollBehavior(true);
    }

    private static void _OnPlayerJoined(PlayerJoined joined)
    {
        // Only a joining controller is sent the current song and category.
        if (joined.isController)
            ConnectionManager.Instance.SendNavRestAtSong(Game.CurrentSongID, Game.CurrentCategoryID);
    }

    private void _RegisterEvents()
    {
        _RegisterEvent(EventSignal.Favorite, _OnFavorite);
        _RegisterEvent<SongStart>(EventSignal.SongStart, _SongStart);
        _RegisterEvent<PlayerJoined>(EventSignal.PlayerJoined, _OnPlayerJoined);
        _RegisterEvent<ChooseSongItem>(EventSignal.SongInListClicked, _OnManualSongClick);
        _RegisterEvent(EventSignal.ShowLobby, _ShowLobby);
        _RegisterEvent(EventSignal.AutoParingSuccess, _ManageMasterSlaveDisplay);
        _RegisterEvent(EventSignal.SearchViewBeginScrolling, _OnBeginScrolling);
        _RegisterEvent(EventSignal.SongDanceButtonClicked, _OnSongDanceButtonClicked);
        _RegisterEvent<SongClickedData>(EventSignal.SongNavRest, _OnServerSongClick);
        // Here the event says whether to play the preview, whereas a click from the server always
        // asks for it.
        _RegisterEvent<SongClickedData>(EventSignal.SongLobbyViewBack, clicked => _ShowSong(clicked, clicked.showSongPreview));
        _RegisterEvent<string>(EventSignal.SortingText, _OnIndexTapped);
        _RegisterEvent(EventSignal.PlaylistEventTimerStateChanged, _OnEventPhaseChanged);
    }

    /// <summary>
    /// Reads and clears in one step, so a state that was set once gives true once.
    /// </summary>
    private bool _TakeState(SearchViewState state)
    {
        var wasSet = _IsSearchViewState(state);
        _RemoveSearchViewState(state);
        return wasSet;
    }

    private void _CheckTutorial()
    {
        // Lock and scrolling are first put back to normal, so a showing after the tutorial does
        // not inherit them.
        _RemoveSearchViewState(SearchViewState.LockSearchBar);
        _scrollerGridContainer.ActiveScrollBehavior(true);
        if (_isSearchFTUEDone)
            return;

        HideSearchSortTextView();
        // Once the grid has laid out its cells.
        UI.DelayFrameCall(() => _scrollerGridContainer.ActiveScrollBehavior(false), SettleFrames);
        UI.ManageLockFTUEScreen(FTUEID.SearchViewLimited, true);
        _AddSearchViewState(SearchViewState.LockSearchBar);
        _instructions.HandToMask(this);
        UI.FtueSearchViewLimitedStarted = true;
    }

    private void _OnEventPhaseChanged()
    {
        if (_isSearchFTUEDone)
            LivePlaylistEventManager.Instance.ManagePopupDisplay();
    }

    private void _OnBeginScrolling()
    {
        _destroyNoRef = false;
        Log.Info("begin Scroll search view");
        _UnselectSong();
    }

    private void _OnManualSongClick(ChooseSongItem cell)
    {
        // The outgoing cell learns the row that is picked next: a click on another song in row 4
        // stores 4, a click on the same song stores 0.
        if (CurrSongItem is ChooseSongItem current)
            current.UpcomingRowIndex = current.SongID != cell.SongID ? cell.RowIndex : 0;
        UI.DelayFrameCall(() => _scrollerGridContainer.ScrollerJumpToElement(cell.SongID, cell), SettleFrames);
    }

    private void _OnServerSongClick(SongClickedData clicked)
    {
        if (_isSearchFTUEDone)
            _ShowSong(clicked, showSongPreview: true);
    }

    private void _ShowSong(SongClickedData clicked, bool showSongPreview)
    {
        // The grid moves only if _FollowRoom accepts the click.
        if (_FollowRoom(clicked))
            _scrollerGridContainer.TweenToSong(clicked.songID, showSongPreview);
    }
}
