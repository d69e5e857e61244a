/*
 * Holds a table of named starting worlds, each a function that changes a Conditions object in
 * place. Create makes an object with the quiet defaults, finds the scenario by name and runs its
 * function with the given time, from which event and maintenance times are reckoned. A scenario
 * therefore states only where it departs from the quiet world. Returning, Running and
 * FactionEventFrom build the parts that several entries share.
 */
namespace Pexmoor.LocalServer;

/// <summary>A named starting world. Its times are counted from the server's start.</summary>
public sealed record Scenario(string Name, string Description, Action<Conditions, DateTimeOffset> Arrange);

/// <summary>The starting worlds, for states that exclude each other.</summary>
public static class Scenarios
{
    /// <summary>
    /// Names must differ, as Find takes the first match. Returning sets NewPlayers after the
    /// entry's own function has run and would overwrite a preset chosen there, which is why
    /// "came-of-age" is built with new and adds up both presets itself. In "league-ending" the turn
    /// lies two minutes ahead, so WeekAt rounds the small negative fraction down to -1 and yields
    /// the week that ends at that turn.
    /// </summary>
    public static IReadOnlyList<Scenario> All { get; } =
    [
        new("default", "a running faction event, news, start-up messages and the usual prompts", Lively),
        new("quiet", "no event, and nothing pops up by itself", (_, _) => { }),
        Returning("returning", "quiet, and new players start with the tutorial done and a few scores", (_, _) => { }),
        Returning("event-teaser", "the faction event starts in two days", (world, now) =>
            world.FactionEvent = FactionEventFrom(now.AddDays(2))),
        Returning("event-starting", "the faction event starts in two minutes", (world, now) =>
            world.FactionEvent = FactionEventFrom(now.AddMinutes(2))),
        Returning("event-live", "the faction event is in its second round", (world, now) =>
            world.FactionEvent = FactionEventFrom(now.AddDays(-2.5))),
        Returning("event-claim", "the faction event is over and its reward waits", (world, now) =>
            world.FactionEvent = FactionEventFrom(now.AddDays(-7))),
        Returning("event-over", "the faction event and the time to claim are over", (world, now) =>
            world.FactionEvent = FactionEventFrom(now.AddDays(-10))),
        Returning("puzzle", "a puzzle event: six songs, six pieces", Running(PlaylistEventKind.Puzzle)),
        Returning("trail", "a trail event with nine stops", Running(PlaylistEventKind.Trail)),
        Returning("anniversary", "an anniversary event: any of its songs wins an avatar", Running(PlaylistEventKind.Anniversary)),
        Returning("league-ending", "the weekly league ends in two minutes", (world, now) => world.LeagueTurn = now.AddMinutes(2)),
        Returning("login-promotion", "the app invites to log in at start", (world, _) => world.LoginPromotion = "display2"),
        Returning("rate-us", "the app asks for a rating after a dance", (world, _) => world.RatingRuns = [1, 2, 3]),
        Returning("rate-us-stars", "the app asks for a rating after three stars", (world, _) =>
            (world.RatingRuns, world.RatingFeat) = ([7, 8, 9], "THREESTAR")),
        Returning("tv", "the big screen is a TV that takes a master code and starts songs itself", (world, _) =>
            (world.Screen, world.TvPlaysByItself) = (RoomKind.Tv, true)),
        new("us", "quiet, in the United States", (world, _) => (world.Region, world.Country) = ("us", "US")),
        new("came-of-age", "quiet, and new players gave their consent at 12 and are 17 now", (world, _) =>
            world.NewPlayers = PlayerPresets.Returning + PlayerPresets.ConsentedAsMinor),
        new("age-range", "quiet, and the app checks the platform's age range", (world, _) => world.AgeRangeCheck = true),
        new("maintenance", "a maintenance that ends in one minute", (world, now) =>
            world.Maintenances = [new(now.AddMinutes(-10), now.AddMinutes(1))]),
        new("maintenance-soon", "a one-minute maintenance, announced for five minutes from now", (world, now) =>
            world.Maintenances = [new(now.AddMinutes(5), now.AddMinutes(6), AnnouncedFrom: now.AddHours(-1))]),
        new("maintenance-open", "a maintenance with no end in sight", (world, now) =>
            world.Maintenances = [new(now.AddMinutes(-10), End: null)]),
        new("outdated", "the server wants a newer app", (world, _) => world.ProtocolVersion++),
    ];

    /// <summary>
    /// The match is exact, case included; an unknown name gives null, which Create turns into an
    /// exception.
    /// </summary>
    public static Scenario? Find(string name) => All.FirstOrDefault(scenario => scenario.Name == name);

    internal static Conditions Create(string name, DateTimeOffset now)
    {
        // A new object for each call, because the scenario writes to it and a test may go on
        // changing it.
        var conditions = new Conditions();
        (Find(name) ?? throw new ArgumentException($"There is no scenario \"{name}\".", nameof(name))).Arrange(conditions, now);
        return conditions;
    }

    /// <summary>
    /// NewPlayers stays unset here, so unlike in the worlds made by Returning, a new player gets no
    /// preset.
    /// </summary>
    private static void Lively(Conditions world, DateTimeOffset now)
    {
        // Two and a half days in, with rounds of two days, puts the event half a day into its
        // second round.
        world.FactionEvent = FactionEventFrom(now.AddDays(-2.5));
        world.StartupPopups = true;
        world.DancerOfTheWeek = true;
        world.LoginPromotion = "display1";
        world.RatingRuns = [5, 15, 40];
    }

    /// <summary>What these scenarios show lies behind the tutorial, so a new player skips it.</summary>
    private static Scenario Returning(string name, string description, Action<Conditions, DateTimeOffset> arrange) =>
        new(name, description, arrange + ((world, _) => world.NewPlayers = PlayerPresets.Returning));

    /// <summary>
    /// Live for six days, which makes three rounds of the default two days, then three days for
    /// claiming. The offsets in the table rest on these lengths: a start 7 days ago is one day into
    /// claiming with two left, and a start 10 days ago is one day past it. Change a length here and
    /// those offsets need checking too.
    /// </summary>
    private static FactionEvent FactionEventFrom(DateTimeOffset start) =>
        new(new Period(start, start.AddDays(6)), ClaimEnd: start.AddDays(9));

    /// <summary>
    /// Returns a function rather than an event, because the start time is known only when Create
    /// runs it. A server started on Monday at noon gets an event from Sunday noon until the
    /// midnight that ends Saturday.
    /// </summary>
    private static Action<Conditions, DateTimeOffset> Running(PlaylistEventKind kind) =>
        (world, now) => world.PlaylistEvent = new PlaylistEvent(kind, new Period(now.AddDays(-1), now.AddDays(5.5)));
}
