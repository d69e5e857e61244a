/*
 * Builds the dance screen and keeps the nodes that change during play: the player's colour, the
 * coach, the stars, the score bar and the notice for a song without scoring. BuildLayout assigns
 * the fields while it nests the nodes, so _ApplyColor and other users of them have to run after
 * it.
 */
namespace Pexmoor;

public sealed partial class DanceView
{
    private const float StarGap = 24;

    private Node _playerColorImage = null!;
    private GoldMoveBurst _goldMoveBurst = null!;
    private Picture _coachImage = null!;
    private Node _starsContainer = null!;
    private Bar _sliderScore = null!;
    private Node _flagCont = null!;
    private Node _levelCont = null!;
    private Node _cannotScore = null!;

    protected override ViewTransition Transition => ViewTransition.Fade;

    /// <summary>
    /// The glow and the gold burst come first, so that the header, coach and stars are drawn over
    /// them. The coach picture grows into the height the others leave, and the notice about scoring
    /// starts inactive.
    /// </summary>
    protected override Node BuildLayout() => Kit.Screen(
        _playerColorImage = new Node().At(new Anchor(-0.35f, 0.02f, 1.35f, 0.84f)),
        _goldMoveBurst = new GoldMoveBurst().At(new Anchor(0, 0.07f, 1, 0.77f)),
        Kit.Header(null, right: Kit.Row(
            _flagCont = FlagWidget.Frame(60).With(new PlayerFlag()),
            _levelCont = Kit.Row(Badge(TextId.LevelBadge), Badge().With(new PlayerLevel()))
                .Gapped(Theme.SmallGap).Padded(Insets.Of(28, 12)).Filled(Theme.Raised, Round)).Gapped(20)),
        _coachImage = new Picture { Fit = Fit.Contain, Grow = 1, Margin = new Insets(Top: 170, Bottom: 90) },
        _cannotScore = Kit.Lines(Kit.Title(TextId.SongCannotBeScored).Centered(), Kit.Message(TextId.SongCannotBeScoredHint))
            .Gapped(Theme.SmallGap).Spaced(new Insets(Bottom: 230)).Named("CannotScore").Inactive(),
        _starsContainer = StarsFromTheRight(Theme.Star.Huge + 16).Aligned(Align.Center),
        _sliderScore = new GlidingBar { Background = Theme.Track, Height = 44, Radius = Round }
            .Spaced(new Insets(Top: Theme.Gap, Bottom: 230)));

    /// <summary>
    /// Without a text id the badge starts with no text of its own, as for the one that carries
    /// PlayerLevel.
    /// </summary>
    private static LocalizedText Badge(int textId = LocalizedText.NoId) =>
        Kit.Text(Theme.Tag with { Color = Theme.Text }, textId).With(static badge => badge.UpperCase = true);

    // Star 1 comes last, so that each star's sparks fly over the ones still to be won.
    private static Node StarsFromTheRight(float size)
    {
        var count = GameRule.GetMaxStar();
        // With 5 stars, index 0 sits at 1, index 1 at 0.75 and index 4 at 0. The 1f keeps the
        // division fractional; whole numbers would put all but the last at 1. At least two stars
        // are needed, because the divisor is the count less one.
        var stars = Enumerable.Range(0, count).Select(index =>
            new ShiningStar(size).With(new RacelineStar()).At(Anchor.Point(1 - index / (count - 1f), 0.5f)));
        // The width holds the stars and a gap between neighbours: 5 stars of size 100 take 500 + 4
        // * 24 = 596.
        return Kit.Stack([.. stars]).Sized(count * size + (count - 1) * StarGap, size);
    }

    /// <summary>
    /// Gives the glow a faded form of the colour and the score bar the full one, so the two match.
    /// </summary>
    private void _ApplyColor(SKColor color)
    {
        _playerColorImage.Background = Fill.Glow(color.Faded(0.62f));
        _sliderScore.Foreground = color;
    }
}
