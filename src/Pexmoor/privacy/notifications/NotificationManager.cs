/*
 * Starts push and local notifications and holds what the app knows of them: the device token, the
 * last reported notification and a pending link. Init configures the service, starts it, fetches
 * the token and asks for permission. Later notifications arrive through
 * AppOpenedViaNotificationCallback, which fills the push fields before it reports them.
 * Registration with the game server is a separate step, left to the caller of
 * RegisterDeviceToQarneth.
 */
using System.Globalization;

namespace Pexmoor;

/// <summary>Sets notifications up, registers the device with the game server and remembers which one opened the app.</summary>
public sealed class NotificationManager : Manager
{
    public const int NetworkTimeout = 30;
    public const bool HideForegroundNotificationsFlag = false;
    public const bool SkipForegroundNotificationsCallbackFlag = false;

    private readonly NotificationsManager _notificationsManager = new();
    private string _deviceToken = "";
    private string _providerName = "";

    /// <summary>The id of the notification that opened the app; 0 when there was none or its id is no number.</summary>
    public int pushId;
    public string pushName = "";
    public string pushType = "";
    public string pushOrigin = "";

    /// <summary>A link from a notification that is still to be followed.</summary>
    public string deepLink = "";
    public bool IsDeepLinkTriggered;

    public static NotificationManager Instance => Instances.Of<NotificationManager>();

    public string? RegistrationID { get; private set; }

    public override void Init()
    {
        // Without the claim, nothing below runs and the push service is left untouched.
        if (!Instances.Claim(this))
            return;

        Log.Info("NotificationManager Init START ");
        // The three settings are allowed before Initialize; the calls after it are not. If
        // Initialize fails it only logs, and those later calls then warn and do nothing.
        _notificationsManager.SetTimeout(NetworkTimeout);
        _notificationsManager.EnableNotificationsInForeground(HideForegroundNotificationsFlag);
        _notificationsManager.EnableForegroundNotificationsCallback(SkipForegroundNotificationsCallbackFlag);
        _notificationsManager.Initialize(AppOpenedViaNotificationCallback);
        _notificationsManager.RegisterForRemoteNotifications();
        GetPushNotificationToken();
        RegisterForLocalNotifications();
        Log.Info("NotificationManager Init END ");
    }

    public override void OnAppPause(bool pauseStatus)
    {
        // Only the return to the app matters here; going to the background changes nothing.
        if (pauseStatus)
            return;

        // Local notifications still waiting are dropped at each resume, so any that are still
        // wanted must be scheduled again.
        _notificationsManager.ClearAllScheduledNotifications();
        _notificationsManager.CheckAppWasOpenedViaNotification();
    }

    public override void OnDelete() => _notificationsManager.Dispose();

    public void GetPushNotificationToken()
    {
        // The pattern lets only a non-empty token through. Otherwise the earlier token and
        // provider stay, and the two change together.
        if (_notificationsManager.GetToken() is { Length: > 0 } token)
            (_deviceToken, _providerName) = (token, "FCM");
    }

    public void RegisterForLocalNotifications()
    {
        if (_notificationsManager.CheckNotificationPermission())
            return;

        _notificationsManager.RequestNotificationPermission();
        _notificationsManager.CheckNotificationPermission();
    }

    public Promise RegisterDeviceToQarneth()
    {
        // Asked for again, since the token may not have been there yet during Init.
        GetPushNotificationToken();
        return WSManager.Instance.SendRegisterDevice(_deviceToken, _providerName);
    }

    /// <summary>The type and the user data do not reach the system.</summary>
    public void PostScheduleNotification(long triggerSeconds, string title, string body, string? type, string? userData) =>
        _notificationsManager.ScheduleLocalNotificationWithSeconds(title, body, triggerSeconds, "");

    /// <summary>
    /// A local notification is a scheduled one with a delay of 0 seconds.
    /// </summary>
    public void PostLocalNotification(string title, string body, string? type) =>
        PostScheduleNotification(0, title, body, type, null);

    /// <summary>Follows the pending link; false when there is none.</summary>
    public bool CheckPushDeeplink()
    {
        Log.Info($"NotificationManager: CheckPushDeeplink {deepLink}");
        if (string.IsNullOrEmpty(deepLink))
            return false;

        // TakeLink is handed over, not run here. The link is cleared only when the handler calls
        // it; until then it stays pending and a later check tries it again.
        DeepLinkManager.Instance.HandleDeepLink(deepLink, TakeLink,
            view => KvornManager.Instance.SendPopupAction(view, KvornManager.PopupActionType.NotifOpen));
        // True means that a link was pending, not that it has been followed.
        return true;

        bool TakeLink()
        {
            deepLink = "";
            return true;
        }
    }

    /// <summary>
    /// The provider shares its field with the token's, so the next non-empty token sets it back to
    /// "FCM".
    /// </summary>
    public void OnSendRegistrationId(string provider, string registrationId) =>
        (_providerName, RegistrationID) = (provider, registrationId);

    private void AppOpenedViaNotificationCallback(string? payload, bool isRemote, bool isForeground, string? id,
        string? templateId)
    {
        Log.Info("NotificationManager AppOpenedViaNotificationCallback START ");
        Log.Info($"NotificationManager The app was opened via a {(isRemote ? "remote" : "local")} notification. " +
            $"Callback is triggered from {(isForeground ? "foreground" : "notification center")}. " +
            $"Associated payload string: {(string.IsNullOrWhiteSpace(payload) ? "<empty>" : payload)}. " +
            $"Qarneth notification ID: {id}, and template ID: {templateId}.");

        // "42" gives 42, while null, "abc" and "3000000000", which is too large for an int, give
        // 0.
        pushId = int.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : 0;
        Log.Info($"NotificationManager pushId {pushId}");
        // This keeps the id as text, even where pushId fell back to 0: id "abc" with template "7"
        // gives "abc_7".
        pushName = $"{id}_{templateId}";
        pushType = isRemote ? "Remote" : "Local";
        pushOrigin = "Server";
        // Comes after the fields are filled, because the call itself is given none of their
        // values.
        KvornManager.Instance.SendPushNotification();
        Log.Info("NotificationManager AppOpenedViaNotificationCallback END ");
    }
}
