/*
 * Runs the screen of one playlist, from the id it is given to the songs in its grid.
 * SetPlaylistInfo names the playlist, _OnPreShow registers the events and runs any waiting task,
 * and _ShowPlaylist then fills the grid, the info tab and the event strip from CategoryID. An id
 * that the catalogue lacks is replaced by the default playlist on the way. While the screen shows,
 * _OnIdle keeps the number of unused covers down, and events pass to the handlers of the class.
 */
namespace Pexmoor;

/// <summary>The songs of one playlist or pack, under what there is to know about it.</summary>
public sealed partial class PlaylistSongsScreenView : BasePlaylistSongItemView, IPromptsAfterSong
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;
    private const int MostUnusedCovers = 35;
    private const float PurgeInterval = 0.5f;

    private static readonly ControllerViewID[] s_modules = [ControllerViewID.HeaderFooterTabView];

    private SongPackManager.SongPackItem? _songPackItem;

    /// <summary>The place of the playlist in the list that opened it.</summary>
    public int Index { get; private set; }

    /// <summary>Runs once, early in the next show.</summary>
    public Action? OnPreShowCustomTask { private get; set; }

    private static SongData Catalogue => SongData.Instance;

    private SongCategory? Playlist => Catalogue.GetCategory(CategoryID);

    /// <summary>
    /// Ids that the catalogue cannot resolve are left out, and an unknown playlist gives an empty
    /// sequence.
    /// </summary>
    private IEnumerable<SongInfo> Songs => Playlist?.songs.Select(Catalogue.GetSong).OfType<SongInfo>() ?? [];

    /// <summary>
    /// An empty string stands for no song; the Dance button's handler tests for it.
    /// </summary>
    private string FirstSong => Songs.FirstOrDefault()?.id ?? "";

    /// <summary>Names the playlist for the next show; false, and nothing is kept, for an empty id.</summary>
    public bool SetPlaylistInfo(string? categoryId, int index, SongPackManager.SongPackItem? songPackItem)
    {
        if (string.IsNullOrEmpty(categoryId))
            return false;

        (CategoryID, Index, _songPackItem) = (categoryId, index, songPackItem);
        return true;
    }

    public override ControllerViewID[] GetModulesToShow() => s_modules;

    public override ControllerViewID[] GetModulesToHide() => s_modules;

    public override void UpdateFavoritePlaylistData(SongInfo? songInfo)
    {
        if (CategoryID == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)
        {
            // An emptied list sends the player back to the playlists, but the update below still
            // runs.
            if (Catalogue.IsFavoriteEmpty())
                UI.ShowView(ControllerViewID.PlaylistView);
            PlaylistsInfo();
            // The given song's duration is taken off the total: 600,000 less 200,000 shows 400,000
            // milliseconds. A null song takes nothing off, and the result stops at zero.
            _playlistInfoTabView.updateDuration(Math.Max(0, Catalogue.favouritesDuration - (songInfo?.duration ?? 0)));
            // Closes the card if its song is no longer in the rebuilt list.
            if (!_scrollerGridContainer.Holds(Store.PlaylistSongID))
                _UnselectSong();
        }

        _scrollerGridContainer.UpdateVisibleView();
    }

    protected override void _OnInitialize() => (_id, _type) = (ControllerViewID.PlaylistSongsScreenView, ViewType.Screen);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        Store.PlaylistSongID = "";
        _RegisterEvents();
        UI.ShowModulesOf(this, contrViewToHide);

        // The field is emptied before the call, so a task that sets another one for the next show
        // does not lose it.
        var task = OnPreShowCustomTask;
        OnPreShowCustomTask = null;
        // Must come before _ShowPlaylist, because the task may choose the playlist through
        // SetPlaylistInfo, as a link does.
        task?.Invoke();

        PlaySound(SoundIDEnum.UI_CoverFlow_Enter);
        _ShowPlaylist();
        _CheckTutorial();
        _HandleDisplayStateUI();
    }

    protected override IEnumerable<Wait> _OnIdle()
    {
        while (IsShowed)
        {
            // Up to 35 covers without a reference are kept for reuse; at 36 all the unreferenced
            // ones go at once.
            if (ResourceManager.Instance.CountResourcesNoRef(ResourceManager.coversGroupId) > MostUnusedCovers)
                ResourceManager.Instance.DestroyAllResourcesNoRef(ResourceManager.coversGroupId);
            yield return Wait.Seconds(PurgeInterval);
        }
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideFTUEView();
        UI.HideModulesOf(this, contrViewToShow);
        UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
        // The promo bit is not cleared here, so that popup stays owed after the screen hides.
        _RemovePlaylistSongsState(PlaylistSongsState.PlaylistSongsLimitedState | PlaylistSongsState.RateUsPP);
        _UnselectSong();
    }

    protected override void _OnLostFocus(ControllerView popupDisplayed) => UI.HideFTUEView();

    protected override void _OnReFocus(ControllerView popupDisplayed)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        _UnselectSong(false, popupDisplayed.Id);
        // Losing the focus hid the tutorial, so it is checked again when the popup closes.
        _CheckTutorial();
    }

    protected override bool _OnBack(bool fromKey)
    {
        // Until the tutorial is done, back does nothing here; the answer is true in both cases.
        if (UI.IsFTUEPlaylistSongsLimitedDone())
            UI.ShowView(ControllerViewID.PlaylistView);
        return true;
    }

    private void _RegisterEvents()
    {
        _RegisterEvent(EventSignal.Favorite, _OnFavorite);
        _RegisterEvent<SongStart>(EventSignal.SongStart, _SongStart);
        // A choice made in the room and a return from the lobby share a handler, which scrolls to
        // the song only if _FollowRoom agrees.
        _RegisterEvent<SongClickedData>(EventSignal.SongNavRest, _OnServerSongClick);
        _RegisterEvent<SongClickedData>(EventSignal.SongLobbyViewBack, _OnServerSongClick);
        _RegisterEvent<PlayerJoined>(EventSignal.PlayerJoined, _PlayerJoined);
        _RegisterEvent(EventSignal.ShowLobby, _ShowLobby);
        _RegisterEvent<PlaylistSongItem>(EventSignal.SongInListClicked, _OnManualSongClick);
        _RegisterEvent<bool>(EventSignal.SongDanceButtonClicked, _OnSongDanceButtonClicked);
        _RegisterEvent(EventSignal.TotalLikesUpdate, _OnTotalLikesUpdateSuccess);
        _RegisterEvent(EventSignal.AutoParingSuccess, _ManageMasterSlaveDisplay);
        _RegisterEvent(EventSignal.PlaylistEventTimerStateChanged, () => LivePlaylistEventManager.Instance.ManagePopupDisplay());
    }

    private void _ShowPlaylist()
    {
        // Goes first because it may replace CategoryID with the default, and the lines below all
        // depend on that id.
        PlaylistsInfo();
        _grid.Position = 0;
        Game.LastSongsViewControllerVisited = Id;
        // FirstSong is empty for a playlist without known songs, and then no song is named as the
        // default or the current one.
        Catalogue.defaultSongCat = new DefaultSongCat { defaultCategory = CategoryID, defaultSong = FirstSong };
        Game.SetCurrentSongID(FirstSong, CategoryID);

        // Even the default may be missing from the catalogue; the tab is then hidden rather than
        // left with old data.
        _playlistInfoTabView.Active = Playlist is not null;
        _playlistInfoTabView.SetDataSearch(CategoryID);
        _playlistLiveEventInfo.SetDataSearch(CategoryID);
    }

    private void PlaylistsInfo()
    {
        if (Playlist is null)
        {
            Log.Info($"CategoryID: {CategoryID}  CategoryInfo is null");
            Catalogue._SetDefaultCatAndSong();
            Log.Info($"Setting Default Category: {Game.CurrentCategoryID}");
            // From here Playlist resolves the new id, so the tracking id and songs below belong to
            // the default playlist.
            CategoryID = Game.CurrentCategoryID;
        }

        var trackingId = Playlist?.trackingId ?? "";
        // Row numbers start at 1 and come from whole division: with two songs to a row, indexes 0
        // and 1 give row 1, and index 2 gives row 2.
        _scrollerGridContainer.NumberOfElements(Songs.Select((song, index) => new ChooseSongItemData
        {
            songID = song.id,
            categoryID = CategoryID,
            playlistTrackingName = trackingId,
            songPackDatas = new SongPackDatas { songPackItem = _songPackItem },
            RowIndex = index / PlaylistSongsScreenController.MAX_OBJECT_IN_GRID + 1,
        }));

        // Read only after NumberOfElements, which has walked the lazy rows and set the count.
        if (_scrollerGridContainer.CellCount == 0)
            _status.ShowEmpty(TextId.PlaylistIsEmpty);
        else
            _status.Hide();
    }

    private void _OnTotalLikesUpdateSuccess()
    {
        Log.Info("[LIKESYSTEM] Update total LIKES");
        _playlistInfoTabView.updateTotalLikesText();
    }
}
