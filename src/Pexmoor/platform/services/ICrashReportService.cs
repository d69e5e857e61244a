namespace Pexmoor;

/// <summary>The platform's advertising-id service.</summary>
public interface IAdvertisingId
{
    /// <summary>Throws when the service cannot be reached.</summary>
    string GetId();
}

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

/// <summary>The marketing-attribution service.</summary>
public interface IAttributionService
{
    string DeviceId { get; }

    void Initialize(string argument);

    void Stop();
}
