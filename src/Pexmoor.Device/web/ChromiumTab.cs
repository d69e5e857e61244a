using System.Text.Json;

namespace Pexmoor.Device;

/// <summary>The one tab of a Chromium, as the main thread sees it: commands go out in order, events and pictures come in.</summary>
internal sealed class ChromiumTab
{
    private const int JpegQuality = 90;

    private readonly WorkQueue _main = Work.Queue;
    private readonly ChromiumProcess _browser;
    private readonly TimeSpan _patience;
    private readonly Queue<Action> _early = new();
    private string? _session;
    private SKImage? _newestPicture;
    private Task? _closing;

    public ChromiumTab(string program, float pixelRatio, TimeSpan patience)
    {
        _patience = patience;
        _browser = ChromiumProcess.Start(program, pixelRatio);
        Task.Run(() => _browser.DevTools.RunAsync(Receive)).ContinueWith(_ => Post(() => Ended?.Invoke()), TaskScheduler.Default);
        Work.Await(AttachAsync().WaitAsync(patience), OnAttached, _ => Post(() => Ended?.Invoke()));
    }

    /// <summary>An event of the protocol, by name and with its parameters.</summary>
    public event Action<string, JsonElement>? Notified;

    /// <summary>The page's look has changed. The listener owns the picture.</summary>
    public event Action<SKImage>? Painted;

    /// <summary>The browser did not start, or has gone without being closed.</summary>
    public event Action? Ended;

    public string MainFrameId { get; private set; } = "";

    /// <summary>Sends a command as work in flight. <paramref name="done"/> gets its result, or null when it failed.</summary>
    public void Send(string method, object? parameters = null, Action<JsonElement?>? done = null)
    {
        if (_session is null)
        {
            _early.Enqueue(() => Send(method, parameters, done));
            return;
        }

        var answer = _browser.DevTools.SendAsync(method, parameters, _session).WaitAsync(_patience);
        Work.Await(answer, result => Report(result), _ => Report(null));

        void Report(JsonElement? result)
        {
            if (_closing is null)
                done?.Invoke(result);
        }
    }

    public void StartPainting() => Send("Page.startScreencast", new { format = "jpeg", quality = JpegQuality });

    /// <summary>Paints the page as it is now; the running pictures come whenever Chromium pleases.</summary>
    public void Paint(Action done) => Send("Page.captureScreenshot", new { format = "jpeg", quality = JpegQuality }, shot =>
        Work.Run(() => Offer(shot), () => Post(done)));

    /// <summary>Ends the browser; the task completes when its processes are gone.</summary>
    public Task CloseAsync() => _closing ??= _browser.StopAsync();

    private async Task<(string Session, string Frame)> AttachAsync()
    {
        var devTools = _browser.DevTools;
        await devTools.SendAsync("Browser.setDownloadBehavior", new { behavior = "deny" }).ConfigureAwait(false);
        var target = await devTools.SendAsync("Target.createTarget", new { url = "about:blank" }).ConfigureAwait(false);
        var targetId = target.Text("targetId");
        var attached = await devTools.SendAsync("Target.attachToTarget", new { targetId, flatten = true }).ConfigureAwait(false);
        return (attached.Text("sessionId"), targetId);
    }

    private void OnAttached((string Session, string Frame) tab)
    {
        (_session, MainFrameId) = tab;
        while (_early.TryDequeue(out var send))
            send();
    }

    // Runs on the pipe's thread, where pictures are decoded too.
    private void Receive(string name, JsonElement parameters)
    {
        if (name == "Page.screencastFrame")
        {
            Offer(parameters);
            var frame = new { sessionId = parameters.GetProperty("sessionId").GetInt32() };
            _ = _browser.DevTools.SendAsync("Page.screencastFrameAck", frame, _session);
            return;
        }

        var kept = parameters.ValueKind == JsonValueKind.Undefined ? parameters : parameters.Clone();
        Post(() => Notified?.Invoke(name, kept));
    }

    // Of the pictures that arrive within one frame only the last is shown.
    private void Offer(JsonElement? picture)
    {
        if (picture is null || Images.Decode(picture.Value.GetProperty("data").GetBytesFromBase64()) is not { } image)
            return;

        Interlocked.Exchange(ref _newestPicture, image)?.Dispose();
        Post(() =>
        {
            if (Interlocked.Exchange(ref _newestPicture, null) is { } newest)
                Painted?.Invoke(newest);
        });
    }

    private void Post(Action action) => _main.Post(() =>
    {
        if (_closing is null)
            action();
    });
}
