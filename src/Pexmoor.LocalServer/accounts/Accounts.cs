namespace Pexmoor.LocalServer;

/// <summary>An account with the game's maker. The stand-in asks for a name and no password.</summary>
public sealed class Account
{
    public required string UserName { get; init; }

    public string UserId { get; init; } = Guid.NewGuid().ToString();

    /// <summary>The private id of its dancer card, once it has one.</summary>
    public string? CardId { get; set; }
}

/// <summary>What the login page hands to the app.</summary>
public sealed record Login(Account Account, string Ticket, string SessionId, string RememberMeTicket)
{
    public string ToJson() => JsonText.Write(new
    {
        sessionId = SessionId,
        userId = Account.UserId,
        ticket = Ticket,
        rmTicket = RememberMeTicket,
        glenmireUsername = Account.UserName,
    });
}

/// <summary>The maker's accounts and the logins to them.</summary>
public sealed class Accounts
{
    private readonly ServerContext _context;
    private readonly Players _players;
    private readonly Dictionary<string, Login> _logins = [];

    internal Accounts(ServerContext context, Players players)
    {
        _context = context;
        _players = players;
    }

    /// <summary>The account of that name, made when there is none. Given a card, it leads to a conflict at login.</summary>
    public Account Open(string userName, Player? card = null)
    {
        lock (_context.Gate)
        {
            var accounts = _context.State.Accounts;
            var account = accounts.Find(known => known.UserName.Equals(userName, StringComparison.OrdinalIgnoreCase));
            if (account is null)
                accounts.Add(account = new Account { UserName = userName });
            account.CardId = card?.Id ?? account.CardId;
            _context.Store.Save();
            return account;
        }
    }

    /// <summary>Does what the login page's button does.</summary>
    public Login LogIn(string userName, bool rememberMe = true)
    {
        lock (_context.Gate)
        {
            var login = new Login(Open(userName), Ids.Token(), Guid.NewGuid().ToString(), rememberMe ? Ids.Token() : "");
            return _logins[login.Ticket] = login;
        }
    }

    internal Login? FindLogin(string ticket) => _logins.GetValueOrDefault(ticket);

    /// <summary>The account of that user id, if there is one.</summary>
    public Account? Find(string? userId)
    {
        lock (_context.Gate)
            return _context.State.Accounts.Find(account => account.UserId == userId);
    }

    /// <summary>Gives an account its first card, and a reward: the phone's card, unless another account has it.</summary>
    internal Player Link(Account account, Player card)
    {
        if (_context.State.Accounts.Any(other => other.CardId == card.Id))
            card = _players.Add(_context.Conditions.NewPlayers);

        account.CardId = card.Id;
        card.Unclaimed.Add(new PendingReward(PendingReward.AccountLinked, Cosmetics.AccountAvatar));
        _context.Store.Save();
        return card;
    }
}
