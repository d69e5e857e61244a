/*
 * Builds the card's nodes and works out how much room it takes. BuildLayout puts a cover area, a
 * row of texts and a row of buttons into a card at the bottom edge. GetCoverExpandViewHeight adds
 * up the same parts by hand, since a hidden card has no laid-out box to measure, and PositionAbove
 * uses the sum to place a grid's row above the card. The two must stay in step: a gap, height or
 * aspect changed in the layout has to change in the sum as well.
 */
namespace Pexmoor;

// The card always lies just above the footer; a grid scrolls the selected song's row to its top edge.
public sealed partial class CoverExpandView
{
    private const float VideoAspect = 1.78f;
    private const float Spacing = 24;
    private const float SongTextsHeight = 116;
    /// <summary>
    /// One Spacing lies between the texts and the buttons; the other, between the cover and the
    /// texts, is added in GetCoverExpandViewHeight.
    /// </summary>
    private const float SongInfosHeight = SongTextsHeight + Spacing + Theme.ButtonHeight;
    private const float BottomGap = 20;

    private static readonly Vector2 s_playlistScreenPadders = new(Theme.Gutter);

    private readonly Node _coverExpandRect = new();
    private readonly Picture _coverImage = new() { Radius = Theme.PictureRadius, Opacity = 0 };
    private readonly VideoPreviewHandler _videoPreviewHandler = new();
    private readonly IconButton _fullScreenButton = Kit.IconButton(Icons.Expand).Filled(Theme.Shade).Named("FullScreen");
    private readonly Node _notDownloaded = Kit.Tag(TextId.SongDownloadFailed, fill: Theme.Coral, ink: Theme.Text).Inactive();
    private readonly Label _playlistDuration = Kit.Tag(fill: Theme.Ink.Faded(0.6f), ink: Theme.Text);
    private readonly LocalizedText _songName = Kit.Title();
    private readonly LocalizedText _artistName = Kit.Caption();
    private readonly Picture _bestStars = StarPictures.Frame(50);
    private readonly Label _highscoreText = Kit.Caption().Lines(1);
    private readonly HeartMark _heart = new();
    private readonly Button _favoriteBtn = new Button().Named("Favorite");
    private readonly TextButton _danceButton = Kit.PrimaryButton(TextId.DanceToSong).Named("Dance");
    private readonly HeartBeat _dancePulse = new() { targetScale = new(1.03f), cycle = 0.9f, scaleUpPercent = 0.5f };
    /// <summary>
    /// These three are set while BuildLayout runs, so nothing may use them before it.
    /// </summary>
    private TextScroller _textScrollerSong = null!;
    private TextScroller _textScrollerArtist = null!;
    private Node _statsContainer = null!;

    /// <summary>The room left (x) and right (y) of the card on every screen but a playlist's.</summary>
    public Vector2 SongsLibraryScreenPadders { get; set; } = new(Theme.Gutter);

    /// <summary>
    /// Without a current screen there is no padding at all; otherwise X becomes the left inset and
    /// Y the right one.
    /// </summary>
    private Insets Padders => UI.CurrentScreen?.Id switch
    {
        null => default,
        ControllerViewID.PlaylistSongsScreenView or ControllerViewID.PlaylistView => Sides(s_playlistScreenPadders),
        _ => Sides(SongsLibraryScreenPadders),
    };

    // The card's own box is not laid out while it is hidden.
    private Node Frame => Parent ?? this;

    /// <summary>The height that the card has on the current screen, also while it is hidden.</summary>
    public float GetCoverExpandViewHeight()
    {
        var (width, padders) = (Frame.Size.X, Padders);
        // The video fills the card between its side gaps, so its width sets the height: 890 wide
        // gives 890 / 1.78 = 500 high, and the card is then 116 + 24 + 24 + 500 = 664 plus a
        // button's height and two gaps.
        var videoWidth = width - padders.Horizontal - 2 * Theme.Gap;
        var videoHeight = videoWidth / VideoAspect;
        var height = SongInfosHeight + Spacing + videoHeight + 2 * Theme.Gap;
        Log.Info($"Container Rect width {width} Container left {padders.Left} Container right {padders.Right}");
        Log.Info($"Video width {videoWidth} Video Height {videoHeight} song info Height {SongInfosHeight} spacing {Spacing}");
        Log.Info($"Preview Video Height {height}");
        return height;
    }

    /// <summary>The position of a grid at which the row of an index ends just above the card.</summary>
    public float PositionAbove(VirtualGrid grid, int index)
    {
        // The card's top edge, counted from the top of the frame; BottomGap is taken off here
        // because the card's height leaves it out.
        var top = Frame.Size.Y - Theme.FooterHeight - BottomGap - GetCoverExpandViewHeight();
        var rowEnd = grid.ToLocal(Frame.ToCanvas(new Vector2(0, top))).Y - Spacing;
        // A row that ends at 1500 in the grid and should end at 700 in its view needs position
        // 800. Nothing limits the result here, so a row near the start can give a negative one.
        return grid.PositionOf(index, cellPoint: 1) - rowEnd;
    }

    protected override Node BuildLayout() => _coverExpandRect.At(Anchor.BottomEdge, new(Bottom: Theme.FooterHeight)).Holding(
        // The backing hides the rows that would show round the card's corners.
        Kit.Stack(Kit.Card(CoverArea(), SongTexts(), Buttons()).Padded(Theme.Gap).Gapped(Spacing))
            .Padded(new Insets(Bottom: BottomGap)).Filled(Theme.Night.EndColor).With(new CustomScrollParent()));

    private static Insets Sides(Vector2 padders) => new((int)padders.X, 0, (int)padders.Y, 0);

    /// <summary>
    /// The cover starts at opacity 0, so the music icon shows until a cover has loaded.
    /// </summary>
    private Node CoverArea() => Kit.Stack(
            Kit.Icon(Icons.Music, Theme.Muted.Faded(0.45f), 160).At(Anchor.Center),
            _coverImage,
            _videoPreviewHandler,
            _notDownloaded.At(Anchor.TopLeft, Spacing),
            _playlistDuration.At(Anchor.BottomLeft, Spacing),
            _fullScreenButton.At(Anchor.BottomRight, Spacing))
        .Filled(Theme.Placeholder, Theme.PictureRadius).With(static area => area.Aspect = VideoAspect);

    private Node SongTexts() => Kit.Row(
            Kit.Lines(_textScrollerSong = new(_songName), _textScrollerArtist = new(_artistName)).Growing(),
            _statsContainer = Kit.Lines(_bestStars, _highscoreText).Aligning(Align.End)
                .Gapped(Theme.SmallGap).Spaced(new Insets(Top: 14)))
        .Tall(SongTextsHeight).Padded(Insets.Of(Theme.SmallGap, 0));

    private Node Buttons() => Kit.Row(
        _favoriteBtn.Holding(_heart).Sized(Theme.ButtonHeight).Aligning(Align.Center).Filled(Theme.Raised, Round),
        _danceButton.Growing().With(_dancePulse)).Gapped(Spacing);
}
