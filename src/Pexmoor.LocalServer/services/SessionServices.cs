/*
 * Handles the app's start-up calls, from version and region to the player's identity. Hello is the
 * centre: it settles which player this phone plays as, creating one if need be, links an account
 * that has no card yet, and returns the player's card, the server's addresses and a token.
 * RenewToken issues a further token for a known private id, while RegisterDevice and Delete act on
 * a player who already exists.
 */
namespace Pexmoor.LocalServer;

/// <summary>What the app asks as it starts: version, whereabouts, tokens and hello.</summary>
internal sealed class SessionServices(ServerContext context, Players players, Accounts accounts)
{
    /// <summary>The app sorts these into its settings rows by a word in each address.</summary>
    private static readonly (int TextId, string Path)[] Links =
    [
        (ServerText.HowToPlay, "pages/howToPlay"),
        (ServerText.Help, "pages/faq"),
        (ServerText.Survey, "pages/qualtrics?id="),
        (ServerText.Credits, "pages/credits"),
        (ServerText.Legal, "legal/"),
        (ServerText.Licences, "pages/licenses"),
        (ServerText.Support, "pages/qvrt"),
    ];

    public void Map(RouteTable routes)
    {
        // The handlers below keep this object and read its properties when a request comes, not
        // when the routes are mapped.
        var world = context.Conditions;
        foreach (var path in (string[])["protocolVersion", "screen/protocolVersion"])
            routes.Get(path, _ => Answer.Text($"{world.ProtocolVersion}"));
        routes.Get("getGeolocation", _ =>
            Answer.Json(new { geoLocation = world.Country, region = world.Region, country = world.Country }));
        routes.Get("getUserToken", _ => Answer.Json(new { userToken = Ids.Token() }));
        routes.Post("hello", Hello);
        routes.Post("renewToken", RenewToken);
        routes.Post("registerDeviceToQarneth", players.Named(RegisterDevice));
        routes.Post("initiateAccountDeletion", Delete);
    }

    private Answer Hello(Request request)
    {
        var onPhone = players.Find(request["text"]);
        var account = accounts.Find(request["zuvConnectId"]);
        // The order matters: the account's card wins over the one on the phone, and a new player
        // is made only when neither is found. If the phone holds card A and the account card B,
        // the player is B.
        var player = players.Find(account?.CardId) ?? onPhone ?? players.Add(context.Conditions.NewPlayers);
        // An account without a card takes the player just chosen. Link's result replaces that
        // player, so the card and token below belong to whichever one it returns.
        if (account is { CardId: null })
            player = accounts.Link(account, player);

        // The phone's earlier card is passed as replaced only when another player was chosen over
        // it. Each route joins a text id and an address with a colon, such as "9950:" before the
        // address of pages/howToPlay.
        return Answer.Json(new
        {
            serverTime = context.Now.ToUnixTimeMilliseconds(),
            dancercard = DancerCard.Of(player, context, replaced: onPhone == player ? null : onPhone),
            cdn = context.BaseUrl + "cdn",
            api = context.BaseUrl,
            chromecastAppID = "LOCALCAST",
            routes = Links.Select(link => $"{link.TextId}:{context.BaseUrl}{link.Path}"),
            authToken = players.IssueToken(player),
            enableAgeRange = context.Conditions.AgeRangeCheck,
        });
    }

    // The old token may be from before a restart, so it is the private id that proves who asks, as in hello.
    private Answer RenewToken(Request request) => players.Find(request["_id"]) is { } player
        ? Answer.Json(new { token = players.IssueToken(player) })
        : Answer.Error(401, "unknown player");

    private Answer RegisterDevice(Player player, Request request)
    {
        // Edits the player only when the private id is their own and the token is new, so
        // registering the same token again changes nothing. The answer is success in each case.
        if (request["_id"] == player.Id && request["deviceToken"] is { } token && token != player.PushToken)
            players.Edit(player, card => card.PushToken = token);
        return Answer.Success;
    }

    private Answer Delete(Request request)
    {
        // Looks the player up by public id, unlike hello and renewToken, which use the private
        // one. An id that finds nobody gets success = false, not an error answer.
        if (players.FindByPublicId(request["dcid"]) is not { } player)
            return Answer.Json(new { success = false });
        players.Remove(player);
        return Answer.Success;
    }
}
