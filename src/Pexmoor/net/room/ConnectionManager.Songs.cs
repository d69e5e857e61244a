/*
 * Turns the room server's messages about navigation, lobby, song, score and purchase into state
 * and signals. They come off the queue that _ManageEvents empties, so the handlers run one after
 * another on the main thread. A handler typically parses the text with _Read, stores what later
 * steps need in Store or GameManager, and then raises a signal. Order matters across messages too:
 * the song id set on selection is the one under which _TakeResult files the score.
 */
namespace Pexmoor;

// The messages that lead from browsing through the lobby and the song to its result.
public sealed partial class ConnectionManager
{
    private const string BigScreenSender = "web";

    /// <summary>
    /// Rest messages from a sender other than the big screen are dropped without a signal, and so
    /// is one with no sender.
    /// </summary>
    private static void _OnResponseNavRest(string json)
    {
        if (_Read<NavRest>(json) is { sender: BigScreenSender } rest)
            _Raise(EventSignal.SongNavRest, new SongClickedData(rest.category, rest.song));
    }

    private static void _OnResponseTabRest(string json) => _Raise(EventSignal.TabRested, _Read<TabRest>(json));

    private static void _OnResponsePlaylistSelected(string json) =>
        _Raise(EventSignal.PlaylistSelected, _Read<PlaylistSelected>(json));

    private static void _OnResponseCoachSelected(string json) =>
        GameManager.Instance.coachIndex = _Read<CoachSelected>(json).coach;

    private static void _OnRaceTrackColorUpdated(string json)
    {
        // Stored before the signal goes out, so a listener that reads Store.PlayerColor finds the
        // new colour.
        Store.PlayerColor = _Read<RacetrackColorUpdated>(json).color;
        _Raise(EventSignal.RacetrackColorUpdated, UIManager.Instance.ConvertArrayToColor());
    }

    private static void _OnResponseSongSelected(string json)
    {
        var selected = _Read<SongSelected>(json);
        // The message gives the song; the category stays the one GameManager already holds. Both
        // are set before ShowLobby, whose listeners may read the current song.
        GameManager.Instance.SetCurrentSongID(selected.song, GameManager.Instance.CurrentCategoryID);
        _Raise(EventSignal.ShowLobby, selected);
    }

    private static void _OnResponseSongDeSelected(string json) => _Raise(EventSignal.UnShowLobby);

    private static void _OnResponseCoutdownStart(string json)
    {
        // The master's phone has moved on already, when its launch was granted.
        if (!Store.PlayerIsMaster)
            _Raise(EventSignal.MapIsLoading);
    }

    private static void _OnResponseTutorialStarted(string json) => _Raise(EventSignal.MapIsLoading);

    private static void _OnResponseTutorialEnded(string json) => _Raise(EventSignal.MapIsLoading);

    private static void _OnResponseSongStart(string json)
    {
        var start = _Read<SongStart>(json);
        Store.SongStartValue = start;
        _Raise(EventSignal.SongStart, start);
    }

    private static void _OnResponseVideoDelay(string json) =>
        GameManager.Instance.AdjustGameStartTime(_Read<VideoDelay>(json).delay);

    private static void _OnStallBegin(string json) => GameManager.Instance.isStalling = true;

    private static void _OnStallEnd(string json) => GameManager.Instance.isStalling = false;

    private static void _OnSongAborted(string json) => _Raise(EventSignal.SongAborted);

    private static void _OnNotifyData(string json) => Log.Info("NOTIFY DATA MAX GOLD MOVE");

    private static void _OnResponseAdStarted(string json)
    {
        // An advert asks nothing of the phone; the name is known so that it is not logged as a stranger.
    }

    private static void _OnNotifyDOWPopup(string json)
    {
        Log.Info("Notify DOW received");
        _Raise(EventSignal.NotifyDOWData, _Read<NotifyDOWPopup>(json));
    }

    private static void _OnResponsePlayerFeedBack(string json)
    {
        Log.Info("Playerfeedback received");
        if (_Read<PlayerFeedBack>(json).achievements is not { } reached)
            return;

        if (reached.megastar is not null)
            Log.Info("ConnectionManager: Megastar acheived");
        else if (reached.superstar is not null)
            Log.Info("ConnectionManager: Superstar acheived");
        // True means megastar. False covers superstar, but also an achievements object with
        // neither; when both are present megastar wins.
        _Raise(EventSignal.playerFeedBack, reached.megastar is not null);
    }

    private static void _OnSongEnd(string json)
    {
        var result = _Read<SongEnd>(json);
        // When TakeSongEnd returns false the result is dropped whole: nothing is stored and no
        // signal follows.
        if (!GameManager.Instance.TakeSongEnd())
            return;

        // Has to come before _TakeResult and the signal, as both pass these values on.
        result.KeepInRange();

        // A device that acts as controller keeps its stored level, rank and score, yet SongEnd is
        // still raised.
        if (!Store.IsDeviceAsController)
            _TakeResult(result);
        _Raise(EventSignal.SongEnd, result);
    }

    private static void _TakeResult(SongEnd result)
    {
        var songId = GameManager.Instance.CurrentSongID;
        // Both xpDetails and its end must be present; otherwise the level and XP from before stay
        // in the store.
        if (result.xpDetails is { end: { } end } xp)
        {
            Store.PlayerLevel = end.level;
            _SetXPInfo(end, xp.completed);
        }

        Store.FirstTimeDOW = result.firstTimeDOW;
        // Made once and then refilled, so code that holds the object sees the newest dance.
        var dance = Store.FirstTimeDowData ??= new();
        dance.songId = songId;
        dance.score = result.scaledScore;
        dance.country = result.country;
        dance.globalLevel = result.globalLevel;
        dance.avatar = result.avatar;
        dance.playerName = Store.PlayerName;

        Store.PlayerRank = result.rank;
        Store.NbPlayerMap = result.nbPlayers;
        Store.NbRealPlayerMap = result.nbRealPlayers;
        GameManager.Instance.ScoreFromServer = result.scaledScore;
        // A song that SongData does not know is saved under an empty title.
        var title = SongData.Instance.GetSong(songId)?.name ?? "";
        LastDancePlayerData.Instance.SaveScoreAtEndSong(0, result.rank, title, result.scaledScore);
    }

    private static void _SetXPInfo(XpDetails.End end, float completed) => Store.SetXPInfo(new XpInfo
    {
        globalXP = end.xp,
        preXPlevel = end.startBracket,
        nextXPlevel = end.endBracket,
        completed = completed,
    });

    private void _OnVirtualPayPerPlayPurchase(string json)
    {
        MasterNetManager.Instance.StopTimer(FuncID.virtualPayPerPlayPurchase);
        var purchase = _Read<VirtualPurchase>(json);
        // The verdict is written into the purchase before the signal, so listeners and the waiting
        // promise go by the same flag.
        purchase.purchaseValid = purchase is { err: "", token: not "" };
        _Raise(EventSignal.VirtualPayPerPlayPurchase, purchase);

        if (purchase.purchaseValid)
            ResolvePromiseResponse(FuncID.virtualPayPerPlayPurchase, purchase.token);
        else
            _RejectPromiseResponse(FuncID.virtualPayPerPlayPurchase);
    }
}
