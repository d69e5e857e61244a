namespace Pexmoor.LocalServer;

/// <summary>The dancer cards, and the session tokens that open them.</summary>
public sealed class Players
{
    private const string Bearer = "Bearer ";

    private readonly ServerContext _context;
    private readonly Dictionary<string, Player> _tokens = [];

    internal Players(ServerContext context) => _context = context;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Player> All
    {
        get
        {
            lock (_context.Gate)
                return [.. _context.State.Players];
        }
    }

    public Player? Find(string? id) => All.FirstOrDefault(player => player.Id == id);

    public Player? FindByPublicId(string? id) => All.FirstOrDefault(player => player.PublicId == id);

    public Player Add(PlayerPreset? preset = null)
    {
        lock (_context.Gate)
        {
            var players = _context.State.Players;
            var player = new Player { Country = _context.Conditions.Country };
            player.Faction.Index = players.Count % Factions.Count;
            preset?.Invoke(player, _context.Catalogue, _context.Now);
            players.Add(player);
            _context.Store.Save();
            return player;
        }
    }

    /// <summary>Changes a card while the server runs, and saves it.</summary>
    public void Edit(Player player, Action<Player> change)
    {
        lock (_context.Gate)
        {
            change(player);
            _context.Store.Save();
        }
    }

    /// <summary>Every phone's next request that needs its token is refused with 401.</summary>
    public void ExpireTokens()
    {
        lock (_context.Gate)
            _tokens.Clear();
    }

    internal string IssueToken(Player player)
    {
        var token = Ids.Token();
        _tokens[token] = player;
        return token;
    }

    internal void Remove(Player player)
    {
        _context.State.Players.Remove(player);
        foreach (var account in _context.State.Accounts.Where(account => account.CardId == player.Id))
            account.CardId = null;
        foreach (var (token, _) in _tokens.Where(entry => entry.Value == player).ToList())
            _tokens.Remove(token);
        _context.Store.Save();
    }

    /// <summary>A service for the holder of a session token, who may name no other player. What it changes is saved.</summary>
    internal Func<Request, Answer> Authorised(Func<Player, Request, Answer> service) => request =>
    {
        var header = request.Headers.GetValueOrDefault("x-auth-token", "");
        if (!header.StartsWith(Bearer, StringComparison.Ordinal) || !_tokens.TryGetValue(header[Bearer.Length..], out var player))
            return Answer.Error(401, "token expired");
        if ((request["_id"] ?? player.Id) != player.Id || (request["publicID"] ?? player.PublicId) != player.PublicId)
            return Answer.Error(403, "not your card");

        var answer = service(player, request);
        if (request.Method == "POST")
            _context.Store.Save();
        return answer;
    };

    /// <summary>A service that needs no token and finds its player by the private or the public id.</summary>
    internal Func<Request, Answer> Named(Func<Player, Request, Answer> service) => request =>
        (Find(request["_id"]) ?? FindByPublicId(request["publicID"])) is { } player
            ? service(player, request)
            : Answer.Error(404, "unknown player");
}
