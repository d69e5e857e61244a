namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The support service's id for the Android app. Default: "pexmoor_android".</summary>
    public string SupportPlatformIdAndroid { get; set; } = "pexmoor_android";

    /// <summary>The support service's id for the iOS app. Default: "pexmoor_ios".</summary>
    public string SupportPlatformIdIos { get; set; } = "pexmoor_ios";

    /// <summary>The maker's domain at the support service. Default: "support.pexmoor.example".</summary>
    public string SupportDomain { get; set; } = "support.pexmoor.example";

    /// <summary>The product's name on a support ticket. Default: "Zibrant Pexmoor".</summary>
    public string SupportProductName { get; set; } = "Zibrant Pexmoor";

    /// <summary>The app's id at the support desk, 32 hexadecimal digits. Default: all zeros.</summary>
    public string SupportUid { get; set; } = new('0', 32);
}
