/*
 * Drives a WebView in a real Chromium against pages from a local TestSite, from loading and input
 * to scripts, messages and clean-up. The browser works in processes of its own, so results arrive
 * later: the helpers step the stage until a notice or an answer has come, rather than expecting it
 * at once. The view's events are written to _notices as short texts, and tests compare their order
 * as well as their content. Open loads and shows a page, OutcomeOf loads one and returns how it
 * ended, and Evaluate turns the script callback into a return value.
 */
namespace Pexmoor.Device.Tests;

public sealed class WebViewTests : IDisposable
{
    // Fills the view, so that a tap anywhere hits it.
    private const string Whole = "style='position:fixed;inset:0;width:100%;height:100%'";

    private readonly TestSite _site = new();
    private readonly TestStage _stage = new();
    /// <summary>
    /// Links are recorded and not opened, so a test run starts no browser on the desktop.
    /// </summary>
    private readonly DeviceSettings _settings = new() { RecordLinksOnly = true };
    private readonly TempFolder _folder = new();
    private readonly List<string> _notices = [];
    private readonly DesktopDevice _device;
    private readonly WebView _view;

    public WebViewTests()
    {
        // Has to be set before the device is built from these settings, to keep its data in the
        // temporary folder.
        _settings.DataFolder = _folder.Path;
        _device = new DesktopDevice(_settings);
        _view = _stage.Add(_device.Web.CreateView());
        _view.PageStarted += url => _notices.Add($"started {url}");
        _view.PageFinished += (status, url) => _notices.Add($"{status} {url}");
        _view.PageErrorReceived += reason => _notices.Add($"error {reason}");
        _view.MessageReceived += message => _notices.Add($"message {message.Path} from {message.PageUrl}");
        _view.ShouldClose += () => _notices.Add("close");
    }

    public void Dispose()
    {
        // The stage is disposed first, then the folder and the site, so the browser has lost
        // neither its files nor its server while it shuts down.
        using (_site)
        using (_folder)
            _stage.Dispose();
    }

    [Fact]
    public void A_page_is_painted_once_shown_follows_a_tap_and_goes_back()
    {
        // The second page is made first because the first one links to it, by way of a redirect.
        var second = _site.Page("second", "<body bgcolor=#0000ff>");
        var first = _site.Page("first", $"<body bgcolor=#00ff00><a href={_site.Redirect("link", second)} {Whole}></a>");
        _view.Load(first);
        AwaitNotice($"200 {first}");
        // The page has finished loading, but an unshown view must leave the stage black.
        Assert.Equal(SKColors.Black, MiddleColour());

        _view.Show();
        Assert.True(MiddleColour() is { Green: > 240, Blue: < 16 });

        _stage.Tap(_view);
        AwaitNotice($"200 {second}");
        // The first two notices belong to the first page. A redirect reports a start for each
        // address but finishes once, at the last.
        Assert.Equal([$"started {_site.UrlOf("link")}", $"started {second}", $"200 {second}"], _notices[2..]);
        Assert.True(MiddleColour() is { Green: < 16, Blue: > 240 });

        _stage.Press(Key.Escape);
        AwaitNotice($"200 {first}");
        // There is no page left to go back to. No notice can be awaited for that, so a fixed wait
        // gives a wrong move time to show.
        _stage.Press(Key.Escape);
        _stage.Wait(1);
        Assert.Equal(first, _view.Url);
    }

    [Fact]
    public void Typing_pasting_and_the_wheel_reach_the_page()
    {
        // The tall block makes the page scroll, while the fixed input stays under the pointer for
        // the tap that follows.
        Open($"<form action=done><input name=user {Whole}></form><div style='height:5000px'></div>");
        _stage.Wheel(_view, 2);
        _stage.Until(() => Evaluate("scrollY > 100").Data == "true");

        _stage.Tap(_view);
        _stage.Type("Rob1");
        _stage.Press(Key.Backspace);
        _stage.Press(Key.A, KeyModifiers.Control);
        _stage.Press(Key.X, KeyModifiers.Control);
        // Backspace turns "Rob1" into "Rob", and the cut empties the field. Waiting for that makes
        // sure the clipboard is filled before it is pasted.
        _stage.Until(() => Evaluate("document.forms[0].user.value").Data == "");
        _stage.Type("x ");
        _stage.Press(Key.V, KeyModifiers.Control);
        _stage.Press(Key.Enter);
        // "x " and the pasted "Rob" make "x Rob", which a form sends as x+Rob. The site has no
        // such page, so 404 is the expected end.
        AwaitNotice($"404 {_site.UrlOf("done?user=x+Rob")}");
    }

    [Fact]
    public void Scripts_answer_with_their_value_or_fail()
    {
        Open("<script>window.login = { ticket: 'T' }</script>");
        // An object comes back as JSON but a string without quotes, undefined becomes an empty
        // text, and a script that throws gives Failed.
        Assert.Equal(new ScriptResult("0", """{"ticket":"T"}"""), Evaluate("window.login"));
        Assert.Equal(new ScriptResult("0", "T"), Evaluate("login.ticket"));
        Assert.Equal(new ScriptResult("0", ""), Evaluate("window.nothing"));
        Assert.Equal(new ScriptResult("0", "false"), Evaluate("confirm('A dialogue must not stop the page')"));
        Assert.Equal(ScriptResult.Failed, Evaluate("nothing()"));
    }

    [Fact]
    public void A_page_sends_messages_even_while_loading_and_cannot_leave_the_web()
    {
        var page = Open("""
            <script>location.href = 'pexmoorpage://webViewLoaded'; location.href = 'pexmoorpage://example.org/a?b'</script>
            """);
        // Both messages come before the page has finished, and the second does not replace the
        // first although it follows at once. The path leaves out the scheme and the query, so
        // example.org/a?b arrives as example.org/a.
        Assert.Equal([$"message webViewLoaded from {page}", $"message example.org/a from {page}", $"200 {page}"], _notices[1..]);

        _notices.Clear();
        Evaluate("location.href = 'file:///etc/hostname'");
        Evaluate("location.href = 'mailto:someone@example.org'");
        // The close request comes last, so once its notice is there the earlier attempts have had
        // their turn, and a notice from any of them would stand in the list.
        Evaluate("window.open('file:///etc/hostname'); window.close()");
        AwaitNotice("close");
        Assert.Equal(["close"], _notices);
        Assert.Equal(page, Evaluate("location.href").Data);
    }

    [Fact]
    public void Links_go_to_the_system_browser_when_asked()
    {
        // Applies to links followed in the page: the load that Open starts still goes to the view.
        _view.OpensLinksExternally = true;
        var page = Open($"<a href='https://example.org/help' {Whole}></a>");
        _stage.Tap(_view);
        _stage.Until(() => _device.Links.Opened.Count > 0);
        Assert.Equal(["https://example.org/help"], _device.Links.Opened);
        Assert.Equal(page, _view.Url);
    }

    [Fact]
    public void Every_load_ends_with_a_status_or_an_error()
    {
        // A server's 500 or 404 is a finished page with a status; an error means that no answer
        // was shown. The redirect case proves that a web address cannot lead on to a file.
        Assert.Equal("error only http and https pages are loaded", OutcomeOf("file:///etc/hostname"));
        Assert.StartsWith("error net::", OutcomeOf("http://127.0.0.1:1/"));
        Assert.StartsWith("500 ", OutcomeOf(_site.Page("broken", "Sorry", status: 500)));
        Assert.StartsWith("404 ", OutcomeOf(_site.UrlOf("nothing")));
        Assert.StartsWith("error net::", OutcomeOf(_site.Redirect("away", "file:///etc/hostname")));

        // Changed after the device was built, so the limit has to be read for each load.
        _settings.PageTimeout = 0.2f;
        Assert.Equal("error the page took too long to load", OutcomeOf(_site.Silent("silent")));
    }

    /// <summary>
    /// The first program does not exist; the second is the standard command that exits at once with
    /// a failure. Two loads fail in both cases, but the advice to install is given once for the
    /// missing program and not for the one that ran.
    /// </summary>
    [Theory]
    [InlineData("/nowhere/chromium", "error web pages need Chromium: please install it", 1)]
    [InlineData("false", "error the browser did not start, or has stopped", 0)]
    public void Without_a_working_Chromium_a_load_fails_and_says_why(string program, string outcome, int adviceCount)
    {
        var advice = new List<string>();
        _device.MissingPrograms.Reported += advice.Add;
        _settings.Chromium = program;

        Assert.Equal(outcome, OutcomeOf(_site.UrlOf("one")));
        Assert.Equal(outcome, OutcomeOf(_site.UrlOf("two")));
        Assert.Equal(adviceCount, advice.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_process_or_profile_outlives_the_view_or_the_app(bool quit)
    {
        Open("Hello");
        var processes = ChildProcesses.All();
        // The profile folder is known from the browser's own command line, and is noted while the
        // processes still run.
        var profile = processes.SelectMany(ArgumentsOf).First(argument => argument.StartsWith("--user-data-dir=/")).Split('=')[1];
        Assert.True(Directory.Exists(profile));

        if (quit)
            _stage.Stage.Dispose();
        else
            _view.Destroy();

        Assert.True(ChildProcesses.End(processes));
        Assert.False(Directory.Exists(profile));

        // Arguments in /proc are separated by NUL characters; splitting at spaces as well finds
        // them in a command line kept as one spaced text.
        static string[] ArgumentsOf(int id) => File.ReadAllText($"/proc/{id}/cmdline").Split('\0', ' ');
    }

    private string Open(string html)
    {
        var url = _site.Page("page", html);
        _view.Load(url);
        AwaitNotice($"200 {url}");
        _view.Show();
        return url;
    }

    /// <summary>
    /// Clearing the notices first ties the outcome to this load. Start notices are passed over, as
    /// a load may have several before it ends.
    /// </summary>
    private string OutcomeOf(string url)
    {
        _notices.Clear();
        _view.Load(url);
        _stage.Until(() => _notices.Exists(notice => !notice.StartsWith("started")));
        return _notices[^1];
    }

    /// <summary>
    /// Looks at the last notice alone: after going back, the same "200" text already stands earlier
    /// in the list and must not end the wait.
    /// </summary>
    private void AwaitNotice(string notice) => _stage.Until(() => _notices.LastOrDefault() == notice, seconds: 1, what: notice);

    private ScriptResult Evaluate(string script)
    {
        ScriptResult? result = null;
        _view.EvaluateJavaScript(script, answer => result = answer);
        _stage.Until(() => result is not null);
        return result!;
    }

    /// <summary>
    /// The pixels point into the image's memory, so the image is declared first and therefore
    /// disposed last.
    /// </summary>
    private SKColor MiddleColour()
    {
        using var image = _stage.Render(0.1f);
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(image.Width / 2, image.Height / 2);
    }
}
