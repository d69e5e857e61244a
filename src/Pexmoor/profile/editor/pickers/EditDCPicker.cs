using System.Globalization;

namespace Pexmoor;

/// <summary>One tab of the card editor: a list of choices, of which the store holds one.</summary>
public abstract class EditDCPicker(RewardType rewardType) : BaseCalculateGridElement
{
    private readonly ListStatus _status = new(Icons.Gift);

    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    protected static EditDancerCardPopupView Editor => UIManager.Instance.View<EditDancerCardPopupView>();

    protected abstract ScrollArea Scroller { get; }

    /// <summary>The player's rewards of this tab's type, in the order they are shown in.</summary>
    protected List<InGameReward> Rewards => InGameAchievementManager.Instance.GetSortedListByTagAndStatus(rewardType) ?? [];

    /// <summary>Those of the rewards that are named by a whole number.</summary>
    protected IEnumerable<(int Id, InGameReward Reward)> NumberedRewards
    {
        get
        {
            foreach (var reward in Rewards)
            {
                if (int.TryParse(reward.value, CultureInfo.InvariantCulture, out var id))
                    yield return (id, reward);
            }
        }
    }

    /// <summary>The tab's node, with the picker attached.</summary>
    public Node BuildLayout() => Kit.Stack(Scroller, _status).With(this);

    /// <summary>Makes an item answer to taps: a pick when it is unlocked, else the hint how to win it.</summary>
    protected TItem Wired<TItem>(TItem item) where TItem : EditDCItem
    {
        item.Clicked += () => _Pick(item);
        item.ClickedWhileDisabled += () =>
            InGameAchievementManager.Instance.AddToolTipTrigger(item.Reward, item, rewardType, Scroller);
        return item;
    }

    protected void ShowCount(int choices)
    {
        if (choices == 0)
            _status.ShowEmpty(TextId.EditorNothingYet);
        else
            _status.Hide();
    }

    private void _Pick(EditDCItem item)
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.KeyboardType);
        item.WriteToStore();
        foreach (var other in Scroller.FindAll<EditDCItem>().Where(other => other.IsLive))
            other.ShowSelection();
        Editor.TriggerSaveButtonAnim();
    }
}
