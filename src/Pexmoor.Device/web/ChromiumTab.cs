using System.Text.Json;

namespace Pexmoor.Device;

/// <summary>The one tab of a Chromium, for the main thread: commands go out in order, events and pictures come in.</summary>
internal sealed class ChromiumTab
{
    private const int JpegQuality = 90;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly ChromiumProcess _browser;
    private readonly Queue<Action> _early = new();
    private volatile string? _session;
    private SKImage? _newestPicture;
    private Task? _closing;

    /// <param name="bridgeScript">Runs first in every page; see <see cref="PageBridge"/>.</param>
    public ChromiumTab(string program, float pixelRatio, string bridgeScript)
    {
        _browser = ChromiumProcess.Start(program, pixelRatio);
        Task.Run(() => _browser.DevTools.RunAsync(Receive))
            .ContinueWith(_ => Mail.Post(() => Ended?.Invoke()), TaskScheduler.Default);
        Mail.Await(AttachAsync(bridgeScript).WaitAsync(s_patience), OnAttached);
    }

    /// <summary>An event of the protocol, by name and with its parameters.</summary>
    public event Action<string, JsonElement>? Notified;

    /// <summary>The page's look has changed. The listener owns the picture.</summary>
    public event Action<SKImage>? Painted;

    /// <summary>The browser did not start, or has gone without being closed.</summary>
    public event Action? Ended;

    public MainThreadMail Mail { get; } = new();

    public string MainFrameId { get; private set; } = "";

    /// <summary>Sends a command whose answer nobody waits for.</summary>
    public void Tell(string method, object? parameters = null) =>
        OnceAttached(() => _browser.DevTools.SendAsync(method, parameters, _session));

    /// <summary>Sends a command as work in flight. <paramref name="done"/> gets its result, or null when it failed.</summary>
    public void Ask(string method, object? parameters, Action<JsonElement?> done) =>
        OnceAttached(() => Mail.Await(_browser.DevTools.SendAsync(method, parameters, _session).WaitAsync(s_patience), done));

    public void StartPainting() => Tell("Page.startScreencast", new { format = "jpeg", quality = JpegQuality });

    /// <summary>Paints the page as it is now; the running pictures come whenever Chromium pleases.</summary>
    public void Paint(Action done) => Ask("Page.captureScreenshot", new { format = "jpeg", quality = JpegQuality }, shot =>
        Mail.Await(Task.Run(() => shot is { } picture && Offer(picture)), _ => done()));

    /// <summary>Ends the browser; the task completes when its processes are gone.</summary>
    public Task CloseAsync()
    {
        Mail.Close();
        return _closing ??= _browser.StopAsync();
    }

    private async Task<(string Session, string Frame)> AttachAsync(string bridgeScript)
    {
        var devTools = _browser.DevTools;
        await devTools.SendAsync("Browser.setDownloadBehavior", new { behavior = "deny" }).ConfigureAwait(false);
        var target = await devTools.SendAsync("Target.createTarget", new { url = "about:blank" }).ConfigureAwait(false);
        var targetId = target.Text("targetId");
        var attached = await devTools.SendAsync("Target.attachToTarget", new { targetId, flatten = true }).ConfigureAwait(false);
        var session = attached.Text("sessionId");

        // A load that begins before these are answered loses its events.
        await Task.WhenAll(
            devTools.SendAsync("Page.enable", null, session),
            devTools.SendAsync("Network.enable", null, session),
            devTools.SendAsync("Runtime.enable", null, session),
            devTools.SendAsync("Runtime.addBinding", new { name = PageBridge.Binding }, session),
            devTools.SendAsync("Page.addScriptToEvaluateOnNewDocument", new { source = bridgeScript }, session),
            devTools.SendAsync("Emulation.setFocusEmulationEnabled", new { enabled = true }, session)).ConfigureAwait(false);
        return (session, targetId);
    }

    private void OnAttached((string Session, string Frame)? tab)
    {
        if (tab is null)
        {
            Ended?.Invoke();
            return;
        }

        (_session, MainFrameId) = tab.Value;
        while (_early.TryDequeue(out var send))
            send();
    }

    private void OnceAttached(Action send)
    {
        if (_session is null)
            _early.Enqueue(send);
        else
            send();
    }

    // Runs on the pipe's thread, which decodes the pictures and answers what would hold the page up.
    private void Receive(string name, JsonElement parameters)
    {
        switch (name)
        {
            case "Page.screencastFrame":
                Offer(parameters);
                Tell("Page.screencastFrameAck", new { sessionId = parameters.GetProperty("sessionId").GetInt32() });
                break;
            case "Page.javascriptDialogOpening":
                Tell("Page.handleJavaScriptDialog", new { accept = parameters.Text("type") == "beforeunload" });
                break;
            case var _ when name.StartsWith("Network.", StringComparison.Ordinal) && parameters.Text("type") != "Document":
                break;
            default:
                var kept = parameters.ValueKind == JsonValueKind.Undefined ? parameters : parameters.Clone();
                Mail.Post(() => Notified?.Invoke(name, kept));
                break;
        }
    }

    // Of the pictures that arrive within one frame only the last is shown.
    private bool Offer(JsonElement picture)
    {
        if (Images.Decode(picture.GetProperty("data").GetBytesFromBase64()) is not { } image)
            return false;

        Interlocked.Exchange(ref _newestPicture, image)?.Dispose();
        Mail.Post(() =>
        {
            if (Interlocked.Exchange(ref _newestPicture, null) is { } newest)
                Painted?.Invoke(newest);
        });
        return true;
    }
}
