/*
 * Lays out the head of a playlist: the title on top, and below it the picture beside a column of
 * description and facts. BuildLayout assembles the nodes held in the fields and calls Facts and
 * Countdown for the nested parts. It also creates the countdown and its timer on the way, so those
 * two fields can be used only after it has run.
 */
namespace Pexmoor;

public sealed partial class PlaylistSongsInfoTab
{
    private const float PictureWidth = 352;
    private const float PictureHeight = 264;
    /// <summary>
    /// Serves both as the gap between title and content and as padding in the like button, so a
    /// change moves both.
    /// </summary>
    private const float Spacing = 24;

    private readonly Label _playlistTitle;
    private readonly Picture _playlistImage = Kit.Picture(aspect: null);
    private readonly Label _playlistDescription = Kit.Body().With(static text => text.FontSize = 42).Fitting(2);
    private readonly Label _playlistDuration = Kit.Caption().Fitting();
    private readonly Label _playerStarsContribution = Kit.Caption().Colored(Theme.Gold).Bold().Fitting();
    private readonly Label _playlistTotalLikes = Kit.Strong().Lines(1);
    private readonly HeartMark _heart = new();
    /// <summary>
    /// Full opacity when disabled keeps the heart and the number of likes readable while the button
    /// cannot be pressed.
    /// </summary>
    private readonly Button _likeBtn = new() { Name = "Like", Flow = Flow.Row, DisabledOpacity = 1 };
    private readonly IconButton _eventButton = EventButton(Icons.Bolt).Named("Event");
    private readonly IconButton _puzzleTrailEventButton = EventButton(Icons.Puzzle).Named("PuzzleTrail");
    private Node _timerContainer = null!;
    private GenericTimer _genericTimer = null!;

    private static IconButton EventButton(IconShape icon) =>
        Kit.IconButton(icon).Filled(Theme.Gold).With(static button => button.Icon.Color = Theme.Ink);

    private static Label TimerLabel() => Kit.Caption().Colored(Theme.Text).Fitting();

    /// <summary>
    /// The text column has the picture's height, and the spacer takes what the description leaves,
    /// which keeps the facts level with the picture's lower edge.
    /// </summary>
    private Node BuildLayout(Node title) => Kit.Column(
        title,
        Kit.Row(
            Kit.Stack(_playlistImage, _timerContainer = Countdown()).Sized(PictureWidth, PictureHeight),
            Kit.Column(_playlistDescription.Spaced(new Insets(Top: 8)), Kit.Spacer(), Facts())
                .Gapped(0).Tall(PictureHeight).Growing()))
        .Gapped(Spacing);

    private Node Facts() => Kit.Row(
            Kit.Lines(_playlistDuration, _playerStarsContribution).Growing(),
            _eventButton,
            _puzzleTrailEventButton,
            _likeBtn.Holding(_heart, _playlistTotalLikes).Tall(Theme.TapSize).Gapped(Theme.SmallGap).Aligning(Align.Center)
                .Padded(new Insets(Spacing, 0, Theme.Gap, 0)).Filled(Theme.Raised, Round))
        .Gapped(Theme.SmallGap).Tall(Theme.TapSize);

    private Node Countdown()
    {
        // Two pairs, each a bold label followed by a plain one. The timer receives them by
        // position, so their order here must match its parameters.
        Label[] labels = [TimerLabel().Bold(), TimerLabel(), TimerLabel().Bold(), TimerLabel()];
        return Kit.Row(labels).Gapped(9).Justifying(Justify.Center).Padded(Insets.Of(Theme.SmallGap, 8))
            .Filled(Theme.Ink.Faded(0.75f), Round).At(Anchor.BottomEdge, 10).Named("Countdown")
            .With(_genericTimer = new GenericTimer(labels[0], labels[1], labels[2], labels[3]));
    }
}
