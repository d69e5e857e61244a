/*
 * Builds the header row and the footer, and rearranges them as the view's state changes.
 * BuildLayout creates the nodes and stores those that are needed later in fields, so
 * PlaceMenuButton and ShowTabs may run only after it. Tab makes the four toggles, which share one
 * group and restyle themselves through their Look callback. PlaceMenuButton depends on whether the
 * back button is active, so it has to run again after that changes.
 */
namespace Pexmoor;

public sealed partial class HeaderFooterTabView
{
    /// <summary>
    /// Also taken off Theme.FooterHeight to size the tab row, so the two rows, which have no gap,
    /// together fill exactly that height.
    /// </summary>
    private const float RoomRowHeight = 128;
    private const float TabHeight = 132;

    private readonly ToggleGroup _toggleGroup = new();
    private Toggle _playlistToggle = null!;
    private Toggle _songToggle = null!;
    private Toggle _songsPackToggle = null!;
    private Toggle _liveOpsScreenToggle = null!;
    private Button _hamburgerMenuButton = null!;
    private Button _newsFeedButton = null!;
    private Button _backButton = null!;
    private Node _headerRow = null!;
    private Node _headerMiddle = null!;
    private Node _footer = null!;
    private Node _footerBackground = null!;
    private Node _tabs = null!;
    private LocalizedText _notificationCount = null!;

    // Animating in, it would reach idle after a song has asked for the maintenance check; animating out, it would miss a show.
    protected override ViewTransition Transition => ViewTransition.None;

    /// <summary>
    /// The footer's background reaches a header's height below the footer's bottom edge, and it
    /// blocks the pointer so that touches between the tabs do not fall through to what lies behind.
    /// The back button starts inactive.
    /// </summary>
    protected override Node BuildLayout() => Kit.Stack(
        _headerRow = Kit.Row(
                _backButton = Kit.IconButton(Icons.Back).Named("Back").Inactive(),
                _hamburgerMenuButton = MenuButton(),
                _headerMiddle = Kit.Spacer(),
                _newsFeedButton = Kit.IconButton(Icons.Bell).Named("News").Holding(_notificationCount = Kit.Badge()))
            .Gapped(Theme.SmallGap).Tall(Theme.HeaderHeight).At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
        _footer = Kit.Column(
                _footerBackground = new Node { BlocksPointer = true }
                    .Filled(Theme.Surface, Theme.CardRadius).At(Anchor.Fill, new Insets(Bottom: -Theme.HeaderHeight)),
                Kit.Stack(new RoomView())
                    .Named("FTUERoomViewFocusArea").Tall(RoomRowHeight).Filled(Theme.Surface, Theme.CardRadius),
                _tabs = Kit.Row(
                        Kit.Divider().At(Anchor.TopEdge),
                        _playlistToggle = Tab(Icons.Playlists, TextId.TabPlaylists, "Playlist"),
                        _songToggle = Tab(Icons.Search, TextId.TabSongs, "Songs"),
                        _songsPackToggle = Tab(Icons.Packs, TextId.TabPacks, "Packs"),
                        _liveOpsScreenToggle = Tab(Icons.Bolt, TextId.TabEvents, "LiveOps")
                            .With(static tab => tab.Add(new LiveEventNotification(tab).At(Anchor.TopRight, Insets.Of(Theme.Gap, 4)))))
                    .Gapped(Theme.SmallGap).Tall(Theme.FooterHeight - RoomRowHeight).Padded(Insets.Of(Theme.Gutter, 0)))
            .Gapped(0).At(Anchor.BottomEdge));

    /// <summary>
    /// The avatar fills the button, with the small menu icon and the reward mark laid over it, so
    /// one button carries all three.
    /// </summary>
    private static Button MenuButton() => Kit.IconButton(Icons.Person).Named("Menu").Holding(
        new Picture { Name = "Avatar", Radius = Round, Anchor = Anchor.Fill }.With(new GetAvatarSongOrPlayer()),
        Kit.Stack(Kit.Icon(Icons.Menu, size: 34)).Sized(56).Aligning(Align.Center).Filled(Theme.Track, Round).At(Anchor.BottomRight, -6),
        new NewUnlockedRewardView());

    /// <summary>
    /// The name goes into the node names "{name}Tab" and "FTUE{name}FocusArea": "Songs" gives
    /// "SongsTab" and "FTUESongsFocusArea". Code that looks nodes up by name depends on both.
    /// </summary>
    private Toggle Tab(IconShape shape, int textId, string name)
    {
        var icon = Kit.Icon(shape);
        var label = Kit.Strong(textId).Colored(Theme.Ink).Fitting();
        var tab = new Toggle(icon, label, new Node().Named($"FTUE{name}FocusArea").At(Anchor.Fill))
        {
            Name = $"{name}Tab",
            Group = _toggleGroup,
            Flow = Flow.Row,
            Align = Align.Center,
            Justify = Justify.Center,
            Gap = 20,
            Height = TabHeight,
            Padding = Insets.Of(24, 0),
            Radius = Round,
        };
        // Look reads the opacity as well as the on state, so it has to run again after a tab is
        // faded in or out for the width to follow.
        tab.Look = isOn =>
        {
            // Only the selected tab shows its label, and it grows by 2 against 1 for the others.
            // With four visible tabs that makes 2 of 5 shares.
            label.Active = isOn;
            (tab.Grow, tab.Background, icon.Color) = isOn ? (2, Theme.Accent, Theme.Ink) : (1, SKColors.Empty, Theme.Muted);

            // A tab faded out takes no room, so that the others spread over the whole row.
            if (tab.Opacity == 0)
                (tab.Grow, tab.Width) = (0, 0);
            else
                tab.Width = null;
        };
        return tab;
    }

    /// <summary>The left corner belongs to the back button when there is one; the menu then stands beside the news.</summary>
    private void PlaceMenuButton()
    {
        // Moved to the end first, so that the spacer's index no longer counts this button. From
        // back, spacer, news, menu the spacer is at 1: the menu goes to 1, before it, or to 2,
        // between spacer and news, when back is active.
        _hamburgerMenuButton.SiblingIndex = _headerRow.Children.Count;
        _hamburgerMenuButton.SiblingIndex = _headerMiddle.SiblingIndex + (_backButton.Active ? 1 : 0);

        // Its reward mark stands out of its corner, and would touch the news button's badge.
        _hamburgerMenuButton.Margin = _backButton.Active ? new Insets(Right: Theme.SmallGap) : default;
    }

    /// <summary>Without tabs below it the room widget floats on its own.</summary>
    private void ShowTabs(bool show)
    {
        // The room row is left out, so it stays visible either way. Its background goes with the
        // tabs, and the margin then lifts the row off the screen's edges.
        _tabs.Active = _footerBackground.Active = show;
        _footer.Margin = show ? default : new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.BottomMargin);
    }
}
