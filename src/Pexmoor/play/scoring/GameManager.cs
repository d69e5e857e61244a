using System.Text.Json;

namespace Pexmoor;

/// <summary>Remembers the current song, playlist and coach, and scores the song in progress.</summary>
public sealed partial class GameManager : Manager
{
    private string _currentSongID = "";
    private int _serverSongNumber;
    private long _gameStartServerTimeMs;
    private long _initialGameStartServerTimeMs;
    private bool _gameStart;
    private bool _startPlayFlag;
    private SongMove[] _songMoveInfo = [];
    private int _currentWindow;

    public int coachIndex;
    public string? lastMapPlayed;

    /// <summary>The big screen is buffering; no samples are taken meanwhile.</summary>
    public bool isStalling;

    // Counted by the dance view during a song, for the achievements.
    public int perfectMoveCount;
    public int goodMoveCount;
    public int goldMoveCount;
    public int danceCount;
    public int fivePerfectInARow;
    public bool fivePerfectInARowAchieved;
    public bool superstarAchieved;

    public GameManager() => EventManager.Instance.RegisterEvent(this, EventSignal.Disconnected, _ => OnDisconnected());

    public static GameManager Instance => Instances.Of<GameManager>();

    /// <summary>The catalogue's default song while none is set.</summary>
    public string CurrentSongID
    {
        get => string.IsNullOrEmpty(_currentSongID) ? SongData.Instance.DefaultSongID : _currentSongID;
        set => _currentSongID = value;
    }

    public string CurrentCategoryID { get; private set; } = "";

    /// <summary>The playlist that telemetry reports for the song being played.</summary>
    public string CurrentTrackingCategoryID { get; set; } = "";

    /// <summary>The screen that opened the lobby, to which the master returns after the song.</summary>
    public ControllerViewID SongPlayedFrom { get; set; }

    /// <summary>The song list to which the lobby's back button leads.</summary>
    public ControllerViewID LastSongsViewControllerVisited { get; set; } = ControllerViewID.PlaylistSongsScreenView;

    public int ScoreFromServer { get; set; }

    /// <summary>The song in progress has a move file that does not read, so none of its moves can be scored.</summary>
    public bool CannotScore { get; private set; }

    /// <summary>Milliseconds since the song began, while one is being scored.</summary>
    public long? SongTime => _startPlayFlag ? BasicFunc.getCurrentTime() - _gameStartServerTimeMs : null;

    public override void Init() => Instances.Claim(this);

    public override void Start()
    {
        EventManager.Instance.RegisterEvent(this, EventSignal.SongEnd, _ => StopPlay());
        EventManager.Instance.RegisterEvent(this, EventSignal.SongAborted, _ => _EndDance());
    }

    /// <summary>An empty id stands for the catalogue's default.</summary>
    public void SetCurrentSongID(string? songID, string? categoryID)
    {
        if (string.IsNullOrEmpty(songID))
        {
            songID = SongData.Instance.DefaultSongID;
            Log.Info($"Resseting song ID : {songID}");
        }

        if (string.IsNullOrEmpty(categoryID))
        {
            categoryID = SongData.Instance.DefaultCategory;
            Log.Info($"Resseting category ID : {categoryID}");
        }

        _currentSongID = songID;
        CurrentCategoryID = categoryID;
    }

    public void GameStart(SongStart songStart)
    {
        _serverSongNumber = songStart.songNr;
        if (songStart.songStart != 0)
            _gameStartServerTimeMs = BoundedStart(songStart.songStart, BasicFunc.getCurrentTime());
        _initialGameStartServerTimeMs = _gameStartServerTimeMs;
        _score = 0;

        TakeRoomChoices(songStart);
        isStalling = false;
        InitDanceManager(songStart.songName, songStart.coachNbr, songStart.scoreWhenLeftRoom);
        _BeginDance(songStart);

        _gameStart = true;
        EventManager.Instance.SendEvent(EventSignal.GameStart);
        App.Platform.Screen.NeverSleep = true;
    }

    /// <summary>Loads the moves and their classifiers and begins to sample, going on from an earlier score.</summary>
    public void InitDanceManager(string songId, int coachNumber, int songBeginSong)
    {
        Log.Info("Init Dance Manager!");
        _startPlayFlag = false;
        _songMoveInfo = [];
        _currentWindow = 0;
        CannotScore = false;
        ResetScore(songBeginSong);
        perfectMoveCount = goodMoveCount = goldMoveCount = danceCount = fivePerfectInARow = 0;
        fivePerfectInARowAchieved = superstarAchieved = false;

        if (_ParseSongMoveInfo(songId, coachNumber) is not { } moves)
        {
            Log.Error("FAILED TO LOAD MOVE INFO");
            return;
        }

        _songMoveInfo = moves;

        // A song repeats its moves; each classifier is read and handed over once.
        foreach (var name in moves.Select(move => move.Name).Distinct())
            VZCScoringManager.Instance.Load(songId, name);
        Log.Info("Init dance manager complete");

        _goldMoveCount = moves.Count(move => move.IsGold);
        _maxRawScore = _CalculateMaxScore(moves.Length, _goldMoveCount);
        _longestMove = moves.Select(move => move.Duration).Append(0).Max();
        _HandleHotJoin();
        _startPlayFlag = true;
    }

    /// <summary>Stops scoring, and the dance is over: no result of the room counts for it any more.</summary>
    public void StopPlay()
    {
        _EndDance();
        _StopScoring();
    }

    /// <summary>Shifts the song's start by the video's delay; each shift replaces the one before.</summary>
    public void AdjustGameStartTime(long t)
    {
        t = _BoundedDelay(t);
        _gameStartServerTimeMs = _initialGameStartServerTimeMs + t;
        _danceShiftMs = t;
    }

    private void _StopScoring()
    {
        _startPlayFlag = false;
        VZCScoringManager.Instance.Close(CurrentSongID);
    }

    private void TakeRoomChoices(SongStart songStart)
    {
        SetCurrentSongID(songStart.songName, "");
        if (!string.IsNullOrEmpty(songStart.racetrackColor))
            AppCoreDatas.Instance.PlayerColor = songStart.racetrackColor;

        if (CurrentSongID != songStart.songName)
        {
            Log.Info($"SongID [{songStart.songName}] is not same as the select song [{CurrentSongID}]");
            SetCurrentSongID(songStart.songName, "");
        }

        if (songStart.coachNbr != coachIndex)
        {
            Log.Info($"coach index [{songStart.coachNbr}] is not same as the select coach [{coachIndex}]");
            coachIndex = songStart.coachNbr;
        }
    }

    private SongMove[]? _ParseSongMoveInfo(string songId, int coachNumber)
    {
        var path = BasicFunc.getSongMoveSource(songId, coachNumber);
        Log.Info($"{path} source parsing");
        var isTooLarge = ContentFolder.Resolve(path) is { } file
            && new FileInfo(file) is { Exists: true, Length: > SongMove.MaxFileBytes };
        var text = isTooLarge ? "" : DownloadContentManager.Instance.LoadResource(path);
        try
        {
            if (isTooLarge)
                throw new JsonException("The move file is too large.");

            var moves = SongMove.ParseAll(text);
            Log.Info($"move path : {path}");
            return moves;
        }
        catch (JsonException exception)
        {
            Log.Info($"parse song move info error : {exception.Message}");

            // Moves that are missing, empty or do not read were never stored whole or were damaged since: the player
            // hears of it, and the song is fetched anew. A coach that the song does not have is the room's mistake, and
            // no reason to fetch a whole song again.
            CannotScore = true;
            var coaches = SongData.Instance.GetCoachCount(songId);
            if (coachNumber >= 0 && (coaches == 0 || coachNumber < coaches))
                SongData.Instance.RedownloadDamagedSong(songId);
            return null;
        }
    }

    /// <summary>Skips the moves that were over before this phone joined.</summary>
    private void _HandleHotJoin()
    {
        var now = BasicFunc.getCurrentTime();
        while (IsOver(_currentWindow, now))
            _currentWindow++;
    }

    private bool IsOver(int window, long now) =>
        _songMoveInfo.ElementAtOrDefault(window) is { } move
        && _gameStartServerTimeMs + move.Time + move.Duration + _slidingWindowLength < now;

    private void OnDisconnected()
    {
        if (!_gameStart)
            return;

        _gameStart = false;
        EventManager.Instance.SendEvent(EventSignal.GameEnd);

        // The dance's screen stays until the phone is back in the room or gives up, and the dance keeps its deadline.
        _StopScoring();
    }
}
