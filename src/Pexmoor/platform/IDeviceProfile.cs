namespace Pexmoor;

/// <summary>The family of operating system that the app runs on.</summary>
public enum RuntimePlatform
{
    Android,
    IOS,
}

/// <summary>The operating system's description of its own build.</summary>
public sealed record OsBuild(string Release, int SdkLevel, string KernelVersion, string Incremental, string Device);

/// <summary>What the device says about itself.</summary>
public interface IDeviceProfile
{
    RuntimePlatform Platform { get; }

    /// <summary>The system's name and version in one text, such as "Android OS 14 / API-34".</summary>
    string OperatingSystem { get; }

    OsBuild Build { get; }

    string Model { get; }

    /// <summary>The English name of the system language, such as "French".</summary>
    string SystemLanguage { get; }

    /// <summary>The language of the system's locale, such as "fr".</summary>
    string LocaleLanguage { get; }

    /// <summary>The country of the system's locale, such as "CA"; empty when the locale names none.</summary>
    string LocaleCountry { get; }

    bool HasSystemFeature(string feature);
}

/// <summary>The system features that mark a computer running Android apps.</summary>
public static class SystemFeature
{
    public const string PcExperience = "com.google.android.play.feature.HPE_EXPERIENCE";
    public const string Chromebook = "org.chromium.arc";
}
