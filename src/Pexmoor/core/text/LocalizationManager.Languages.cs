using System.Globalization;

namespace Pexmoor;

public sealed partial class LocalizationManager
{
    private static readonly Language s_english = new("English", "en", "en-GB");

    // "Brazilian" stands before "Portuguese", so that it is the one their shared code names.
    private static readonly Language[] s_languages =
    [
        s_english,
        new("Brazilian", "br", "pt-BR"),
        new("Portuguese", "br", "pt-PT"),
        new("Danish", "da", "da-DK"),
        new("Dutch", "nl", "nl-NL"),
        new("Finnish", "fi", "fi-FI"),
        new("French", "fr", "fr-FR"),
        new("German", "de", "de-DE"),
        new("Italian", "it", "it-IT"),
        new("Japanese", "ja", "ja-JP"),
        new("Korean", "ko", "ko-KR"),
        new("Norwegian", "no", "nb-NO"),
        new("Russian", "ru", "ru-RU"),
        new("Spanish", "es", "es-ES"),
        new("Swedish", "sv", "sv-SE"),
    ];

    /// <summary>The languages that a debug build can force.</summary>
    public enum LocalLangage
    {
        NONE,
        Brazilian,
        Danish,
        Dutch,
        English,
        Finnish,
        French,
        German,
        Italian,
        Japanese,
        Korean,
        Norwegian,
        Russian,
        Spanish,
        Swedish,
        EnglishDebug,
    }

    /// <summary>The current language's English name, such as "French".</summary>
    public string CurrentLangage { get; private set; } = s_english.Name;

    private Language _Current => Array.Find(s_languages, language => language.Name == CurrentLangage) ?? s_english;

    /// <summary>The current language's two letters, as the servers know it.</summary>
    public string ComputeLanguageCode() => _Current.Code;

    public string ComputeCultureInfoLang() => _Current.Culture;

    /// <summary>The culture in which numbers and dates are shown.</summary>
    public CultureInfo GetCurrentCulture() => new(ComputeCultureInfoLang());

    /// <summary>The name of the language with this code; null when the app has none such.</summary>
    public string? ComputeLanguage(string code) =>
        Array.Find(s_languages, language => language.Code == (code == "pt" ? "br" : code))?.Name;

    public string GetSystemLanguage() => App.Platform.Device.LocaleLanguage;

    public string GetSystemCountry() => App.Platform.Device.LocaleCountry;

    /// <summary>
    /// The culture of the device's own locale, in which numbers handed to a text are written. It is not the process's:
    /// the device may speak another language than the machine the app runs on.
    /// </summary>
    private static CultureInfo _DeviceCulture()
    {
        var (language, country) = (App.Platform.Device.LocaleLanguage, App.Platform.Device.LocaleCountry);
        foreach (var name in (string[])[$"{language}-{country}", language])
        {
            try
            {
                return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            }
            catch (CultureNotFoundException)
            {
                // A locale that the culture tables lack; the language alone may still be known.
            }
        }

        return CultureInfo.InvariantCulture;
    }

    private sealed record Language(string Name, string Code, string Culture);
}
