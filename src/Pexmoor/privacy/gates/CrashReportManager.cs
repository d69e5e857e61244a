/*
 * Starts crash reports once consent is given and the service's dependencies are available.
 * SetCrashReportSdkAllowed only stores the consent, so InitCrashReports must be called after it,
 * and may be called repeatedly. The dependency check reports to a callback, which starts the
 * service and sets crashReportsInitialized, and that keeps later calls from starting it again.
 */
namespace Pexmoor;

/// <summary>Starts the crash-report service once the player's consent allows it.</summary>
public sealed class CrashReportManager : Manager
{
    private bool _unsentReportsDeleted;

    public static CrashReportManager Instance => Instances.Of<CrashReportManager>();

    public bool IsCrashReportSdkAllowed { get; private set; }

    public bool crashReportsInitialized { get; private set; }

    public override void Init()
    {
        if (Instances.Claim(this))
            InitCrashReports();
    }

    public bool IsCrashReportAllowed()
    {
        Log.Info($"CrashReportManager: IsCrashReportAllowed {IsCrashReportSdkAllowed}");
        return IsCrashReportSdkAllowed;
    }

    public void SetCrashReportSdkAllowed(bool value) => IsCrashReportSdkAllowed = value;

    /// <param name="fromPlaylistScreen">Without consent, also deletes the reports not yet sent, once per run.</param>
    public void InitCrashReports(bool fromPlaylistScreen = false)
    {
        var service = App.Platform.CrashReports;
        if (IsCrashReportSdkAllowed && !crashReportsInitialized)
        {
            Log.Info("CrashReportManager: checking the dependencies");
            // The initialized flag is set in the callback and not here, so after a failed check
            // the next InitCrashReports tries again.
            Work.Run(service.CheckDependencies, _OnDependenciesChecked);
        }
        else if (fromPlaylistScreen && !IsCrashReportSdkAllowed && !service.IsCollecting && !_unsentReportsDeleted)
        {
            // Held in memory only, so the next run may delete once more.
            _unsentReportsDeleted = true;
            GoogleFitBridge.DeleteUnsentCrashReports();
        }
    }

    private void _OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"CrashReportManager: the dependencies are not ready: {status}");
            return;
        }

        App.Platform.CrashReports.StartDefaultApp();
        // Set after StartDefaultApp has returned, so if that throws the service does not count as
        // initialized.
        crashReportsInitialized = true;
        Log.Info("CrashReportManager: crash reports are initialized");
    }
}
