/*
 * Builds the fixed frame of the settings popup: a header with the close button, a scroll area, and
 * a footer with the version and ids. BuildLayout fills the fields that the popup's other methods
 * use, so it must run before any of them. The scrolled column starts empty and gets its rows at
 * each showing, made by the row builders here.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class WebViewPopUp
{
    private const float RowGap = 20;

    private Button _closeButton = null!;
    private ScrollArea _scroll = null!;
    private Node _webViewButtonParent = null!;
    private Toggle _toggleActivateDebug = null!;
    private LocalizedText _DCID = null!;
    private LocalizedText _version = null!;
    private LocalizedText _KVORNID = null!;

    protected override ViewTransition Transition => ViewTransition.Rise;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(null, Kit.Title(TextId.Settings), _closeButton = Kit.IconButton(Icons.Close).Named("Close")),
        _scroll = Kit.Scroll(_webViewButtonParent = Kit.Column().Gapped(RowGap), _toggleActivateDebug = Kit.Switch().Inactive()),
        Kit.Row(
            new Drawing(LogoArt.DrawEmblem).Sized(Theme.ButtonHeight),
            Kit.Lines(
                _version = Kit.Caption().Bold().Colored(Theme.Text),
                _DCID = Kit.Caption().Fitting(),
                _KVORNID = Kit.Caption().Fitting()).Growing()));

    /// <summary>
    /// The caller passes the label in and keeps it, so the text can change while the row stands.
    /// The label reads markup, so a player's own text has to be escaped first.
    /// </summary>
    private static Button AccountRow(LocalizedText label) => new Button(
        Kit.Stack(Kit.Icon(Icons.Person, Theme.Text, 80)).Sized(Theme.ButtonHeight).Aligning(Align.Center)
            .Filled(Theme.Brand, Round),
        label.With(static it => it.Style = Theme.Title).Rich().Fitting(2).Growing(),
        Kit.Icon(Icons.Next, Theme.Muted, 48))
    { Flow = Flow.Row, Align = Align.Center, Gap = Theme.Gap, PressShrink = 0.015f, HoverLight = 0.06f }
        .Padded(Theme.Gutter).Filled(Theme.Surface, Theme.CardRadius).Spaced(new Insets(Bottom: RowGap));

    private static Toggle ServiceRow(IconShape icon, int textId) =>
        Kit.SwitchRow(Kit.Row(Kit.Icon(icon, Theme.Teal), Kit.Strong(textId).Fitting(2).Growing()));

    /// <summary>
    /// A slot without a case of its own, such as a position past the named ones, gets the globe.
    /// </summary>
    private static IconShape IconOf(WSManager.WebLinkSlot slot) => slot switch
    {
        WSManager.WebLinkSlot.HowToPlay => Icons.Play,
        WSManager.WebLinkSlot.Faq => Icons.Help,
        WSManager.WebLinkSlot.Credits => Icons.People,
        WSManager.WebLinkSlot.Legal => Icons.Document,
        WSManager.WebLinkSlot.Licenses => Icons.Info,
        _ => Icons.Globe,
    };
}
