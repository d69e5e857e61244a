namespace Pexmoor;

/// <summary>A row of playlist tiles, featured cards or pack cards.</summary>
public abstract class CoverRow : DownloadRow
{
    /// <summary>The rank of the carousel's downloads, ahead of every row.</summary>
    protected const int FeaturedRank = -1;

    /// <summary>The cards that show something.</summary>
    public virtual IEnumerable<CoverCard> Cards => Children.OfType<CoverCard>().Where(card => card.Active);

    /// <summary>The width of each of some cards side by side between the gutters.</summary>
    public static float CardWidth(float rowWidth, int count) => (rowWidth - 2 * Theme.Gutter - Theme.Gap * (count - 1)) / count;

    public override void UpdateCovers()
    {
        foreach (var card in Cards)
            card.LoadCover();
    }

    protected override void _OnDownloadStarted(string? id) => _CardsOf(id).FirstOrDefault()?.OnCategoryStartDownloaded();

    protected override void _OnDownloaded(string? id)
    {
        // A strip that wraps may show one playlist twice.
        foreach (var card in _CardsOf(id))
            card.OnCategoryDownloaded();
    }

    private IEnumerable<CoverCard> _CardsOf(string? id) => Cards.Where(card => card.IsLive && card.CoverId == id);
}
