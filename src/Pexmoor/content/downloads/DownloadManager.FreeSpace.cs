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

    private bool IsOutOfSpace()
    {
        var isToBeTold = _noFreeSpaceState == NoFreeSpaceState.NoFreeSpaceNoPopup
            || (_noFreeSpaceState == NoFreeSpaceState.FreeSpaceCheck && FreeMegabytes < _minDriveSizeMB);
        if (!isToBeTold)
            return StopNoFreeSpace;

        switch (Instances.Find<UIManager>()?.CurrentScreen)
        {
            // A song is never interrupted by the message.
            case { Id: ControllerViewID.LobbyView or ControllerViewID.SongLoadingView }:
            case { Id: ControllerViewID.DanceView or ControllerViewID.RecapScoreView }:
                _noFreeSpaceState = NoFreeSpaceState.NoFreeSpaceNoPopup;
                break;
            case { IsReady: true }:
                _noFreeSpaceState = NoFreeSpaceState.NoFreeSpacePopupDone;
                UIManager.Instance.WaitUntil(() => UIManager.Instance.IsInputsActive, ShowNoFreeSpaceMessage);
                break;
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
