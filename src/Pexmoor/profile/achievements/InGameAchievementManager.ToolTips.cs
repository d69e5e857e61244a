namespace Pexmoor;

// The items of the reward pickers, and the hint on a locked one that says how to win it.
public sealed partial class InGameAchievementManager
{
    public const float MIN_TOOLTIP_TEXT_WIDTH = 600;
    public const float MAX_TOOLTIP_TEXT_WIDTH = 600;

    private const float ToolTipSeconds = 8;
    private const int MiddleColumn = 1;

    /// <summary>A hint has just opened, so the touch that opened it must not close it.</summary>
    public bool toolTipShowedThisFrame { get; set; }

    public bool IsRewardTagMatch(RewardTag tag, BaseEditDCData item) => item.rewardTag == tag;

    public bool IsRewardUnlocked(BaseEditDCData item) => item.rewardStatus == RewardStatus.unlocked;

    /// <summary>Opens the hint of a locked item that was tapped, or takes it off an unlocked one.</summary>
    public void AddToolTipTrigger(BaseEditDCData item, Node itemObject, RewardType rewardType, Node viewport)
    {
        if (Store.tooltipStyle is not { } style || item.tooltipID == 0)
            return;

        var trigger = itemObject.Get<TooltipTrigger>();
        if (item.isUnlocked)
        {
            trigger?.Destroy();
            return;
        }

        trigger ??= itemObject.Attach(new TooltipTrigger());
        var toolTipAtTop = !IsItemPartiallyVisibleAtTopOfScrollView(viewport, itemObject);
        SetupToolTip(trigger, item.position, style, rewardType, toolTipAtTop);

        var texts = LocalizationManager.Instance;
        var how = $"{texts.GetLocalizedString(item.tooltipID)} {item.tierType}".Trim();
        trigger.BodyText = texts.GetLocalizedString(TextId.LockedRewardHint, how);
        ShowToolTip(trigger);
    }

    public void SetupToolTip(TooltipTrigger trigger, int position, TextStyle style, RewardType rewardType, bool toolTipAtTop)
    {
        // The aliases are a list of one column.
        trigger.Placement = GetToolTipPosition(rewardType == RewardType.alias ? MiddleColumn : position, toolTipAtTop);
        trigger.Style = new TooltipStyle(Store.toolTipBackgroundTint, style);
        (trigger.MinTextWidth, trigger.MaxTextWidth) = (MIN_TOOLTIP_TEXT_WIDTH, MAX_TOOLTIP_TEXT_WIDTH);
    }

    public TipPlacement GetToolTipPosition(int index, bool toolTipAtTop) => index switch
    {
        0 => new(Align.Start, Below: !toolTipAtTop),
        1 => new(Align.Center, Below: !toolTipAtTop),
        2 => new(Align.End, Below: !toolTipAtTop),
        _ => new(Align.Center),
    };

    public void ShowToolTip(TooltipTrigger trigger)
    {
        trigger.Open(ToolTipSeconds);
        toolTipShowedThisFrame = true;
    }

    public bool IsItemPartiallyVisibleAtTopOfScrollView(Node viewport, Node item) => item.CanvasBounds.Top < viewport.CanvasBounds.Top;

    public void HideToolTip()
    {
        Popover.CloseTips();
        toolTipShowedThisFrame = false;
    }
}
