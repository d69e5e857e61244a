/*
 * Names the numbers by which localized texts are looked up; related texts need not be in sequence,
 * as 3878 and 3876 for the favourites show.
 */
namespace Pexmoor;

// The catalogue and its downloads.
public static partial class TextId
{
    public const int Favourites = 3878;
    public const int FavouritesDescription = 3876;
    public const int DifficultyEasy = 4007;
    public const int DifficultyMedium = 4008;
    public const int DifficultyHard = 4009;
    public const int DifficultyExtreme = 4010;
    public const int StorageFullTitle = 3391;
    public const int StorageFullBody = 4174;
    public const int NewsUnavailable = 3304;
}
