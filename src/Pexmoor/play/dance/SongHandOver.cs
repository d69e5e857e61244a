namespace Pexmoor;

/// <summary>Takes the phone from any screen into the song that the room has started.</summary>
public static class SongHandOver
{
    /// <summary>
    /// Begins to score the song and shows the dance view, or the TV's controller on a phone that only steers one. A song
    /// that this phone cannot dance is told to the player, and the phone stays where it is: false then.
    /// </summary>
    public static bool Start(SongStart songStart)
    {
        if (!CanStart(songStart))
            return false;

        GameManager.Instance.GameStart(songStart);
        if (AppCoreDatas.Instance.IsDeviceAsController)
            ShowTvController();
        else
            UIManager.Instance.ShowView(ControllerViewID.DanceView);
        return true;
    }

    /// <summary>True when the phone can dance the song; otherwise tells the player so, and forgets the start.</summary>
    public static bool CanStart(SongStart songStart)
    {
        if (GameManager.CanDance(songStart))
            return true;

        Log.Error($"SongHandOver: the room started a song that the catalogue lacks: [{songStart.songName}]");
        if (AppCoreDatas.Instance.SongStartValue == songStart)
            AppCoreDatas.Instance.SongStartValue = null;
        MessagePopups.Tell(TextId.SongNotOnPhoneTitle, TextId.SongNotOnPhone);
        return false;
    }

    private static void ShowTvController()
    {
        var views = UIManager.Instance;
        if (views.CurrentScreen?.Id == ControllerViewID.AppleTVControllerView)
            return;

        var controller = views.View<AppleTVControllerView>();
        controller.OnPreShowCustomTask = controller.OnSongStart;
        views.ShowView(ControllerViewID.AppleTVControllerView);
    }
}
