/*
 * Lays out the sort popup: a background button under a card at the top right, whose column is left
 * empty here. The other half of the class fills that column with toggles from OptionButton each
 * time the popup shows, and closes the popup on a background click.
 */
namespace Pexmoor;

public sealed partial class SearchSortingOptionsPopup
{
    /// <summary>Just under the search screen's sort button.</summary>
    private const float CardTop = 490;

    private readonly Button _backgroundClick = new() { Name = "Background", HoverLight = 0, PressShrink = 0 };
    private readonly Node _sortButtonParent = Kit.Column().Gapped(Theme.SmallGap);

    protected override ViewTransition Transition => ViewTransition.Fade;

    protected override Node BuildLayout() => Kit.Stack(
        _backgroundClick,
        Kit.Popup(Kit.Caption(TextId.SortBy).Padded(new Insets(Theme.Gap, Theme.SmallGap)), _sortButtonParent)
            .Wide(640).Padded(24).Gapped(20).Filled(Theme.Raised).At(Anchor.TopRight, new Insets(Top: CardTop, Right: Theme.Gutter)));

    private static Toggle OptionButton(int textId, ToggleGroup group)
    {
        var label = Kit.Strong(textId).Fitting().Growing();
        var tick = Kit.Icon(Icons.Check, Theme.Ink, 52);
        var button = new Toggle(label, tick) { Group = group, Flow = Flow.Row, Align = Align.Center, Height = Theme.TapSize, Radius = Round };
        // One assignment sets all three parts, so background, label colour and tick cannot
        // disagree about whether the option is on.
        button.Look = isOn => (button.Background, label.Color, tick.Active) = isOn ? (Theme.Accent, Theme.Ink, true) : (SKColors.Empty, Theme.Text, false);
        return button.Padded(Insets.Of(Theme.Gap, 0));
    }
}
