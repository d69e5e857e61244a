namespace Pexmoor.Device;

/// <summary>Stands in for the advertising-id service, with an id that means nothing outside this data folder.</summary>
internal sealed class AdvertisingStandIn(DeviceSettings settings, DeviceIdentity identity) : IAdvertisingId
{
    public string GetId() => settings.HasAdvertisingId
        ? identity.Of("advertising")
        : throw new IOException("The advertising-id service cannot be reached.");
}
