namespace Pexmoor.Device;

/// <summary>Stands in for the advertising-id service, with an id that means nothing outside this data folder.</summary>
internal sealed class AdvertisingStandIn(DeviceSettings settings, DeviceIdentity identity) : IAdvertisingId
{
    public string GetId() => settings.HasAdvertisingId
        ? identity.Of("advertising")
        : throw new IOException("The advertising-id service cannot be reached.");
}

/// <summary>Stands in for the crash-report service. Nothing leaves the device.</summary>
public sealed class CrashReportStandIn(DeviceSettings settings) : ICrashReportService
{
    public bool IsCollecting { get; private set; }

    public DependencyStatus CheckDependencies() => settings.CrashReportDependencies;

    public void StartDefaultApp() => IsCollecting = true;
}

/// <summary>Stands in for the marketing-attribution service. Nothing leaves the device.</summary>
public sealed class AttributionStandIn : IAttributionService
{
    private readonly DeviceIdentity _identity;

    internal AttributionStandIn(DeviceIdentity identity) => _identity = identity;

    public bool IsInitialized { get; private set; }

    public bool WasStopped { get; private set; }

    public string DeviceId => IsInitialized ? _identity.Of("attribution") : "";

    public void Initialize(string argument) => IsInitialized = true;

    public void Stop() => WasStopped = true;
}
