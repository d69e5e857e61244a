namespace Pexmoor.Device;

/// <summary>
/// Reports the reachability it is set to. The machine itself is not asked: with loopback alone it would say "no network",
/// though the local server is within reach.
/// </summary>
public sealed class NetworkSwitch : INetwork
{
    public Reachability Reachability { get; set; }
}
