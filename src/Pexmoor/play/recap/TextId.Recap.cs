/*
 * Holds the ids of the recap's localized texts, which are looked up through calls such as SetLocId
 * and Kit.Tag.
 */
namespace Pexmoor;

// The recap.
public static partial class TextId
{
    /// <summary>
    /// Stands apart from the other praises, which run from 3437 to 3442, so a praise cannot be
    /// picked by adding an offset to this id.
    /// </summary>
    public const int PraiseGreatMoves = 2678;
    public const int PraiseWellDanced = 3437;
    public const int PraiseWhatAShow = 3438;
    public const int PraiseNiceGroove = 3439;
    public const int PraiseKeepItUp = 3440;
    public const int PraiseTheSpirit = 3441;
    public const int PraiseLookAtYou = 3442;
    public const int NewHighScore = 9210;
    public const int SuperstarGrade = 9211;
    public const int MegastarGrade = 9212;
    public const int RankInRoom = 9213;
    /// <summary>
    /// Takes two values, in this order: the player's rank and the number of players.
    /// </summary>
    public const int RankOfDancers = 9214;
    public const int YourLevel = 9215;
    public const int LevelUp = 9216;
    public const int XpGained = 9217;
    public const int NewAvatar = 9218;
    public const int NewAvatarHint = 9219;
    public const int SongAvatar = 9220;
    public const int AvatarOwnedHint = 9221;
    public const int AvatarLockedHint = 9222;
    public const int RecapReplay = 9223;
    public const int RecapContinue = 9224;
}
