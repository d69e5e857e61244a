/*
 * Numbers the texts of the loading and dance screens; layouts and popups pass these numbers on, so
 * a changed one selects a different text.
 */
namespace Pexmoor;

// Loading a song and dancing it.
public static partial class TextId
{
    public const int GetReady = 9200;
    public const int LoadingSong = 9201;
    public const int HoldPhoneTight = 9202;
    public const int MirrorTheCoach = 9203;
    public const int LevelBadge = 9204;
    public const int GoldMove = 9205;
    public const int SongCannotBeScored = 9240;
    public const int SongCannotBeScoredHint = 9241;
    public const int SongNotOnPhoneTitle = 9242;
    public const int SongNotOnPhone = 9243;
}
