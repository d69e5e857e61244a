/*
 * Names the numeric ids of the login and account texts, so that callers pass a constant instead of
 * a bare number. WebAuthManager looks texts up by these ids through
 * LocalizationManager.GetLocalizedString, while LoadingView.SetUp takes SyncingAccount as the id
 * itself. C# copies constants into the calling assembly at compile time, so a changed value
 * reaches such a caller only when it is rebuilt. The numbers follow no order, and neighbouring
 * names can lie far apart.
 */
namespace Pexmoor;

// Signing in, and managing the account.
public static partial class TextId
{
    public const int AccountLoginTitle = 4181;
    public const int SignInAgain = 4182;
    public const int LoginButton = 4183;
    public const int LoginPromotion = 4264;
    public const int LoginGift = 4289;
    public const int SigningIn = 4180;
    public const int SyncingAccount = 4287;
    public const int SignedInTitle = 4184;
    public const int SignedInBody = 4185;
    public const int AccountSyncError = 4288;
    public const int LoginErrorTitle = 4221;
    /// <summary>
    /// Joined with a space and the code to form the first line of a login error, so the text has to
    /// read well in front of a number such as 355.
    /// </summary>
    public const int LoginErrorCode = 4222;
    public const int LoginSessionExpired = 4223;
    public const int LoginFailed = 4224;
    public const int LoginRetryQuestion = 4225;
    public const int LoginServerError = 4226;
    public const int RestartTitle = 4366;
    public const int RestartBody = 4367;
    public const int MergeFromAccount = 4187;
    public const int MergeFromDevice = 4192;
    public const int AccountLevel = 4189;
    public const int DeviceLevel = 4190;
    public const int SignIn = 4191;
    public const int SignOut = 4193;
    public const int ManageAccount = 4456;
    public const int SignedInAs = 4357;
    public const int SignOutTitle = 4194;
    public const int SignOutBody = 4195;
    public const int SignedOutTitle = 4196;
    public const int SignedOutBody = 4197;
    public const int CloseAccountTitle = 5763;
    public const int CloseAccountBody = 5729;
    public const int DataDeletionTitle = 5695;
    public const int DataDeletionInfo = 5696;
    public const int DeleteButton = 2665;
    public const int DeletingData = 5700;
    public const int DeleteData = 5617;
    public const int DataDeleted = 5701;
    public const int ServerErrorTitle = 5780;
    public const int ServerErrorBody = 5781;
    public const int LoginPromotionBody = 4265;
    public const int LoginGiftBody = 4290;
    public const int DataDeletionAgreement = 5697;
    public const int PromotionKeepProgress = 9700;
    public const int PromotionAnyDevice = 9701;
    public const int PromotionGift = 9702;
    public const int CloseAccount = 9703;
    public const int TwoCardsTitle = 9704;
    public const int KeptCard = 9705;
    public const int DeletionWait = 9706;
}
