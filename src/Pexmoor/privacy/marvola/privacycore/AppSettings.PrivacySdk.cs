namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The address of the maker's key-value service, for the privacy SDK. Default: none.</summary>
    public string PrivacyProductionUrl { get; set; } = "";

    /// <summary>The address of that service's development installation. Default: none.</summary>
    public string PrivacyDevelopmentUrl { get; set; } = "";
}
