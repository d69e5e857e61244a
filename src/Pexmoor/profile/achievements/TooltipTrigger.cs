/*
 * Keeps the settings of a node's hint and the tip last opened from them; callers set the
 * properties before Open, which builds the bubble from their current values.
 */
namespace Pexmoor;

/// <summary>The hint of one node. It opens only when it is told to.</summary>
public sealed class TooltipTrigger : Component
{
    private Popover? _tip;

    public TipPlacement Placement { get; set; }

    public TooltipStyle Style { get; set; } = TooltipStyle.Default;

    public float MinTextWidth { get; set; }

    public float MaxTextWidth { get; set; } = float.PositiveInfinity;

    public string BodyText { get; set; } = "";

    public void Open(float seconds)
    {
        // Closing the previous tip first keeps this trigger from leaving two open.
        _tip?.Close();
        var bubble = Style.Bubble(BodyText).Centered();
        (bubble.MinWidth, bubble.MaxWidth) = (MinTextWidth, MaxTextWidth);
        _tip = Popover.OpenTip(Node, bubble, seconds, Placement);
    }

    protected override void OnDestroy() => _tip?.Close();
}
