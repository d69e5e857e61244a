namespace Pexmoor.LocalServer;

/// <summary>What is going on in the server's world. A scenario sets it up; a test may change it at any time.</summary>
/// <remarks>The defaults are the quiet world, in which nothing pops up by itself.</remarks>
public sealed class Conditions
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    public int ProtocolVersion { get; set; } = 113;

    /// <summary>"eu", "us" or "row".</summary>
    public string Region { get; set; } = "eu";

    public string Country { get; set; } = "FR";

    /// <summary>Whether the app is to ask the platform for the player's age range.</summary>
    public bool AgeRangeCheck { get; set; }

    /// <summary>Fills in the card of each player who says hello for the first time.</summary>
    public PlayerPreset? NewPlayers { get; set; }

    /// <summary>What the stand-in big screen is. It counts when its room is first used.</summary>
    public RoomKind Screen { get; set; } = RoomKind.Browser;

    /// <summary>Whether a TV with a controller starts one song after another.</summary>
    public bool TvPlaysByItself { get; set; }

    public bool AccountLogin { get; set; } = true;

    /// <summary>When the app invites to log in: "display1" after a good dance, "display2" at start, or "none".</summary>
    public string LoginPromotion { get; set; } = "none";

    public TimeSpan LoginPromotionInterval { get; set; } = Week;

    /// <summary>The counts of runs at which the app asks for a rating.</summary>
    public IReadOnlyList<int> RatingRuns { get; set; } = [];

    /// <summary>The feat after which the app asks for a rating, such as "THREESTAR".</summary>
    public string? RatingFeat { get; set; }

    public bool StartupPopups { get; set; }

    public bool DancerOfTheWeek { get; set; }

    public IReadOnlyList<Maintenance> Maintenances { get; set; } = [];

    public FactionEvent? FactionEvent { get; set; }

    public PlaylistEvent? PlaylistEvent { get; set; }

    /// <summary>Any moment at which one league week ends and the next begins; by default, a Monday's midnight.</summary>
    public DateTimeOffset LeagueTurn { get; set; } = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    internal Period WeekAt(DateTimeOffset now)
    {
        var start = LeagueTurn.AddTicks((long)Math.Floor((now - LeagueTurn) / Week) * Week.Ticks);
        return new Period(start, start + Week);
    }
}
