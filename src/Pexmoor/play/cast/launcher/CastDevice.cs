namespace Pexmoor;

/// <summary>A cast device, as the bridge describes it.</summary>
public sealed record CastDevice(string DeviceId, string DeviceName, string Status);
