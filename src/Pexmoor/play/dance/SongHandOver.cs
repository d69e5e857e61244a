namespace Pexmoor;

/// <summary>Takes the phone from any screen into the song that the room has started.</summary>
public static class SongHandOver
{
    /// <summary>Begins to score the song and shows the dance view, or the TV's controller on a phone that only steers one.</summary>
    public static void Start(SongStart songStart)
    {
        GameManager.Instance.GameStart(songStart);
        if (AppCoreDatas.Instance.IsDeviceAsController)
            ShowTvController();
        else
            UIManager.Instance.ShowView(ControllerViewID.DanceView);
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
