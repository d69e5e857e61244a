namespace Pexmoor;

/// <summary>Whether the priority downloads are stopped for lack of storage; odd values are.</summary>
public enum NoFreeSpaceState
{
    FreeSpaceCheck = 0,
    NoFreeSpace = 1,

    /// <summary>The player is still to be told.</summary>
    NoFreeSpaceNoPopup = 3,

    NoFreeSpacePopupDone = 5,
}

public sealed partial class DownloadManager
{
    private const int _minDriveSizeMB = 700;

    /// <summary>After the player has closed the storage message, how long it stays away while nothing changes.</summary>
    internal const float StorageMessageRestSeconds = 5 * 60;

    private NoFreeSpaceState _noFreeSpaceState;

    /// <summary>The real time at which the player last closed the storage message.</summary>
    private float? _messageReadAt;

    /// <summary>Whether a save or a download has reached the disk since the player closed the message.</summary>
    private bool _hasStoredSinceRead;

    /// <summary>The downloads are stopped without a message, since the player was told a moment ago.</summary>
    private bool _isStoppedUntold;

    /// <summary>Whether a write found the disk full, rather than the device counting too little free space.</summary>
    private bool _isStoppedByWrite;

    public bool StopNoFreeSpace => _noFreeSpaceState.HasFlag(NoFreeSpaceState.NoFreeSpace);

    /// <summary>
    /// Whether the title screen is to put up the storage message when it is shown: the downloads are stopped, and the
    /// player has not closed the message a moment ago with nothing changed since.
    /// </summary>
    public bool IsNoFreeSpaceToBeTold
    {
        get
        {
            _EndRestIfOver();
            return StopNoFreeSpace && !_isStoppedUntold && _MayTellAgain;
        }
    }

    private static long FreeMegabytes => App.Platform.Storage.FreeBytes >> 20;

    /// <summary>
    /// Whether the message may come again: the player has not closed it yet, or the rest is over, or, when a write found
    /// the disk full, a save has gone through since. The device's count of free space does not change with a save.
    /// </summary>
    private bool _MayTellAgain => _messageReadAt is not { } readAt
        || Clock.RealTime - readAt >= StorageMessageRestSeconds
        || (_isStoppedByWrite && _hasStoredSinceRead);

    /// <summary>Lets the next priority download look at the free space again.</summary>
    public void ResetNoFreeSpaceState()
    {
        _noFreeSpaceState = NoFreeSpaceState.FreeSpaceCheck;
        _isStoppedUntold = _isStoppedByWrite = false;
    }

    /// <summary>
    /// The player has closed the storage message. The downloads try again; should they fail the same way, the message
    /// comes back only once something has reached the disk since, or after a rest.
    /// </summary>
    public void NoteNoFreeSpaceMessageRead()
    {
        (_messageReadAt, _hasStoredSinceRead) = (Clock.RealTime, false);
        ResetNoFreeSpaceState();
    }

    /// <summary>
    /// A write has found the disk full, whatever the free space said before: the priority downloads stop, and the
    /// player is told as soon as a screen allows.
    /// </summary>
    public void NoteNoFreeSpace()
    {
        _EndRestIfOver();
        if (_noFreeSpaceState != NoFreeSpaceState.FreeSpaceCheck)
            return;

        _noFreeSpaceState = NoFreeSpaceState.NoFreeSpaceNoPopup;
        _isStoppedByWrite = true;
        IsOutOfSpace();
    }

    private void _WatchSaves() => Stage.Current.Saves.Succeeded += _NoteStored;

    // Stopped without a word, the downloads wait for a sign that the disk has room again.
    private void _NoteStored()
    {
        _hasStoredSinceRead = true;
        if (_isStoppedUntold && (_isStoppedByWrite || FreeMegabytes >= _minDriveSizeMB))
            ResetNoFreeSpaceState();
    }

    private void _EndRestIfOver()
    {
        if (_isStoppedUntold && _MayTellAgain)
            ResetNoFreeSpaceState();
    }

    private bool IsOutOfSpace()
    {
        _EndRestIfOver();
        var isToBeTold = _noFreeSpaceState == NoFreeSpaceState.NoFreeSpaceNoPopup
            || (_noFreeSpaceState == NoFreeSpaceState.FreeSpaceCheck && FreeMegabytes < _minDriveSizeMB);
        if (!isToBeTold)
            return StopNoFreeSpace;

        // A song is never interrupted by the message.
        if (Instances.Find<UIManager>() is { IsSongUnderWay: true })
        {
            _noFreeSpaceState = NoFreeSpaceState.NoFreeSpaceNoPopup;
        }
        else if (!_MayTellAgain)
        {
            _noFreeSpaceState = NoFreeSpaceState.NoFreeSpacePopupDone;
            _isStoppedUntold = true;
            Log.Info("DownloadManager: the storage is still full; the player was told a moment ago");
        }
        else if (Instances.Find<UIManager>()?.CurrentScreen is { IsReady: true })
        {
            _noFreeSpaceState = NoFreeSpaceState.NoFreeSpacePopupDone;
            UIManager.Instance.WaitUntil(
                () => UIManager.Instance is { IsInputsActive: true, HasPopupToAnswer: false }, ShowNoFreeSpaceMessage);
        }

        return StopNoFreeSpace;
    }

    // Never over a popup that the player must answer: start-up waits on it.
    private static void ShowNoFreeSpaceMessage()
    {
        var views = UIManager.Instance;
        if (views.CurrentScreen?.Id != ControllerViewID.HomeView)
        {
            // The title screen puts the message up itself when it is shown.
            views.ShowView(ControllerViewID.HomeView);
            return;
        }

        views.View<HomeView>().ShowNotEnoughtSpacePopup(clearsPopups: true);
    }
}
