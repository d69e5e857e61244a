/*
 * Fills a reusable grid cell with a song and keeps it in step with selection, downloads and taps.
 * SetDataSearch passes an entry to Init, which resets the ids, marks, cover and highlight, so
 * nothing of the previous song remains. The screen changes the selection through SetSelected,
 * while a refill derives it from the stored PlaylistSongID. Download signals are heard only while
 * the cell is enabled. A tap does not select anything here: it closes the card and sends
 * SongInListClicked.
 */
namespace Pexmoor;

/// <summary>A song in a grid: cover, title, difficulty, best stars, favourite mark and the highlight of the selection.</summary>
public abstract partial class SongCell : VirtualCell
{
    /// <summary>
    /// The spinner this cell last asked for, or null. Holding it does not prove that it is still on
    /// this cover.
    /// </summary>
    private Node? _loading;

    protected SongCell()
    {
        Add(BuildLayout());
        UI.AddDelayedButtonClickAction(_button, _CallbackClicked, blockInputs: true);
    }

    public string Category { get; private set; } = "";

    public string SongID { get; private set; } = "";

    public SongPackManager.SongPackItem? SongPackItem { get; private set; }

    public bool Selected { get; private set; }

    protected static UIManager UI => UIManager.Instance;

    protected BaseSongListView? Screen => FindAbove<BaseSongListView>();

    /// <summary>
    /// True for a cell without a song. Init blanks both ids when either is missing, so a
    /// half-filled entry counts as a dummy too.
    /// </summary>
    protected bool _IsDummy => Category == "" && SongID == "";

    protected virtual SKColor HighlightColor => Theme.Accent;

    /// <summary>Shows the entry, or hides the cell when there is none.</summary>
    public virtual void SetDataSearch(ChooseSongItemData? data, int index)
    {
        Active = data is not null;
        if (data is not null)
            Init(data);
    }

    public void SetSelected(bool selected, bool sortingTextSelected = false)
    {
        if (_IsDummy)
            return;

        // Compared before _ShowSelected overwrites Selected. Selecting a selected cell again
        // therefore refreshes its look but does not call OnSelectionChanged a second time.
        var changed = selected != Selected;
        _ShowSelected(selected);
        if (changed)
            OnSelectionChanged(sortingTextSelected);
    }

    public void HandleUnSelected() => SetSelected(false);

    public void LoadCover()
    {
        // Set before the early return, so that a cell reused as a dummy loses the failure mark of
        // its former song.
        _notDownloaded.Active = !_IsDummy && SongData.Instance.IsSongUndownloadable(SongID);
        if (_IsDummy)
            return;

        // The cover needs both a catalogue entry and a downloaded file; with either lacking, the
        // placeholder is shown.
        if (SongData.Instance.GetSong(SongID) is not null && DownloadManager.Instance.IsFileDownloaded(SongID))
            _thumbImg.Load(ResourceManager.coversGroupId, SongData.Instance.GetSongThumbFileName(SongID));
        else
            _thumbImg.Unload(Resources.Picture(SongPictures.CoverPlaceholder));
    }

    public void UpdateSongItemsFromEvent()
    {
        if (_IsDummy)
            return;

        _HandleFavoriteIcon();
        _HandleStats();
    }

    public void OnSongStartDownloaded()
    {
        if (!_IsDummy)
            _loading = UI.ActiveLoadingTemplate(ControllerView.Manager.LoadingTemplateUser.SongItem, _thumbImg);
    }

    /// <summary>
    /// Runs after a failed download as well as a finished one. LoadCover works out which it was,
    /// and shows the cover or the placeholder with its failure mark.
    /// </summary>
    public void OnSongDownloaded()
    {
        _ReleaseSpinner();
        LoadCover();
    }

    /// <summary>The screen has selected or unselected the cell. A cell that is merely filled again does not hear it.</summary>
    protected abstract void OnSelectionChanged(bool sortingTextSelected);

    /// <summary>The cell was tapped and the card is closing; the screen hears of it next.</summary>
    protected virtual void OnTapped() { }

    protected override void OnEnable()
    {
        EventManager.Instance.RegisterEvent(this, EventSignal.SongDownloaded, OnSongSettled);
        EventManager.Instance.RegisterEvent(this, EventSignal.SongDownloadFailed, OnSongSettled);
    }

    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private void OnSongSettled(object? songId)
    {
        // The payload is a plain object: Equals compares strings by value and is false for null or
        // another type.
        if (SongID.Equals(songId))
            OnSongDownloaded();
    }

    private void Init(ChooseSongItemData data)
    {
        // Must come before the new song is shown, or the spinner of the former song's download
        // would stay on its cover.
        _ReleaseSpinner();
        _button.Active = data.categoryID != "" && data.songID != "";
        (Category, SongID) = _button.Active ? (data.categoryID, data.songID) : ("", "");
        SongPackItem = data.songPackDatas.songPackItem;

        var song = SongData.Instance.GetSong(SongID);
        _songName.SetText(song?.name ?? "");
        _artistName.Text = song?.artist ?? "";
        _difficulty.Level = SongData.Instance.GetSongDifficulty(SongID);
        _tickContainer.Active = data.specialPlaylistRewardSongPlayed;
        _HandleFavoriteIcon();
        LoadCover();

        // Calls _ShowSelected rather than SetSelected, so scrolling the selected song back into
        // view restores its ring without OnSelectionChanged, which in a subclass may open the card
        // again.
        _ShowSelected(!_IsDummy && SongID == AppCoreDatas.Instance.PlaylistSongID);
        // The selected song may return in a different cell, so the screen is pointed at the one
        // that shows it now.
        if (Selected)
            Screen?.CurrSongItem = this;
    }

    private void _ShowSelected(bool selected)
    {
        Selected = selected;
        // The ring also needs the stored id to match, so PlaylistSongID has to be set before
        // SetSelected(true) is called; otherwise Selected becomes true with no ring.
        _songHighlighter.Active = selected && SongID == AppCoreDatas.Instance.PlaylistSongID;
        if (_songHighlighter.Active)
        {
            _songHighlighter.SetHighlighterColor(HighlightColor);
            UI.View<CoverExpandView>().CallbackItemAttached(this);
        }

        _HandleStats();
    }

    private void _HandleFavoriteIcon() =>
        _favoriteIcon.Active = SongData.Instance.GetSong(SongID) is not null && SongData.Instance.IsSongFavorite(SongID);

    private void _HandleStats() => _bestStars.Image = SongPictures.StarsOf(SongID);

    // All cells share one spinner, which another may have taken since.
    private void _ReleaseSpinner()
    {
        if (_loading?.Parent == _thumbImg)
            UI.DesactiveLoadingTemplate(ControllerView.Manager.LoadingTemplateUser.SongItem);
        _loading = null;
    }

    private void _CallbackClicked()
    {
        if (_IsDummy)
            return;

        AudioManagerScript.Instance.Play(SoundIDEnum.CVF_ClickUp, 1f);

        // The player asks for the song, so a download that gave up is tried afresh.
        if (SongData.Instance.IsSongUndownloadable(SongID))
        {
            SongData.Instance.DownloadSongAgain(SongID);
            // Drops the failure mark at once if the song no longer counts as undownloadable.
            LoadCover();
        }

        UI.HideView(ControllerViewID.CoverExpandView);
        // Comes before the event below, so that a selection made in answer to it counts as the
        // player's and not the room's.
        Screen?.OnSongTapped();
        OnTapped();
        // The payload is the cell itself, which may be refilled later, so a listener should read
        // the song's id straight away.
        EventManager.Instance.SendEvent(EventSignal.SongInListClicked, this);
    }
}
