/*
 * Sends the login, progression, sign-out and reward events. Each method copies its arguments into
 * a new payload and passes it with the matching tag to _HeaderAttributesEvent, which fills in the
 * header fields on that same object. The context flags keep their false defaults, so these go out
 * as custom events.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    public void SendWebauthPreLoginPromoPopup(bool firstTimeLogin, string displayPoint) =>
        _HeaderAttributesEvent(WEBAUTH_PRE_LOGIN_PROMO_POPUP,
            new WebauthPreLoginPromoPopup { first_time_login = firstTimeLogin, display_point = displayPoint });

    public void SendWebauthLoginPopup(bool loginButtonClicked) =>
        _HeaderAttributesEvent(WEBAUTH_LOGIN_POPUP, new WebauthLoginPopup { login_button_clicked = loginButtonClicked });

    /// <summary>
    /// A null user ID is still sent, as a JSON null.
    /// </summary>
    public void SendWebauthLogin(bool loginStatus, string? webauthUserID) =>
        _HeaderAttributesEvent(WEBAUTH_LOGIN,
            new WebauthLogin { WebAuth_login_status = loginStatus, WebAuth_user_id = webauthUserID });

    public void SendWebauthZuvservicesLogin(bool loginStatus) =>
        _HeaderAttributesEvent(WEBAUTH_ZUVSERVICES_LOGIN, new WebauthZuvservicesLogin { zuvservices_login_status = loginStatus });

    /// <summary>
    /// The header takes the player ID current at the time of sending, so the card ID from before
    /// the login has to be passed in. Name the two booleans when calling: swapping them compiles,
    /// and the payload declares them in the opposite order.
    /// </summary>
    public void SendWebauthProgressionSyncStatus(bool finalLoginStatus, bool progressionConflict, string? beforeLoginDCID,
        int beforeLoginLevel, int afterLoginLevel)
    {
        _HeaderAttributesEvent(WEBAUTH_PROGRESSION_SYNC_STATUS, new WebauthProgressionSyncStatus
        {
            Progression_Conflict = progressionConflict,
            final_login_status = finalLoginStatus,
            before_login_DCID = beforeLoginDCID,
            before_login_level = beforeLoginLevel,
            after_login_level = afterLoginLevel,
        });
    }

    public void SendWebauthLoginErrors(string errorType, string? errorDescription) =>
        _HeaderAttributesEvent(WEBAUTH_LOGIN_ERRORS,
            new WebauthLoginErrors { error_type = errorType, error_description = errorDescription });

    /// <summary>
    /// The payload has no fields of its own, so only the header is written.
    /// </summary>
    public void SendWebauthSignOut() => _HeaderAttributesEvent(WEBAUTH_SIGNOUT, new WebauthSignOut());

    public void SendWebauthReward(string rewardType, string? rewardGained) =>
        _HeaderAttributesEvent(WEBAUTH_REWARD, new WebauthReward { Reward_type = rewardType, Reward_gained = rewardGained });
}
