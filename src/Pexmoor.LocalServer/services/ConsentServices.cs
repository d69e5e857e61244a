namespace Pexmoor.LocalServer;

/// <summary>The player's age and privacy choices. The older services each handle a half of the same record.</summary>
internal sealed class ConsentServices(ServerContext context, Players players)
{
    private const int OldestAge = 150;

    public void Map(RouteTable routes)
    {
        foreach (var service in (string[])["getGDPRCOPPAFields", "getGDPRFields"])
            routes.Get(service, players.Authorised(Read));
        foreach (var service in (string[])["setGDPRCOPPAFields", "setGDPRFields", "setCOPPAFields"])
            routes.Post(service, players.Authorised(Write));
    }

    private Answer Read(Player player, Request request) => Answer.Json(new
    {
        persoDiscount = player.Consent.Analytics,
        processData = player.Consent.Marketing,
        age = player.Consent.Age,
        currentAge = player.Consent.AgeAt(context.Now),
    });

    private Answer Write(Player player, Request request)
    {
        var consent = player.Consent;
        if (request["age"] is not null)
        {
            if (request.Int("age") is not (>= 0 and <= OldestAge and var age))
                return Answer.Json(new { err = "invalid age" });

            // Sending the same age again must not stop the player from growing older.
            if (age != consent.Age)
                consent = consent with { Age = age, GivenAt = context.Now };
        }

        if (request["persoDiscount"] is not null)
            consent = consent with { Analytics = request.Flag("persoDiscount"), Marketing = request.Flag("processData") };
        player.Consent = consent;
        return Answer.Success;
    }
}
