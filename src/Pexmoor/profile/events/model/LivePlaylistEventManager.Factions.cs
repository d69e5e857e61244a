/*
 * Answers the views' questions about the factions from the current leaderboard data, and shortens
 * counters for display. The lookups build on each other: the player's faction ID finds the
 * faction's record, and the name in that record finds its look. Until the data is there, the
 * lookups give null, the counters an empty text or zero, and the sorted list is empty.
 */
using System.Globalization;

namespace Pexmoor;

// The factions as the views want them: ranked, with their looks, and with short counters.
public sealed partial class LivePlaylistEventManager
{
    public IReadOnlyList<FactionUIDetails> factionUIDetails { get; init; } = FactionUIDetails.All;

    /// <summary>Cuts a counter to about three digits: 1,234 and 12,345, then 123K, 1.23M and 12.3B.</summary>
    public static string FormatScore(long value)
    {
        // The number of digits picks the unit. Whole-number division cuts the rest off and never
        // rounds up: 1,239,999 has seven digits, 1,239,999 / 10,000 is 123, and 123 / 100 shows as
        // 1.23M.
        var digits = value.ToString(CultureInfo.InvariantCulture);
        return digits.Length switch
        {
            <= 3 => digits,
            <= 5 => digits.Insert(digits.Length - 3, ","),
            6 => $"{value / 1000}K",
            7 => $"{Decimals(value / 10_000, 100)}M",
            8 => $"{Decimals(value / 100_000, 10)}M",
            9 => $"{value / 1_000_000}M",
            10 => $"{Decimals(value / 10_000_000, 100)}B",
            11 => $"{Decimals(value / 100_000_000, 10)}B",
            _ => $"{value / 1_000_000_000}B",
        };

        // The decimal sign follows the game's language, while the comma in the thousands is fixed.
        // Trailing zeros vanish: 1,200,000 gives 120 / 100 and shows as 1.2M.
        static string Decimals(long whole, float divisor) =>
            (whole / divisor).ToString(LocalizationManager.Instance.GetCurrentCulture());
    }

    public static string GetFormattedTotalStarsCount(long stars) => FormatScore(stars);

    public string GetFormattedPlayerStarsCount() => PlaylistLiveEventData is { } data ? FormatScore(data.playerContribution) : "";

    public string GetFormattedPlayerCaloriesCount() =>
        PlaylistLiveEventData is { } data ? FormatScore(data.playerCaloriesContribution) : "";

    public long GetPlayerStarsCount() => PlaylistLiveEventData?.playerContribution ?? 0;

    /// <summary>
    /// This is the list held by the event data itself, so a change to it reaches the other lookups.
    /// GetSortedFactionData builds a new list.
    /// </summary>
    public List<FactionData>? GetFactionData() => PlaylistLiveEventData?.playlistEventLeaderboardData;

    /// <summary>The player's faction first, then the others by their stars.</summary>
    public List<FactionData> GetSortedFactionData() =>
    [
        .. (GetFactionData() ?? [])
            .OrderByDescending(faction => faction.factionId == GetCurrentUserFactionId())
            .ThenByDescending(faction => faction.totalStarsWon),
    ];

    public FactionData? GetFactionDataByRank(int rank) => GetFactionData()?.Find(faction => faction.rank == rank);

    public FactionId GetCurrentUserFactionId() => PlaylistLiveEventData?.playerFactionId ?? FactionId.none;

    public FactionData? GetCurrentUserFactionData() =>
        GetFactionData()?.Find(faction => faction.factionId == GetCurrentUserFactionId());

    /// <summary>The server names its factions in lower case; any other spelling has no look.</summary>
    public FactionUIDetails? GetFactionUIDetails(string? factionName) =>
        factionUIDetails.FirstOrDefault(look => string.Equals(look.factionName.ToLowerInvariant(), factionName));

    /// <summary>
    /// A missing record passes a null name on, which equals no look, so the result is null and not
    /// the neutral look.
    /// </summary>
    public FactionUIDetails? GetCurrentUserFactionUIDetails() => GetFactionUIDetails(GetCurrentUserFactionData()?.factionName);
}
