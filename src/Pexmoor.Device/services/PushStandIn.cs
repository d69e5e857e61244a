/*
 * Plays the push service by passing events to the one receiver that Initialize was given, and by
 * keeping scheduled notifications in a list. Initialize has to come first, because Tell drops an
 * event while there is no receiver, and Dispose brings that state back. A token is to be had only
 * after a successful registration. Registration and permission last for the run, while the ids
 * behind them come from DeviceIdentity and are kept.
 */
namespace Pexmoor.Device;

/// <summary>How much of the push service works on the device.</summary>
public enum PushSupport
{
    Full,
    PermissionRefused,
    NoToken,
    FailsToStart,
}

/// <summary>A notification that the app has asked the system to show.</summary>
public sealed record LocalNotification(string Title, string Content, DateTimeOffset Due, string Payload);

/// <summary>Stands in for the push service and the system's notifications. It answers on a thread of its own.</summary>
public sealed class PushStandIn : IPushService
{
    private readonly DeviceSettings _settings;
    private readonly DeviceIdentity _identity;
    private IPushNotificationsEvents? _events;
    private bool _isRegistered;
    private bool _isPermitted;
    private int _lastLocalId;

    internal PushStandIn(DeviceSettings settings, DeviceIdentity identity) => (_settings, _identity) = (settings, identity);

    public int TimeoutSeconds { get; private set; }

    public bool ShowsInForeground { get; private set; } = true;

    public bool CallsBackInForeground { get; private set; } = true;

    public int OpeningChecks { get; private set; }

    public List<LocalNotification> Scheduled { get; } = [];

    /// <summary>The user taps a notification of the app.</summary>
    public void OpenAppByNotification(string id, string templateId = "", string payload = "", bool isRemote = true) =>
        Tell(events => events.OnNotificationReceived(payload, isRemote, false, id, templateId));

    public void Initialize(IPushNotificationsEvents events)
    {
        // The exception comes before the assignment, so a service that fails to start gets no
        // receiver and tells no events.
        _events = _settings.PushSupport == PushSupport.FailsToStart
            ? throw new InvalidOperationException("The device has no push service.")
            : events;
        TellOpening();
    }

    public void SetTimeout(int seconds) => TimeoutSeconds = seconds;

    public void EnableNotificationsInForeground(bool enabled) => ShowsInForeground = enabled;

    public void EnableForegroundNotificationsCallback(bool enabled) => CallsBackInForeground = enabled;

    /// <summary>
    /// Ids count up from 1 and go on after the list is cleared, so none comes twice in a run.
    /// </summary>
    public int ScheduleLocalNotificationWithSeconds(string title, string content, long seconds, string payload)
    {
        Scheduled.Add(new LocalNotification(title, content, Clock.UtcNow.AddSeconds(seconds), payload));
        return ++_lastLocalId;
    }

    public void ClearAllScheduledNotifications() => Scheduled.Clear();

    /// <summary>
    /// Tells the same notification again at each check for as long as the setting names one.
    /// </summary>
    public void CheckAppWasOpenedViaNotification()
    {
        OpeningChecks++;
        TellOpening();
    }

    public bool CheckNotificationPermission() => _isPermitted;

    /// <summary>
    /// Sets the permission at once, without a sheet or an event. Only PermissionRefused withholds
    /// it, so NoToken still allows notifications.
    /// </summary>
    public void RequestNotificationPermission() => _isPermitted = _settings.PushSupport != PushSupport.PermissionRefused;

    public void RegisterForRemoteNotifications()
    {
        // Set before the event is told, so that a receiver which asks for the token in its handler
        // already gets it.
        _isRegistered = _settings.PushSupport != PushSupport.NoToken;
        var (id, status) = _isRegistered ? (_identity.DeviceId, "OK") : ("", "ERROR");
        Tell(events => events.OnQarnethRegistrationFinished(id, status, ""));
    }

    /// <summary>
    /// The token is an id of its own, not the device id that the registration reports.
    /// </summary>
    public string GetToken() => _isRegistered ? _identity.Of("push") : "";

    public void Dispose() => _events = null;

    /// <summary>
    /// Without an id, or with an empty one, the app counts as opened from its icon and nothing is
    /// told.
    /// </summary>
    private void TellOpening()
    {
        if (_settings.OpenedByNotification is { Length: > 0 } id)
            OpenAppByNotification(id);
    }

    private void Tell(Action<IPushNotificationsEvents> tell)
    {
        // The receiver is held in a local, so an event already under way still reaches it if
        // Dispose clears the field meanwhile.
        if (_events is { } events)
            Work.Run(() => tell(events));
    }
}
