/*
 * Picks the words of praise, pops them in over half a second and then reports the step complete.
 * InitValues sets the text before Show starts the clip, whose end calls OnComplete.
 */
namespace Pexmoor;

/// <summary>The recap's first step: a word of praise over the song's title.</summary>
public sealed class HeaderStep : RecapStep
{
    private static readonly int[] locs =
    [
        TextId.PraiseGreatMoves, TextId.PraiseWellDanced, TextId.PraiseWhatAShow, TextId.PraiseNiceGroove,
        TextId.PraiseKeepItUp, TextId.PraiseTheSpirit, TextId.PraiseLookAtYou,
    ];

    private readonly LocalizedText _text = Kit.Display().Centered().Fitting();

    public HeaderStep()
    {
        Add(Kit.Lines(_text, Kit.Message().Fitting().With(new SongTitleOrArtist(songTitle: true))));
        animator.OnTrigger(ShowTrigger, new AnimationClip(ShowTrigger, 0.5f, progress => Poses.Pop(this, progress)).AtEnd(OnComplete));
    }

    public void InitValues(Action onComplete)
    {
        // A score of zero or less gets its own text. Next excludes its upper bound, so seven
        // entries give an index from 0 to 6.
        _text.SetLocId(GameManager.Instance.ScoreFromServer <= 0 ? TextId.ZeroScore : locs[Random.Shared.Next(locs.Length)]);
        Show(onComplete);
    }

    public void OnComplete()
    {
        // Stops the animator before the step is reported complete.
        animator.Speed = 0;
        Complete();
    }
}
