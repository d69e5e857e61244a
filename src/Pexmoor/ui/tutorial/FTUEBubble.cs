namespace Pexmoor;

/// <summary>A tutorial's words, on a bubble that stands beside the zone.</summary>
public sealed class FTUEBubble : Node
{
    /// <summary>The room that is left between bubble and zone for the arrow.</summary>
    public const float ArrowRoom = 150;

    public FTUEBubble(int textId = LocalizedText.NoId)
    {
        (Anchor, IgnoresPointer) = (Anchor.TopLeft, true);
        (Background, Radius, Padding) = (Theme.Brand, Theme.CardRadius, Insets.Of(Theme.Gap, Theme.Gutter));
        Add(Label = Kit.Title(textId).Centered().Fitting(3).Named("Text"));
    }

    public LocalizedText Label { get; }

    /// <summary>Whether there is more room above the zone than below it.</summary>
    public static bool GoesAbove(SKRect zone, SKRect screen) => zone.Top - screen.Top >= screen.Bottom - zone.Bottom;

    /// <summary>Both boxes are in the parent's coordinates. Beside a tall zone the bubble gives up the arrow's room.</summary>
    public void PlaceBeside(SKRect zone, SKRect screen)
    {
        var width = screen.Width - 2 * Theme.Gutter;
        var height = HeightFor(width);
        var top = GoesAbove(zone, screen)
            ? Math.Max(zone.Top - ArrowRoom - height, screen.Top + Theme.SmallGap)
            : Math.Min(zone.Bottom + ArrowRoom, screen.Bottom - Theme.SmallGap - height);
        Width = width;
        Offset = new Vector2(screen.Left + Theme.Gutter, top);
    }
}
