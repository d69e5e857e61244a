/*
 * Builds the score step's nodes and the effect for a new high score. ScoreStep fills the nodes
 * during the count and turns them on and off through Active, while their entrances and the
 * high-score clip are attached here. That clip also places its label, through _ShiftText, when it
 * starts.
 */
namespace Pexmoor;

public sealed partial class ScoreStep
{
    /// <summary>How much narrower than the step the score bar is.</summary>
    private const float _sliderMinRightSpace = 420;
    private const float HiScoreSeconds = 0.9f;

    /// <summary>
    /// One for each star that can be won, inactive until lit, and laid over a StarMark of its own.
    /// _AddStar uses the same index for s_starSounds, so that array must be at least as long as
    /// this one.
    /// </summary>
    private readonly ShiningStar[] _stars =
        [.. Enumerable.Range(0, GameRule.GetMaxStar()).Select(_ => new ShiningStar(Theme.Star.Large).Inactive())];

    private Node _leaderObject = null!;
    private LocalizedText _playerScore = null!;
    private Sparks _confetti = null!;
    private Node _starContainerObject = null!;
    private Bar _scoreProgressRect = null!;
    private LocalizedText _superMegaStar = null!;
    private LocalizedText _hiScoreObject = null!;
    private Node _playerRankObject = null!;
    private LocalizedText _playerRank = null!;

    /// <summary>A label too long to stand beside the result grows from its left end, any other from its right.</summary>
    public void _ShiftText()
    {
        // Only the filled part of the bar counts: with a score 300 wide, stars 400 wide and a 600
        // bar half filled, resultWidth is 1000, so a label of 1000 or more grows from its left
        // end.
        var resultWidth = _playerScore.PreferredWidth + _starContainerObject.PreferredWidth
            + _scoreProgressRect.Size.X * _scoreProgressRect.Fraction;
        var isLong = _hiScoreObject.PreferredWidth >= resultWidth;
        _hiScoreObject.Offset = default;
        _hiScoreObject.Pivot = new Vector2(isLong ? 0 : 1, 0.5f);
        _hiScoreObject.TextAlign = isLong ? Align.Start : Align.End;
    }

    private Node BuildLayout() => Kit.Column(
        Kit.Stack(
                Kit.Avatar(250).With(new GetAvatarSongOrPlayer()),
                _leaderObject = Kit.Icon(Icons.Crown, Theme.Gold, 124).Named("Leader").Entering(Poses.Pop)
                    .With(static crown => (crown.IsFilled, crown.Rotation) = (true, 28)).At(Anchor.TopRight, -44))
            .Aligned(Align.Center),
        Kit.Stack(_confetti = Sparks.Confetti(48, 720), _playerScore = Kit.Score()).Spaced(new Insets(Bottom: -24)),
        _starContainerObject = Kit.Row([.. _stars.Select(star => Kit.Stack(new StarMark(Theme.Star.Large), star))])
            .Gapped(18).Aligned(Align.Center),
        _scoreProgressRect = Kit.Bar(Fill.Right(Theme.Violet, Theme.Pink), 16).Spaced(Insets.Of(_sliderMinRightSpace / 2, 4)),
        Kit.Row(
                _superMegaStar = Kit.Text(Theme.Display with { Size = 56 }).Fitting().Entering(Poses.Pop),
                _hiScoreObject = WithHiScoreEffect(Kit.Tag(TextId.NewHighScore)))
            .Tall(76).Justifying(Justify.Center),
        _playerRankObject = Kit.Card(Kit.Row(
                Kit.Body(TextId.RankInRoom).Colored(Theme.Muted).Fitting().Growing(),
                _playerRank = Kit.Title()))
            .Padded(Insets.Of(Theme.Gutter, 36)).Entering(Poses.Rise)).Gapped(24);

    /// <summary>
    /// When this label is shown, _OnCountedUp does not complete the step, so the clip's AtEnd has
    /// to stay for the recap to move on. The pop gets progress 1 at 0.4 of the clip, 0.36 seconds
    /// in; the rest of the 0.9 seconds holds the next step back.
    /// </summary>
    private LocalizedText WithHiScoreEffect(LocalizedText tag)
    {
        var effect = tag.Attach(new HiScoreFXScript(this));
        var clip = new AnimationClip("HiScore", HiScoreSeconds, progress => Poses.Pop(tag, progress * 2.5f))
            .At(0, _ShiftText)
            .At(0, () => effect.PlaySound(SoundIDEnum.CrowdsOoh))
            .At(0, () => _confetti.Fly(1.6f))
            .AtEnd(effect._OnComplete);
        return tag.With(new Animator().StartingWith(clip));
    }
}
