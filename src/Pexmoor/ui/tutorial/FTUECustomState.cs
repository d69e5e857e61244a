namespace Pexmoor;

/// <summary>The milestones of a player's first steps. The saved record stores them by name.</summary>
public enum FTUECustomState
{
    /// <summary>A player carried over from an earlier version of the app.</summary>
    TU6Player = 0,
    Welcome = 1,
    Pairing = 2,
    SongComplete = 3,

    /// <summary>Nothing sets it any more; it is kept for the profiles that hold it.</summary>
    CoverflowUnlock = 4,
    PlaylistLimit = 5,
    PlaylistSongsLimit = 6,
    PlaylistUnlock = 7,
    PlaylistSongsUnlock = 8,
    SearchViewLimit = 9,
    CoachUnLock = 13,

    /// <summary>A count, not a flag: the songs started so far.</summary>
    NbPlayedMap = 14,
}
