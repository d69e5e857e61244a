namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>The login was promoted.</summary>
    public sealed class WebauthPreLoginPromoPopup : Tracking_HeaderAttribute
    {
        public bool first_time_login;
        public string? display_point;
    }

    /// <summary>The login promotion was answered.</summary>
    public sealed class WebauthLoginPopup : Tracking_HeaderAttribute
    {
        public bool login_button_clicked;
    }

    /// <summary>The login page gave its answer.</summary>
    public sealed class WebauthLogin : Tracking_HeaderAttribute
    {
        public bool WebAuth_login_status;
        public string? WebAuth_user_id;
    }

    /// <summary>Whether the login's ticket opened a session.</summary>
    public sealed class WebauthZuvservicesLogin : Tracking_HeaderAttribute
    {
        public bool zuvservices_login_status;
    }

    /// <summary>What the login did to the player's progression.</summary>
    public sealed class WebauthProgressionSyncStatus : Tracking_HeaderAttribute
    {
        public bool Progression_Conflict;
        public bool final_login_status;
        public string? before_login_DCID;
        public int before_login_level;
        public int after_login_level;
    }

    /// <summary>A login failed.</summary>
    public sealed class WebauthLoginErrors : Tracking_HeaderAttribute
    {
        public string? error_type;
        public string? error_description;
    }

    /// <summary>The player signed out.</summary>
    public sealed class WebauthSignOut : Tracking_HeaderAttribute;

    /// <summary>The reward for logging in was claimed.</summary>
    public sealed class WebauthReward : Tracking_HeaderAttribute
    {
        public string? Reward_type;
        public string? Reward_gained;
    }
}
