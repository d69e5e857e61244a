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
