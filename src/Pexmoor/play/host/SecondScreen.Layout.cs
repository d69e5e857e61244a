/*
 * Builds the age-range panel that OnCreate adds to the meta popup, storing its header, body and
 * button in fields on the way, so _ShowAgeRangePanel can fill them only after this has run.
 */
namespace Pexmoor;

public sealed partial class SecondScreen
{
    private const int BodyFontSize = 50;

    private Node _metaHeaderContainer = null!;
    private LocalizedText _metaHeaderText = null!;
    private LocalizedText _metaBodyText = null!;
    private MetaPopupButton _metaPopupButton = null!;

    private Node AgeRangePanel() => Panel(
        _metaHeaderContainer = Kit.Column(
            Kit.Emblem(Icons.Shield, Theme.Gold, 176),
            _metaHeaderText = Kit.Title().Centered().Fitting(2)),
        _metaBodyText = Kit.Text(Theme.Body with { Size = BodyFontSize, Color = Theme.Muted }).Centered().Fitting(5),
        _metaPopupButton = new MetaPopupButton());
}
