/*
 * Shows the stored record of the first dancer-of-the-week dance: who danced, the score with its
 * stars, and a line naming the song. Each load takes all values from that record, not from the
 * current profile, and hides the content when the catalogue has no name for the song.
 */
namespace Pexmoor;

/// <summary>The dance that has just made the player dancer of the week for the first time.</summary>
public sealed class ScoreDOWDancerCard : DancerCard
{
    private readonly Picture _avatarImage = CardKit.Ringed(Kit.Avatar(168));
    private readonly Picture _flagImage = FlagWidget.Frame(44);
    private readonly Picture _stars = StarPictures.Frame(Theme.Star.Medium);
    private readonly Label _playerName = Kit.Title().Fitting();
    private readonly Label _globalLevel = Kit.Strong();
    private readonly Label _score = Kit.Text(Theme.Figure);
    private readonly LocalizedText _featuredText = Kit.Caption().Colored(Theme.Gold).Bold().Centered().Fitting(2);

    // Only the content hides: the section itself must be enabled again to load the next record.
    private readonly Node _content;

    public ScoreDOWDancerCard() => Add(_content = Kit.Card(
            Kit.Row(_avatarImage, Kit.Lines(_playerName, Kit.Row(_flagImage, CardKit.Level(_globalLevel)).Gapped(20)).Growing()),
            Kit.Divider(),
            Kit.Row(_score, _stars).Justifying(Justify.Center),
            _featuredText)
        .Gapped(20).Padded(Theme.Gap).Filled(Theme.Raised));

    public override void DancerCardLoadDatas()
    {
        // Without a record the load ends here and leaves the content as it was.
        if (Store.FirstTimeDowData is not { } dance)
            return;

        // An unknown id gives null, which hides the content just as an empty name does.
        var songName = SongData.Instance.GetSong(dance.songId)?.name;
        _content.Active = !string.IsNullOrEmpty(songName);
        // The labels keep their old texts on this way out, which is why the content must already
        // be inactive.
        if (!_content.Active)
            return;

        (_score.Text, _globalLevel.Text) = (StringProcessor.FormatScore(dance.score), $"{dance.globalLevel}");
        _playerName.Text = dance.playerName;
        FlagManager.Instance.SetFlagTexture(_flagImage, dance.country, showPlaceholder: true);
        _avatarImage.ShowAvatar(dance.avatar);
        _featuredText.SetLocId(TextId.DancerOfWeekOn, songName);
        _stars.Image = StarPictures.Of(StarPictures.GradeOfRecord(dance.songId, dance.score));
    }
}
