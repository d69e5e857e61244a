/*
 * Lists the saved dances as rows, one LatestDanceItem for each entry. A load only appends rows and
 * disabling the section removes them, so the two must alternate or the list would show its dances
 * twice.
 */
namespace Pexmoor;

/// <summary>The last dances on this phone, newest first.</summary>
public sealed class LatestDancesDancerCard : DancerCard
{
    private readonly Node containerTemplateLatestDance = Kit.Column().Gapped(0);

    public LatestDancesDancerCard() =>
        Add(Kit.Lines(Kit.Title(TextId.CardLastDances), containerTemplateLatestDance).Spaced(new Insets(Top: Theme.SmallGap)));

    public override void DancerCardLoadDatas()
    {
        // Rows keep the order of the saved list; nothing is sorted here.
        foreach (var dance in DatasManager.Instance.playerSaveJson.lastDancesPlayed)
        {
            containerTemplateLatestDance.Add(
                new LatestDanceItem().With(row => row.SetValues(dance.date, dance.songTitle, dance.ranking, dance.score)));
        }
    }

    /// <summary>
    /// Empties the column, so that the next load starts from no rows.
    /// </summary>
    protected override void OnDisable() => containerTemplateLatestDance.DestroyChildren();
}

/// <summary>One of the last dances.</summary>
public sealed class LatestDanceItem : Node
{
    private readonly Label _date = Kit.Caption().Lines(1);
    private readonly Label _songTitle = Kit.Strong().Lines(1);
    private readonly Label _ranking = Kit.Caption().Colored(Theme.Teal).Lines(1);
    private readonly Label _score = Kit.Strong();
    private readonly Picture _starsImage = StarPictures.Frame(Theme.Star.Medium);

    public LatestDanceItem() => Add(
        Kit.Row(
                Kit.Lines(_songTitle, Kit.Row(_date, _ranking).Gapped(20)).Growing(),
                Kit.Lines(_score, _starsImage).Aligning(Align.End))
            .Padded(Insets.Of(0, 28)),
        CardKit.Underline());

    /// <summary>
    /// The title is shown as it was saved, without a look into the catalogue.
    /// </summary>
    public void SetValues(string date, string songTitle, int ranking, int score)
    {
        (_date.Text, _songTitle.Text, _score.Text) = (date, songTitle, StringProcessor.FormatScore(score));
        // A ranking of 0 or less leaves the label empty; 3 gives the localized word followed by 3.
        _ranking.Text = ranking > 0 ? $"{LocalizationManager.Instance.GetLocalizedString(TextId.Rank)} {ranking}" : "";
        _starsImage.ShowStars(score);
    }
}
