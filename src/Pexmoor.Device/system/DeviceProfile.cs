/*
 * Derives a fixed Android identity from the settings: version, API level, model, language and
 * country. The constructor works out the build and the locale once, falling back to this machine's
 * culture, and the properties only report them.
 */
using System.Globalization;

namespace Pexmoor.Device;

/// <summary>Describes an Android device of the kind that the settings name.</summary>
public sealed class DeviceProfile : IDeviceProfile
{
    // The first API level of each Android version, from version 5.
    private static readonly int[] s_apiLevels = [21, 23, 24, 26, 28, 29, 30, 31, 33, 34, 35, 36];

    private readonly DeviceKind _kind;

    public DeviceProfile(DeviceSettings settings)
    {
        _kind = settings.Kind;
        // Version 5 is index 0, so 13 gives index 8 and level 33. Versions outside the table take
        // its nearest end: 4 gives 21 and 20 gives 36, though the release text keeps the
        // configured number.
        var apiLevel = s_apiLevels[Math.Clamp(settings.AndroidVersion - 5, 0, s_apiLevels.Length - 1)];
        Build = new OsBuild($"{settings.AndroidVersion}", apiLevel, $"{Environment.OSVersion.Version}", "1", "desktop");

        // A locale comes as "pt-BR" or as "pt_BR.UTF-8".
        var locale = (settings.Language ?? CultureInfo.CurrentUICulture.Name).Split('.')[0].Split('-', '_');
        // An empty or one-letter language, as in "C.UTF-8", becomes "en".
        LocaleLanguage = locale[0].Length > 1 ? locale[0].ToLowerInvariant() : "en";
        // Takes the first two-character part after the language: "zh-Hant-TW" gives "TW", and
        // "es-419" gives an empty country.
        LocaleCountry = locale.Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "";
        SystemLanguage = NameOf(LocaleLanguage);
    }

    public RuntimePlatform Platform => RuntimePlatform.Android;

    public string OperatingSystem => $"Android OS {Build.Release} / API-{Build.SdkLevel}";

    public OsBuild Build { get; }

    public string Model => $"Desktop {_kind}";

    public string SystemLanguage { get; }

    public string LocaleLanguage { get; }

    public string LocaleCountry { get; }

    public bool HasSystemFeature(string feature) =>
        (_kind, feature) is (DeviceKind.Pc, SystemFeature.PcExperience) or (DeviceKind.Chromebook, SystemFeature.Chromebook);

    /// <summary>
    /// Other codes get the English name of the neutral culture, so "de" gives "German".
    /// </summary>
    private static string NameOf(string language) => language switch
    {
        "no" or "nb" or "nn" => "Norwegian",

        // The app's own code for Portuguese.
        "br" => "Portuguese",
        _ => CultureInfo.GetCultures(CultureTypes.NeutralCultures)
            .FirstOrDefault(culture => culture.Name == language)?.EnglishName ?? "Unknown",
    };
}
