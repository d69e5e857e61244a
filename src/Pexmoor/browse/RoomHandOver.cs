namespace Pexmoor;

/// <summary>The ways on from the browsing screens: to a playlist's songs, the lobby, the dance or the waiting view.</summary>
public static class RoomHandOver
{
    private static UIManager UI => UIManager.Instance;

    /// <summary>False when the songs screen refuses the playlist.</summary>
    public static bool ShowPlaylist(string categoryId, int index, SongPackManager.SongPackItem? pack = null)
    {
        if (!UI.View<PlaylistSongsScreenView>().SetPlaylistInfo(categoryId, index, pack))
            return false;

        UI.ShowView(ControllerViewID.PlaylistSongsScreenView);
        AudioManagerScript.Instance.Play(SoundIDEnum.CVF_ClickUp);
        return true;
    }

    /// <param name="song">None leaves the lobby with the song it has.</param>
    /// <param name="from">The screen that the lobby goes back to.</param>
    public static void ShowLobby(SongSelected? song, ControllerViewID from)
    {
        UI.ManageLockFTUEScreen(FTUEID.CoverflowLimited, false);
        var lobby = UI.View<LobbyView>();
        lobby.songSelected = song ?? lobby.songSelected;
        lobby.PreviousControllerViewIDShowed = from;
        UI.ShowView(ControllerViewID.LobbyView);
    }

    public static void StartSong(SongStart start)
    {
        SongHandOver.Start(start);
        if (!AppCoreDatas.Instance.IsDeviceAsController)
            UI.HideView(ControllerViewID.LoadingView);
    }

    /// <summary>Sends away a phone that does not choose the songs: a TV's remote control, or not the master's.</summary>
    public static void LeaveUnlessChoosing()
    {
        if (AppCoreDatas.Instance.IsDeviceAsController)
            UI.ShowView(ControllerViewID.AppleTVControllerView);
        else if (!AppCoreDatas.Instance.PlayerIsMaster)
            UI.ShowView(ControllerViewID.SlaveView);
    }
}
