namespace Pexmoor;

/// <summary>A bar of how much the player has of all that the catalogue offers.</summary>
public abstract class TotalContainer : DancerCard
{
    private readonly Bar _slider;
    private readonly Label _text = Kit.Strong().Lines(1);

    protected TotalContainer(int captionId, SKColor color) => Add(Kit.Column(
        Kit.Row(Kit.Body(captionId).Colored(Theme.Muted).Fitting().Growing(), _text),
        _slider = Kit.Bar(color)).Gapped(16));

    protected static int SongCount => SongData.Instance.SortedSongInfo.Count;

    protected void Show(int count, int total)
    {
        _slider.Value = total > 0 ? (float)count / total : 0;
        _text.Text = $"{StringProcessor.FormatThousands(count)} / {StringProcessor.FormatThousands(total)}";
    }
}

/// <summary>The songs danced, of all there are.</summary>
public sealed class SongsTotalContainer() : TotalContainer(TextId.CardSongsDanced, Theme.Teal)
{
    public override void DancerCardLoadDatas() => Show(Store.TotalSongPlayed, SongCount);
}

/// <summary>The stars collected, of all there are.</summary>
public sealed class StarsTotalContainer() : TotalContainer(TextId.CardStarsCollected, Theme.Gold)
{
    public override void DancerCardLoadDatas() => Show(Store.TotalStars, SongCount * AppCoreDatas.maxStars);
}
