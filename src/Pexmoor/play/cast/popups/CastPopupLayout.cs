using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The card that the cast popups share: a picture, a title, a message and buttons.</summary>
internal static class CastPopupLayout
{
    public static Node Card(IconShape icon, Palette palette, int titleId, int messageId, params ReadOnlySpan<Node> buttons) =>
        Kit.Popup(
            new HeroArt(icon, palette, Pattern.Rings),
            Kit.Title(titleId).Centered().Fitting(2).Spaced(new Insets(Top: Theme.SmallGap)),
            Kit.Message(messageId),
            Kit.Column(buttons).Spaced(new Insets(Top: Theme.SmallGap)));
}
