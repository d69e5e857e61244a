namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The name of the attribution SDK's object. Default: "QuillmarqObject".</summary>
    public string AttributionObject { get; set; } = BridgeNames.Attribution;
}
