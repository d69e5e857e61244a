/*
 * Fills a card section with the stored best score, its stars and the song's names and cover. The
 * constructor builds the row once; each load then reads the store again, and the song lookup
 * decides whether the section shows.
 */
namespace Pexmoor;

/// <summary>The player's best score and its song. It hides itself when the catalogue cannot name that song.</summary>
public sealed class HighScoreDancerCard : DancerCard
{
    private readonly SongTeaser _song = new(coverSize: 260);
    private readonly Label _score = Kit.Text(Theme.Figure).Fitting();
    private readonly Picture _stars = StarPictures.Frame(52);

    public HighScoreDancerCard() => Add(Kit.Row(
            _song.Cover,
            Kit.Lines(
                Kit.Caption(TextId.CardBestScore).Colored(Theme.Gold).Bold(),
                Kit.Row(_score.Growing(), _stars),
                _song.Names()).Growing())
        .Padded(new Insets(Theme.Gap, Theme.Gap, Theme.Gutter, Theme.Gap)).Filled(Theme.Surface, Theme.CardRadius));

    public override void DancerCardLoadDatas()
    {
        var best = Store.highScore;
        // The stored songTitle serves as the catalogue id here. Show gives false when the title or
        // artist is missing or empty.
        Active = _song.Show(best.songTitle);
        _score.Text = StringProcessor.FormatScore(best.highestScore);
        _stars.Image = StarPictures.Of(StarPictures.GradeOfRecord(best.songTitle, best.highestScore));
    }
}
