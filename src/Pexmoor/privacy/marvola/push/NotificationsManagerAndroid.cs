/*
 * Connects the app to the platform's push service. Calls go straight down to the service, while
 * its answers come back through one NotificationsEvents object that holds the app's callback. The
 * initialized flag records whether the service started; it is not checked here but by the
 * NotificationsManager that wraps this class.
 */
namespace Pexmoor;

/// <summary>Passes each call on to this platform's push service.</summary>
internal sealed class NotificationsManagerAndroid : INotificationsManager
{
    private readonly Logger log = new(typeof(NotificationsManagerAndroid)) { Enable = true };
    private readonly IPushService marvolaNotificationManager = App.Platform.Push;
    private readonly NotificationsEvents notificationsEvents = new();
    private bool initialized;

    public void Initialize(NotificationReceivedCallback callback)
    {
        // Set before the service starts, so that a notification reported during start-up already
        // finds its receiver.
        notificationsEvents.OnNotificationReceivedCallback = callback;
        try
        {
            marvolaNotificationManager.Initialize(notificationsEvents);
            // Reached only when the service did not throw. After a failed first attempt the flag
            // stays false, and the wrapper goes on giving empty answers.
            initialized = true;
        }
        catch (Exception exception)
        {
            // The app goes on without notifications.
            log.Error($"initialize failed: {exception.Message}");
        }
    }

    public bool IsInitialized() => initialized;

    public void SetTimeout(int seconds) => marvolaNotificationManager.SetTimeout(seconds);

    public void EnableNotificationsInForeground(bool enabled) =>
        marvolaNotificationManager.EnableNotificationsInForeground(enabled);

    public void EnableForegroundNotificationsCallback(bool enabled) =>
        marvolaNotificationManager.EnableForegroundNotificationsCallback(enabled);

    public int ScheduleLocalNotificationWithSeconds(string title, string content, long seconds, string payload) =>
        marvolaNotificationManager.ScheduleLocalNotificationWithSeconds(title, content, seconds, payload);

    public void ClearAllScheduledNotifications() => marvolaNotificationManager.ClearAllScheduledNotifications();

    public void CheckAppWasOpenedViaNotification() => marvolaNotificationManager.CheckAppWasOpenedViaNotification();

    public bool CheckNotificationPermission() => marvolaNotificationManager.CheckNotificationPermission();

    public void RequestNotificationPermission() => marvolaNotificationManager.RequestNotificationPermission();

    public void RegisterForRemoteNotifications() => marvolaNotificationManager.RegisterForRemoteNotifications();

    public string GetToken() => marvolaNotificationManager.GetToken();

    public void Dispose()
    {
        // If this throws, the lines below do not run, and both the flag and the callbacks stay as
        // they were.
        marvolaNotificationManager.Dispose();
        initialized = false;
        // Clearing the callbacks also silences answers that are already queued for the main
        // thread, since the queued actions read these properties only when they run.
        notificationsEvents.OnNotificationReceivedCallback = null;
        notificationsEvents.OnQarnethRegistrationFinishedCallback = null;
    }
}
