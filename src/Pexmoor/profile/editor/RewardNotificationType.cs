namespace Pexmoor;

/// <summary>The badge on one tab of the card editor, which counts the new rewards of a type.</summary>
public sealed class RewardNotificationType(RewardType type, Label? badge)
{
    public readonly RewardType rewardType = type;
    public readonly Label? notificationCounterSceneObject = badge;
    public bool hasNewlyUnlockedReward;
    public bool tabVisited;
}
