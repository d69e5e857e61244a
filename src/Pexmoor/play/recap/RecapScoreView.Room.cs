/*
 * Fetches rewards and event data after a song and leads the player onwards. The buttons use
 * _Replay and _Continue; the room's signals, registered in _Subscribe, can move the player on
 * without them. These paths meet in _ShowLobby and _ContinueBehavior, where the player's role
 * decides what is sent or shown. Results go into the shared Store and Game, so most methods here
 * are static and keep nothing in the view.
 */
namespace Pexmoor;

// What the recap asks of the game server, and the ways on from it: by its buttons, or because the room moves.
public sealed partial class RecapScoreView
{
    private static void _RefreshFromServer()
    {
        var server = WSManager.Instance;
        // The in-game rewards are asked for after the playlist reward has been answered or has
        // failed, so a failure does not hold them back.
        server.SendPlaylistReward().Done(_TakePlaylistReward).Always(() => server.SendGetInGameRewards());
        server.SendDancerCardObject().Done(() =>
        {
            if (!Store.IsDeviceAsController)
                GoogleFitBridge.SetCalories(Store.SongKCalBurned);
        });
        OnDemandDownloadManager.Instance.LoadLeaderBoardData();
        if (LivePlaylistEventManager.Instance.EventTimerState is PlaylistEventState.TeaserState or PlaylistEventState.EventLiveState)
            LivePlaylistEventManager.Instance.ReloadEventData(false);
    }

    private static void _TakePlaylistReward(PlaylistReward? reward)
    {
        // An empty answer leaves the stored reward values as they were.
        if (reward is null)
            return;

        Log.Info($"got response for special reward: is reward available and reward id {reward.rewardAvailable}");
        Store.PlaylistRewardElligible = reward.rewardAvailable;
        Store.SongsPlayedInTrail = reward.songsPlayedInTrail;
        Store.PlaylistCompletionRewardID = reward.songsCompletionRewardID;
        Store.PlaylistTrailCompletionRewardID = reward.trailCompletionRewardID;
        // The running event's count and reward id are updated only if there is such an event; the
        // trail's values above do not depend on one.
        if (LivePlaylistEventManager.Instance.SinglePlaylistEventInfo is { } running)
            (Store.PlaylistRewardID, running.songsPlayed) = (running.reward_value, reward.songsPlayed);
    }

    private static void _Replay()
    {
        // Without a connection the song cannot be selected again for the room, so replay falls
        // back to the continue path.
        if (!ConnectionManager.Instance.Connected)
        {
            _Continue();
            return;
        }

        ConnectionManager.Instance.SendSelectSongObject(Game.CurrentSongID);
        _ShowLobby(null);
    }

    private static void _Continue()
    {
        if (IsFirstSong)
        {
            // After the first song the dancer card comes first. Both the saved tutorial step and
            // the move onwards wait until that popup hides, hence the early return below.
            UI.View<EditDancerCardPopupView>().OnPreHideSpecialTask = () =>
            {
                UI.SaveFTUESongCompleteDone();
                _ContinueBehavior();
            };
            UI.ShowView(ControllerViewID.DancerCardPopup);
            return;
        }

        _ContinueBehavior();
        UI.ShowSongSelectedScreen();
        if (!UI.IsFTUESongCompleteDone())
            UI.SaveFTUESongCompleteDone();
    }

    private static void _ContinueBehavior()
    {
        // A player who does not lead goes back to waiting and sends nothing; the two messages that
        // move the room on come from the master.
        if (!Store.PlayerIsMaster)
        {
            UI.ShowView(ControllerViewID.SlaveView);
            return;
        }

        ConnectionManager.Instance.SendNavContinueAtSong();
        ConnectionManager.Instance.SendSongSelectionObject();
    }

    private static void _ShowLobby(SongSelected? selection) => RoomHandOver.ShowLobby(selection, ControllerViewID.PlaylistView);

    private static void _OnSongNavRest(SongClickedData song)
    {
        // For other players the signal is ignored, so their current song stays as it is.
        if (Store.PlayerIsMaster)
            Game.SetCurrentSongID(song.songID, song.category);
    }

    private static void _OnShowLobby(SongSelected selection)
    {
        // The category is passed back unchanged, as only the song is taken from the selection.
        // This comes before _ShowLobby so that the master's lobby opens with the song already
        // current.
        if (Store.PlayerIsMaster)
            Game.SetCurrentSongID(selection.song, Game.CurrentCategoryID);
        _ShowLobby(selection);
    }

    private static void _FetchSongAvatarFirst()
    {
        var avatar = AvatarPlayerData.Instance.GetAvatarFromSongID(Game.lastMapPlayed);
        // The avatar of the last song played is requested only if its file is not yet in the
        // folder.
        if (!AvatarPlayerData.Instance.AvatarExistInFolder($"{avatar}{AvatarPlayerData.FILE_EXTENSION}"))
            DownloadManager.Instance.DownloadAvatarsSetSortValues(avatar);
    }

    private void _Subscribe()
    {
        _RegisterEvent<SongClickedData>(EventSignal.SongNavRest, _OnSongNavRest);
        _RegisterEvent<SongSelected>(EventSignal.ShowLobby, _OnShowLobby);
        // The room can start a song while the recap is still showing, and the player is then
        // handed over without pressing a button.
        _RegisterEvent<SongStart>(EventSignal.SongStart, start => SongHandOver.Start(start));
        _RegisterEvent(EventSignal.AvatarDownloadSort, _FetchSongAvatarFirst);
    }
}
