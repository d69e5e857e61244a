/*
 * Reports the life of a session: login, connection, loading steps, language and stop. Most methods
 * read Store, trackingInfo and the managers at the moment of the call. Two keep counts between
 * calls: SendGameConnection clears the connection attempts after a success, and
 * SendPlayerContentDownload counts repeats of the same loading step in a row.
 */
using System.Globalization;

namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>
    /// The step reported last, compared by name with the next one; null until the first report, so
    /// that one counts as attempt 1.
    /// </summary>
    private string? _loadingStep;
    private int _loadingStepAttempts;

    public void SendPlayerLogin()
    {
        var notifications = NotificationManager.Instance;
        // A pushId of 0 means that no notification opened the app; the notification type is then
        // sent as null.
        var openedByNotification = notifications.pushId != 0;
        _HeaderAttributesEvent(PLAYER_LOGIN, new PlayerLogin
        {
            authenticationType = FirstPartyManager.Instance.AuthType,
            playerProgress = Store.PlayerLevel,
            consecutiveDays = trackingInfo.consecutiveDay,
            playerId = Store.gameCenterID,
            abtesting_custom = Store.ABTestingPop,
            advertisingId = _advertisingIdentifier,
            typeNotif = openedByNotification ? notifications.pushType : null,
            pushNotif = openedByNotification,
            installDate = _installDate,
        });
    }

    public void SendPlayerStop(string cause, int playTime) => _HeaderAttributesEvent(PLAYER_STOP, new PlayerStop
    {
        authenticationType = FirstPartyManager.Instance.AuthType,
        stopCause = cause,
        sessionPlaytime = playTime,
        playerProgress = Store.PlayerLevel,
    });

    public void SendGameLocalization() => _HeaderAttributesEvent(GAME_LOCALIZATION_2, new GameLocalization
    {
        authenticationType = FirstPartyManager.Instance.AuthType,
        languageCode = LocalizationManager.Instance.ComputeLanguageCode(),
    });

    public void SendGameCs() =>
        _HeaderAttributesEvent(GAME_CS, new GameCs { sessionCount = trackingInfo.sessionNb, playerProgress = Store.PlayerLevel });

    /// <summary>
    /// The attempt counters are read here, so the caller must have counted the current attempt
    /// before calling.
    /// </summary>
    public void SendGameConnection(bool success, string? serverSessionID)
    {
        var payload = new GameConnection
        {
            connectionSuccess = success,
            nbAttemptsSession = connectAttemptCouner,
            nbAttemptsLTD = trackingInfo.conNbAttemptsLTD,
            nbAttemptsFailedLTD = trackingInfo.conNbAttemptsFailedLTD,
            lastScreen = CurrentPageName,
            serverSessionID = serverSessionID,
        };
        // The payload is built before this reset because it copies the number: after three
        // attempts the event still says 3 and the counter goes back to 0. A failure leaves the
        // counter alone, so attempts add up until one succeeds.
        if (success)
            connectAttemptCouner = 0;
        _HeaderAttributesEvent(GAME_CONNECTION, payload);
    }

    /// <summary>Reports a step named after a request of the room link or a state of the boot chain.</summary>
    public void SendPlayerContentDownload(DownloadStatus status, float duration, Enum loadingStep, ServerCallCategory category) =>
        SendPlayerContentDownload(status, duration, loadingStep.ToString(), category);

    public void SendPlayerContentDownload(DownloadStatus status, float duration, string loadingStep, ServerCallCategory category)
    {
        // Consecutive reports alone are counted. Steps A, A, B, A give 1, 2, 1, 1, since B makes
        // the method forget A. The comparison must come before _loadingStep is overwritten, or
        // each report would look like a repeat.
        _loadingStepAttempts = loadingStep == _loadingStep ? _loadingStepAttempts + 1 : 1;
        _loadingStep = loadingStep;
        _HeaderAttributesEvent(PLAYER_CONTENT_DOWNLOAD, new PlayerContentDownload
        {
            status = status.ToString(),
            duration = duration.ToString(CultureInfo.CurrentCulture),
            playerAttemptsNb = _loadingStepAttempts,
            serverCallName = loadingStep,
            serverCallCategory = category.ToString(),
        });
    }

    /// <summary>
    /// Sends the plain header attribute object, as this event has no details of its own.
    /// </summary>
    public void SendPlayerMobileMarketing() => _HeaderAttributesEvent(PLAYER_MOBILE_MARKETING, new Tracking_HeaderAttribute());

    /// <summary>
    /// The status is fixed, so this must be called only once the player has accepted.
    /// </summary>
    public void SendGameEula() => _HeaderAttributesEvent(GAME_EULA, new GameEula { status = "Accepted" });

    public void SendGameReportIssue() =>
        _HeaderAttributesEvent(GAME_REPORT_ISSUE, new GameReportIssue { lastMapPlayed = GameManager.Instance.lastMapPlayed });
}
