using System.Text.Json.Serialization;

namespace Pexmoor.LocalServer;

/// <summary>All that the server keeps about one player.</summary>
public sealed class Player
{
    private const int DefaultBanner = 6;

    /// <summary>The private id: whoever knows it can act as the player.</summary>
    public string Id { get; init; } = Ids.Token();

    public string PublicId { get; init; } = Ids.PublicId();

    public string Name { get; set; } = "";

    public string Alias { get; set; } = "";

    public int Avatar { get; set; } = Catalogue.DefaultAvatar;

    public int Banner { get; set; } = DefaultBanner;

    public string Country { get; set; } = "";

    /// <summary>The app's tutorial record: JSON that the server only stores.</summary>
    public string Tutorial { get; set; } = "";

    public string LastScreen { get; set; } = "";

    /// <summary>Whether the songs that are reserved for pass holders are open to the player.</summary>
    public bool HasPass { get; set; }

    public string PushToken { get; set; } = "";

    public Consent Consent { get; set; } = new();

    public List<string> Favourites { get; init; } = [];

    public List<string> LikedPlaylists { get; init; } = [];

    public int Xp { get; set; }

    public Tally Tally { get; init; } = new();

    /// <summary>By song id.</summary>
    public Dictionary<string, BestScore> BestScores { get; init; } = [];

    public List<WeeklyWin> WeeklyWins { get; init; } = [];

    public List<Cosmetic> Won { get; init; } = [];

    /// <summary>What was won since the player last looked into the editor.</summary>
    public List<Cosmetic> Unseen { get; init; } = [];

    public List<PendingReward> Unclaimed { get; init; } = [];

    public FactionProgress Faction { get; init; } = new();

    public Dictionary<PlaylistEventKind, PlaylistProgress> PlaylistEvents { get; init; } = [];

    [JsonIgnore]
    public int LevelNumber
    {
        get => Level.Number;
        set => Xp = Level.StartOf(value);
    }

    internal Level Level => new(Xp);

    /// <summary>False when the player had it already.</summary>
    public bool Win(Cosmetic prize)
    {
        if (Cosmetics.Owns(this, prize))
            return false;
        Won.Add(prize);
        Unseen.Add(prize);
        return true;
    }
}
