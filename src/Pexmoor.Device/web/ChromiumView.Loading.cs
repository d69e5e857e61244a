/*
 * Follows one page load at a time, from the asked address to the notice of its outcome. Load,
 * GoBack and the tab's own notices start a PageLoad in _load, and OnNotice fills in its request
 * id, status and document as Chromium reports them. The load event then leads to Finish, which
 * raises PageFinished, while a failed request, a dead browser or the time limit leads to Fail,
 * which raises PageErrorReceived. Callbacks that come late compare their load with _load, so a
 * load that was replaced reports nothing.
 */
using System.Text.Json;

namespace Pexmoor.Device;

internal sealed partial class ChromiumView
{
    private const string EmptyErrorPage = "net::ERR_HTTP_RESPONSE_CODE_FAILURE";

    private string _url = "";
    /// <summary>
    /// Holds an address asked for while the view was not live, until OnEnable loads it.
    /// </summary>
    private string? _urlToLoad;
    private PageLoad? _load;
    /// <summary>
    /// Goes up with each new main-frame document; EvaluateJavaScript compares it to drop answers
    /// that outlived their page.
    /// </summary>
    private int _document;
    /// <summary>
    /// Outlives the load, because a move within the document finishes without a response and
    /// reports this status again.
    /// </summary>
    private int _documentStatus;

    public override event Action<string>? PageStarted;

    public override event Action<int, string>? PageFinished;

    public override event Action<string>? PageErrorReceived;

    public override string Url => _url;

    public override void Load(string url)
    {
        _urlToLoad = IsLive ? null : url;
        if (!IsLive)
            return;

        if (!WebAddress.IsValid(url))
        {
            Later(() => Fail("only http and https pages are loaded"));
        }
        else if ((_tab ?? (_browser.FindProgram() is { } program ? OpenTab(program) : null)) is { } tab)
        {
            // Starts the time limit before any request exists; the notice of the request then
            // replaces this load with one that has an id.
            BeginLoad();
            tab.Tell("Page.navigate", new { url });
        }
        else
        {
            Later(() => Fail(ChromiumBrowser.NotInstalled));
        }
    }

    protected override void OnEnable()
    {
        if (_urlToLoad is not null)
            Load(_urlToLoad);
    }

    private void GoBack() => _tab?.Ask("Page.getNavigationHistory", null, answer =>
    {
        // Index 0 has nothing before it. At index 1 the previous entry is the tab's blank first
        // page, which the address check below turns down.
        if (answer is not { } history || history.GetProperty("currentIndex").GetInt32() is not (> 0 and var current))
            return;

        // The tab began on a blank page, which is not one to return to.
        var previous = history.GetProperty("entries")[current - 1];
        if (!WebAddress.IsValid(previous.Text("url")))
            return;

        BeginLoad();
        _tab?.Tell("Page.navigateToHistoryEntry", new { entryId = previous.GetProperty("id").GetInt32() });
    });

    private void OnNotice(string name, JsonElement notice)
    {
        var inMainFrame = notice.Text("frameId") == _tab?.MainFrameId;
        // A missing id reads as "" in the notice but is null in a load, so a load still without a
        // request matches no notice.
        var request = _load?.RequestId == notice.Text("requestId") ? _load : null;
        switch (name)
        {
            case "Page.frameRequestedNavigation" when inMainFrame && WebAddress.IsValid(notice.Text("url")):
                if (notice.Text("disposition") == "currentTab")
                    BeginLoad();
                break;
            case "Network.requestWillBeSent" when inMainFrame && notice.Text("type") == "Document":
                // A redirect repeats this notice, so each hop gets a fresh load with a full time
                // limit and its own PageStarted.
                BeginLoad().RequestId = notice.Text("requestId");
                PageStarted?.Invoke(AddressOf(notice.Child("request")));
                break;
            case "Network.responseReceived" when request is not null:
                request.Status = notice.Child("response").GetProperty("status").GetInt32();
                break;
            case "Network.loadingFailed" when request is not null:
                OnRequestFailed(request, notice);
                break;
            case "Page.frameNavigated" when notice.Child("frame").Text("id") == _tab?.MainFrameId:
                OnNewDocument(notice.Child("frame"));
                break;
            case "Page.navigatedWithinDocument" when inMainFrame:
                OnNewAddress(notice.Text("url"));
                break;
            // Without a document of its own, the load would be finished by the load event of the
            // page it is leaving.
            case "Page.loadEventFired" when _load is { HasDocument: true }:
                Finish(_load);
                break;
            case "Runtime.bindingCalled":
                OnBridgeReport(notice.Text("payload"));
                break;
            case "Inspector.targetCrashed":
                OnBrowserEnded();
                break;
        }
    }

    /// <summary>
    /// Chromium reports the fragment apart from the address: "/list" and "#top" give "/list#top",
    /// and a missing part adds nothing.
    /// </summary>
    private static string AddressOf(JsonElement holder) => holder.Text("url") + holder.Text("urlFragment");

    /// <summary>
    /// A cancelled request ends the load silently only if a page already stands; while _url is
    /// still empty it counts as a failure.
    /// </summary>
    private void OnRequestFailed(PageLoad load, JsonElement failure)
    {
        // An error status without a body still gets a page, Chromium's own, and finishes with that.
        var reason = failure.Text("errorText");
        if (reason == EmptyErrorPage && load.Status != 0)
            return;

        // A request that gave way to another, or led to no page, leaves the present page standing.
        if (failure.Child("canceled").ValueKind == JsonValueKind.True && _url != "")
            EndLoad();
        else
            Fail(reason);
    }

    private void OnNewDocument(JsonElement frame)
    {
        // Chromium's error page has an address of its own and names the wanted one as unreachable,
        // which is the one to keep.
        var address = frame.Text("unreachableUrl") is { Length: > 0 } unreachable ? unreachable : AddressOf(frame);
        if (!WebAddress.IsValid(address))
            return;

        _url = address;
        _document++;
        if (_load is { Status: not 0 })
            (_load.HasDocument, _documentStatus) = (true, _load.Status);
    }

    /// <summary>
    /// A move within the document brings no load event, so it finishes here, unless a load with a
    /// real request is under way and will finish by itself.
    /// </summary>
    private void OnNewAddress(string address)
    {
        _url = address;
        if (_load?.RequestId is null)
            Finish(BeginLoad());
    }

    // The page is painted first, so that whoever shows it on this notice shows no blank.
    private void Finish(PageLoad load) => _tab?.Paint(() =>
    {
        // Painting takes a while, in which the load may have been replaced or have timed out.
        if (_load != load)
            return;

        // Ending the load before the event lets a handler call Load without its new load being
        // cleared afterwards.
        EndLoad();
        PageFinished?.Invoke(_documentStatus, _url);
    });

    private void Fail(string reason)
    {
        EndLoad();
        Log.Warning($"WebView: {reason}");
        PageErrorReceived?.Invoke(reason);
    }

    private PageLoad BeginLoad()
    {
        EndLoad();
        // The timer fires on a pool thread, so it keeps this tab's mail and goes through it to the
        // main thread.
        var (load, mail) = (_load = new PageLoad(), _tab?.Mail);

        // The limit is in real time: a virtual clock stands still for the load.
        load.Limit = new Timer(_ => mail?.Post(() => GiveUp(load)), null, _browser.PageTimeout, Timeout.InfiniteTimeSpan);
        return load;
    }

    private void GiveUp(PageLoad load)
    {
        // The timer's post may already be queued when its load ends, and must not fail the next
        // one.
        if (_load != load)
            return;

        _tab?.Tell("Page.stopLoading");
        Fail("the page took too long to load");
    }

    private void EndLoad()
    {
        _load?.Limit?.Dispose();
        _load = null;
    }

    private sealed class PageLoad
    {
        public Timer? Limit { get; set; }

        public string? RequestId { get; set; }

        /// <summary>
        /// Stays 0 until the response arrives, which is how the other methods tell an answered
        /// request.
        /// </summary>
        public int Status { get; set; }

        public bool HasDocument { get; set; }
    }
}
