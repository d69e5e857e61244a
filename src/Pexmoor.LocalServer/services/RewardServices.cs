/*
 * Lists achievements and cosmetics as a player stands towards them, and hands over rewards that
 * wait to be claimed. Achievement state is not stored here: it is measured from the player at each
 * request and compared with the tiers' thresholds. Achievements and cosmetics meet in the tiers'
 * prizes, which let a cosmetic name the achievement that earns it. Claim empties the player's
 * Unclaimed list, and clearNewlyUnlockedItems empties Unseen, which supplies the "new" tags.
 */
namespace Pexmoor.LocalServer;

/// <summary>Achievements, the lists of cosmetics, and claiming.</summary>
internal sealed class RewardServices(Players players)
{
    /// <summary>
    /// Indexed by a tier's place from 0, so an achievement with several tiers can have four at
    /// most.
    /// </summary>
    private static readonly string[] TierNames = ["I", "II", "III", "IV"];

    public void Map(RouteTable routes)
    {
        routes.Get("getAchievements", players.Named(ListAchievements));
        routes.Get("getInGameRewards", players.Named(ListCosmetics));
        routes.Post("claimRewards", players.Authorised(Claim));
        routes.Post("clearNewlyUnlockedItems", players.Authorised((player, _) =>
        {
            player.Unseen.Clear();
            return Answer.Success;
        }));
    }

    private static Answer Claim(Player player, Request request)
    {
        // Copied first, because the list is emptied on the next line while its rewards are still
        // needed for the avatars and the answer. With nothing to claim the answer is an empty
        // list.
        var claimed = player.Unclaimed.ToList();
        player.Unclaimed.Clear();
        claimed.ForEach(reward => player.Win(Cosmetic.Avatar(reward.Avatar)));
        return Answer.Json(new { specialUnlockedRewards = claimed.Select(reward => reward.ToWire()) });
    }

    /// <summary>
    /// Gives one entry for each kind of cosmetic, holding its items. A kind with no listed item has
    /// no entry at all.
    /// </summary>
    private static Answer ListCosmetics(Player player, Request request) => Answer.Json(Cosmetics.ListedFor(player)
        .GroupBy(item => item.Kind)
        .ToDictionary(kind => kind.Key, kind => kind.Select(item => Describe(player, item))));

    private static object Describe(Player player, Cosmetic item)
    {
        // The first achievement with this item as a tier's prize, or null if none has it. The
        // second prize of three tiers gives "achievement_tier" and "II"; the prize of a
        // single-tier achievement gives "achievement" and an empty tierType; an item without a
        // source gives "none" and tooltip 0.
        var source = Achievements.All.FirstOrDefault(achievement => achievement.Tiers.Any(tier => tier.Prize == item));
        return new
        {
            value = item.Value,
            status = Cosmetics.Owns(player, item) ? "unlocked" : "locked",
            tag = player.Unseen.Contains(item) ? "new" : "none",
            rewardedFor = source?.Tiers.Length switch { null => "none", 1 => "achievement", _ => "achievement_tier" },
            color = Cosmetics.ColourOf(item),
            tierType = source is { Tiers: { Length: > 1 } tiers }
                ? TierNames[Array.FindIndex(tiers, tier => tier.Prize == item)]
                : "",
            tooltipID = source?.TitleId ?? 0,
        };
    }

    private static Answer ListAchievements(Player player, Request request)
    {
        // A lookup gives an empty sequence for a status that no achievement has, so the three
        // lists are present in each answer. The names asked for below must match those of
        // StatusOf, or achievements would drop out without an error.
        var byStatus = Achievements.All.ToLookup(achievement => StatusOf(player, achievement));
        IEnumerable<object> With(string status) => byStatus[status].Select(achievement => Describe(player, achievement, status));

        var progressData = new { inProgress = With("inProgress"), completed = With("completed"), suggested = With("suggested") };
        return Answer.Json(new { data = new { progressData } });
    }

    /// <summary>
    /// Relies on the last tier having the highest threshold. With tiers at 10, 50 and 100, a
    /// measure of 0 is "suggested", 10 is still "inProgress" and 100 is "completed".
    /// </summary>
    private static string StatusOf(Player player, Achievement achievement) => achievement.Measure(player) switch
    {
        0 => "suggested",
        var reached when reached >= achievement.Tiers[^1].Needed => "completed",
        _ => "inProgress",
    };

    private static object Describe(Player player, Achievement achievement, string status)
    {
        var (tiers, reached) = (achievement.Tiers, achievement.Measure(player));
        // The number of tiers reached is also the index of the next one, given rising thresholds;
        // the cap keeps the last tier once all are reached. With 10, 50 and 100, a measure of 60
        // selects index 2, shown as tier 3 with 60 of 100. A measure of 120 stays on that tier and
        // shows 100 of 100.
        var current = Math.Min(tiers.Count(tier => reached >= tier.Needed), tiers.Length - 1);
        var (needed, xp, prize) = tiers[current];
        return new
        {
            type = tiers.Length > 1 ? "tier" : "normal",
            status,
            localisationTitleId = achievement.TitleId,
            localisationSubTitleId = achievement.TitleId + 1,
            tierCount = tiers.Length,
            currentTier = current + 1,
            requirementType = achievement.Requirement,
            condition = achievement.Condition,
            rewardData = new
            {
                status = Cosmetics.Owns(player, prize) ? "unlocked" : "locked",
                xp,
                rewardType = prize.Kind,
                rewardValue = Cosmetics.AchievementValueOf(prize),
                color = Cosmetics.ColourOf(prize),
            },
            progress = new { completed = Math.Min(reached, needed), requiredVolume = needed },
        };
    }
}
