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

    private NoFreeSpaceState _noFreeSpaceState;

    public bool StopNoFreeSpace => _noFreeSpaceState.HasFlag(NoFreeSpaceState.NoFreeSpace);

    private static long FreeMegabytes => App.Platform.Storage.FreeBytes >> 20;

    /// <summary>Lets the next priority download look at the free space again.</summary>
    public void ResetNoFreeSpaceState() => _noFreeSpaceState = NoFreeSpaceState.FreeSpaceCheck;

    /// <summary>
    /// A write has found the disk full, whatever the free space said before: the priority downloads stop, and the
    /// player is told as soon as a screen allows.
    /// </summary>
    public void NoteNoFreeSpace()
    {
        if (_noFreeSpaceState != NoFreeSpaceState.FreeSpaceCheck)
            return;

        _noFreeSpaceState = NoFreeSpaceState.NoFreeSpaceNoPopup;
        IsOutOfSpace();
    }

    private bool IsOutOfSpace()
    {
        var isToBeTold = _noFreeSpaceState == NoFreeSpaceState.NoFreeSpaceNoPopup
            || (_noFreeSpaceState == NoFreeSpaceState.FreeSpaceCheck && FreeMegabytes < _minDriveSizeMB);
        if (!isToBeTold)
            return StopNoFreeSpace;

        // A song is never interrupted by the message.
        if (Instances.Find<UIManager>() is { IsSongUnderWay: true })
        {
            _noFreeSpaceState = NoFreeSpaceState.NoFreeSpaceNoPopup;
        }
        else if (Instances.Find<UIManager>()?.CurrentScreen is { IsReady: true })
        {
            _noFreeSpaceState = NoFreeSpaceState.NoFreeSpacePopupDone;
            UIManager.Instance.WaitUntil(() => UIManager.Instance.IsInputsActive, ShowNoFreeSpaceMessage);
        }

        return StopNoFreeSpace;
    }

    private static void ShowNoFreeSpaceMessage()
    {
        var views = UIManager.Instance;
        if (views.CurrentScreen?.Id != ControllerViewID.HomeView)
        {
            // The title screen puts the message up itself when it is shown.
            views.ShowView(ControllerViewID.HomeView);
            return;
        }

        views.HideAllPopups();
        views.View<HomeView>().ShowNotEnoughtSpacePopup();
    }
}
