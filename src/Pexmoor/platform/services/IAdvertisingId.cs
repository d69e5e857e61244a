namespace Pexmoor;

/// <summary>The platform's advertising-id service.</summary>
public interface IAdvertisingId
{
    /// <summary>Throws when the service cannot be reached.</summary>
    string GetId();
}
