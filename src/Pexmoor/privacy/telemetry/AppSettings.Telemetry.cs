namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The app's id with the maker's services, a GUID. Default: a sample id that the local server accepts.</summary>
    public string AppId { get; set; } = "7c1e5b0a-3f64-4d2e-9a17-5e0d8b6c42f1";

    /// <summary>The game's id in the maker's telemetry, a GUID. Default: a sample id.</summary>
    public string PlexanId { get; set; } = "b94d27e3-80ac-4f15-8c6b-1a3f9e75d0c8";
}
