/*
 * Runs one pairing attempt at a time, from the connecting popup to a joined room or an error. The
 * popup starts a time-out; the receiver's room number then registers two room signals and asks for
 * the join. RoomJoined sets isCasting and opens the join popup, while RoomWrong ends like a tap on
 * disconnect. Connection errors and the time-out of an unpaired phone meet in _OnAnyError. The
 * attempt's state is the timer and the signal registrations, and _EndAttempt clears both.
 */
namespace Pexmoor;

// From a chosen receiver to its room, and every way that this ends.
public sealed partial class CastDefaultUI
{
    private const float PairingSeconds = 90;

    /// <summary>
    /// Set by showCastConnectingPopup; stopped and cleared by _EndAttempt.
    /// </summary>
    private Routine? _ConnectionEndEnumerator;

    /// <summary>The player cannot close that popup, so it never shows without its time-out.</summary>
    public void showCastConnectingPopup()
    {
        UI.ShowView(ControllerViewID.CastConnectingPopup);
        Log.Info($"{LogPrefix}_ConnectionEndCallback started");
        // Showing the popup again restarts the count: shown at 0 s and again at 30 s, it times out
        // at 120 s, not at 90 s.
        _ConnectionEndEnumerator?.Stop();
        _ConnectionEndEnumerator = After(PairingSeconds, _ConnectionEndCallback);
    }

    /// <summary>
    /// Clearing isCasting matters here: while it is true, OnRoomNumberFetched ignores the room
    /// number that this attempt waits for.
    /// </summary>
    public void ConnectToSingleChromeCast()
    {
        showCastConnectingPopup();
        isCasting = false;
    }

    public void OnConnectionError(ChromecastLauncher? launcher, string error)
    {
        Log.Info($"{LogPrefix}OnConnectionError {error}");
        _OnAnyError();
    }

    public void OnDisconnectButtonTapped()
    {
        isCasting = false;
        _EndAttempt();
        Launcher?.KickPlayer();
        UI.HideView(ControllerViewID.CastConnectingPopup);
    }

    public void OnChromecastDisconnected()
    {
        isCasting = false;
        UI.View<CoverExpandView>().OnChromecastDisconnected();
    }

    public void OnRemoteDisplaySessionEnd(ChromecastLauncher launcher) => isCasting = false;

    /// <summary>
    /// Runs as the join popup's callback. While first-time pairing is not done, it answers that
    /// popup with Yes and sends the current song whatever view is up. Later it sends the song only
    /// when the search or the playlist's songs are showing.
    /// </summary>
    private static void _CallbackOnBoarded()
    {
        Log.Info($"{LogPrefix}_CallbackOnBoarded");
        Log.Info($"{LogPrefix}uim.CurrentPage  {UI.CurrentPage}");
        if (UI.CurrentPage == ControllerViewID.HomeView)
            UI.ShowView(ControllerViewID.PlaylistView);

        if (!UI.IsFTUEPairingDone())
            KvornManager.Instance.SendPopupAction(ControllerViewID.JoinRoomPopupView, KvornManager.PopupActionType.Yes);
        else if (!_IsShowed(ControllerViewID.SearchView) && !_IsShowed(ControllerViewID.PlaylistSongsScreenView))
            return;

        ConnectionManager.Instance.SendSelectSongObject(GameManager.Instance.CurrentSongID);
    }

    /// <summary>
    /// A view without a controller counts as not shown.
    /// </summary>
    private static bool _IsShowed(ControllerViewID id) => UI.GetController(id) is { IsShowed: true };

    private void OnRoomNumberFetched(ChromecastLauncher launcher, int roomNumber)
    {
        Log.Info($"{LogPrefix}roomNumber fetched {roomNumber}");
        if (isCasting)
            return;

        var signals = EventManager.Instance;
        // Registrations of an earlier room number go first, so a number that arrives twice before
        // the join is settled does not leave two pairs of handlers.
        signals.UnregisterEvent(this);
        // Both handlers are in place before the join is asked for, so its answer cannot come too
        // early for them.
        signals.RegisterEvent(this, EventSignal.RoomJoined, _ => _OnPlayerJoinedSucess());
        signals.RegisterEvent(this, EventSignal.RoomWrong, _ => _OnPlayerJoinedFail());
        MasterNetManager.Instance.MakeConnectionAndJoinRoom(roomNumber, _OnAnyError);
    }

    private void _OnPlayerJoinedSucess()
    {
        Log.Info($"{LogPrefix}_OnPlayerJoinedSucess");
        // From here on further room numbers are ignored, until a disconnect, an error or a new
        // attempt sets this back to false.
        isCasting = true;
        _EndAttempt();
        UI.HideView(ControllerViewID.CastConnectingPopup);
        EventManager.Instance.SendEvent(EventSignal.ChromecastConnected);
        UI.View<CoverExpandView>().OnChromecastConnected();

        var joinPopup = UI.View<JoinRoomPopupView>();
        joinPopup.CallbackOnBoarded = _CallbackOnBoarded;
        UI.ShowView(joinPopup);
        KvornManager.Instance.ChromecastConnectionSuccessPerSession++;
        KvornManager.Instance.SendChromecastConnectionSuccess(AppCoreDatas.Instance.roomNumber);
        joinPopup.PairedFromChromecast(true);
    }

    private void _OnPlayerJoinedFail()
    {
        Log.Info($"{LogPrefix}_OnPlayerJoinedFail");
        OnAppDisconnected(Launcher);
    }

    /// <summary>
    /// The launcher may be null, because _OnPlayerJoinedFail passes on whatever the scene has.
    /// </summary>
    private void OnAppDisconnected(ChromecastLauncher? launcher)
    {
        Log.Info($"{LogPrefix}On App Disconnected");
        OnDisconnectButtonTapped();
    }

    private void _ConnectionEndCallback()
    {
        // A paired phone needs no error, only the popup taken away.
        if (AppCoreDatas.Instance.IsPaired)
        {
            UI.HideView(ControllerViewID.CastConnectingPopup);
            return;
        }

        Log.Info($"{LogPrefix}_ConnectionEndCallback ended");
        _OnAnyError();
    }

    private void _OnAnyError()
    {
        Log.Info($"{LogPrefix}_OnAnyError");
        _EndAttempt();
        // Only asks which cast view is on top. It is hidden below instead, where ShowError can go
        // along as a callback; with no cast view on top the error popup is shown directly.
        var castView = HideAll(false);
        Launcher?.KickPlayer();
        isCasting = false;

        if (castView == ControllerViewID.None)
            ShowError();
        else
            UI.HideView(castView, null, ShowError);

        static void ShowError() => UI.ShowView(ControllerViewID.ConnectErrorPopup);
    }

    /// <summary>Neither the time-out nor the outcome of a later join belongs to this attempt any more.</summary>
    private void _EndAttempt()
    {
        EventManager.Instance.UnregisterEvent(this);
        _ConnectionEndEnumerator?.Stop();
        _ConnectionEndEnumerator = null;
    }
}
