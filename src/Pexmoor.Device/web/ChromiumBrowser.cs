namespace Pexmoor.Device;

/// <summary>Makes web views out of the machine's Chromium: one process, with a profile of its own, for each view.</summary>
public sealed class ChromiumBrowser(DeviceSettings settings, ILinkOpener links, MissingPrograms missing) : IWebBrowser
{
    internal const string NotInstalled = "web pages need Chromium: please install it";

    /// <summary>The window's pixels for each unit of the canvas, which tells how finely a page is worth drawing.</summary>
    public Func<float> PixelsPerUnit { get; set; } = () => 0.5f;

    internal ILinkOpener Links => links;

    internal TimeSpan PageTimeout => TimeSpan.FromSeconds(settings.PageTimeout);

    public WebView CreateView() => new ChromiumView(this);

    internal string? FindProgram() =>
        ExternalProgram.Find(settings.Chromium, "chromium", "chromium-browser", "google-chrome", "google-chrome-stable")
        ?? missing.Report(NotInstalled);
}
