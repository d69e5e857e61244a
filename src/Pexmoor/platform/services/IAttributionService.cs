/*
 * Declares a contract only: an id to read, a start and a stop.
 */
namespace Pexmoor;

/// <summary>The marketing-attribution service.</summary>
public interface IAttributionService
{
    string DeviceId { get; }

    void Initialize(string argument);

    void Stop();
}
