/*
 * Reports the consent and tracking popups and the push notification data.
 * SendGDPRConsentPopupDisplay and SendGDPRConsentPopup work as a pair through the timer named
 * GAME_CONSENTPOPUP_DISPLAY; the other methods stand alone.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    public void SendGDPRConsentPopupDisplay(string popupSource)
    {
        // Restarting rather than starting makes the duration count from the latest display if the
        // popup is shown again.
        _CounterTimerRestart(GAME_CONSENTPOPUP_DISPLAY);
        _HeaderAttributesEvent(GAME_CONSENTPOPUP_DISPLAY, new CustomGameConsentPopupDisplay { source = popupSource });
    }

    /// <summary>
    /// Stops the timer that the display event restarted, so the duration is how long the popup
    /// waited for its answer.
    /// </summary>
    public void SendGDPRConsentPopup(int age, bool analytics, bool marketing, string version)
    {
        _HeaderAttributesEvent(GAME_CONSENTPOPUP, new CustomGameConsentPopup
        {
            age = age,
            analytics = analytics,
            marketing = marketing,
            duration = $"{_CounterTimerStop(GAME_CONSENTPOPUP_DISPLAY)}",
            popup_modular_version = version,
        });
    }

    public void SendPlayerATTPopup(string source, string? val) =>
        _HeaderAttributesEvent(PLAYER_ATTPOPUP, new PlayerATTPopup { source = source, value = val });

    public void SendAppTrackingTransparency(bool attStatus) =>
        _HeaderAttributesEvent(ATT_TRACKER, new AppTrackingTransparency { attGranted = attStatus });

    /// <summary>
    /// Takes no arguments: the details are whatever NotificationManager holds now, so it has to be
    /// set before this call.
    /// </summary>
    public void SendPushNotification()
    {
        var notifications = NotificationManager.Instance;
        _HeaderAttributesEvent(PUSH_NOTIFICATION, new PushNotification
        {
            pushID = notifications.pushId,
            pushOrigin = notifications.pushOrigin,
            pushDeeplink = notifications.deepLink,
            pushType = notifications.pushType,
        });
    }
}
