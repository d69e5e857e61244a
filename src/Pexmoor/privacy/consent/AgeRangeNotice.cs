/*
 * Turns the outcome of an age check into a localized title, message and button caption for a
 * popup. The texts are looked up when a notice is made, so a notice already made keeps its
 * language.
 */
namespace Pexmoor;

/// <summary>The words that tell the player why the age check does not let them play.</summary>
public sealed record AgeRangeNotice(string Title, string Message, string Button)
{
    private const string StoreName = "Play Store";

    public static AgeRangeNotice Error => Of(TextId.AgeErrorTitle, TextId.AgeErrorBody, TextId.TryAgain);

    /// <summary>
    /// Supervised shares the denied text because it comes here after a consent check that was not
    /// Ok. SupervisedApprovalPending has no arm of its own and gets the pending text from the last
    /// one.
    /// </summary>
    public static AgeRangeNotice For(AgeRangeUserStatus status) => status switch
    {
        AgeRangeUserStatus.Verified or AgeRangeUserStatus.Supervised or AgeRangeUserStatus.SupervisedApprovalDenied
            or AgeRangeUserStatus.DeclinedSharing => Of(TextId.ApprovalDeniedTitle, TextId.ApprovalDeniedBody, TextId.TryAgain),
        AgeRangeUserStatus.Unknown => Of(TextId.AgeUnknownTitle, TextId.AgeUnknownBody, TextId.GoNow, StoreName),
        _ => Of(TextId.ApprovalPendingTitle, TextId.ApprovalPendingBody, TextId.TryAgain),
    };

    private static AgeRangeNotice Of(int title, int message, int button, params object[] arguments)
    {
        var texts = LocalizationManager.Instance;
        return new(texts.GetLocalizedString(title), texts.GetLocalizedString(message, arguments),
            texts.GetLocalizedString(button));
    }
}
