/*
 * Fills a reusable tile from a playlist id. SetDataSearch hides the tile or passes the entry to
 * Init, which looks the playlist up, sets the texts and then loads the cover. The cover is chosen
 * by CategoryID, so _SetCategory has to run before LoadCover.
 */
namespace Pexmoor;

/// <summary>A playlist's tile: its cover, its name and how many songs it has.</summary>
public sealed class PlaylistItem : CoverCard
{
    /// <summary>A tile's height over its width.</summary>
    public const float Proportion = 1.33f;

    private readonly LocalizedText _title = Kit.Text(Theme.Strong with { Size = 40 }).Lines(1);
    private readonly LocalizedText _songCount = Kit.Caption().Fitting();
    private int _index;

    public PlaylistItem()
    {
        var button = new Button(
            Cover.Named("Image").Growing(),
            Kit.Lines(_title, _songCount).Gapped(0))
        { Flow = Flow.Column, Gap = 18, HoverTarget = Cover };

        Add(button);
        // The lambda reads _index at the click, so a tile that was filled again reports its latest
        // index.
        UI.AddDelayedButtonClickAction(
            button, () => _OpenPlaylist(KvornManager.ButtonClickType.NonFeaturedPlaylist, _index), blockInputs: true);
    }

    public override string CoverId => CategoryID;

    protected override string CoverPath => SongData.Instance.GetCategoryCoverFileName(CategoryID);

    protected override SKImage? PlaceholderImage => Resources.Picture(ThumbPlaceholder.Path);

    /// <summary>With no entry the tile is hidden.</summary>
    public void SetDataSearch(PlaylistItemData? entry, int index)
    {
        // Init comes before Active, so the tile already holds the new entry when it is shown.
        if (entry is not null)
            Init(entry.categoryID, index);
        Active = entry is not null;
    }

    public void Init(string categoryID, int index)
    {
        _index = index;
        if (SongData.Instance.GetCategory(categoryID) is { } playlist)
        {
            _SetCategory(playlist.id);
            _title.SetText(playlist.name);
            _ShowSongCount(_songCount);
        }

        LoadCover();
    }

    public override void LoadCover()
    {
        // Favourites have a built-in picture, so the cover is given that one and the base loading
        // is skipped.
        if (CategoryID == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)
            Cover.Unload(Resources.Picture(PlaylistPictures.Favourites));
        else
            base.LoadCover();
    }
}
