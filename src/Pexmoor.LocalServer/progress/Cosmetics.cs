namespace Pexmoor.LocalServer;

/// <summary>Something a player can put on the card; its kind is "alias", "avatar", "appIcon" or "banner".</summary>
public sealed record Cosmetic(string Kind, string Value)
{
    public static Cosmetic Alias(string text) => new("alias", text);

    public static Cosmetic Avatar(int id) => new("avatar", $"{id}");

    public static Cosmetic AppIcon(string name) => new("appIcon", name);

    public static Cosmetic Banner(int id) => new("banner", $"{id}");
}

/// <summary>Which cosmetics there are, and which of them a player may use.</summary>
internal static class Cosmetics
{
    public const int DancerOfTheWeekAvatar = 101;
    public const int AccountAvatar = 102;
    public const int PuzzleAvatar = 103;
    public const int TrailPlaylistAvatar = 104;
    public const int TrailAvatar = 105;
    public const int AnniversaryAvatar = 106;

    /// <summary>For the winning faction; the next four are for the other ranks.</summary>
    public const int FirstFactionAvatar = 107;

    /// <summary>This and the four after it.</summary>
    public const int FirstAchievementAvatar = 112;

    private const int BannerCount = 12;
    private const int StarterAvatarCount = 5;

    /// <summary>In the order of the app's icon ids, which count from one.</summary>
    private static readonly string[] IconNames =
    [
        "IDD", "VALENTINE", "DISCOBALL", "HOTSUMMER", "LEGACY", "ANNIVERSARY", "SCIFI", "PRIDEFLAG", "HALLOWEEN", "CHRISTMAS",
        "90S", "DANCEBLAST", "MOOD", "SPOT", "VALENTINE2024", "EASTER", "IDD2024", "OLYMPIC", "CHRISTMAS2025",
    ];

    private static readonly Dictionary<string, string> AliasColours = new()
    {
        ["Newcomer"] = "#A9A3D1",
        ["Night Owl"] = "#8F7BFF",
        ["Fresh Feet"] = "#C8F53C",
        ["Star Catcher"] = "#FFC53D",
        ["Sharp Stepper"] = "#19D3C5",
        ["Golden Touch"] = "#FFC53D",
        ["Show Stopper"] = "#FF5D73",
        ["Party Starter"] = "#FF8A3D",
        ["Comet Rider"] = "#58B9F2",
    };

    public static IReadOnlyList<Cosmetic> Aliases { get; } = [.. AliasColours.Keys.Select(Cosmetic.Alias)];

    /// <summary>What everyone has from the start: a few avatars, and all that no achievement awards.</summary>
    private static readonly Cosmetic[] Free =
    [
        .. Aliases
            .Append(Cosmetic.Avatar(Catalogue.DefaultAvatar))
            .Concat(Catalogue.SongAvatars.TakeLast(StarterAvatarCount).Select(Cosmetic.Avatar))
            .Concat(IconNames.Reverse().Select(Cosmetic.AppIcon))
            .Concat(Enumerable.Range(1, BannerCount).Select(Cosmetic.Banner))
            .Except(Achievements.Prizes),
    ];

    public static bool Owns(Player player, Cosmetic item) => Free.Contains(item) || player.Won.Contains(item);

    /// <summary>All that the editor lists for a player, locked or not.</summary>
    public static IEnumerable<Cosmetic> ListedFor(Player player) => Free.Union(player.Won).Union(Achievements.Prizes);

    public static string? ColourOf(Cosmetic item) => item.Kind == "alias" ? AliasColours.GetValueOrDefault(item.Value) : null;

    /// <summary>An achievement names an icon by its id, where the reward lists use its name.</summary>
    public static string AchievementValueOf(Cosmetic item) =>
        item.Kind == "appIcon" ? $"{Array.IndexOf(IconNames, item.Value) + 1}" : item.Value;
}
