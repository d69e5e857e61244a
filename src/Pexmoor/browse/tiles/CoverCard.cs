namespace Pexmoor;

/// <summary>What tiles, featured cards and pack cards share: a downloaded cover, and a tap that opens the songs.</summary>
public abstract class CoverCard : BaseObjectCoverflowScroll
{
    private const ControllerView.Manager.LoadingTemplateUser SpinnerKind = ControllerView.Manager.LoadingTemplateUser.SongItem;

    private Node? _loading;
    private bool _featuredPlaylistSelected;

    /// <summary>The playlist shown; empty until the card has been given one.</summary>
    public string CategoryID { get; protected set; } = "";

    public bool IsDummy => CategoryID == "";

    /// <summary>The id under which the cover is downloaded.</summary>
    public abstract string CoverId { get; }

    public Picture Cover { get; } = Kit.Picture(aspect: null);

    protected static UIManager UI => UIManager.Instance;

    protected SongCategory? Category => SongData.Instance.GetCategory(CategoryID);

    protected abstract string CoverPath { get; }

    protected virtual SKImage? PlaceholderImage => null;

    // There is one spinner for all cells, and another may have taken it since.
    private bool HoldsSpinner => _loading?.Parent == Cover;

    public void setResizedTransforms(float width, float height) => (Width, Height) = (width, height);

    public virtual void LoadCover()
    {
        if (IsDummy)
            return;

        if (Category is not null && DownloadManager.Instance.IsFileDownloaded(CoverId))
            Cover.Load(ResourceManager.coversGroupId, CoverPath);
        else
            Cover.Unload(PlaceholderImage);
    }

    public void OnCategoryStartDownloaded()
    {
        if (!IsDummy)
            _loading = UI.ActiveLoadingTemplate(SpinnerKind, Cover);
    }

    public void OnCategoryDownloaded()
    {
        _ReleaseSpinner();
        LoadCover();
    }

    /// <summary>Changes the playlist. Nothing of the one before stays behind, even if the new cover cannot be read.</summary>
    protected void _SetCategory(string categoryId)
    {
        if (categoryId == CategoryID)
            return;

        _ReleaseSpinner();
        Cover.Unload(PlaceholderImage);
        CategoryID = categoryId;
    }

    /// <summary>Counts only the songs that the catalogue knows.</summary>
    protected void _ShowSongCount(LocalizedText label)
    {
        var count = Category?.songs.Count(song => SongData.Instance.GetSong(song) is not null) ?? 0;
        label.SetLocId(count == 1 ? TextId.OneSongInPlaylist : TextId.SongsInPlaylist, count);
    }

    protected void _OpenPlaylist(KvornManager.ButtonClickType clickType, int index)
    {
        KvornManager.Instance.SendButtonClicked(Category?.trackingId ?? CategoryID, clickType);
        if (!RoomHandOver.ShowPlaylist(CategoryID, index))
            return;

        if (CategoryID == AppCoreDatas.Instance.FTUE_CATEGORY_ID && UI.FtuePlaylistLimitedStarted && !_featuredPlaylistSelected)
        {
            _featuredPlaylistSelected = true;
            KvornManager.Instance.SendFTUEOnBoardingStep(
                KvornManager.FTUEOnBoardingStepType.SelectPlaylist, nameof(ControllerViewID.PlaylistView));
        }

        EventManager.Instance.SendEvent(EventSignal.PlaylistSelectedFromMobile);
    }

    protected override void OnFrame()
    {
        // No signal tells of a download that has been given up.
        if (HoldsSpinner && DownloadManager.Instance.IsFileDownloaded(CoverId))
            OnCategoryDownloaded();
    }

    private void _ReleaseSpinner()
    {
        if (HoldsSpinner)
            UI.DesactiveLoadingTemplate(SpinnerKind);
        _loading = null;
    }
}
