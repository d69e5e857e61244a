namespace Pexmoor.Device;

/// <summary>Stands in for the crash-report service. Nothing leaves the device.</summary>
public sealed class CrashReportStandIn(DeviceSettings settings) : ICrashReportService
{
    public bool IsCollecting { get; private set; }

    public DependencyStatus CheckDependencies() => settings.CrashReportDependencies;

    public void StartDefaultApp() => IsCollecting = true;
}
