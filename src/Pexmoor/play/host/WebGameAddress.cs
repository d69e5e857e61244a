using System.Text.RegularExpressions;

namespace Pexmoor;

/// <summary>The addresses that a big-screen host derives from its web game address.</summary>
public static partial class WebGameAddress
{
    private const string AccessKeyTerm = "&access_key=";
    private const string ProtocolPath = "protocolVersion";
    private const string GameServerWord = "qjxs";

    /// <summary>The page to load. <paramref name="deviceTerms"/> is what a host adds about its device.</summary>
    public static string OfPage(string webGame, string language, string deviceTerms, AppSettings settings)
    {
        var address = $"{ConnectionManager.ReplaceAppVersionInGameServerURL(webGame)}&lang={language}";
        if (Mentions(address, "demo", "cert"))
            address += AccessKeyTerm + settings.DemoAccessKey;
        address += deviceTerms;
        return settings.DomConsoleEnabled && Mentions(address, "demo", "uat", "cert") ? $"{address}&domConsole" : address;
    }

    /// <summary>Where the game server tells its protocol version. Its name differs from the web game's in one word.</summary>
    public static string OfProtocolCheck(string webGame, string releaseAccessKey)
    {
        var address = webGame.Replace("web", GameServerWord);
        address = address.Replace(address.Contains("?debug&minimalUI") ? "?debug&minimalUI" : "?minimalUI", ProtocolPath);

        // A developer's machine serves the two on a pair of ports.
        address = address.Contains(GameServerWord) ? address.Replace("http:", "https:") : address.Replace("3000", "5001");
        address = address.Replace("&platform=pcapp", "").Replace(AccessKeyTerm + releaseAccessKey, "");
        return ConnectionManager.ReplaceAppVersionInGameServerURL(address);
    }

    /// <summary>The text without the value of any access key.</summary>
    public static string ForLog(string text) => AccessKeyValue().Replace(text, "");

    /// <summary>Whether both are web addresses with the same scheme, host and port.</summary>
    public static bool HaveSameOrigin(string first, string second) =>
        WebAddress.TryParse(first, out var a) && WebAddress.TryParse(second, out var b)
        && (a.Scheme, a.Host, a.Port) == (b.Scheme, b.Host, b.Port);

    private static bool Mentions(string address, params string[] words) => words.Any(address.Contains);

    [GeneratedRegex(@"(?<=access_key=)[^&#\s]+")]
    private static partial Regex AccessKeyValue();
}
