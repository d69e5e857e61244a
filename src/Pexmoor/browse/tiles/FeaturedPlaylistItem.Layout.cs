/*
 * Builds the node tree of a featured card and keeps the nodes that change later. The constructor
 * calls BuildLayout, which also fills the fields, so nothing may touch them earlier. The round
 * text, timer, bar and reward start inactive until an event turns them on, while SetPlaylistAlpha
 * fades _captions and _alphaFilterImage.
 */
namespace Pexmoor;

public sealed partial class FeaturedPlaylistItem
{
    /// <summary>
    /// UpdateCell sets the side margins to (cell width - BaseWidth) / 2: a cell 800 wide gives -60
    /// on each side, which makes the card overlap its neighbours.
    /// </summary>
    public const float BaseWidth = 920;
    public const float BaseHeight = 484;

    private Button _button = null!;
    private LocalizedText _playlistTitle = null!;
    private Node _captions = null!;
    private Node _featuredTag = null!;
    private LocalizedText _currentRoundText = null!;
    private Node _timerContainer = null!;
    private GenericTimer _genericTimer = null!;
    private Bar _progressBarSlider = null!;
    private Node _avatarContainer = null!;
    private Node _playlistAvatarLocked = null!;
    private Node _playlistAvatarUnlocked = null!;
    private Node _alphaFilterImage = null!;

    private Button BuildLayout() => _button = new Button(
        Cover.Named("Featured_Image").Filled(default, Theme.CardRadius),
        BrowseKit.TitleShade(),
        _captions = Kit.Stack(
            Kit.Column(
                _featuredTag = Kit.Tag(TextId.Featured).Aligned(Align.Start),
                _currentRoundText = Kit.Tag(fill: Theme.Gold).Aligned(Align.Start).Inactive(),
                _playlistTitle = BrowseKit.BannerTitle(),
                _progressBarSlider = Kit.Bar(Theme.Accent, 22).Filled(Theme.Shade).Inactive())
                .OnBanner(),
            _timerContainer = Countdown().At(Anchor.TopLeft, new Insets(Theme.Gutter, Theme.Gap)).Inactive(),
            _avatarContainer = Reward().At(Anchor.TopRight, Theme.Gap).Inactive()),
        _alphaFilterImage = new Node { Opacity = 0 }.Filled(SKColors.Black, Theme.CardRadius))
    {
        // DisabledOpacity stays 1 because SetPlaylistAlpha disables a card behind and dims it
        // through _alphaFilterImage; a faded button would dim it twice.
        Anchor = Anchor.Fill,
        Radius = Theme.CardRadius,
        DisabledOpacity = 1,
        PressShrink = 0.02f,
    };

    private Node Countdown()
    {
        // Each call of Part makes a label of its own, and GenericTimer gets the four in the order
        // in which the row shows them.
        Label[] parts = [Part().Bold(), Part(), Part().Bold(), Part()];
        return Kit.Row([Kit.Icon(Icons.Clock, size: 40), .. parts])
            .Gapped(10).Padded(new Insets(16, 10, 26, 10)).Filled(Theme.Ink.Faded(0.7f), Round)
            .With(_genericTimer = new GenericTimer(parts[0], parts[1], parts[2], parts[3]));

        static Label Part() => Kit.Caption().Colored(Theme.Text);
    }

    /// <summary>
    /// Both marks sit in the same corner, so _ShowSingleEvent turns on one of them at most.
    /// </summary>
    private Node Reward() => Kit.Stack(
        Kit.Icon(Icons.Gift, Theme.Gold).At(Anchor.Center),
        _playlistAvatarLocked = Mark(Icons.Lock, Theme.Text).Named("Locked"),
        _playlistAvatarUnlocked = Mark(Icons.Check, Theme.Accent).Named("Unlocked"))
        .Sized(116).Filled(Theme.Ink, Round).Named("Reward");

    private static Node Mark(IconShape icon, SKColor fill) =>
        Kit.Stack(Kit.Icon(icon, Theme.Ink, 34).At(Anchor.Center)).Sized(52).Filled(fill, Round).At(Anchor.BottomRight, -8);
}
