/*
 * Builds the popup's node tree and assigns the fields in the same expression, so they are null
 * until BuildLayout has run. The picture and the link tag sit inside one button, so a tap on
 * either follows the link.
 */
namespace Pexmoor;

public sealed partial class DynamicPopUp
{
    private Button _closeButton = null!;
    private Button _weblinkOpen = null!;
    private Picture _popUpImage = null!;
    private Node _linkSign = null!;
    private LocalizedText _dynamicPopupText = null!;

    protected override Node BuildLayout() => Kit.Popup(
        _weblinkOpen = new Button(
            _popUpImage = Kit.Picture(),
            _linkSign = Kit.Tag(TextId.NewsButton).Padded(Insets.Of(Theme.Gutter, 24)).At(Anchor.BottomRight, Theme.Gap))
        {
            // A message without a link disables this button; DisabledOpacity 1 keeps its picture
            // fully drawn then.
            Name = "Link",
            Radius = Theme.PictureRadius,
            DisabledOpacity = 1,
            PressShrink = 0.015f,
        },
        _dynamicPopupText = Kit.Strong().Centered().Fitting(lines: 8).Padded(new Insets(Theme.Gap, 0, Theme.Gap, Theme.Gap)),
        _closeButton = Kit.IconButton(Icons.Close).Named("Close").Filled(Theme.Shade).At(Anchor.TopRight, 48)).Padded(24);
}
