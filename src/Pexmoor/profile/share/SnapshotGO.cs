/*
 * Lays out a card about the player and fills it from the store. The constructor builds the whole
 * tree once and leaves it inactive; UpdateUI then activates it and writes texts, flag, avatar and
 * cover into the nodes kept in fields. The avatar and the cover may arrive later, so each fill
 * records whether one is expected, and HasItsPictures weighs those records against the images
 * present. Call UpdateUI before asking HasItsPictures, which is also true on a card that was never
 * filled.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The dancer card as it is shared: a poster of the player, the best score and the lifetime figures.</summary>
public sealed class SnapshotGO : Node
{
    private const float PosterWidth = 1080;
    /// <summary>
    /// The wordmark's width is this height times LogoArt.WordmarkAspect, so a change here scales
    /// the mark without distorting it.
    /// </summary>
    private const float WordmarkHeight = 64;

    private readonly Picture _avatar = CardKit.Ringed(Kit.Avatar(280));
    private readonly Picture _playerFlag = FlagWidget.Frame(48);
    private readonly Picture _artistCover = Kit.Picture().Sized(240);
    private readonly Picture _starsImg = StarPictures.Frame(56);
    private readonly Label _playerName = Kit.Display().Fitting();
    private readonly Label _playerLevel = Kit.Strong();
    private readonly Label _score = Kit.Text(Theme.Figure);
    private readonly Label _songName = Kit.Strong().Fitting();
    private readonly Label _artistName = Kit.Caption().Fitting();
    private readonly LocalizedText _totalDances;
    private readonly LocalizedText _danceStreak;
    private readonly LocalizedText _kcalBurned;
    private readonly LocalizedText _superStarCount;
    private readonly LocalizedText _megaStarCount;
    private readonly LocalizedText _dancerOfTheWeekCount;
    /// <summary>
    /// Set from what ShowAvatar returns: true when the avatar is on the device and its image is
    /// expected, false when there is nothing to wait for.
    /// </summary>
    private bool _awaitsAvatar;
    private bool _awaitsCover;

    public SnapshotGO()
    {
        (Active, Width, Flow, Gap, Padding, Background) = (false, PosterWidth, Flow.Column, Theme.Gap, Theme.Gutter, Theme.Night);
        Add(
            Kit.Row(
                    CardKit.Backdrop(Theme.CardRadius),
                    _avatar,
                    Kit.Lines(_playerName, Kit.Row(_playerFlag, CardKit.Level(_playerLevel)).Gapped(20)).Growing())
                .Gapped(Theme.Gutter).Padded(Insets.Of(56, 64)),
            Kit.Row(
                    _artistCover,
                    Kit.Lines(
                        Kit.Caption(TextId.CardBestScore).Colored(Theme.Gold).Bold(),
                        Kit.Row(_score.Growing(), _starsImg),
                        _songName,
                        _artistName).Growing())
                .Padded(Theme.Gap).Filled(Theme.Raised, Theme.CardRadius),
            Kit.Grid(3,
                Figure(out _totalDances, TextId.CardDances, Theme.Text),
                Figure(out _danceStreak, TextId.CardStreak, Theme.Accent),
                Figure(out _kcalBurned, TextId.CardCalories, Theme.Coral),
                Figure(out _superStarCount, TextId.CardSuperstars, Theme.Teal),
                Figure(out _megaStarCount, TextId.CardMegastars, Theme.Pink),
                Figure(out _dancerOfTheWeekCount, TextId.CardWeeksWon, Theme.Gold)),
            new Drawing(LogoArt.DrawWordmark).Sized(WordmarkHeight * LogoArt.WordmarkAspect, WordmarkHeight)
                .Aligned(Align.Center).Spaced(Insets.Of(0, Theme.SmallGap)));
    }

    /// <summary>Whether the avatar and the cover have been read, as far as they are on the device.</summary>
    public bool HasItsPictures => !(_awaitsAvatar && _avatar.Image is null) && !(_awaitsCover && _artistCover.Image is null);

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    /// <summary>
    /// May be called again for newer figures: the nodes stay and only their contents are replaced.
    /// </summary>
    public void UpdateUI()
    {
        Active = true;
        _ShowPlayer();
        _ShowBestScore(Store.highScore.songTitle, Store.highScore.highestScore);
    }

    /// <summary>
    /// Hands out the label as well as the card around it, so that the constructor can place the
    /// card and _ShowPlayer can write the label later.
    /// </summary>
    private static Node Figure(out LocalizedText figure, int captionId, SKColor color) =>
        Kit.Card(figure = Kit.Text(Theme.Figure).Colored(color).Centered().Fitting(), Kit.Caption(captionId).Centered().Fitting())
            .Gapped(0).Padded(Insets.Of(20, Theme.Gap)).Filled(Theme.Raised, Theme.PictureRadius);

    private void _ShowPlayer()
    {
        _totalDances.Text = StringProcessor.FormatThousands(Store.TotalDances);
        _danceStreak.Text = StringProcessor.FormatThousands(Store.DanceStreak);
        _kcalBurned.Text = StringProcessor.FormatThousands(Store.KCalBurned);
        _superStarCount.Text = StringProcessor.FormatThousands(Store.SuperStarCount);
        _megaStarCount.Text = StringProcessor.FormatThousands(Store.MegaStarCount);
        (_dancerOfTheWeekCount.Text, _playerLevel.Text) = ($"{Store.DOWCount}", $"{Store.PlayerLevel}");
        _playerName.Text = Store.PlayerName;
        _playerFlag.Image = UIManager.Instance.GetFlagTexture(Store.FlagID);
        _awaitsAvatar = _avatar.ShowAvatar(Store.AvatarID);
    }

    private void _ShowBestScore(string songId, int score)
    {
        // An id that finds no song leaves title and artist blank; the score is written all the
        // same.
        var song = SongData.Instance.GetSong(songId);
        _score.Text = StringProcessor.FormatScore(score);
        (_songName.Text, _artistName.Text) = (song?.name ?? "", song?.artist ?? "");
        // The grade depends on the song as well as the score, unlike in ShowStars, which goes by
        // the score alone.
        _starsImg.Image = StarPictures.Of(StarPictures.GradeOfRecord(songId, score), glows: false);
        // Drops the cover of an earlier fill. If it stayed while the new one loads, HasItsPictures
        // could be true too soon.
        _artistCover.Unload();
        // For a cover that is not on the device this shows the base cover and gives false, so the
        // card is not held up.
        _awaitsCover = _artistCover.ShowSongCover(songId);
    }
}
