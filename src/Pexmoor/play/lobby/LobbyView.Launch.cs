namespace Pexmoor;

// From the start button to the song's loading screen: ask for a token, launch with it, move on.
public sealed partial class LobbyView
{
    private const float LaunchSeconds = 20;
    private const string LaunchPromiseId = "launchSong";

    /// <summary>A launch is under way: Back is refused, and leaving does not deselect the song.</summary>
    private bool _backDisable;
    private bool _managedSongLoadingView;
    private Promise? _launchSong;

    private bool IsCurrentScreen => UI.CurrentScreen == this;

    private void _PayPerPlay()
    {
        if (!Store.PlayerIsMaster)
            return;

        UI.HideView(ControllerViewID.LoadingView);
        _backDisable = true;
        Link.VirtualPayPerPlayPurchase(Game.CurrentSongID).Done(_OnLaunchToken).Fail(_OnLaunchTokenRefused);
    }

    private void _OnLaunchToken(string? token)
    {
        // The room may have dropped the song while the answer was on its way.
        if (!IsCurrentScreen || token is null)
            return;

        Link.SendSongLaunched(token);
        _SendSongLaunched();
    }

    private void _OnLaunchTokenRefused()
    {
        _backDisable = _managedSongLoadingView && IsShowed;
        _HandleStartButtonInteractableState();
    }

    private void _SendSongLaunched()
    {
        UI.ShowView(ControllerViewID.LoadingView);
        _bottomBar.Active = false;
        _launchSong = AppCoreManager.Instance.CreatePromise(LaunchSeconds, LaunchPromiseId);
        _launchSong.Done(_DisplaySongLoadingView).Fail(_OnLaunchTimedOut).Always(() => _launchSong = null);
    }

    private static void _OnLaunchTimedOut() => _AfterLoadingPopup(() =>
        MasterNetManager.PromptErrorPopupAndTryAgain().Done(() => UI.ShowView(ControllerViewID.PlaylistView)));

    /// <summary>A refusal and a late answer are announced too, but have launched nothing.</summary>
    private void _OnLaunchTokenAnswered()
    {
        if (_launchSong is not null)
            _ManageSongLoadingView();
    }

    private void _ManageSongLoadingView()
    {
        if (_managedSongLoadingView)
            return;

        _managedSongLoadingView = true;
        if (_launchSong is { IsPending: true } launch)
            AppCoreManager.Instance.ResolvePromise(launch, LaunchPromiseId);
        else
            _DisplaySongLoadingView();
    }

    private void _DisplaySongLoadingView()
    {
        UI.SaveFTUEMultipleViews(() =>
        {
            UI.SaveFTUEPlaylistLimitedDone();
            UI.SaveFTUEplaylistSongsLimitedDone();
            UI.SaveFTUECoachDone();
        });
        UI.View<PlaylistHomeScreenView>().RemoveFTUECat();
        UI.View<SearchView>().PreviousSearch = "";
        _backDisable = true;

        _AfterLoadingPopup(() =>
        {
            // The song may have started, or been dropped, while the popup was leaving.
            if (IsCurrentScreen)
                UI.ShowView(ControllerViewID.SongLoadingView);
        });
    }

    private static void _AfterLoadingPopup(Action action) => UI.HideView(ControllerViewID.LoadingView, null, action);
}
