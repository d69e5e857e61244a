/*
 * Names the localized texts of the join popup, the getting-started popup and the how-to pages. The
 * numbers are lookup keys passed to the text helpers, so they must agree with the localized data.
 */
namespace Pexmoor;

// The join popup and its help.
public static partial class TextId
{
    /// <summary>
    /// The values run from 9270 to 9311 without a gap. The compiler accepts the same number under
    /// two names, and both would then show one text, so a new name needs a number of its own.
    /// </summary>
    public const int JoinTitle = 9270;
    public const int JoinTypeNumber = 9271;
    public const int JoinTypeTvNumber = 9272;
    public const int JoinTypeMasterCode = 9273;
    public const int JoinNowTypeNumber = 9274;
    public const int JoinScanCode = 9275;
    public const int JoinAsMaster = 9276;
    public const int JoinHowTo = 9277;
    public const int JoinHelp = 9278;
    public const int JoinScanHint = 9279;
    /// <summary>
    /// Stands in the viewfinder until the scanner has a picture, while JoinScanHint stays above it.
    /// </summary>
    public const int JoinWaitingForCamera = 9280;
    public const int JoinCast = 9281;
    public const int PlatformPc = 9282;
    public const int PlatformMac = 9283;
    public const int PlatformTablet = 9284;
    public const int PlatformAppleTv = 9285;
    public const int PlatformLgTv = 9286;
    public const int GettingStartedTitle = 9287;
    public const int GettingStartedBody = 9288;
    public const int GettingStartedGo = 9289;
    public const int HowToNext = 9290;
    public const int HowToDone = 9291;
    /// <summary>
    /// Typed out in the search field of the browser picture, not shown as a caption.
    /// </summary>
    public const int HowToSearchWords = 9292;
    public const int HowToBrowserTitle = 9293;
    public const int HowToTabletTitle = 9294;
    public const int HowToTabletBody = 9295;
    public const int HowToTvTitle = 9296;
    public const int HowToTvBody = 9297;
    public const int HowToNumberTitle = 9298;
    public const int HowToNumberBody = 9299;
    public const int HowToJoinTitle = 9300;
    public const int HowToJoinBody = 9301;
    public const int HowToMasterTitle = 9302;
    public const int HowToMasterBody = 9303;
    public const int HowToWifiTitle = 9304;
    public const int HowToWifiBody = 9305;
    public const int HowToCastTitle = 9306;
    public const int HowToCastBody = 9307;
    public const int HowToDanceTitle = 9308;
    public const int HowToDanceBody = 9309;
    public const int LgTvTitle = 9310;
    public const int LgTvBody = 9311;
}
