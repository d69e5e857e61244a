using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class ZuvConnectPopup
{
    private Button _closeButton = null!;
    private TextButton _okButton = null!;
    private LocalizedText _headerText = null!;
    private LocalizedText _bodyText = null!;
    private Pager _horizontalScrollSnap = null!;
    private Node _paginationSceneObject = null!;

    protected override ViewTransition Transition => ViewTransition.Rise;

    // The gift comes first, because the reward shows only that page.
    protected override Node BuildLayout() => Kit.Screen(
        Kit.Header(null, _headerText = Kit.Title(), _closeButton = Kit.IconButton(Icons.Close).Named("Close")),
        _horizontalScrollSnap = new Pager(
            Page(Icons.Gift, new Backdrop(Palette.Orchid, Pattern.Rays), dancers: 1, TextId.PromotionGift),
            Page(Icons.Star, new Backdrop(Palette.Flame, Pattern.Rings), dancers: 2, TextId.PromotionKeepProgress),
            Page(Icons.Phone, new Backdrop(Palette.Lagoon, Pattern.Bars), dancers: 3, TextId.PromotionAnyDevice))
            .Growing().Spaced(Insets.Of(-Theme.Gutter, 0)),
        _paginationSceneObject = Kit.Dots(_horizontalScrollSnap),
        _bodyText = Kit.Message().Fitting(3).Padded(Insets.Of(Theme.Gutter, Theme.Gap)),
        _okButton = Kit.PrimaryButton());

    private static Node Page(IconShape icon, Backdrop backdrop, int dancers, int captionId) => Kit.Column(
        Kit.Stack(
            Kit.Art((canvas, area) =>
            {
                backdrop.Draw(canvas, area);
                var floor = new SKRect(area.Left + 60, area.Top + area.Height * 0.4f, area.Right - 60, area.Bottom - 80);
                Dancer.DrawCrew(canvas, floor, dancers, captionId, Palette.Ink);
            }),
            Kit.Stack(Kit.Icon(icon, Theme.Text, 170)).Sized(300).Aligning(Align.Center).Filled(Theme.Ink, Round)
                .At(Anchor.Point(0.5f, 0.22f))).Growing(),
        Kit.Display(captionId).Centered().Fitting().Spaced(new Insets(Top: Theme.SmallGap)))
        .Padded(Insets.Of(Theme.Gutter, 0));
}
