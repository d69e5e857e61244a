namespace Pexmoor;

/// <summary>The look of tooltips, and the way to show one. A tip goes at the next press anywhere.</summary>
/// <param name="Background">Of the bubble.</param>
/// <param name="Text">Of its words.</param>
public sealed record TooltipStyle(SKColor Background, TextStyle Text)
{
    public static TooltipStyle Default { get; } = new(Theme.Text, Theme.Caption with { Color = Theme.Ink, Weight = Weight.Medium });

    public Popover Show(Node target, string text, float seconds, float maxWidth = 600) =>
        Popover.OpenTip(target, Bubble(text).With(bubble => bubble.MaxWidth = maxWidth), seconds);

    public Label Bubble(string text) => new() { Text = text, Style = Text, Padding = Theme.Gap, Background = Background, Radius = Theme.Gap };
}
