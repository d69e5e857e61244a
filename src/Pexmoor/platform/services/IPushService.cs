namespace Pexmoor;

/// <summary>What the push service tells the app, on threads of its own.</summary>
public interface IPushNotificationsEvents
{
    void OnNotificationReceived(string? payload, bool isRemoteNotification, bool isForegroundNotification,
        string? qarnethNotificationId, string? qarnethTemplateId);

    void OnQarnethRegistrationFinished(string federatedId, string status, string message);
}

/// <summary>The system's side of push and local notifications.</summary>
public interface IPushService : IDisposable
{
    void Initialize(IPushNotificationsEvents events);

    void SetTimeout(int seconds);

    void EnableNotificationsInForeground(bool enabled);

    void EnableForegroundNotificationsCallback(bool enabled);

    /// <summary>Gives the new notification's id.</summary>
    int ScheduleLocalNotificationWithSeconds(string title, string content, long seconds, string payload);

    void ClearAllScheduledNotifications();

    void CheckAppWasOpenedViaNotification();

    bool CheckNotificationPermission();

    void RequestNotificationPermission();

    void RegisterForRemoteNotifications();

    /// <summary>Empty while the device has no token.</summary>
    string GetToken();
}
