namespace Pexmoor;

/// <summary>What one choice of the card editor knows of the reward behind it.</summary>
public class BaseEditDCData
{
    public bool isUnlocked;
    public RewardStatus rewardStatus;
    public RewardTag rewardTag;
    public RewardedFor rewardedFor;

    /// <summary>The slot within its row, from 0.</summary>
    public int position;
    public string tierType = "";

    /// <summary>The text id of the hint how to unlock it; 0 for none.</summary>
    public int tooltipID;

    /// <summary>Without a reward the choice is locked, and has no hint.</summary>
    public BaseEditDCData(InGameReward? reward = null)
    {
        if (reward is null)
            return;

        (rewardStatus, rewardTag, rewardedFor) = (reward.status, reward.tag, reward.rewardedFor);
        (tierType, tooltipID, isUnlocked) = (reward.tierType, reward.tooltipID, reward.status == RewardStatus.unlocked);
    }
}

/// <summary>An avatar to choose.</summary>
public sealed class AvatarDCData(int id, InGameReward? reward = null) : BaseEditDCData(reward), IDownloadItem
{
    public readonly int ID = id;

    public string DownloadId => $"{ID}";
}

/// <summary>A flag to choose, named by its country's code. No flag has to be won.</summary>
public sealed class FlagDCData : BaseEditDCData
{
    public readonly string name;

    public FlagDCData(string code) => (name, isUnlocked) = (code, true);

    public SKImage? flagTexture => UIManager.Instance.GetFlagTexture(name);
}

/// <summary>A background to choose.</summary>
public sealed class CustomBGData(int backgroundId, InGameReward reward) : BaseEditDCData(reward)
{
    public readonly int id = backgroundId;
}

/// <summary>An app icon to choose.</summary>
public sealed class AppIconData(InGameReward reward) : BaseEditDCData(reward)
{
    public readonly int id = AppIconsData.Instance.GetAppIconIdByName(reward.value);
    public readonly string iconName = reward.value;
}

/// <summary>An alias to choose.</summary>
public sealed class AliasData(InGameReward reward) : BaseEditDCData(reward)
{
    public readonly string ID = reward.value;
    public readonly string color = reward.color;
}
