/*
 * Numbers the texts of the song screens, so that labels, buttons and messages can name them by
 * constant.
 */
namespace Pexmoor;

// A playlist's songs and the song card.
public static partial class TextId
{
    public const int TutorialPickSong = 9430;
    public const int DanceToSong = 9431;
    public const int SongBestScore = 9432;
    public const int PlaylistIsEmpty = 9433;
    public const int EventStripStars = 9434;
    public const int EventStripCalories = 9435;
    public const int EventStripButton = 9436;
}
