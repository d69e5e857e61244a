using System.Globalization;

namespace Pexmoor;

/// <summary>Fetches the game server's achievements, and reads the lists of cosmetic rewards for the views that show them.</summary>
public sealed partial class InGameAchievementManager : Manager
{
    public static InGameAchievementManager Instance => Instances.Of<InGameAchievementManager>();

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public override void Init() => Instances.Claim(this);

    public Promise<RootAchievementData> GetPlayerAchievementData() => WSManager.Instance.GetPlayerAchievement();

    /// <summary>The kinds that an achievement can show; a banner is not among them.</summary>
    public RewardType GetRewardType(string? text) => text switch
    {
        nameof(RewardType.alias) => RewardType.alias,
        nameof(RewardType.avatar) => RewardType.avatar,
        nameof(RewardType.appIcon) => RewardType.appIcon,
        _ => RewardType.none,
    };

    public AchievementType GetAchievementType(string? text) =>
        Array.Find(Enum.GetValues<AchievementType>(), type => type.ToString() == text);

    public int GetCountForNewlyUnlockedRewardOfType(RewardType rewardType) =>
        Store.GetAllInGameRewardsWithKey(rewardType)?.Count(reward => reward.tag == RewardTag.@new) ?? 0;

    /// <summary>New rewards first, and unlocked before locked. The stored list keeps its order.</summary>
    public List<InGameReward>? GetSortedListByTagAndStatus(RewardType rewardType)
    {
        var rewards = Store.GetAllInGameRewardsWithKey(rewardType);
        return rewards is null or []
            ? rewards
            : [.. rewards.OrderByDescending(reward => reward.tag).ThenBy(reward => reward.status)];
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, bare or after "#" or "0x". Anything else is white.</summary>
    public SKColor HexToColor(string? text)
    {
        var marked = (text ?? "").Replace("0x", "#");
        var digits = marked.StartsWith('#') ? marked[1..] : marked;
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";

        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? new SKColor(uint.RotateRight(rgba, 8))
            : SKColors.White;
    }
}
