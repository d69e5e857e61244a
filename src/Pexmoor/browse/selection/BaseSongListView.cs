namespace Pexmoor;

/// <summary>What every screen of songs does with a chosen one: select it, open its card and hand it to the room.</summary>
/// <remarks>
/// Grids reuse their cells, so the selection is the song that <see cref="AppCoreDatas.PlaylistSongID"/> names, never a cell.
/// </remarks>
public abstract partial class BaseSongListView : ControllerView, ISongCardHost
{
    private static readonly ControllerViewID[] s_viewsOverTheCard =
    [
        ControllerViewID.FTUEBackgroundView, ControllerViewID.RateUsEventPopup, ControllerViewID.SpecialRewardPopup,
        ControllerViewID.PlaylistRewardPuzzlePopup, ControllerViewID.MetaPopup, ControllerViewID.RateUsPopup,
        ControllerViewID.GenericWebView, ControllerViewID.CastConnectingPopup,
    ];

    /// <summary>The selection under way is the room's own, so the room is not told of it.</summary>
    protected bool _navRestFromServer;

    /// <summary>The cell that last showed the selected song. It may have scrolled away and show another by now.</summary>
    public SongCell? CurrSongItem { get; set; }

    /// <summary>The playlist whose songs the screen shows; may be empty.</summary>
    public string CategoryID { get; protected set; } = "";

    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    protected static GameManager Game => GameManager.Instance;

    protected static bool HasSelection => Store.PlaylistSongID != "";

    private static CoverExpandView Card => UI.View<CoverExpandView>();

    public string GetCategoryID() => CategoryID;

    /// <summary>Selects the cell that the grid has brought into view; the selected song itself is unselected.</summary>
    public void OnFoundItem(SongCell? cell, bool fromScroll)
    {
        // A jump ends even when the player has been taken elsewhere meanwhile.
        if (fromScroll || cell is null || UI.CurrentScreen != this || !_SetCurrentSongAndCat(cell.Category, cell.SongID, cell))
            return;

        _SetCurrentSongItem(cell);
        if (Store.IsPaired && !_navRestFromServer)
            ConnectionManager.Instance.SendNavRestAtSong(cell.SongID, cell.Category);
        _navRestFromServer = false;
    }

    /// <summary>The next selection is the player's, even if the last song that the room asked for was never found.</summary>
    public void OnSongTapped() => _navRestFromServer = false;

    public bool UnselectAndHideSongExpandView(bool playlistSongWillHide, ControllerViewID id) =>
        _UnselectSong(playlistSongWillHide, id);

    public void ShowSongExpandView()
    {
        if (!HasSelection)
            return;

        // A card that is still leaving would ignore the show; and showing it by its id would end the selection.
        if (Card.IsHidding)
            UI.HideView(Card, null, ShowSongExpandView);
        else
            UI.ShowView(Card);
    }

    /// <summary>A favourite has changed; the song is null when the catalogue lacks it.</summary>
    public virtual void UpdateFavoritePlaylistData(SongInfo? songInfo) { }

    /// <summary>Makes the song current. False when it was so already, and the selection has been cleared instead.</summary>
    protected bool _SetCurrentSongAndCat(string category, string songId, SongCell? cell)
    {
        if (Game.CurrentCategoryID != category || Game.CurrentSongID != songId
            || (cell is not null && cell.SongID != Store.PlaylistSongID))
        {
            Game.SetCurrentSongID(songId, category);
            return true;
        }

        _UnselectSong();
        return false;
    }

    protected void _SetCurrentSongItem(SongCell cell)
    {
        if (cell == CurrSongItem && cell.Selected)
            return;

        CurrSongItem?.SetSelected(false);
        Store.PlaylistSongID = cell.SongID;
        CurrSongItem = cell;
        cell.SetSelected(true);
    }

    /// <summary>Ends the selection, unless view <paramref name="id"/> shows over the card. True when it must wait.</summary>
    protected virtual bool _UnselectSong(
        bool coverflowWillHide = false, ControllerViewID id = ControllerViewID.None, bool sortingTextSelected = false)
    {
        if (s_viewsOverTheCard.Contains(id))
            return false;

        Store.PlaylistSongID = "";
        CurrSongItem?.SetSelected(false, sortingTextSelected);
        CurrSongItem = null;
        if (!Card.IsShowed)
            return false;

        Card.BypassAnimOut |= coverflowWillHide && Card.CanBeHidden;
        UI.HideView(Card);
        return coverflowWillHide;
    }

    protected void _OnFavorite()
    {
        var songId = Game.CurrentSongID;
        if (songId == "")
            return;

        var added = !SongData.Instance.IsSongFavorite(songId);
        if (added)
        {
            Store.AddFavouriteSong(songId);
            WSManager.Instance.SendAddFavoriteObject(songId);
        }
        else
        {
            Store.RemoveFavoriteSong(songId);
            WSManager.Instance.SendRemoveFavoriteObject(songId);
            if (Game.CurrentCategoryID == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)
                UI.HideView(Card);
        }

        KvornManager.Instance.SendPlayerFavoriteChanged(added);
        UI.View<PlaylistHomeScreenView>().ReloadData(false);
        UpdateFavoritePlaylistData(SongData.Instance.GetSong(songId));
    }

    /// <summary>Shows the first popup that is due. Each function tells whether its prompt is owed, and crosses it off.</summary>
    protected static void _OfferOwedPopups(Func<bool> takePromotion, Func<bool> takeRateUs)
    {
        if (LivePlaylistEventManager.Instance.ManagePopupDisplay() || RewardsManager.Instance.CheckPlaylistRewardPopup())
            return;
        if (takePromotion() && UI.ShouldDisplayZuvConnectPromoPopup("", false, WebAuthManager.LoginFlow.display1, true))
            return;
        if (takeRateUs() && !UI.CheckAndDisplayRateUsPP())
            UI.CheckAndDisplayRateUsPoppuppOnEvents();
    }
}
