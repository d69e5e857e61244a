/*
 * Numbers the texts of the card, its editor and the side menu in blocks: 9500 to 9516 for the
 * card, 9520 to 9528 for the editor and app icon question, and 9530 to 9533 for the menu. The
 * compiler accepts two constants with one value, so a reused number would silently show the same
 * text twice.
 */
namespace Pexmoor;

// The dancer card, its editor and the side menu.
public static partial class TextId
{
    public const int CardEdit = 9500;
    public const int CardLevel = 9501;
    public const int CardBestScore = 9502;
    public const int CardAverageScore = 9503;
    public const int CardDances = 9504;
    public const int CardStreak = 9505;
    public const int CardCalories = 9506;
    public const int CardBiggestGroup = 9507;
    public const int CardLastDances = 9508;
    public const int CardCollection = 9509;
    public const int CardSongsDanced = 9510;
    public const int CardStarsCollected = 9511;
    public const int CardDancerOfWeekHint = 9512;
    public const int CardAccount = 9513;
    public const int CardSuperstars = 9514;
    public const int CardMegastars = 9515;
    public const int CardWeeksWon = 9516;
    /// <summary>
    /// The card's block ends at 9516, which leaves 9517 to 9519 free in this list.
    /// </summary>
    public const int EditorSave = 9520;
    public const int EditorNext = 9521;
    public const int EditorNamePlaceholder = 9522;
    public const int EditorNewTag = 9523;
    public const int EditorNothingYet = 9524;
    public const int AppIconQuestion = 9525;
    public const int AppIconMessage = 9526;
    public const int AppIconRestart = 9527;
    public const int AppIconMaybeLater = 9528;
    public const int MenuDancerCard = 9530;
    public const int MenuLeaderboards = 9531;
    public const int MenuAchievements = 9532;
    public const int MenuNews = 9533;
}
