/*
 * Answers getInGameMessages with one of two fixed lists, chosen by the request's messageType. Map
 * registers the route, News and Popups hold the content, and Story, Popup and Block shape each
 * entry, with Pictures building the image addresses for them. Nothing is stored: each request
 * builds its list anew from the context's clock, base address, catalogue and conditions, so dates
 * and links follow their current values.
 */
namespace Pexmoor.LocalServer;

/// <summary>The sample news and start-up messages. Between them they use every layout and every kind of link.</summary>
internal sealed class MessageServices(ServerContext context)
{
    /// <summary>
    /// Counted from the moment of the request, not from the story's own date, so a story's end
    /// moves ahead with the clock.
    /// </summary>
    private const int DaysShown = 30;

    /// <summary>
    /// Needs at least one song in the catalogue, since it takes the first by index. It is worked
    /// out at each use, so both the pop-up and the news story that use it follow the catalogue.
    /// </summary>
    private string FeaturedLink =>
        $"pexmoor://PlaylistSongsScreenView?categoryID={PlaylistIds.Featured}&songID={context.Catalogue.Songs[0].Id}";

    /// <summary>
    /// The match is exact. An unknown or missing type gets an empty list, not an error, and so does
    /// "popup" while StartupPopups is off, because the guard then lets the request fall through to
    /// the last case.
    /// </summary>
    public void Map(RouteTable routes) => routes.Get("getInGameMessages", request => Answer.Json(request["messageType"] switch
    {
        "news" => News(),
        "popup" when context.Conditions.StartupPopups => Popups(),
        _ => [],
    }));

    /// <summary>
    /// Each name also selects the picture, so renaming "neon-nights" here means renaming
    /// art/popup/neon-nights.jpg too. Its id changes with it.
    /// </summary>
    private object[] Popups() =>
    [
        Popup("welcome", weight: 10, "Welcome to the floor! Every star you earn brings a new look closer.", link: ""),
        Popup("neon-nights", weight: 5, "Neon Nights is here: twelve songs for bright lights and big moves.", FeaturedLink),

        // Shown at every start, also once seen.
        Popup("warm-up", weight: 1, "Warm up first: a minute of stretching keeps every move sharp.", link: "", forced: true),
    ];

    /// <summary>
    /// Stories run from newest to oldest by daysOld, 0 to 12; nothing sorts them afterwards, so a
    /// new one must be put in its place by hand. These strings are not interpolated, so the {h} in
    /// a block's text goes out as it stands. The name after the blocks, where there is one,
    /// replaces the story's own name for tracking.
    /// </summary>
    private object[] News() =>
    [
        Story("neon-nights", daysOld: 0, "Playlist", "Neon Nights is here", "Twelve songs for bright lights and big moves.",
            FeaturedLink,
            [Block("Image", "", "neon-stage"), Block("Image", "", "neon-crowd")]),
        Story("five-stars", daysOld: 1, "MiscTemplate", "Three ways to five stars", "Small changes that lift your score.",
            context.BaseUrl + "pages/howToPlay",
            [
                Block("Text", "The best dancers all do the same three things."),
                Block("ImageText", "Watch the marked hand. It is the only one that scores.", "tip-hand"),
                Block("TextImage", "Move on the beat, not after it. The next move is shown ahead.", "tip-beat"),
                Block("Text", "And go big on gold moves: they count the most."),
                Block("Image", "", "tip-gold"),
            ]),
        Story("new-look", daysOld: 2, "StoreOffer", "Make your card your own", "New backgrounds, aliases and flags.",
            "pexmoor://EditDancerCardPopup?tabToOpen=flag",
            [
                Block("ImageText", "Backgrounds{h}Twelve to choose from. Four of them have to be earned.", "look-backgrounds"),
                Block("ImageText", "Aliases{h}Finish achievements to win a title for your name.", "look-aliases"),
            ]),
        Story("account", daysOld: 3, "Generic", "Keep your progress safe", "Log in and get a free avatar.", link: "",
            [Block("Text", "With an account your stars, levels and rewards follow you to any phone.")], "AccountConnect"),
        Story("trailer", daysOld: 5, "Generic", "Watch the new trailer", "A first look at the season ahead.", link: "",
            [Block("Text", "New songs, new coaches and a lot of colour. Turn the sound up!")], "TrailerTeaser"),
        Story("upside-down", daysOld: 8, "Playlist", "Everything is upside down", "A playlist that nobody should take seriously.",
            link: "", [Block("Image", "", "upside-down-floor")], "AprilFoolPlaylist"),
        Story("community", daysOld: 12, "Generic", "Meet other dancers", "Share your best moves with the world.",
            "external://example.org/pexmoor?secureConnection=https",
            [Block("Text", "Swap tips, find a crew and show off your dancer card. This link opens in your browser.")]),
    ];

    /// <summary>
    /// A pop-up without a link sends an empty deepLink, so the field is present in each one.
    /// </summary>
    private object Popup(string name, int weight, string text, string link, bool forced = false) => new
    {
        id = $"popup-{name}",
        name,
        weight,
        deepLink = link,
        messageType = "popup",
        images = Pictures("popup", name),
        text,
        forced,
    };

    /// <summary>
    /// The kind goes out as "name", while the story's own name goes into the id, the picture
    /// address and, unless another is given, trackingName. activePeriod is a start and an end in
    /// Unix milliseconds: daysOld 12 gives 12 days before now and 30 days after it.
    /// </summary>
    private object Story(string name, int daysOld, string kind, string title, string text, string link, object[] blocks,
        string? trackingName = null) => new
        {
            id = $"news-{name}",
            name = kind,
            title,
            text,
            deepLink = link,
            messageType = "news",
            images = Pictures("news", name),
            activePeriod = new[] { -daysOld, DaysShown }.Select(days => context.Now.AddDays(days).ToUnixTimeMilliseconds()),
            newsContent = blocks,
            trackingName = trackingName ?? name,
        };

    /// <summary>
    /// Without a picture subImage is null, not an empty list. Pictures of blocks and of stories
    /// share the "news" folder, so their names must not clash.
    /// </summary>
    private object Block(string layout, string text, string? picture = null) =>
        new { subType = layout, subTextMessage = text, subImage = picture is null ? null : Pictures("news", picture) };

    /// <summary>
    /// The base address must end in a slash, as the path is joined straight onto it: "news" and
    /// "tip-hand" give art/news/tip-hand.jpg below it. The single picture is wrapped in an array.
    /// </summary>
    private object[] Pictures(string shape, string name) => [new { publicUrl = $"{context.BaseUrl}art/{shape}/{name}.jpg" }];
}
