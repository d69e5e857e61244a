namespace Pexmoor.LocalServer;

/// <summary>Finds the handler of a request by its method and path.</summary>
/// <remarks>
/// Letter case counts: "updateDancercard" and "updateDancerCard" are two services. A route that ends in a slash takes
/// every path under it, and the longest such route wins.
/// </remarks>
public sealed class RouteTable(Lock gate)
{
    private readonly Dictionary<(string Method, string Path), Func<Request, Answer>> _routes = [];

    /// <summary>A GET whose handler holds the server's lock, so it may touch players and rooms.</summary>
    public void Get(string path, Func<Request, Answer> handler) => _routes.Add(("GET", path), Locked(handler));

    /// <summary>A POST whose handler holds the server's lock.</summary>
    public void Post(string path, Func<Request, Answer> handler) => _routes.Add(("POST", path), Locked(handler));

    /// <summary>A GET whose handler runs outside the lock, beside others: it may take its time to draw or pack a file.</summary>
    public void Content(string path, Func<Request, Answer> handler) => _routes.Add(("GET", path), handler);

    internal Answer Handle(Request request)
    {
        var method = request.Method == "HEAD" ? "GET" : request.Method;
        if (_routes.TryGetValue((method, request.Service), out var exact))
            return exact(request);

        for (var end = request.Path.LastIndexOf('/'); end > 0; end = request.Path.LastIndexOf('/', end - 1))
        {
            if (_routes.TryGetValue((method, request.Path[..(end + 1)]), out var under))
                return under(request);
        }
        return Answer.NotFound;
    }

    private Func<Request, Answer> Locked(Func<Request, Answer> handler) => request =>
    {
        lock (gate)
            return handler(request);
    };
}
