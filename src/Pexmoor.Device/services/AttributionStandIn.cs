/*
 * Keeps two independent flags and hands out a device id that is empty until Initialize has run;
 * Stop neither clears the id nor resets IsInitialized, and Initialize ignores its argument.
 */
namespace Pexmoor.Device;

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
