/*
 * Follows the song events of the TV's room and keeps the phone's scoring, look and telemetry in
 * step with them. _OnPreShow registers the handlers; an accepted start changes the look, starts
 * GameManager and then reports the level, while an end or an abort goes through _StopSong and
 * reports its reason. GameManager listens for SongEnd itself, so StopPlay can run twice for one
 * song and must bear that. Hiding the view stops scoring as well.
 */
namespace Pexmoor;

/// <summary>The phone's screen while a TV app does the browsing: it scores the songs that the TV starts.</summary>
public sealed partial class AppleTVControllerView() : ControllerView(ControllerViewID.AppleTVControllerView, ViewType.Screen)
{
    private const string LgTvName = "LG TV";

    private Action? _onPreShowCustomTask;
    /// <summary>
    /// Written at the end of a frame and read in the next. If Escape closes a popup in frame 10,
    /// this still holds false from frame 9, so the same press does not open the quit question.
    /// </summary>
    private bool _wasOnTopLastFrame;

    /// <summary>Runs once, the next time the view is about to show.</summary>
    public Action? OnPreShowCustomTask
    {
        set => _onPreShowCustomTask = value;
    }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private bool IsFreeOnTop => UI.CurrentController == this && UI.IsInputsActive;

    public void OnSongStart() => _ShowLook(songRunning: true);

    /// <summary>
    /// Until the first visit is saved as complete, which _FinishFirstVisit does on leaving, a
    /// finished or aborted song marks the playlist, song list and coach steps as done. A second
    /// song before then comes through here again.
    /// </summary>
    public void OnSongEnd()
    {
        _StopSong();
        if (UI.IsFTUESongCompleteDone())
            return;

        UI.View<PlaylistHomeScreenView>().RemoveFTUECat();
        UI.SaveFTUEPlaylistLimitedDone();
        UI.SaveFTUEplaylistSongsLimitedDone();
        UI.SaveFTUECoachDone();
    }

    protected override void _OnInitialize()
    {
        _backButton.Clicked += _ShowQuitSongCountdown;
        _disconnectButton.Clicked += _ShowQuitRoomPopup;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _RegisterEvent<SongStart>(EventSignal.SongStart, _OnSongStarted);
        _RegisterEvent<SongEnd>(EventSignal.SongEnd, end => _OnSongOver(end, KvornManager.LevelStopReason.MapFinished));
        // An abort has no result, so null goes to the telemetry with its own reason.
        _RegisterEvent(EventSignal.SongAborted, () => _OnSongOver(null, KvornManager.LevelStopReason.PlayerQuitSong));
        _RegisterEvent<PlayerJoined>(EventSignal.PlayerJoined, _OnPlayerJoined);
        _ShowLook(songRunning: false);

        var task = _onPreShowCustomTask;
        // Cleared before the task runs, so a task that sets a new one keeps it for the next
        // showing.
        _onPreShowCustomTask = null;
        task?.Invoke();

        _deviceNameText.SetText(_NamingDevice(TextId.ConnectedToDevice, TextId.ConnectedToAppleTv));
        // An empty text means that the room is on neither kind of TV, and the chip is hidden
        // rather than left blank.
        _deviceChip.Active = _deviceNameText.Text != "";
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => GameManager.Instance.StopPlay();

    // A press that has just closed a popup leaves this view on top too, but not since the frame before.
    protected override void OnFrame()
    {
        // An active back button means that a song is running, and Escape then asks nothing here.
        if (Input.WentDown(Key.Escape) && _wasOnTopLastFrame && IsFreeOnTop && !_backButton.Active)
            _ShowQuitRoomPopup();
    }

    protected override void OnLateFrame() => _wasOnTopLastFrame = IsFreeOnTop;

    private static string _Text(int id, params object?[] arguments) =>
        LocalizationManager.Instance.GetLocalizedString(id, arguments);

    /// <summary>A text about the TV; empty when the room is on another kind of screen.</summary>
    private static string _NamingDevice(int namedId, int unnamedId) => Store.PlatformJoinedFrom switch
    {
        JoinRoomPopupView.DeviceType.AppleTV when string.IsNullOrEmpty(Store.DeviceName) => _Text(unnamedId),
        JoinRoomPopupView.DeviceType.AppleTV => _Text(namedId, Store.DeviceName),
        JoinRoomPopupView.DeviceType.LGTV => _Text(namedId, LgTvName),
        _ => "",
    };

    private static void _OnPlayerJoined(PlayerJoined room)
    {
        // With the device as controller this view stays; otherwise the room's answer decides
        // between browsing and following.
        if (!Store.IsDeviceAsController)
            UI.ShowView(room.isController ? ControllerViewID.PlaylistView : ControllerViewID.SlaveView);
    }

    private void _OnSongStarted(SongStart song)
    {
        // A refused start leaves look, scoring and telemetry as they were.
        if (!SongHandOver.CanStart(song))
            return;

        OnSongStart();
        // Sets the current song and coach and loads the moves before the level start is reported.
        GameManager.Instance.GameStart(song);
        KvornManager.Instance.SendLevelStart();
    }

    private void _OnSongOver(SongEnd? result, KvornManager.LevelStopReason reason)
    {
        OnSongEnd();
        KvornManager.Instance.SendLevelStop(result, reason);
    }

    private void _StopSong()
    {
        _ShowLook(songRunning: false);
        GameManager.Instance.StopPlay();
    }
}
