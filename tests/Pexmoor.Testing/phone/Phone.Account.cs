using System.Globalization;
using System.Text.Json.Nodes;

namespace Pexmoor.Testing;

// The settings, the login page, and what the app reports and keeps.
public sealed partial class Phone
{
    /// <summary>The payloads of this run's telemetry events with that tag.</summary>
    public List<JsonNode> Reported(string tag) =>
        [.. Device.Services.Sdk.Events.Where(sent => sent.Tag == tag).Select(sent => sent.Data)];

    public void OpenSettings()
    {
        Tap("Menu");
        Tap(TextId.Settings);
        Shows<WebViewPopUp>();
    }

    /// <summary>Waits until the popup's web page has loaded and lies on top.</summary>
    public WebView ShowsPage(ControllerViewID popup)
    {
        Until(() => UI.CurrentPage == popup && !IsShowing(ControllerViewID.LoadingView));
        return Shows(popup).Find<WebView>()!;
    }

    /// <summary>Taps the element of the web page that the CSS selector finds.</summary>
    public void TapOnPage(WebView page, string selector)
    {
        string? place = null;
        page.EvaluateJavaScript(
            $"(box => `${{(box.x + box.width / 2) / innerWidth}} ${{(box.y + box.height / 2) / innerHeight}}`)" +
            $"(document.querySelector('{selector}').getBoundingClientRect())",
            result => place = result.Data);
        Until(() => place is not null);
        var share = place!.Split(' ').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        Stage.TapAt(page.ToCanvas(page.Size * new Vector2(share[0], share[1])));
    }

    /// <summary>Types the name into the login page, which must be opening or open, and sends the form.</summary>
    public void TypeLogin(string userName)
    {
        var page = ShowsPage(ControllerViewID.ZuvConnectWebView);
        TapOnPage(page, "#userName");
        Stage.Type(userName);
        TapOnPage(page, "#submit");
    }

    /// <summary>Where the text can be read: "log", and the files of the data folder; a save and its kept copy are one.</summary>
    public List<string> PlacesHolding(string secret)
    {
        // A download being written may not be opened.
        Stage.Settle();
        var bytes = System.Text.Encoding.UTF8.GetBytes(secret);
        var files = Directory.EnumerateFiles(App.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => File.ReadAllBytes(file).AsSpan().IndexOf(bytes) >= 0)
            .Select(file => Path.GetFileName(file).Replace(SaveFile.PreviousSuffix, ""))
            .Distinct();
        return [.. App.Logged.Where(line => line.Contains(secret)).Select(line => $"log: {line}"), .. files];
    }
}
