/*
 * Names the numbers under which the texts for consent, age checks, settings and rating are looked
 * up, by layout helpers such as Kit.Title or through LocalizationManager. A number is a key into
 * the localized texts, so changing one makes the screen show another text or none.
 */
namespace Pexmoor;

// Consent, age checks, settings and rating.
public static partial class TextId
{
    public const int PrivacySettings = 3564;
    public const int GamesService = 3299;
    public const int FitnessPermissionNeeded = 4105;
    public const int LegalNoticeIos = 3660;
    public const int AcceptAll = 5434;
    public const int NecessaryOnly = 5436;
    public const int ConfirmChoices = 5437;
    public const int MarketingConsent = 5430;
    public const int AnalyticsTip = 5429;
    public const int MarketingTip = 5431;
    /// <summary>
    /// Here a body's number is its title's plus one, but the run is not in order: GoNow is 5868,
    /// between 5861 and 5862.
    /// </summary>
    public const int ApprovalPendingTitle = 5856;
    public const int ApprovalPendingBody = 5857;
    public const int ApprovalDeniedTitle = 5858;
    public const int ApprovalDeniedBody = 5859;
    public const int AgeUnknownTitle = 5860;
    public const int AgeUnknownBody = 5861;
    public const int GoNow = 5868;
    public const int AgeUpdateTitle = 5862;
    public const int AgeUpdateBody = 5863;
    public const int AgeErrorTitle = 5864;
    public const int AgeErrorBody = 5865;
    /// <summary>
    /// Six pairs run from 4368 to 4379, an even title followed by its odd body; keep both halves of
    /// a pair together.
    /// </summary>
    public const int RateThreeStarsTitle = 4368;
    public const int RateThreeStarsBody = 4369;
    public const int RateNewAvatarTitle = 4370;
    public const int RateNewAvatarBody = 4371;
    public const int RateSuperstarTitle = 4372;
    public const int RateSuperstarBody = 4373;
    public const int RateMegastarTitle = 4374;
    public const int RateMegastarBody = 4375;
    public const int RateUniqueSongsTitle = 4376;
    public const int RateUniqueSongsBody = 4377;
    public const int RateFirstPlaceTitle = 4378;
    public const int RateFirstPlaceBody = 4379;
}
