/*
 * Adds the ids 9400 to 9413 for playlists and song packs, and 5308 to 5311 for the four intro
 * texts, to the same partial class that holds the song texts, so a name used in one group cannot
 * be declared again in the other.
 */
namespace Pexmoor;

// The playlists screen and the song packs.
public static partial class TextId
{
    public const int PlaylistsTitle = 9400;
    public const int AllPlaylists = 9401;
    public const int Featured = 9402;
    public const int OneSongInPlaylist = 9403;
    public const int SongsInPlaylist = 9404;
    public const int NoPlaylists = 9405;
    public const int UpdateYourDevice = 9406;
    public const int DoNotShowOSNoticeAgain = 9407;
    public const int SongPacksTitle = 9408;
    public const int SongPacksHeading = 9409;
    public const int SongPacksCaption = 9410;
    public const int NoSongPacks = 9411;
    public const int FactionStarsWon = 9412;
    public const int DanceThisPlaylist = 9413;
    public const int SongPackIntroFirst = 5308;
    public const int SongPackIntroSecond = 5309;
    public const int SongPackIntroThird = 5310;
    public const int SongPackIntroFourth = 5311;
}
