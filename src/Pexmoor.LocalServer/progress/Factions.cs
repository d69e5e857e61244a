namespace Pexmoor.LocalServer;

/// <summary>One faction's place in the faction event.</summary>
internal sealed record FactionStanding(int Index, long Stars, int Calories, int Rank);

/// <summary>The five factions. Each has a head start from its invented members, to which the real players add.</summary>
internal static class Factions
{
    private static readonly (string Name, int Stars)[] All =
        [("ember", 48_190), ("tide", 48_215), ("gale", 41_730), ("terra", 36_480), ("nova", 44_905)];

    public static int Count => All.Length;

    public static string NameOf(int index) => All[index].Name;

    public static string IdOf(int index) => $"faction_{index + 1}";

    /// <summary>Best first.</summary>
    public static IReadOnlyList<FactionStanding> Standings(IEnumerable<Player> players)
    {
        var shares = players.Select(player => player.Faction).ToLookup(share => share.Index);
        return
        [
            .. All
                .Select((faction, index) => new FactionStanding(
                    index,
                    Stars: faction.Stars + shares[index].Sum(share => share.Stars),
                    Calories: faction.Stars * 3 / 2 + shares[index].Sum(share => share.Calories),
                    Rank: 0))
                .OrderByDescending(standing => standing.Stars)
                .Select((standing, place) => standing with { Rank = place + 1 }),
        ];
    }

    public static int RankOf(Player player, IEnumerable<Player> players) =>
        Standings(players).First(standing => standing.Index == player.Faction.Index).Rank;

    /// <summary>While the event's rewards can be claimed, puts the player's among the unclaimed ones, once.</summary>
    public static void OfferReward(Player player, ServerContext context)
    {
        if (player.Faction.Rewarded || context.Conditions.FactionEvent?.Claim.Contains(context.Now) != true)
            return;

        var avatar = Cosmetics.FirstFactionAvatar + RankOf(player, context.State.Players) - 1;
        player.Unclaimed.Add(new PendingReward(PendingReward.FactionEvent, avatar));
        player.Faction.Rewarded = true;
        context.Store.Save();
    }
}
