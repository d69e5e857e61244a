namespace Pexmoor.LocalServer;

/// <summary>The stand-in for every peer of the app: REST services, room link, account services, content and pages.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly ServerContext _context;
    private readonly LinkListener _links;
    private readonly HostedScreen _hostedScreen;
    private readonly HttpHost _http;
    private readonly FailedWrites _failedWrites;

    private GameServer(ServerOptions options)
    {
        var failedWrites = new FailedWrites(options.Log, options.CannotSave, options.Saved);
        _context = new ServerContext(options, options.Catalogue ?? new Catalogue(), failedWrites);
        Players = new Players(_context);
        Accounts = new Accounts(_context, Players);
        Telemetry = new Telemetry(options.DataFolder, failedWrites);
        Rooms = new RoomList(_context, Players, new Progression(_context));
        _links = new LinkListener(_context, Rooms);
        _hostedScreen = new HostedScreen(_context, Rooms);
        _http = new HttpHost(MapRoutes(options), Hooks, Traffic);
        _failedWrites = failedWrites;
        failedWrites.RetryWith(_context.Every);
    }

    public int Port => _http.Port;

    /// <summary>The address of every service and page, with its closing slash.</summary>
    public string BaseUrl => _context.BaseUrl;

    public Catalogue Catalogue => _context.Catalogue;

    public Conditions Conditions => _context.Conditions;

    public Players Players { get; }

    public Accounts Accounts { get; }

    public Telemetry Telemetry { get; }

    public RoomList Rooms { get; }

    /// <summary>The room that the stand-in big screen shows.</summary>
    public Room Room => Rooms.OnScreen;

    /// <summary>What the stand-in big screen is to draw. Cheap enough to ask for in every frame.</summary>
    public RoomSnapshot Screen => Room.Snapshot;

    /// <summary>The room link's connections, oldest first: all open ones and the last few closed ones.</summary>
    public IReadOnlyList<Link> Links => _links.Links;

    /// <summary>How long a file that the disk refused waits before it is written again.</summary>
    public static TimeSpan SaveRetryPeriod => FailedWrites.RetryPeriod;

    /// <summary>The files of the data folder that the disk refused, which wait to be written again.</summary>
    public IReadOnlyCollection<string> UnsavedFiles => _failedWrites.Waiting;

    public Hooks Hooks => _context.Hooks;

    public Traffic Traffic => _context.Traffic;

    /// <exception cref="IOException">
    /// The port is taken, or the data folder cannot be used; <see cref="FolderInUseException"/> when another server uses it.
    /// </exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            try
            {
                await server._http.StartAsync(options.Port).ConfigureAwait(false);
            }
            catch (IOException) when (options.FallBackToFreePort)
            {
                await server._http.StartAsync(port: 0).ConfigureAwait(false);
            }
            server._context.BaseUrl = $"http://127.0.0.1:{server.Port}/";
            server._links.Start();
            return server;
        }
        catch
        {
            // The state stays free for the next server to take.
            server._failedWrites.Stop();
            server._context.Store.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        lock (_context.Gate)
        {
            _context.IsStopped = true;
            Rooms.Stop();
        }
        await _http.StopAsync().ConfigureAwait(false);
        await _links.StopAsync().ConfigureAwait(false);
        _hostedScreen.Dispose();

        // Nothing changes the state any more, so this is its last chance to reach the disk.
        lock (_context.Gate)
            _failedWrites.End();
        _context.Store.Dispose();
    }

    private RouteTable MapRoutes(ServerOptions options)
    {
        var routes = new RouteTable(_context.Gate);
        var cards = new CardServices(_context, Players);
        cards.Map(routes);
        new SessionServices(_context, Players, Accounts).Map(routes);
        new ConsentServices(_context, Players).Map(routes);
        new RewardServices(Players).Map(routes);
        new LeaderboardServices(_context).Map(routes);
        new FactionEventServices(_context, Players).Map(routes);
        new PlaylistEventServices(_context, Players).Map(routes);
        new MessageServices(_context).Map(routes);
        new RoomServices(Rooms, _links).Map(routes);
        new AccountServices(_context, Accounts, Telemetry).Map(routes);
        new ContentRoutes(Catalogue, playlist => playlist.Likes + cards.LikesOf(playlist), options.Ffmpeg).Map(routes);
        WebPages.Map(routes);
        _hostedScreen.Map(routes);
        return routes;
    }
}
