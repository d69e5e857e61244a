/*
 * Lists the song packs on a screen of their own and reacts to songs and players in the room.
 * Before a show it sets the frame rate, clears the current song, registers its events and shows
 * its modules, then GetSongPackData fills the grid. Before a hide it takes the modules down again
 * and unselects the song. Reloads and changes to the favourites go through GetSongPackData as
 * well.
 */
namespace Pexmoor;

/// <summary>The screen of song packs. Like the other song screens, it follows the room while it is up.</summary>
public sealed partial class SongPacksScreenView : BasePlaylistSongItemView
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;
    private const int FramesBeforeJump = 3;

    /// <summary>
    /// One list serves for showing and hiding, so the header and footer come and go with this
    /// screen.
    /// </summary>
    private readonly ControllerViewID[] _modules = [ControllerViewID.HeaderFooterTabView];

    public int Index { get; private set; }

    public SongPackManager.SongPackItem? SongPack { get; private set; }

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    /// <summary>
    /// The category set here decides later whether UpdateFavoritePlaylistData does anything.
    /// </summary>
    public void SetPlaylistInfo(string categoryId, int index, SongPackManager.SongPackItem? pack) =>
        (CategoryID, Index, SongPack) = (categoryId, index, pack);

    public void GetSongPackData()
    {
        List<SongPackItemData> packs = [.. SongPackItemData.Listed()];
        // The header goes in even when there are no packs, so emptiness is judged by packs and not
        // by the number of rows.
        _scrollerGridContainer.NumberOfElements([new SongPackItemData { isHeader = true }, .. packs]);
        if (packs.Count == 0)
            _status.ShowEmpty(TextId.NoSongPacks);
        else
            _status.Hide();
    }

    /// <param name="nextPreShow">Leaves the work to the next show, which rebuilds the rows anyway.</param>
    public void ReloadData(bool nextPreShow)
    {
        if (!nextPreShow)
            GetSongPackData();
    }

    public override void UpdateFavoritePlaylistData(SongInfo? songInfo)
    {
        // A change of favourites matters only while the favourites are the chosen category.
        if (CategoryID != SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)
            return;

        // With the last favourite gone the playlist view is called up; the rows here are rebuilt
        // in either case.
        if (SongData.Instance.IsFavoriteEmpty())
            UI.ShowView(ControllerViewID.PlaylistView);
        GetSongPackData();
    }

    protected override void _OnInitialize() => (_id, _type) = (ControllerViewID.SongPacksScreenView, ViewType.Screen);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        Store.PlaylistSongID = "";
        _InitializeEvent();
        UI.ShowModulesOf(this, contrViewToHide);
        PlaySound(SoundIDEnum.UI_CoverFlow_Enter);
        GetSongPackData();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideFTUEView();
        UI.HideModulesOf(this, contrViewToShow);
        UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
        _UnselectSong();
    }

    private void _InitializeEvent()
    {
        _RegisterEvent<SongStart>(EventSignal.SongStart, RoomHandOver.StartSong);
        _RegisterEvent<PlayerJoined>(EventSignal.PlayerJoined, _PlayerJoined);
        _RegisterEvent(EventSignal.ShowLobby, song => RoomHandOver.ShowLobby(song as SongSelected, Id));
        _RegisterEvent(EventSignal.Favorite, _OnFavorite);
        // The jump waits three frames, and the cell's DataIndex is read when it runs, not when the
        // song is clicked.
        _RegisterEvent<SongCell>(EventSignal.SongInListClicked, cell =>
            UI.DelayFrameCall(() => _scrollerGridContainer.ScrollerJumpToElement(cell), FramesBeforeJump));

        // The grid holds no songs, so the room's song becomes the current one and there is nothing to scroll to.
        _RegisterEvent<SongClickedData>(EventSignal.SongNavRest, clicked => _FollowRoom(clicked));
        _RegisterEvent<SongClickedData>(EventSignal.SongLobbyViewBack, clicked => _FollowRoom(clicked));
    }
}
