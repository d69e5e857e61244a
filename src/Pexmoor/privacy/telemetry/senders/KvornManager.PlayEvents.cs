/*
 * Reports the start and end of a danced song, and the unlocking of items. SendLevelStart starts
 * the timer named LEVEL_STOP and SendLevelStop stops it, so they have to be called in that order,
 * once per song. The stopped time also feeds two running totals, one for the session and one in
 * trackingInfo. Scores, room and player details are read from the shared managers at the moment of
 * sending.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>
    /// Stands in CurrentTrackingCategoryID when the song has no real category, so it must not reach
    /// the event; SendLevelStart replaces it with an empty string.
    /// </summary>
    private const string NoCategory = "fakeCategoryID";
    private const int Unknown = -1;

    /// <summary>The seconds danced since the app started.</summary>
    public int SessionDanceTime { get; private set; }

    private static string? CurrentSong => GameManager.Instance.CurrentSongID;

    public void SendLevelStart()
    {
        trackingInfo.playerMapNb++;
        Ui?.IncrFTUECustomState(FTUECustomState.NbPlayedMap, -1);
        _CounterTimerStart(LEVEL_STOP);

        var game = GameManager.Instance;
        // A song found by search is reported without a category, even if a category id is still
        // set.
        var fromPlaylist = game.CurrentTrackingCategoryID != NoCategory && game.SongPlayedFrom != ControllerViewID.SearchView;
        var categoryId = fromPlaylist ? game.CurrentTrackingCategoryID : "";
        _HeaderAttributesEvent(LEVEL_START, new LevelStart
        {
            mapName = CurrentSong,
            isPlayerMaster = Store.PlayerIsMaster,
            roomID = (int)Store.roomNumber,
            avatarID = $"{Store.AvatarID}",
            played_through = game.SongPlayedFrom.ToString(),
            isDeviceAsController = Store.IsDeviceAsController,
            isPartOfSongPack = SongData.Instance.GetCategory(categoryId) is { isSongPack: true },
            categoryId = categoryId,
        });
    }

    /// <summary>
    /// A null songEnd means the song was left early: reason is then reported, while roomSize and
    /// rank become -1 and the earned xp 0. With a songEnd the reason argument is ignored in favour
    /// of MapFinished. The xp is a difference, so 1200 at the start and 1350 at the end give 150.
    /// </summary>
    public void SendLevelStop(SongEnd? songEnd, LevelStopReason reason = LevelStopReason.NONE)
    {
        var mapTime = _CounterTimerStop(LEVEL_STOP);
        // The totals grow for abandoned songs too, since this runs before songEnd is looked at.
        SessionDanceTime += mapTime;
        trackingInfo.globalDanceTime += mapTime;

        var score = GameManager.Instance.ScoreFromServer;
        _HeaderAttributesEvent(LEVEL_STOP, new LevelStop
        {
            mapName = CurrentSong,
            isComplete = songEnd is not null,
            levelStopReason = (songEnd is null ? reason : LevelStopReason.MapFinished).ToString(),
            mapTime = mapTime,
            levelPlayer = Store.PlayerLevel,
            isPlayerMaster = Store.PlayerIsMaster,
            roomID = (int)Store.roomNumber,
            avatarID = $"{Store.AvatarID}",
            score = score,
            bestScore = SongData.Instance.GetHighestScoreForAllSong(),
            roomSize = songEnd?.nbPlayers ?? Unknown,
            rank = songEnd?.rank ?? Unknown,
            xpEarnedUser = songEnd?.xpDetails is { start: { } start, end: { } end } ? end.xp - start.xp : 0,
            ratingEarned = _Rating(songEnd, score),
            isDeviceAsController = Store.IsDeviceAsController,
        });
    }

    public void SendItemUnlock(string? itemName, string? itemType, string? unlockMethod)
    {
        _HeaderAttributesEvent(ITEM_UNLOCK, new ItemUnlock
        {
            itemName = itemName,
            itemType = itemType,
            unlockMethod = unlockMethod,
            map = CurrentSong,
            isPlayerMaster = Store.PlayerIsMaster,
        });
    }

    /// <summary>
    /// The arms are tried from the top, so the megastar case must stay above the wider one that
    /// accepts any achievements. The score decides only when the song was finished without
    /// achievements.
    /// </summary>
    private static string _Rating(SongEnd? songEnd, int score) => songEnd switch
    {
        null => "playerQuit",
        { achievements.megastar: not null } => "Megastar",
        { achievements: not null } => "Superstar",
        _ => $"{GameRule.GetStarByScore(score)}",
    };
}
