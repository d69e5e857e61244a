namespace Pexmoor;

/// <summary>Lies over the player's avatar and tells of new rewards: a dot for any, a ring and a tooltip for many.</summary>
public sealed class NewUnlockedRewardView : Node
{
    private const float TooltipWidth = 500;
    private const float TooltipHeight = 96;

    private readonly RewardDot _exclamationMark = new RewardDot().At(Anchor.TopRight, -6);
    private readonly Node _avatarRing = new Node { Radius = Round }.Outlined(Theme.Accent, 6).At(Anchor.Fill, -6).Inactive();
    private readonly Node _tooltip = Kit.Row(
            Kit.Icon(Icons.Gift, Theme.Ink, 48),
            Kit.Caption(TextId.NewRewardsWaiting).Colored(Theme.Ink).Bold().Fitting())
        .Gapped(Theme.SmallGap).Justifying(Justify.Center).Padded(Insets.Of(24, 0))
        .Sized(TooltipWidth, TooltipHeight).Filled(Theme.Accent, Round).At(Anchor.TopLeft).Inactive();

    private bool _isTooltipSeen;

    public NewUnlockedRewardView()
    {
        (Anchor, IgnoresPointer) = (Anchor.Fill, true);
        Add(_avatarRing, _exclamationMark, _tooltip);
    }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static bool HasDancedFirstSong => UIManager.Instance.IsFTUESongCompleteDone();

    protected override void OnEnable()
    {
        EventManager.Instance.RegisterEvent(this, EventSignal.NewRewardsUnlocked, _ => _Refresh());
        EventManager.Instance.RegisterEvent(this, EventSignal.RewardsSeen, _ =>
        {
            _RefreshExclamationMark();
            _MarkTooltipSeen();
        });
        _Refresh();
    }

    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    protected override void OnFrame()
    {
        if (!_tooltip.Active)
            return;

        // The avatar stands at either end of the header, and the tooltip opens towards the middle.
        var opensLeft = Parent is { Parent: { } header } && CanvasBounds.MidX > header.CanvasBounds.MidX;
        _tooltip.Offset = new Vector2(opensLeft ? Size.X - TooltipWidth : 0, Size.Y + 20);
        if (Input.Selected is Button or Toggle && UIManager.Instance.CurrentPopup is null)
            _MarkTooltipSeen();
    }

    private void _Refresh()
    {
        _RefreshExclamationMark();
        _avatarRing.Active = _tooltip.Active = HasDancedFirstSong && !_isTooltipSeen && Store.MinRewardsUnlockedForTooltip;
    }

    private void _RefreshExclamationMark() => _exclamationMark.Show(HasDancedFirstSong && Store.NewRewardsUnlocked);

    private void _MarkTooltipSeen()
    {
        if (!_tooltip.Active)
            return;

        _avatarRing.Active = _tooltip.Active = Store.MinRewardsUnlockedForTooltip = false;
        _isTooltipSeen = true;
    }
}
