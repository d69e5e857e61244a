namespace Pexmoor;

/// <summary>The kinds of cosmetic reward. The server keys its lists by these names.</summary>
public enum RewardType
{
    none,
    alias,
    avatar,
    appIcon,
    banner,
}

/// <summary>Whether the player may use a reward.</summary>
public enum RewardStatus
{
    none,
    unlocked,
    locked,
}

/// <summary>Marks a reward that the player has not seen yet.</summary>
public enum RewardTag
{
    none = 0,
    @new = 2,
}

/// <summary>What earns a reward.</summary>
public enum RewardedFor
{
    none,
    achievement_tier,
    achievement,
}

/// <summary>One cosmetic reward, as the server lists it.</summary>
public sealed class InGameReward
{
    /// <summary>The alias itself, or the item's id.</summary>
    public string value = "";
    public RewardStatus status;
    public RewardTag tag;
    public RewardedFor rewardedFor;

    /// <summary>An alias's colour, in hexadecimal.</summary>
    public string color = "";
    public string tierType = "";

    /// <summary>The text id of the hint how to unlock it; 0 for none.</summary>
    public int tooltipID;
}
