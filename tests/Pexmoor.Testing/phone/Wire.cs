using System.Collections.Concurrent;
using System.IO.Enumeration;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

/// <summary>
/// The device's real HTTP client and sockets, watched so that the virtual clock knows what is still travelling.
/// </summary>
internal sealed class Wire(GameServer server, TimeProvider time) : IHttpClient, ISockets, IDisposable
{
    private const string NumberHeader = "x-request-number";

    // Nothing listens here.
    private const int ClosedPort = 9;

    private readonly DeviceHttpClient _http = new();
    private readonly ConcurrentDictionary<string, Func<bool>> _stillAwaited = [];
    private readonly List<WatchedTcpClient> _clients = [];
    private readonly ConcurrentDictionary<object, string> _unreachable = [];
    private IReadOnlyList<Request> _abandoned = [];
    private IDisposable? _refusal;
    private int _requestCount;

    /// <summary>While set, every new request and connection is refused.</summary>
    public bool IsCut
    {
        get => _refusal is not null;
        set
        {
            // The stand-in SDKs have clients of their own, which only the server can turn away.
            _refusal?.Dispose();
            _refusal = value ? server.Hooks.Add(new RequestHook("*") { Status = 503 }) : null;
        }
    }

    /// <summary>Until disposed, requests for the services that match the pattern are refused as by a server that is off.</summary>
    public IDisposable Unreachable(string service)
    {
        var key = new object();
        _unreachable[key] = service;

        // As with the cut, the stand-in SDKs' own clients can be turned away only by the server.
        var refusal = server.Hooks.Add(new RequestHook(service) { Status = 503 });
        return new Undo(() =>
        {
            _unreachable.TryRemove(key, out _);
            refusal.Dispose();
        });
    }

    public void Send(HttpRequest request, Action<HttpResponse> onFinished)
    {
        var number = $"{Interlocked.Increment(ref _requestCount)}";
        var givesUp = time.GetUtcNow() + (request.Timeout < request.StallTimeout ? request.Timeout.Value : request.StallTimeout);
        _stillAwaited[number] = () => time.GetUtcNow() < givesUp && !request.Cancellation.IsCancellationRequested;
        var url = IsCut || IsUnreachable(request.Url) ? request.Url.Replace($":{server.Port}/", $":{ClosedPort}/") : request.Url;
        _http.Send(request with { Url = url, Headers = [.. request.Headers, new(NumberHeader, number)] }, response =>
        {
            _stillAwaited.TryRemove(number, out _);
            onFinished(response);
        });
    }

    public ITcpClient CreateTcpClient()
    {
        var client = new WatchedTcpClient(server, IsCut ? ClosedPort : null);
        _clients.Add(client);
        return client;
    }

    /// <summary>Whether nothing can happen before time moves on: all work in flight is a request that the server holds.</summary>
    public bool IsSettled(WorkQueue work)
    {
        // In this order: a request can become held meanwhile, but only the clock or the test lets one go.
        var held = server.Hooks.Held.Count(IsAwaited);
        _clients.RemoveAll(client => client.HasEnded);
        return work.InFlight <= held && _clients.TrueForAll(client => client.IsSettled);
    }

    /// <summary>The app has ended, and with it the wait for any answer.</summary>
    public void ForgetRequests() => _abandoned = server.Hooks.Held;

    public void Dispose() => _http.Dispose();

    private bool IsUnreachable(string url)
    {
        var service = Uri.UnescapeDataString(new Uri(url).AbsolutePath).Trim('/');
        return _unreachable.Values.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, service, ignoreCase: false));
    }

    private bool IsAwaited(Request request) => !_abandoned.Contains(request)
        && (!request.Headers.TryGetValue(NumberHeader, out var number)
            || _stillAwaited.GetValueOrDefault(number)?.Invoke() == true);

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
