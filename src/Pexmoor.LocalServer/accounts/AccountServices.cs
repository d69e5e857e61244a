/*
 * Answers the app's login, session, population, maintenance and telemetry requests, with the
 * handlers bound to paths in Map. LogIn has Accounts issue a login ticket; OpenSession trades that
 * ticket, or a bare device id, for a session ticket that goes into _sessionTickets. Handlers
 * wrapped by InSession accept only those session tickets, so the app has to open a session before
 * it asks for populations or maintenance. The set lives in memory, so a ticket from before a
 * restart gets a 401.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pexmoor.LocalServer;

/// <summary>The maker's back-end (sessions, populations, maintenance, telemetry) and two small outside services.</summary>
internal sealed class AccountServices(ServerContext context, Accounts accounts, Telemetry telemetry)
{
    public const string Population = "sample";

    private const string TicketScheme = "zuv_v1 t=";
    private const int BadTicketCode = 330;
    private const int LongestUserName = 24;

    private readonly HashSet<string> _sessionTickets = [];

    public void Map(RouteTable routes)
    {
        routes.Post("connect/session", LogIn);
        routes.Post("v3/profiles/sessions", OpenSession);
        routes.Post("v3/events", request => telemetry.Keep(request.Json) ? Answer.Success : Answer.Error(400, "not an event"));
        routes.Get("v1/profiles/me/populations", InSession(Populations));
        routes.Get("v2/spaces/", InSession(Entities));
        routes.Get("profile", _ => Answer.Success with { Headers = [("vorkast-zone", context.Conditions.Country)] });
        routes.Post("games/v1management/achievements/", ResetAchievement);
    }

    /// <summary>
    /// Tells apart three cases: null when there is no header, an empty ticket when the header has
    /// another scheme, and otherwise the text after the scheme. The difference matters to
    /// OpenSession, which falls back to the device only on null.
    /// </summary>
    private static string? TicketOf(Request request) => request.Headers.GetValueOrDefault("Authorization") is { } header
        ? header.StartsWith(TicketScheme, StringComparison.Ordinal) ? header[TicketScheme.Length..] : ""
        : null;

    private static Answer BadTicket => Answer.Json(new { errorCode = BadTicketCode, message = "unknown ticket" }, 401);

    /// <summary>
    /// The length is checked after trimming, so a name of blanks is refused and 24 letters with
    /// blanks around them pass.
    /// </summary>
    private Answer LogIn(Request request) => request["userName"]?.Trim() is { Length: > 0 and <= LongestUserName } name
        ? Answer.RawJson(accounts.LogIn(name, request.Flag("rememberMe")).ToJson())
        : Answer.Error(400, "invalid user name");

    /// <summary>With a login's ticket the session is that account's; without one it is the device's own.</summary>
    private Answer OpenSession(Request request)
    {
        Login? login = null;
        // Without a ticket the test stops at its first half and login stays null; a ticket that no
        // login has is refused, not treated as a device session.
        if (TicketOf(request) is { } loginTicket && (login = accounts.FindLogin(loginTicket)) is null)
            return BadTicket;

        var ticket = Ids.Token();
        _sessionTickets.Add(ticket);
        var profileId = login?.Account.UserId ?? ProfileOfDevice(request["deviceId"] ?? "");
        return Answer.Json(new
        {
            ticket,
            sessionId = Guid.NewGuid(),
            profileId,
            userId = profileId,
            nameOnPlatform = login?.Account.UserName ?? "",
            rememberMeTicket = login?.RememberMeTicket ?? "",
        });
    }

    /// <summary>
    /// The first 16 of the hash's 32 bytes make the id, so a device gets the same profile each time
    /// with nothing stored. Requests without a deviceId share one profile.
    /// </summary>
    private static string ProfileOfDevice(string deviceId) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)).AsSpan(0, 16)).ToString();

    private Func<Request, Answer> InSession(Func<Request, Answer> service) =>
        request => TicketOf(request) is { } ticket && _sessionTickets.Contains(ticket) ? service(request) : BadTicket;

    private static Answer Populations(Request request) =>
        Answer.Json(new { populations = new[] { new { name = Population, spaceId = request["spaceIds"] } } });

    private Answer Entities(Request request)
    {
        // Takes exactly four parts, such as v2/spaces/abc/entities, where abc is the space id that
        // the answer repeats.
        if (request.Service.Split('/') is not [_, _, var spaceId, "entities"])
            return Answer.NotFound;

        var maintenances = context.Conditions.Maintenances.Select(window => new
        {
            type = "server",
            startTime = window.Start.ToUnixTimeMilliseconds(),
            endTime = window.End?.ToUnixTimeMilliseconds() ?? 0,
            notifyPlayersTime = window.AnnouncedFrom?.ToUnixTimeMilliseconds() ?? 0,
            platformData = new[] { "Android" },
        });
        var entity = new
        {
            entityId = "maintenance",
            spaceId,
            type = "maintenance",
            name = "prod",
            obj = new { maintenances },
            lastModified = context.Now.UtcDateTime,
            revision = 1,
        };
        return Answer.Json(new { entities = new[] { entity } });
    }

    /// <summary>
    /// Expects five parts, as in games/v1management/achievements/abc/reset. Nothing is looked up or
    /// stored: the answer is the same for any id.
    /// </summary>
    private static Answer ResetAchievement(Request request) => request.Service.Split('/') is [_, _, _, var id, "reset"]
        ? Answer.Json(new { kind = "achievementReset", definitionId = id, updateOccurred = true, currentState = "REVEALED" })
        : Answer.NotFound;
}
