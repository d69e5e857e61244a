using System.Globalization;

namespace Pexmoor;

// The player's cosmetic rewards, and the progress towards those of events.
public sealed partial class AppCoreDatas
{
    public const int MAX_NEW_REWARDS_UNLOCKED = 5;

    /// <summary>The player's rewards, by the name of their <see cref="RewardType"/>.</summary>
    public Dictionary<string, List<InGameReward>> InGameRewards { get; private set; } = [];

    public List<int> UnlockedAvatars { get; } = [];

    public bool NewRewardsUnlocked
    {
        get;
        set => _Change(out field, value, value ? EventSignal.NewRewardsUnlocked : EventSignal.RewardsSeen);
    }

    /// <summary>More than <see cref="MAX_NEW_REWARDS_UNLOCKED"/> rewards are new.</summary>
    public bool MinRewardsUnlockedForTooltip { get; set; }

    /// <summary>The last song made the player dancer of the week ("DOW") for the first time.</summary>
    public bool FirstTimeDOW { get; set; }

    public DOWDanceData? FirstTimeDowData { get; set; } = new();

    public List<DOWDanceData> DOWDanceData { get; set; } = [];

    public int DOWCount { get; set; }

    /// <summary>The anniversary's reward; -1 when there is none.</summary>
    public int AnniversaryRewardID { get; set; } = -1;

    public bool QjxAnniversaryRewardElligible { get; set; }

    public RewardValue? PlaylistRewardID { get; set; }

    public bool PlaylistRewardElligible { get; set; }

    public int PlaylistCompletionRewardID { get; set; }

    public int PlaylistTrailCompletionRewardID { get; set; }

    public List<string> PreviousSongsPlayedInTrail { get; set; } = [];

    public List<string> SongsPlayedInTrail { get; set; } = [];

    public int PreviousPlaylistRewardSongsPlayed { get; set; }

    public void SetInGameRewards(Dictionary<string, List<InGameReward>> inGameRewards)
    {
        InGameRewards = inGameRewards;
        _CountNewRewards();
        SetAliasColor();
        _ListUnlockedAvatars();
    }

    public List<InGameReward>? GetAllInGameRewardsWithKey(RewardType rewardType) =>
        InGameRewards.GetValueOrDefault($"{rewardType}");

    public string? GetAliasColor(string? aliasName) =>
        GetAllInGameRewardsWithKey(RewardType.alias)?.Find(reward => reward.value == aliasName)?.color;

    /// <summary>Takes the colour of the player's alias from its reward, if there is one.</summary>
    public void SetAliasColor() => AliasColor = GetAliasColor(Alias) ?? AliasColor;

    public void ResetNewlyUnlockedRewards()
    {
        MinRewardsUnlockedForTooltip = false;
        NewRewardsUnlocked = false;
    }

    private void _CountNewRewards()
    {
        var count = 0;
        foreach (var rewards in InGameRewards.Values)
        {
            count += rewards.Count(reward => reward.tag == RewardTag.@new);
            MinRewardsUnlockedForTooltip |= count > MAX_NEW_REWARDS_UNLOCKED;
            if (MinRewardsUnlockedForTooltip)
                break;
        }

        if (count > 0)
            NewRewardsUnlocked = true;
    }

    private void _ListUnlockedAvatars()
    {
        UnlockedAvatars.Clear();
        foreach (var reward in GetAllInGameRewardsWithKey(RewardType.avatar) ?? [])
        {
            if (reward.status == RewardStatus.unlocked && int.TryParse(reward.value, CultureInfo.InvariantCulture, out var id))
                UnlockedAvatars.Add(id);
        }
    }
}
