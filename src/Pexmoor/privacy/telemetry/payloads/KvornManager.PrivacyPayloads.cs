namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>A consent popup was shown.</summary>
    public sealed class CustomGameConsentPopupDisplay : Tracking_HeaderAttribute
    {
        public string? source;
    }

    /// <summary>The player's consent was saved.</summary>
    public sealed class CustomGameConsentPopup : Tracking_HeaderAttribute
    {
        public int age;
        public bool analytics;
        public bool marketing;
        public string? duration;
        public string? popup_modular_version;
    }

    /// <summary>The tracking permission was asked for or answered.</summary>
    public sealed class PlayerATTPopup : Tracking_HeaderAttribute
    {
        public string? source;
        public string? value;
    }

    /// <summary>Whether tracking is permitted.</summary>
    public sealed class AppTrackingTransparency : Tracking_HeaderAttribute
    {
        public bool attGranted;
    }

    /// <summary>A notification opened the app.</summary>
    public sealed class PushNotification : Tracking_HeaderAttribute
    {
        public int pushID;
        public string? pushOrigin;
        public string? pushDeeplink;
        public string? pushType;
    }
}
