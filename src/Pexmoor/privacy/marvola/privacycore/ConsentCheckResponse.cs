/*
 * Turns the status text of a consent answer into an enum value regardless of case: "rescind" gives
 * Rescind, while an empty or unfamiliar text gives Unknown.
 */
namespace Pexmoor;

/// <summary>The answer to whether a parent's consent still stands.</summary>
public sealed class ConsentCheckResponse
{
    public string Status = "";
    public string LastUpdate = "";

    public ConsentCheckStatus ConsentStatus => Status.ToUpperInvariant() switch
    {
        "OK" => ConsentCheckStatus.Ok,
        "RESCIND" => ConsentCheckStatus.Rescind,
        _ => ConsentCheckStatus.Unknown,
    };

    public override string ToString() => $"Status: '{Status}', LastUpdate: '{LastUpdate}'";
}
