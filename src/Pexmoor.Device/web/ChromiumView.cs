/*
 * Shows the pictures of a Chromium tab in a child Picture and turns what the tab reports into the
 * view's events. The first load of a valid address opens the tab through OpenTab, which also fixes
 * the zoom and pixel ratio for as long as that tab lives. CloseTab sets _tab back to null when the
 * view is destroyed or the browser ends, and a later load opens a new tab. Calls to the tab
 * therefore have to allow for null.
 */
using System.Text.Json;

namespace Pexmoor.Device;

/// <summary>A web view that shows the pictures of an off-screen Chromium.</summary>
internal sealed partial class ChromiumView : WebView
{
    // The canvas units to a CSS pixel: a phone's page is 393 wide, a big screen's 1280.
    private const float PortraitZoom = 2.75f;
    private const float LandscapeZoom = 1.5f;

    private readonly ChromiumBrowser _browser;
    private readonly Picture _page = new() { Name = "Page", Fit = Fit.Stretch, Active = false };
    private ChromiumTab? _tab;
    private float _zoom;
    private float _pixelRatio;

    public ChromiumView(ChromiumBrowser browser)
    {
        _browser = browser;
        Name = nameof(WebView);
        Anchor = Engine.Anchor.Fill;
        IgnoresPointer = true;
        Add(_page);
    }

    public override event Action<WebViewMessage>? MessageReceived;

    public override event Action? ShouldClose;

    public override void Show(Action? done = null)
    {
        (_page.Active, IgnoresPointer) = (true, false);
        if (IsLive)
            Input.Focused = this;
        if (done is not null)
            Later(done);
    }

    public override void Hide()
    {
        (_page.Active, IgnoresPointer) = (false, true);
        if (Input.Focused == this)
            Input.Focused = null;
    }

    public override void EvaluateJavaScript(string script, Action<ScriptResult>? done = null)
    {
        // If the page has changed by the time the answer comes, the result belongs to another
        // document and is told as failed.
        var document = _document;
        if (_tab is null)
            Later(() => done?.Invoke(ScriptResult.Failed));

        _tab?.Ask("Runtime.evaluate", new { expression = script, returnByValue = true }, answer =>
            done?.Invoke(document == _document ? ResultOf(answer) : ScriptResult.Failed));
    }

    protected override void OnFrame()
    {
        // The hold ends with the next news, so it is taken anew on each frame for as long as a
        // load is under way.
        if (_load is not null)
            _tab?.Mail.WaitForNews();
        FollowInput();
    }

    protected override void OnResized() => SendViewport();

    /// <summary>
    /// Blocks until the tab has closed, where CloseTab hands the wait to Work.
    /// </summary>
    protected override void OnQuit() => _tab?.CloseAsync().GetAwaiter().GetResult();

    protected override void OnDestroy()
    {
        CloseTab();
        _page.Image?.Dispose();
    }

    private static ScriptResult ResultOf(JsonElement? answer)
    {
        if (answer is not { } outcome || outcome.TryGetProperty("exceptionDetails", out _))
            return ScriptResult.Failed;

        // Strings come without quotes and other values as JSON text, so 42 gives "42"; undefined
        // has no value member and gives "".
        var value = outcome.Child("result").Child("value");
        return new ScriptResult(ScriptResult.Success, value.ValueKind switch
        {
            JsonValueKind.Undefined or JsonValueKind.Null => "",
            JsonValueKind.String => value.ToString(),
            _ => value.GetRawText(),
        });
    }

    private ChromiumTab OpenTab(string program)
    {
        _zoom = Display.IsLandscape ? LandscapeZoom : PortraitZoom;
        // Rounds up to whole pixels, from 1 to 3, but forgives an excess of up to 0.1: 2.75 at one
        // pixel a unit gives 3, while 2.05 gives 2.
        _pixelRatio = Math.Clamp(MathF.Ceiling(_zoom * _browser.PixelsPerUnit() - 0.1f), 1, 3);
        var tab = _tab = new ChromiumTab(program, _pixelRatio, PageBridge.Script(OpensLinksExternally));
        tab.Notified += OnNotice;
        tab.Painted += ShowPicture;
        tab.Ended += OnBrowserEnded;
        // Needs _tab to be set, and comes before painting starts so that the pictures have the
        // view's size.
        SendViewport();
        tab.StartPainting();
        return tab;
    }

    private void CloseTab()
    {
        EndLoad();
        if (_tab is not null)
            Work.Await(_tab.CloseAsync());
        _tab = null;
    }

    /// <summary>
    /// Raises the error even when no load is under way, since the page shown has lost its browser.
    /// </summary>
    private void OnBrowserEnded()
    {
        CloseTab();
        Fail("the browser did not start, or has stopped");
    }

    private void SendViewport()
    {
        if (_tab is null)
            return;

        // In CSS pixels and at least 1 by 1: a width of 1080 at zoom 2.75 is 392.7, sent as 393.
        var size = Vector2.Max(Vector2.One, Vector2.Round(Size / _zoom));
        _tab.Tell(
            "Emulation.setDeviceMetricsOverride",
            new { width = (int)size.X, height = (int)size.Y, deviceScaleFactor = _pixelRatio, mobile = false });
    }

    /// <summary>
    /// The view owns the picture it shows and frees it when the next one replaces it.
    /// </summary>
    private void ShowPicture(SKImage picture)
    {
        _page.Image?.Dispose();
        _page.Image = picture;
    }

    /// <summary>
    /// Splits at the first blank only, so an address keeps later ones; a close report ends in a
    /// blank and so still has two parts.
    /// </summary>
    private void OnBridgeReport(string report)
    {
        switch (report.Split(' ', 2))
        {
            case [PageBridge.Close, _]:
                ShouldClose?.Invoke();
                break;
            case [PageBridge.Link, var address] when WebAddress.IsValid(address):
                if (OpensLinksExternally)
                    _browser.Links.Open(address);
                else
                    Load(address);
                break;
            case [PageBridge.OtherScheme, var address] when address.Split("://", 2) is [MessageScheme, var rest]:
                // Drops the query, the fragment and closing slashes: "done/?id=1#x" becomes
                // "done".
                MessageReceived?.Invoke(new WebViewMessage(rest.Split('?', '#')[0].TrimEnd('/'), Url));
                break;
        }
    }

    /// <summary>
    /// The view may be destroyed before the posted action runs, which then does nothing.
    /// </summary>
    private void Later(Action action) => Work.Post(() =>
    {
        if (!IsDestroyed)
            action();
    });
}
