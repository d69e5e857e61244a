/*
 * Guards the platform's notifications manager. Calls that need a running service go through
 * WhenInitialized, which gives the inner manager or null. Initialize, Dispose and the three
 * settings pass unguarded, so the settings can be made before Initialize.
 */
namespace Pexmoor;

/// <summary>The push module as the app sees it. Until it is initialised it warns and gives empty answers.</summary>
public sealed class NotificationsManager : INotificationsManager
{
    private readonly Logger log = new(typeof(NotificationsManager)) { Enable = true };
    private readonly NotificationsManagerAndroid notificationsManager = new();

    /// <summary>
    /// Each read runs the check once and so logs one warning when it fails. With null, the ?.
    /// operator skips the call and ?? supplies the empty answer.
    /// </summary>
    private INotificationsManager? WhenInitialized => IsInitialized() ? notificationsManager : null;

    public void Initialize(NotificationReceivedCallback callback) => notificationsManager.Initialize(callback);

    /// <summary>
    /// Asking has a side effect: each call before a successful Initialize writes a warning, so
    /// polling it fills the log.
    /// </summary>
    public bool IsInitialized()
    {
        var initialized = notificationsManager.IsInitialized();
        if (!initialized)
            log.Warn("Push Notifications not initialised yet! Call Initialise() first!.");
        return initialized;
    }

    public void SetTimeout(int seconds) => notificationsManager.SetTimeout(seconds);

    public void EnableNotificationsInForeground(bool enabled) => notificationsManager.EnableNotificationsInForeground(enabled);

    public void EnableForegroundNotificationsCallback(bool enabled) =>
        notificationsManager.EnableForegroundNotificationsCallback(enabled);

    /// <summary>
    /// Before initialisation nothing is scheduled and the result is 0.
    /// </summary>
    public int ScheduleLocalNotificationWithSeconds(string title, string content, long seconds, string payload) =>
        WhenInitialized?.ScheduleLocalNotificationWithSeconds(title, content, seconds, payload) ?? 0;

    public void ClearAllScheduledNotifications() => WhenInitialized?.ClearAllScheduledNotifications();

    public void CheckAppWasOpenedViaNotification() => WhenInitialized?.CheckAppWasOpenedViaNotification();

    public bool CheckNotificationPermission() => WhenInitialized?.CheckNotificationPermission() ?? false;

    public void RequestNotificationPermission() => WhenInitialized?.RequestNotificationPermission();

    public void RegisterForRemoteNotifications() => WhenInitialized?.RegisterForRemoteNotifications();

    /// <summary>
    /// NotificationManager takes an empty token to mean none yet and keeps the one it had.
    /// </summary>
    public string GetToken() => WhenInitialized?.GetToken() ?? "";

    public void Dispose() => notificationsManager.Dispose();
}
