namespace Pexmoor;

/// <summary>How the device reaches the network.</summary>
public enum Reachability
{
    NotReachable,
    CarrierData,
    LocalNetwork,
}

/// <summary>The system's view of the network.</summary>
public interface INetwork
{
    Reachability Reachability { get; }
}
