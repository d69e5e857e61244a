namespace Pexmoor;

/// <summary>Whether the crash-report service has what it needs on this device.</summary>
public enum DependencyStatus
{
    Available,
    Missing,
    Outdated,
}

/// <summary>The crash-report service.</summary>
public interface ICrashReportService
{
    bool IsCollecting { get; }

    /// <summary>May block: call it on a worker thread.</summary>
    DependencyStatus CheckDependencies();

    void StartDefaultApp();
}
