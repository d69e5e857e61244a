namespace Pexmoor;

// What passes between a screen of songs and the room.
public abstract partial class BaseSongListView
{
    protected static void _SongStart(SongStart songStart) => RoomHandOver.StartSong(songStart);

    protected static void _CallbackOnboarded() => ConnectionManager.Instance.SendSelectSongObject(Game.CurrentSongID);

    protected static void _ManageMasterSlaveDisplay()
    {
        if (!Store.PlayerIsMaster)
            UI.ShowView(ControllerViewID.SlaveView);
    }

    /// <summary>Asks the room for the song; without a room, asks the player to join one first.</summary>
    protected static void _SendSongToRoom(string songId, string category)
    {
        if (Store.IsPaired)
        {
            ConnectionManager.Instance.SendNavRestAtSong(songId, category);
            ConnectionManager.Instance.SendSelectSongObject(songId);
            return;
        }

        UI.View<JoinRoomPopupView>().CallbackOnBoarded = _CallbackOnboarded;
        UI.ShowView(ControllerViewID.JoinRoomPopupView);
    }

    /// <summary>Tells a room that was just joined which playlist and song the phone shows.</summary>
    protected static void _PlayerJoined(PlayerJoined joined)
    {
        if (!joined.isController)
            return;

        ConnectionManager.Instance.SendNavRestAtPlaylist(Game.CurrentCategoryID);
        ConnectionManager.Instance.SendNavRestAtSong(Game.CurrentSongID, Game.CurrentCategoryID);
    }

    protected void _OnSongDanceButtonClicked()
    {
        if (!HasSelection)
            return;

        Game.SetCurrentSongID(Store.PlaylistSongID, CategoryID);
        _SendSongToRoom(Store.PlaylistSongID, CategoryID);
    }

    /// <summary>Makes current the song that the room or the lobby names. False when it is the selected one already.</summary>
    protected bool _FollowRoom(SongClickedData clicked)
    {
        if (HasSelection && Store.PlaylistSongID == clicked.songID)
            return false;

        _navRestFromServer = true;
        _SetCurrentSongAndCat(clicked.category, clicked.songID, null);
        _UnselectSong();
        return true;
    }

    protected void _ShowLobby(object? payload)
    {
        Game.CurrentTrackingCategoryID = Game.CurrentCategoryID;
        var selected = payload as SongSelected;
        if (selected is not null)
            Game.SetCurrentSongID(selected.song, "");
        Game.SongPlayedFrom = Id;
        RoomHandOver.ShowLobby(selected, Id);
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        _HandleMasterSlaveUI();
        return true;
    }

    private void _HandleMasterSlaveUI()
    {
        if (UI.CurrentController == this)
            RoomHandOver.LeaveUnlessChoosing();
    }
}

/// <summary>The base of the screens that show one playlist or the packs.</summary>
public abstract class BasePlaylistSongItemView : BaseSongListView;

/// <summary>The base of the search screen, whose songs belong to no one playlist.</summary>
public abstract class BaseSongExpandView : BaseSongListView;
