namespace Pexmoor;

/// <summary>Hears of a notification that opened the app or arrived while it was in front.</summary>
public delegate void NotificationReceivedCallback(string? payload, bool isRemote, bool isForeground, string? notificationId,
    string? templateId);

/// <summary>Hears how the device's registration with the maker's push service ended.</summary>
public delegate void QarnethRegistrationFinishedCallback(string federatedId, string status, string message);

/// <summary>Push and local notifications.</summary>
public interface INotificationsManager : IDisposable
{
    void Initialize(NotificationReceivedCallback callback);

    bool IsInitialized();

    void SetTimeout(int seconds);

    void EnableNotificationsInForeground(bool enabled);

    void EnableForegroundNotificationsCallback(bool enabled);

    int ScheduleLocalNotificationWithSeconds(string title, string content, long seconds, string payload);

    void ClearAllScheduledNotifications();

    void CheckAppWasOpenedViaNotification();

    bool CheckNotificationPermission();

    void RequestNotificationPermission();

    void RegisterForRemoteNotifications();

    string GetToken();
}
