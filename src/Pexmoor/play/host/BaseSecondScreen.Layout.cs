/*
 * Builds the host's screen as one stack: a backdrop with wordmark and crew, the frame that
 * receives the web page, the loading row, the error panel and a popup layer. The loading row,
 * error panel and popup layer start inactive. Loading a page switches the loading row on, and
 * _ShowError replaces that row with the error panel.
 */
using Pexmoor.Art;

namespace Pexmoor;

public abstract partial class BaseSecondScreen
{
    private const float PanelWidth = 960;
    private const int CrewSize = 7;

    /// <summary>Holds the message of a host that has one to show.</summary>
    protected readonly Node _metaPopup = new Node().Filled(Theme.Scrim).Inactive().With(static scrim => scrim.BlocksPointer = true);

    private readonly Node _pageFrame = new();
    /// <summary>
    /// BuildLayout assigns these nodes, so it has to run before a page is loaded or an error is
    /// shown.
    /// </summary>
    private Node _TabletView = null!;
    private Node _loadingText = null!;
    private Node _errorPopup = null!;
    private HeroArt _errorArt = null!;
    private LocalizedText _popupHeaderText = null!;
    private LocalizedText _bodyText = null!;
    private TextButton _retryButton = null!;

    protected static Node Panel(params ReadOnlySpan<Node> children) =>
        Kit.Popup(children).Gapped(Theme.Gutter).Wide(PanelWidth).At(Anchor.Center);

    private static void PaintCrew(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Orchid, Pattern.Beams).Draw(canvas, area);
        // The negative amounts shrink the area: 1560 by 380 loses 78 at each side and 38 at top
        // and bottom.
        Dancer.DrawCrew(canvas, SKRect.Inflate(area, -area.Width * 0.05f, -area.Height * 0.1f), CrewSize, 3, Palette.Ink);
    }

    private Node BuildLayout()
    {
        _retryButton = Kit.PrimaryButton().Named("Retry");
        // Despite its name this is the retry button's caption, so _ShowError changes the label of
        // the button through it.
        _bodyText = _retryButton.Caption;
        return Kit.Stack(
            Kit.Night(),
            new Drawing(LogoArt.DrawWordmark).Sized(900, 220).At(Anchor.Point(0.5f, 0.16f)),
            _TabletView = Kit.Column(Kit.Message(TextId.HostTagline), Kit.Art(PaintCrew).Tall(380))
                .Gapped(56).Wide(1560).At(Anchor.Point(0.5f, 0.57f)),
            _pageFrame,
            _loadingText = Kit.Row(Kit.Spinner(64), Kit.Strong(TextId.Loading)).At(Anchor.Point(0.5f, 0.9f)).Inactive(),
            _errorPopup = Kit.Stack(Kit.Night(), Panel(
                _errorArt = new HeroArt(Icons.Offline, Palette.Twilight, Pattern.Waves),
                _popupHeaderText = Kit.Title().Centered().Fitting(3),
                _retryButton)).Inactive(),
            _metaPopup);
    }

    private void _ShowError(IconShape icon, int headerId, int buttonId)
    {
        _errorArt.Icon = icon;
        _popupHeaderText.SetLocId(headerId);
        _bodyText.SetLocId(buttonId);
        (_errorPopup.Active, _loadingText.Active) = (true, false);
    }
}
