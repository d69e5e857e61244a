/*
 * Builds the menu as a card of entries stacked over a background button. Profile and Destination
 * both go through Entry, which gives them the same row, corners and press effect, and each adds
 * its own padding. The buttons are kept in fields so that handlers can be attached once
 * BuildLayout has run.
 */
namespace Pexmoor;

public sealed partial class DancercardHamburgerMenuView
{
    private const float MenuWidth = 820;
    /// <summary>
    /// Serves as the card's inner padding, its distance from the screen's corner, the divider's
    /// inset and the padding of each destination, so a change moves all of them.
    /// </summary>
    private const float MenuPadding = 24;

    // The menu covers the header's button that opens it, so nothing of other views has to show through.
    private readonly CanvasSortingOverride[] canvasesOrderToOverride = [];
    /// <summary>
    /// First in the stack and so behind the card, it takes the clicks that land beside the menu. It
    /// has no hover light, as it would otherwise light up the whole background.
    /// </summary>
    private Button _backgroundClick = null!;
    private Node menu = null!;
    private Button _dancercardButton = null!;
    private Button _leaderboardButton = null!;
    private Button _achievementButton = null!;
    private Button _newsFeedButton = null!;
    private Button _settingsButton = null!;
    private Button _leaveRoomButton = null!;
    /// <summary>
    /// Holds the divider together with the button, so switching this one node off leaves no stray
    /// line at the end of the menu.
    /// </summary>
    private Node _leaveRoomButtonParent = null!;

    // The panel has a bounce of its own.
    protected override ViewTransition Transition => ViewTransition.None;

    /// <summary>
    /// The pivot lies near the panel's top left, so scaling starts from the corner where the menu
    /// is anchored. Blocking the pointer keeps clicks between the entries from reaching the
    /// background button.
    /// </summary>
    protected override Node BuildLayout() => Kit.Stack(
        _backgroundClick = new Button { HoverLight = 0 },
        menu = Kit.Card(
                _dancercardButton = Profile().Spaced(new Insets(Bottom: Theme.SmallGap)),
                _leaderboardButton = Destination(Icons.Podium, Theme.Gold, TextId.MenuLeaderboards),
                _achievementButton = Destination(Icons.Trophy, Theme.Accent, TextId.MenuAchievements),
                _newsFeedButton = Destination(Icons.Bell, Theme.Pink, TextId.MenuNews),
                _settingsButton = Destination(Icons.Settings, Theme.Teal, TextId.Settings),
                _leaveRoomButtonParent = Kit.Column(
                    Kit.Divider().Spaced(Insets.Of(MenuPadding, Theme.SmallGap)),
                    _leaveRoomButton = Destination(Icons.Leave, Theme.Coral, TextId.LeaveRoom)).Gapped(0))
            .Gapped(0).Padded(MenuPadding).Wide(MenuWidth).At(Anchor.TopLeft, MenuPadding)
            .With(static panel => (panel.Pivot, panel.BlocksPointer) = (new Vector2(0.1f, 0.08f), true)));

    /// <summary>
    /// The player's avatar and name come from nodes made for them, so this entry needs no data from
    /// the view.
    /// </summary>
    private static Button Profile() => Entry(
            CardKit.Backdrop(Theme.PictureRadius),
            CardKit.PlayerAvatar(184),
            Kit.Lines(
                Kit.Text(Theme.Display with { Size = Theme.Figure.Size }).Fitting().With(new PlayerName()),
                Kit.Strong(TextId.MenuDancerCard).Fitting()).Growing(),
            Kit.Icon(Icons.Next, size: 48))
        .Padded(Insets.Of(Theme.Gap, 48));

    private static Button Destination(IconShape icon, SKColor color, int textId) =>
        Entry(Kit.Emblem(icon, color, 108), Kit.Strong(textId).Fitting().Growing()).Padded(MenuPadding);

    /// <summary>
    /// The spacing and alignment set here apply to both kinds of entry; padding is left to the
    /// callers because the profile's is larger, 48 against 24 at the top and bottom.
    /// </summary>
    private static Button Entry(params ReadOnlySpan<Node> children) =>
        new Button(children) { Flow = Flow.Row, Radius = Theme.PictureRadius, PressShrink = 0.015f }
            .Gapped(Theme.Gap).Aligning(Align.Center);
}
