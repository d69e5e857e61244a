using System.Collections.Specialized;

namespace Pexmoor;

// The ways in which a song gets chosen: a tap, the room, a link; and the Dance button.
public sealed partial class PlaylistSongsScreenView
{
    /// <summary>Time for the grid to lay out its cells.</summary>
    private const int SettleFrames = 3;

    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews)
    {
        if (tabToOpen?["categoryID"] is not { Length: > 0 } category
            || tabToOpen["songID"] is not { Length: > 0 } song
            || _IsPlaylistSongsState(PlaylistSongsState.PlaylistSongsLimitedState))
        {
            return;
        }

        if (Catalogue.GetCategory(category) is null)
        {
            Log.Info($"PlaylistSongsView: {category} not found");
            return;
        }

        ConnectionManager.Instance.SendNavRestAtPlaylist(category);

        // A screen that is on its way out cannot be shown.
        UI.WaitWhile(() => IsHidding, () => _OpenLink(category, song));
    }

    protected override bool _UnselectSong(
        bool coverflowWillHide = false, ControllerViewID id = ControllerViewID.None, bool sortingTextSelected = false)
    {
        var mustWait = base._UnselectSong(coverflowWillHide, id, sortingTextSelected);
        if (!HasSelection && !_grid.IsJumping)
            _scrollerGridContainer.OnCardClosed();
        return mustWait;
    }

    private void _OpenLink(string category, string song)
    {
        if (!IsShowed)
        {
            OnPreShowCustomTask = Select;
            UI.ShowView(Id);
            return;
        }

        // As with any change of screen, the popups go; closing later, they would take the selection with them.
        UI.HideAllPopups();
        _UnselectSong();
        Select();
        _ShowPlaylist();

        void Select()
        {
            SetPlaylistInfo(category, 1, null);
            UI.DelayFrameCall(() => _SelectLinkedSong(category, song), SettleFrames);
        }
    }

    private void _SelectLinkedSong(string category, string song)
    {
        _navRestFromServer = false;
        Game.SetCurrentSongID(song, category);
        if (!Store.PlayerIsMaster)
            return;

        _UnselectSong();
        _scrollerGridContainer.TweenToSong(song);
    }

    private void _OnManualSongClick(PlaylistSongItem cell) =>
        UI.DelayFrameCall(() => _scrollerGridContainer.ScrollerJumpToElement(cell), SettleFrames);

    private void _OnServerSongClick(SongClickedData clicked)
    {
        if (_FollowRoom(clicked))
            _scrollerGridContainer.TweenToSong(clicked.songID);
    }

    /// <param name="wholePlaylist">The button belongs to the playlist, not to a song's card.</param>
    private void _OnSongDanceButtonClicked(bool wholePlaylist)
    {
        var (song, category) = (wholePlaylist ? FirstSong : Store.PlaylistSongID, CategoryID);
        if (song == "")
            return;

        Game.SetCurrentSongID(song, category);
        if (UI.IsFTUEPairingDone())
        {
            _SendSongToRoom(song, category);
            return;
        }

        UI.View<FTUEGettingStartedView>().OnPreHideSpecialTask = () => _SendSongToRoom(song, category);
        UI.ShowView(ControllerViewID.FTUEGettingStarted);
    }
}
