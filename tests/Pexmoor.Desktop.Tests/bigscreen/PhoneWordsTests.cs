/*
 * Starts the app in a given language and checks the words that PhoneWords draws from its
 * localisation for the big screen: none may be empty or marked missing, and they are compared by
 * position with the built-in English set.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Desktop.Tests;

public sealed class PhoneWordsTests
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("ja-JP")]
    public void The_big_screen_beside_the_phone_speaks_the_phones_language(string language)
    {
        using var app = new AppHarness(SceneName.PC, it => it.DeviceSettings.Language = language);

        var (words, english) = (Texts(PhoneWords.Of(LocalizationManager.Instance)), Texts(ScreenWords.English));

        Assert.DoesNotContain(words, text => text.Length == 0 || text.Contains("MISSING", StringComparison.Ordinal));
        // English must match word for word. Other languages may share some words with it, so more
        // than half must differ: 6 of 10, for example.
        if (language == "en-GB")
            Assert.Equal(english, words);
        else
            Assert.True(words.Zip(english).Count(pair => pair.First != pair.Second) > words.Count / 2, string.Join(" | ", words));
    }

    // Every word, in a fixed order, so that two sets can be held side by side.
    private static List<string> Texts(ScreenWords words) =>
    [
        .. typeof(ScreenWords).GetProperties()
            .Where(property => property.PropertyType == typeof(string))
            .Select(property => (string)property.GetValue(words)!),
        .. words.Difficulties,
    ];
}
