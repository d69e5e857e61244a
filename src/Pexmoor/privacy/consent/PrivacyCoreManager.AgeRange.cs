/*
 * Decides from the player's age range whether play may go on, and resolves the caller's promise
 * when it may. CheckAgeRange asks for the range, and the answer either resolves the promise, leads
 * to a consent check for a supervised player, or shows a popup. The popup's button runs
 * CheckAgeRange again with the same promise, which therefore stays pending through any number of
 * retries. On the second screen the popups are handed to SecondScreen instead.
 */
namespace Pexmoor;

public sealed partial class PrivacyCoreManager
{
    private const int MinimumAppAge = 4;

    /// <summary>Runs <see cref="CheckAgeRange"/> at the end of this frame.</summary>
    public void CheckAgeRangePromis(Promise deferred) => After(Wait.EndOfFrame, () => CheckAgeRange(deferred));

    /// <summary>Resolves the deferred when play may go on; otherwise shows a popup whose button checks again.</summary>
    public void CheckAgeRange(Promise deferred)
    {
        // The pattern also matches null, so missing app data counts as the feature being off and
        // play goes on.
        if (Instances.Find<AppCoreDatas>() is not { EnableAgeRange: true })
        {
            _LetPlayGoOn(deferred, "Age range is not enabled from server");
            return;
        }

        // A module that cannot be created holds the player at the retry popup, whereas an API that
        // is merely unavailable lets play go on.
        if (_CreateAgeRangeManager() is not { } ageRange)
            _ShowAgeRangeErrorPopup(deferred);
        else if (!ageRange.IsAgeRangeAvailable())
            _LetPlayGoOn(deferred, "Age range API not available, switching to regular GDPR flow");
        else
            ageRange.RequestAgeRange((data, error) => _OnAgeRangeReceived(deferred, data, error));
    }

    /// <summary>
    /// Turns the callback into a task. SetResult throws if it is called twice, so the callback must
    /// come no more than once.
    /// </summary>
    public Task<bool> IsEligibleForAgeFeaturesTask(AgeRangeManager ageRange)
    {
        var answer = new TaskCompletionSource<bool>();
        ageRange.IsEligibleForAgeFeatures(answer.SetResult);
        return answer.Task;
    }

    /// <summary>
    /// Logs a failed construction and returns null, which CheckAgeRange turns into the error popup.
    /// </summary>
    private static AgeRangeManager? _CreateAgeRangeManager()
    {
        try
        {
            return new AgeRangeManager(new AgeRangeConfig { AppleMinimumAppAge = MinimumAppAge });
        }
        catch (Exception exception)
        {
            Log.Error($"{LogPrefix}The age range module cannot be created: {exception.Message}");
            return null;
        }
    }

    private static void _LetPlayGoOn(Promise deferred, string reason)
    {
        Log.Info(LogPrefix + reason);
        deferred.Resolve();
    }

    private void _OnAgeRangeReceived(Promise deferred, AgeRangeData data, AgeRangeError error)
    {
        Log.Info($"{LogPrefix}Age range {data.LowerBound}-{data.UpperBound}, status {data.UserStatus}, error {error}");
        // The error is tested first, so a status that arrives together with an error is not acted
        // on.
        if (error != AgeRangeError.None)
        {
            _ShowAgeRangeErrorPopup(deferred);
            return;
        }

        switch (data.UserStatus)
        {
            case AgeRangeUserStatus.Verified:
                _LetPlayGoOn(deferred, "User is verified, switching to regular GDPR flow");
                break;
            case AgeRangeUserStatus.Null:
                deferred.Resolve();
                break;
            case AgeRangeUserStatus.SupervisedApprovalPending or AgeRangeUserStatus.SupervisedApprovalDenied
                or AgeRangeUserStatus.Unknown or AgeRangeUserStatus.DeclinedSharing:
                _ShowAgePopup(deferred, data.UserStatus);
                break;
            // Supervised lands here, as does any status not named above.
            default:
                _CheckSupervisedUser(deferred, data);
                break;
        }
    }

    /// <summary>
    /// The lower bound stands for the age: a range of 13-15 is handed over as 13. That must happen
    /// before CanUserChangeConsent is asked, or the answer would rest on the age set earlier.
    /// </summary>
    private void _CheckSupervisedUser(Promise deferred, AgeRangeData data)
    {
        SetUserAge(data.LowerBound);
        if (CanUserChangeConsent())
        {
            _LetPlayGoOn(deferred, "User is not minor, switching to regular GDPR flow");
            return;
        }

        Log.Info($"{LogPrefix}User is underage, cannot change consent");
        manager.RequestConsentCheck(OnConsentChecked, data.GoogleInstallId);

        // Runs when the consent check answers. Any status but Ok leaves the promise pending and
        // shows the popup for the player's age status.
        void OnConsentChecked(ConsentCheckResponse response, QarnethResponseCode code, string json)
        {
            Log.Info($"{LogPrefix}Consent check status: {response.ConsentStatus}");
            if (response.ConsentStatus == ConsentCheckStatus.Ok)
                deferred.Resolve();
            else
                _ShowAgePopup(deferred, data.UserStatus);
        }
    }

    private void _ShowAgePopup(Promise deferred, AgeRangeUserStatus status)
    {
        if (isSecondScreen)
        {
            SecondScreen.Instance.ShowAgeRangePopup(deferred, status);
            return;
        }

        _ShowRetryPopup(deferred, AgeRangeNotice.For(status));
    }

    private void _ShowAgeRangeErrorPopup(Promise deferred)
    {
        if (isSecondScreen)
        {
            SecondScreen.Instance.ShowAgeRangeErrorPopup(deferred);
            return;
        }

        _ShowRetryPopup(deferred, AgeRangeNotice.Error);
    }

    private void _ShowRetryPopup(Promise deferred, AgeRangeNotice notice)
    {
        var ui = UIManager.Instance;
        // The home view may not exist, and then there is no loading feedback to hide.
        ui.GetController<HomeView>(ControllerViewID.HomeView)?.HideLoadingFeedback();
        var popup = ui.View<MetaPopup>();

        // Start-up waits on the answer: the popup waits for a message it would write over, and for its turn while popups
        // are refused, and nothing sweeps it or takes its place meanwhile.
        ui.WaitWhile(() => popup.IsShowed, () =>
        {
            // The new check is HideView's callback and not a call beside it, because another
            // failure may need the popup again and has to wait until it is no longer showed.
            popup.SetOneButtonPopup(notice.Message, () => ui.HideView(popup, null, () => CheckAgeRange(deferred)),
                notice.Title, MetaPopup.MetaPopUpSkin.NONE, notice.Button, ButtonPopupType.Ok);
            popup.SetAndroidBackNotAllowed();
            popup.MustBeAnsweredFor(deferred);
            ui.ShowView(popup);
        });
    }
}
