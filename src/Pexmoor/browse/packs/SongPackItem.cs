/*
 * Draws a song pack as a cover with its title and song count, and hands the pack over when tapped.
 * SetDataSearch must supply the pack first; it sets the category, the texts and the cover. The
 * cover's id and path are looked up anew from CategoryID at each read, so they follow the pack now
 * shown.
 */
namespace Pexmoor;

/// <summary>A song pack's card. A tap opens the pack's songs.</summary>
public sealed class SongPackItem : CoverCard
{
    /// <summary>A card's height over its width.</summary>
    public const float Proportion = 0.48f;

    private readonly LocalizedText _songPackTitle = BrowseKit.BannerTitle();
    private readonly LocalizedText _songCount = Kit.Tag(fill: Theme.Ink, ink: Theme.Text).Aligned(Align.Start);
    private SongPackManager.SongPackItem? _songPackItem;

    public SongPackItem()
    {
        Add(new Button(
            Cover.Filled(default, Theme.CardRadius),
            BrowseKit.TitleShade(),
            Kit.Column(_songCount, _songPackTitle).OnBanner())
        { Radius = Theme.CardRadius, PressShrink = 0.02f }.OnClicked(_OnCardClicked));
    }

    public override string CoverId => SongPackManager.Instance.GetSongPackCardCoverID(CategoryID);

    protected override string CoverPath => SongPackManager.Instance.GetSongPackCardCoverPath(CategoryID);

    /// <summary>With no pack the card is hidden.</summary>
    public void SetDataSearch(SongPackManager.SongPackItem? pack)
    {
        // Null does no more than hide the card: the pack and texts of the last fill stay in place
        // until the next pack arrives.
        Active = pack is not null;
        if (pack is null)
            return;

        _songPackItem = pack;
        // Has to come before LoadCover, since the cover is found by the category.
        _SetCategory(pack.name);
        _songPackTitle.SetText(pack.songPackTitle);
        _ShowSongCount(_songCount);
        LoadCover();
    }

    /// <summary>Despite its name, this hears that the cover's download has started.</summary>
    public void OnSongPackCardCoverDownloaded() => OnCategoryStartDownloaded();

    protected override void OnEnable() => LoadCover();

    private void _OnCardClicked()
    {
        // A card that has never been given a pack ignores the tap.
        if (_songPackItem is not { } pack)
            return;

        KvornManager.Instance.SendButtonClicked($"{pack.name}_{pack.packType}", KvornManager.ButtonClickType.NonFeaturedSongPack);
        AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        // The selection is announced only if ShowPlaylist returns true.
        if (RoomHandOver.ShowPlaylist(pack.name, index: 1, pack))
            EventManager.Instance.SendEvent(EventSignal.PlaylistSelectedFromMobile);
    }
}
