/*
 * Gives names to the numeric ids under which localized texts are looked up, so that the views need
 * no bare numbers. Each value has to match its entry in the localization data; a changed number
 * still compiles but shows another text.
 */
namespace Pexmoor;

// The dancer card, achievements and news.
public static partial class TextId
{
    /// <summary>
    /// Singular and plural are separate texts, so the caller has to choose by the count.
    /// </summary>
    public const int PlayerSingular = 2934;
    public const int PlayerPlural = 2935;
    public const int Rank = 3305;
    public const int DiscardChangesQuestion = 4058;
    public const int NameEmpty = 2775;
    public const int NameNotAllowed = 5038;
    public const int AvatarTab = 2950;
    public const int FlagTab = 2754;
    public const int BackgroundTab = 5010;
    public const int AliasTab = 5226;
    public const int AppIconTab = 5011;
    public const int LockedRewardHint = 5239;
    public const int ShareSubject = 4563;
    public const int ShareText = 4564;
    public const int ShareNameNotAllowed = 4565;
    public const int DancerOfWeekOn = 5003;
    public const int DancerOfWeekCount = 5008;
    public const int GooglePlay = 4482;
    public const int SignInForAchievements = 5267;
    public const int NotSignedInAndroid = 3653;
    public const int NotSignedInIos = 3652;
    public const int NewsButton = 3782;
}
