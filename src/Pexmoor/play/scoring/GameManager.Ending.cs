namespace Pexmoor;

// How a dance ends: by the room's result, taken once, or by giving up on a room that says nothing more.
public sealed partial class GameManager
{
    /// <summary>How long after the song's last moment the room's result may take.</summary>
    internal const int SongEndMarginMs = 15_000;

    /// <summary>How long the room may take to answer the player's own end of the song.</summary>
    internal const int EndAnswerMs = 5_000;

    /// <summary>How far ahead of now the room may place a song's start.</summary>
    internal const int MostStartAheadMs = 30_000;

    /// <summary>How far back a song's start may lie: longer ago than any song lasts.</summary>
    private const int MostStartBehindMs = 3_600_000;

    /// <summary>Taken for a song whose length neither the catalogue nor its moves tell.</summary>
    private const int UnknownSongLengthMs = 5 * 60_000;

    private bool _danceUnderWay;
    private long _songLengthMs;
    private long _danceStartMs;
    private long _danceShiftMs;
    private long _stalledMs;
    private long _lastCheckMs;
    private long? _endAskedBeforeMs;

    /// <summary>A dance has started and neither its end nor its abort has come, and its screen is still up.</summary>
    public bool IsDanceUnderWay => _danceUnderWay;

    /// <summary>Whether a song start names a song that this phone can dance: one that its catalogue knows.</summary>
    public static bool CanDance(SongStart songStart) => SongData.Instance.GetSong(songStart.songName) is not null;

    /// <summary>
    /// Ends the dance under way with the room's result. False when no dance awaits one, so that a result sent to a
    /// phone that is not dancing, or sent twice, counts for nothing.
    /// </summary>
    public bool TakeSongEnd()
    {
        if (!_danceUnderWay)
        {
            Log.Info("GameManager: a song's end came while no dance awaits one");
            return false;
        }

        _danceUnderWay = false;
        return true;
    }

    /// <summary>The player has asked the room to end the song: without an answer soon, the phone ends it by itself.</summary>
    public void AskToEndSong()
    {
        if (_danceUnderWay)
            _endAskedBeforeMs = BasicFunc.getCurrentTime() + EndAnswerMs;
    }

    public override void Run()
    {
        // Messages held over a pause may hold the result: they have their turn first.
        if (!_danceUnderWay || Stage.Current.IsPaused || Instances.Find<ConnectionManager>()?.IsHoldingMessages == true)
            return;

        var now = BasicFunc.getCurrentTime();
        if (isStalling)
            _stalledMs += Math.Max(now - _lastCheckMs, 0);
        _lastCheckMs = now;

        // A video that buffers holds the song back, but never for longer than the song lasts.
        var deadline = _danceStartMs + _danceShiftMs + _songLengthMs + Math.Min(_stalledMs, _songLengthMs) + SongEndMarginMs;
        if (now > deadline)
            _GiveUp("the song is long over and the room has sent no result");
        else if (now > _endAskedBeforeMs)
            _GiveUp("the room has not answered the end of the song");
    }

    private void _BeginDance(SongStart songStart)
    {
        var now = BasicFunc.getCurrentTime();
        _danceUnderWay = true;

        // Without a start time the song is taken to start now, rather than at the last song's start.
        _danceStartMs = songStart.songStart != 0 ? BoundedStart(songStart.songStart, now) : now;
        _danceShiftMs = 0;
        _stalledMs = 0;
        _lastCheckMs = now;
        _endAskedBeforeMs = null;

        var lastMove = _songMoveInfo.Select(move => (long)move.Time + move.Duration).Append(0).Max();
        _songLengthMs = Math.Max(SongData.Instance.GetSong(CurrentSongID)?.duration ?? 0, lastMove);
        if (_songLengthMs <= 0)
            _songLengthMs = UnknownSongLengthMs;
    }

    private void _EndDance() => _danceUnderWay = false;

    /// <summary>A start from the room, no further from now than a song start can lie, so that no sum with it overflows.</summary>
    private static long BoundedStart(long start, long now) => Math.Clamp(start, now - MostStartBehindMs, now + MostStartAheadMs);

    /// <summary>A video's delay, no longer than the song: as a stall, it holds the song back by no more than it lasts.</summary>
    private long _BoundedDelay(long delay) => Math.Clamp(delay, -_songLengthMs, _songLengthMs);

    // As the room's own abort does, this leads the dance's screen back to where the song was chosen.
    private void _GiveUp(string why)
    {
        Log.Info($"GameManager: the dance ends as aborted: {why}");
        _EndDance();
        StopPlay();
        EventManager.Instance.SendEvent(EventSignal.SongAborted);
    }
}
