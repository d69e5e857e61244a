namespace Pexmoor;

/// <summary>The average score with its stars, and the number of dances that it is taken over.</summary>
public sealed class AverageScoreDancerCard : DancerCard
{
    private readonly LocalizedText _averageScore;
    private readonly LocalizedText _totalDances;
    private readonly Picture _starsImage = StarPictures.Frame(32).At(Anchor.TopRight, new Insets(Top: 56, Right: Theme.Gap));

    public AverageScoreDancerCard() => Add(Kit.Grid(2,
        Kit.Stat(out _averageScore, TextId.CardAverageScore).Holding(_starsImage),
        CardKit.Stat(out _totalDances, TextId.CardDances, Icons.Music, Theme.Teal)));

    public override void DancerCardLoadDatas()
    {
        _averageScore.Text = StringProcessor.FormatThousands(Store.AverageScore);
        _totalDances.Text = StringProcessor.FormatThousands(Store.TotalDances);
        _starsImage.ShowStars(Store.AverageScore);
    }
}

/// <summary>The dance streak and the calories burned.</summary>
public sealed class kCalBurnedDancerCard : DancerCard
{
    private readonly LocalizedText _danceStreak;
    private readonly LocalizedText _kCalBurned;

    public kCalBurnedDancerCard() => Add(Kit.Grid(2,
        CardKit.Stat(out _danceStreak, TextId.CardStreak, Icons.Bolt, Theme.Accent),
        CardKit.Stat(out _kCalBurned, TextId.CardCalories, Icons.Flame, Theme.Coral)));

    public override void DancerCardLoadDatas()
    {
        _danceStreak.Text = StringProcessor.FormatThousands(Store.DanceStreak);
        _kCalBurned.Text = StringProcessor.FormatThousands(Store.KCalBurned);
        Log.Info($"Setting In danceCard {Store.KCalBurned}");
    }
}

/// <summary>The most players that the player has danced with in one room.</summary>
public class BiggestGroupDancerCard : DancerCard
{
    private readonly Label _biggestGroup = Kit.Strong();
    private readonly Label _playerLabel = Kit.Body().Colored(Theme.Muted).Lines(1);

    public BiggestGroupDancerCard() => Add(Kit.Row(
            Kit.Icon(Icons.People, Theme.Pink),
            Kit.Strong(TextId.CardBiggestGroup).Fitting().Growing(),
            Kit.Row(_biggestGroup, _playerLabel).Gapped(Theme.SmallGap))
        .Padded(Theme.Gutter).Filled(Theme.Surface, Theme.CardRadius));

    /// <summary>The text table has two forms of a noun; Russian needs three.</summary>
    public static string PlayersWord(string language, int count) => (language.ToLowerInvariant(), count) switch
    {
        ("russian", 1) => "игрок",
        ("russian", >= 2 and <= 4) => "игрока",
        ("russian", _) => "игроков",
        ("italian", 0) or (_, > 1) => LocalizationManager.Instance.GetLocalizedString(TextId.PlayerPlural),
        _ => LocalizationManager.Instance.GetLocalizedString(TextId.PlayerSingular),
    };

    public override void DancerCardLoadDatas()
    {
        _biggestGroup.Text = StringProcessor.FormatThousands(Store.BiggestGroupDancedIn);
        _playerLabel.Text = PlayersWord(LocalizationManager.Instance.CurrentLangage, Store.BiggestGroupDancedIn);
    }
}

/// <summary>The same row for a dancer of the week, whose figures the store does not hold: it keeps the texts it has.</summary>
public sealed class DancerOfTheWeekDancerCard : BiggestGroupDancerCard
{
    public override void DancerCardLoadDatas() { }
}
