/*
 * Gives names to the numeric ids of localized texts about songs, sorting and downloads, so that
 * layout code passes a constant such as SongDownloadFailed to Kit.Tag and not a bare 9445.
 */
namespace Pexmoor;

// Playlists, songs and search.
public static partial class TextId
{
    public const int CongratulationsTitle = 3298;
    public const int CongratulationsBody = 2831;
    public const int FreeSong = 2833;
    public const int Duration = 3908;
    public const int SortBy = 3911;
    public const int SortAlphabetical = 4004;
    public const int SortDifficulty = 4005;
    public const int SortCoaches = 4104;
    public const int SortEdition = 3014;
    public const int IosNotSupported = 4566;
    public const int AndroidNotSupported = 4567;
    public const int SongDownloadFailed = 9445;
}
