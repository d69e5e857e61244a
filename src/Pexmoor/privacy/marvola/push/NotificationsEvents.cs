/*
 * Wraps each answer of the push service in an action and queues it on the core dispatcher, whose
 * next frame drain invokes the callback.
 */
namespace Pexmoor;

/// <summary>Takes the push service's answers on its threads and hands them to the main thread.</summary>
internal sealed class NotificationsEvents : IPushNotificationsEvents
{
    private readonly MainThreadDispatcher _dispatcher = MainThreadDispatcher.Core;

    public NotificationReceivedCallback? OnNotificationReceivedCallback { get; set; }

    public QarnethRegistrationFinishedCallback? OnQarnethRegistrationFinishedCallback { get; set; }

    public void OnNotificationReceived(string? payload, bool isRemoteNotification, bool isForegroundNotification,
        string? qarnethNotificationId, string? qarnethTemplateId)
    {
        // The property is read when the action runs, not when it is queued. A callback cleared in
        // between is therefore skipped, even for an answer already waiting.
        _dispatcher.RunOnMainThread(() => OnNotificationReceivedCallback?.Invoke(payload, isRemoteNotification,
            isForegroundNotification, qarnethNotificationId, qarnethTemplateId));
    }

    public void OnQarnethRegistrationFinished(string federatedId, string status, string message) =>
        _dispatcher.RunOnMainThread(() => OnQarnethRegistrationFinishedCallback?.Invoke(federatedId, status, message));
}
