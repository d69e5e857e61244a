namespace Pexmoor.Device;

/// <summary>The ids under which outside services know this device: random, made at first use and then kept.</summary>
internal sealed class DeviceIdentity(IStorage storage)
{
    private readonly StateFile<Dictionary<string, string>> _ids = new(storage, "Identity");

    public string DeviceId => Of("device");

    public string Of(string service)
    {
        if (!_ids.Value.ContainsKey(service))
            _ids.Change(ids => ids[service] = Guid.NewGuid().ToString());
        return _ids.Value[service];
    }
}
