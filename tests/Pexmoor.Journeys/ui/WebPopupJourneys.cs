/*
 * Exercises the popup that shows web pages, with a real page view loading from the local server or
 * from a small test site. Show hands over the address and opens the popup, Loaded waits until the
 * loading view has gone and returns the page view, and Open does both. Tests that act while a page
 * is still loading call Show alone. Together they cover the history, input, failures, messages
 * from a page, and the ways the popup closes without the player's tap.
 */
namespace Pexmoor.Journeys;

public sealed class WebPopupJourneys : IDisposable
{
    private const ControllerViewID Popup = ControllerViewID.GenericWebView;

    /// <summary>
    /// xUnit creates the class anew for each test and disposes of it afterwards, so no page or
    /// redirect carries over to another test.
    /// </summary>
    private readonly TestSite _site = new();

    public void Dispose() => _site.Dispose();

    [Fact]
    public async Task Back_walks_the_history_and_then_closes_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var closings = 0;
        var (first, second) = (phone.Server.BaseUrl + "pages/faq", phone.Server.BaseUrl + "pages/scoring");
        // Registers the callback that counts closings before the popup is opened; the count must
        // end at exactly 1.
        phone.UI.View<GenericWebViewPopUp>().ShowFromDeeplink(null, () => closings++);
        // The page is reached through a redirect with a query. The redirect must not become a stop
        // on the way back, and the query must not turn up in the log.
        var page = Open(phone, _site.Redirect("help", first) + "?player=secret");
        phone.Picture();

        page.EvaluateJavaScript($"location.href = '{second}'");
        // Waits for the second page to finish loading, so that Back has an earlier page to return
        // to.
        phone.Until(() => phone.App.Logged.Contains($"GenericWebViewPopUp: _OnPageFinished {second}"));
        phone.Back();
        phone.Until(() => page.Url == first);
        // Leaves time for a wrong close to show itself before the popup is checked again.
        phone.Wait(1);
        phone.Shows(Popup);

        phone.Back();
        phone.Hides(Popup);
        Assert.Equal(1, closings);
        Assert.True(page.IsDestroyed);
        Assert.DoesNotContain(phone.App.Logged, line => line.Contains("player=secret"));
    }

    [Fact]
    public async Task The_help_takes_the_wheel_typing_and_a_tapped_link_and_Back_returns_to_it()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.OpenJoinPopup();
        phone.Tap(TextId.JoinHelp);
        var page = phone.ShowsPage(Popup);
        var help = page.Url;

        phone.Stage.Wheel(page, 3);
        phone.Until(() => Evaluate(phone, page, "scrollY > 0") == "true");
        phone.TapOnPage(page, "#search");
        phone.Stage.Type("starz");
        // The keys spell "starz", then correct it to "stars". One visible answer shows that both
        // typing and deleting reached the page.
        phone.Stage.Press(Key.Backspace);
        phone.Stage.Type("s");
        phone.Until(() => Evaluate(phone, page, "[...document.querySelectorAll('#answers section')].filter(a => !a.hidden).length") == "1");

        phone.TapOnPage(page, "a[href=\"/pages/scoring\"]");
        phone.Until(() => page.Url.EndsWith("/pages/scoring", StringComparison.Ordinal) && !phone.IsShowing(ControllerViewID.LoadingView));
        phone.Back();
        phone.Until(() => page.Url == help);
        phone.Wait(1);
        phone.Shows(Popup);
        phone.Back();
        phone.Hides(Popup);
    }

    /// <summary>
    /// A bare name becomes an address on the test site, where no page has been set up for it, and
    /// one with a colon is used as it is. The last case fails earlier, because the browser's path
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("file:///etc/hostname", null)]
    [InlineData("any", "/nowhere/chromium")]
    public async Task A_page_that_fails_says_so_and_can_be_closed(string address, string? chromium)
    {
        var world = World.ReturningPlayer.WithApp(app => app.DeviceSettings.Chromium = chromium);
        await using var phone = await Phone.StartAsync(world);
        Open(phone, address.Contains(':') ? address : _site.UrlOf(address));
        phone.Reads(TextId.PageNotLoaded);
        phone.Picture("failed");

        phone.Tap("Close");
        phone.Hides(Popup);
    }

    [Fact]
    public async Task A_message_sent_while_loading_closes_the_popup_and_opens_only_a_sound_address()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The page sends three messages as soon as its script runs. Only the last may open a link,
        // and it gains the https scheme on the way. Show is used because the popup closes before
        // any page could be waited for.
        Show(phone, _site.Page("page", """
            <script>for (const path of ['', '/etc/hostname', 'example.org/club']) location.href = 'pexmoorpage://' + path</script>
            """));

        phone.Until(() => phone.Device.Links.Opened.Count > 0);
        Assert.Equal(["https://example.org/club"], phone.Device.Links.Opened);
        Assert.False(phone.IsShowing(Popup) || phone.IsShowing(ControllerViewID.LoadingView));
    }

    [Fact]
    public async Task Coming_back_to_the_app_reloads_the_page_or_closes_it_when_offline()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var page = Open(phone, _site.Page("page", "Hello"));

        phone.Pause();
        phone.Resume();
        // Coming back replaces the page view rather than reloading it in place, so the old object
        // is destroyed and the new one has to be fetched from the popup.
        phone.Until(() => page.IsDestroyed);
        Assert.Equal(_site.UrlOf("page"), Loaded(phone).Url);

        phone.Pause();
        phone.IsOnline = false;
        phone.Resume();
        phone.Until(() => !phone.IsShowing(Popup));
    }

    [Fact]
    public async Task Losing_the_masters_role_closes_it_even_under_the_loading_popup()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        Show(phone, _site.Page("page", "Hello"));
        // The loading view lies on top at this moment, so closing only the current page would
        // leave the popup behind.
        Assert.Equal(ControllerViewID.LoadingView, phone.UI.CurrentPage);

        phone.Store.PlayerIsMaster = false;
        phone.UI._ManageControllerViewOnMaster(phone.UI.View<GenericWebViewPopUp>(), new ControllerChange());
        phone.Hides(Popup);
        phone.Hides(ControllerViewID.LoadingView);
    }

    /// <summary>
    /// The script's result arrives through a callback, so this runs the phone until it is there. It
    /// can be called inside another wait, as the scroll check does, and then runs the script again
    /// at each check.
    /// </summary>
    private static string Evaluate(Phone phone, WebView page, string script)
    {
        string? answer = null;
        page.EvaluateJavaScript(script, result => answer = result.Data);
        phone.Until(() => answer is not null);
        return answer!;
    }

    private static void Show(Phone phone, string url)
    {
        // The address is set before the view is shown, so the popup has it when it opens.
        phone.UI.View<GenericWebViewPopUp>().SetupUrl(url);
        phone.UI.ShowView(Popup);
    }

    private static WebView Open(Phone phone, string url)
    {
        Show(phone, url);
        return Loaded(phone);
    }

    private static WebView Loaded(Phone phone)
    {
        phone.Hides(ControllerViewID.LoadingView);
        return phone.Shows(Popup).Find<WebView>()!;
    }
}
