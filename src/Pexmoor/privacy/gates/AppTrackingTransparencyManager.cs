/*
 * Asks for the tracking permission if it was never requested and the app data allows the popup,
 * then reports the answer and lets the crash-report manager try to start. RequestPermission
 * subscribes to a static event for one answer, and the handler unsubscribes itself. On this
 * platform the status is always authorized, so RequestPermission only sends the marketing
 * telemetry.
 */
namespace Pexmoor;

/// <summary>Asks for the tracking permission where a platform has one, and reports the answer to the telemetry.</summary>
public sealed class AppTrackingTransparencyManager : Manager
{
    private const string LogPrefix = "AppTrackingTransparencyManager : ";

    private readonly AppTrackingTransparency appTracking = new();

    public static AppTrackingTransparencyManager Instance => Instances.Of<AppTrackingTransparencyManager>();

    public override void Init()
    {
        Instances.Claim(this);
        Log.Info(LogPrefix + GetATTStatus());
    }

    public void RequestPermission()
    {
        if (!appTracking.PermissionNeverRequested || !AppCoreDatas.Instance.ShowATTPopup)
        {
            KvornManager.Instance.SendPlayerMobileMarketing();
            return;
        }

        KvornManager.Instance.SendPlayerATTPopup("shown", null);
        // Subscribing comes first because RequestAuthorization raises the event before it returns.
        AppTrackingTransparency.RequestFinished += _OnRequestFinished;
        appTracking.RequestAuthorization();
    }

    public string GetATTStatus() => GetAppTrackingTransparencyStatus().ToString();

    public AppTrackingTransparencyStatus GetAppTrackingTransparencyStatus() => appTracking.GetStatus();

    private void _OnRequestFinished(AppTrackingTransparencyStatus status)
    {
        // The event is shared by all instances and outlasts the request, so a handler left on it
        // would run again for the next one.
        AppTrackingTransparency.RequestFinished -= _OnRequestFinished;
        Log.Info($"{LogPrefix}[ATT] User responded ATT request! Status = {status}" +
            $", PermissionNeverRequested = {appTracking.PermissionNeverRequested}");
        // Without a telemetry manager both messages are skipped, but crash reports are still given
        // their chance to start.
        if (Instances.Find<KvornManager>() is { } telemetry)
        {
            telemetry.SendPlayerMobileMarketing();
            telemetry.SendPlayerATTPopup("result", status.ToString());
        }

        CrashReportManager.Instance.InitCrashReports();
    }
}
