namespace Pexmoor.Device;

/// <summary>The ids under which outside services know this device: random, made at first use and then kept.</summary>
internal sealed class DeviceIdentity(IStorage storage)
{
    // An id is made when a service first asks for it and then kept for good, so the file is written only with one in it:
    // a file without any, or with one that is no id, is damaged.
    private readonly StateFile<Dictionary<string, string>> _ids =
        new(storage, "Identity", isWhole: ids => ids.Count > 0 && ids.Values.All(id => Guid.TryParse(id, out _)));

    public string DeviceId => Of("device");

    public string Of(string service)
    {
        if (!_ids.Value.ContainsKey(service))
            _ids.Change(ids => ids[service] = Guid.NewGuid().ToString());
        return _ids.Value[service];
    }
}
