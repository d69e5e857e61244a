/*
 * Builds the popup's node tree and, within the same expression, assigns the fields that the rest
 * of the class works with. They are null until BuildLayout has run, so handlers and texts can be
 * set only afterwards.
 */
using Pexmoor.Art;

namespace Pexmoor;

public abstract partial class RatingPopup
{
    private const float CloseInset = 24;

    /// <summary>
    /// These three are open to subclasses because RateUsEventPopup changes them before each
    /// showing.
    /// </summary>
    protected HeroArt _art = null!;
    protected LocalizedText _title = null!;
    protected LocalizedText _subtitle = null!;

    private Button _yesButton = null!;
    private Button _noButton = null!;
    private Button _quitButton = null!;

    protected override Node BuildLayout() => Kit.Popup(
        _art = new HeroArt(Icons.Heart, Palette.Flame, Pattern.Rays).Spaced(new Insets(Top: Theme.TapSize - Theme.SmallGap)),
        Kit.StarRow(Theme.Star.Large).Aligned(Align.Center).With(static stars => stars.Count = StarRow.Total),
        _title = Kit.Title(TextId.RateTitle).Centered().Fitting(2),
        _subtitle = Kit.Message(TextId.RateBody).Spaced(new Insets(Bottom: Theme.SmallGap)),
        _yesButton = Kit.PrimaryButton(TextId.RateYes),
        _noButton = Kit.SecondaryButton(TextId.RateNo),
        _quitButton = Kit.IconButton(Icons.Close).At(Anchor.TopRight, CloseInset).Named("Close"));
}
