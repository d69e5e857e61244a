namespace Pexmoor.LocalServer;

/// <summary>The stand-in for every peer of the app, on loopback.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly Lock _gate = new();
    private readonly HttpHost _http;

    private GameServer(ServerOptions options)
    {
        Hooks = new Hooks(options.Time);
        Traffic = new Traffic(options.Log);
        var routes = new RouteTable(_gate);
        routes.Get("protocolVersion", _ => Answer.Text("113"));
        _http = new HttpHost(routes, Hooks, Traffic);
    }

    public int Port => _http.Port;

    /// <summary>The address of every service and page, with its closing slash.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    public Hooks Hooks { get; }

    public Traffic Traffic { get; }

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        await server._http.StartAsync(options.Port).ConfigureAwait(false);
        return server;
    }

    public async ValueTask DisposeAsync() => await _http.StopAsync().ConfigureAwait(false);
}
