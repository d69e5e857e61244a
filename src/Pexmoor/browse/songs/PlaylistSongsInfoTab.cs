/*
 * Fills the panel about one playlist from the catalogue and keeps an event countdown running on
 * it. Init stores the id, writes the texts, likes and cover, clears what the last playlist's event
 * left behind, and then runs the two event checks. Both checks share one countdown routine and one
 * timer, so the later one to start wins. Signals registered in OnStart repeat the round check and
 * reload the cover when its download arrives.
 */
namespace Pexmoor;

/// <summary>A playlist's picture, description, duration, likes and the event that runs on it.</summary>
public sealed partial class PlaylistSongsInfoTab : Node
{
    private const float CountdownStep = 0.2f;

    private Routine? _countdown;

    /// <param name="title">A label elsewhere that shows the playlist's name; without one the tab has its own.</param>
    public PlaylistSongsInfoTab(Label? title = null)
    {
        _playlistTitle = title ?? Kit.Title().Fitting();
        // With a title from elsewhere, an empty inactive node takes the title's place in the
        // layout, so the outside label is not added here as well.
        Add(BuildLayout(title is null ? _playlistTitle : new Node().Inactive()));
        _likeBtn.Clicked += _OnLike;
        _eventButton.Clicked += PlaylistEvents.OpenLiveEvent;
    }

    public string CategoryID { get; private set; } = "";

    /// <summary>
    /// Looked up at each use, so it follows both CategoryID and the catalogue; null when the
    /// catalogue lacks the id.
    /// </summary>
    private SongCategory? Playlist => SongData.Instance.GetCategory(CategoryID);

    /// <summary>Whole minutes, as in 45'.</summary>
    public static string TimeFormatter(float milliseconds) => $"{(long)(milliseconds / TimeSpan.MillisecondsPerMinute):D1}'";

    /// <summary>
    /// A null id leaves the tab as it was.
    /// </summary>
    public void SetDataSearch(string? categoryId)
    {
        if (categoryId is not null)
            Init(categoryId);
    }

    public void Init(string categoryId)
    {
        // An unknown id also changes nothing, so the playlist shown before stays on display.
        if (SongData.Instance.GetCategory(categoryId) is not { } playlist)
            return;

        CategoryID = playlist.id;
        _playlistTitle.Text = playlist.name;
        _playlistDescription.Text = playlist.description;
        updateDuration(playlist.duration);
        _ShowLikes(SongData.Instance.IsPlaylistLiked(playlist.id), playlist.totalLikes);
        // Song packs and the favourites list have no like button, nor has any playlist until the
        // playlist tutorial is done.
        _likeBtn.Active = playlist is { isSongPack: false, id: not SongData.CAROUSEL_CATEGORY_NAME_FAVORITES }
            && UIManager.Instance.IsFTUEPlaylistUnlockDone();

        // The event parts are cleared here because the checks below return early, without hiding
        // anything, when no event runs on the playlist.
        _ShowContribution(false);
        _StopCountdown();
        _puzzleTrailEventButton.Active = false;
        LoadCover();
        _CheckPlaylistEventTimer();
        // Comes second on purpose of order: a running single event hides the round's contribution,
        // if events are unlocked, and replaces its countdown.
        _CheckSinglePlaylistEventTimer();
    }

    /// <summary>
    /// Takes milliseconds and drops the part of a minute: 2,700,000 gives 45', and 59,999 gives 0'.
    /// </summary>
    public void updateDuration(float duration) =>
        _playlistDuration.Text = $"{LocalizationManager.Instance.GetLocalizedString(TextId.Duration)}: {TimeFormatter(duration)}";

    /// <summary>
    /// Favourites use a built-in picture. Other playlists use their cover once it is on the device,
    /// and the base cover until then.
    /// </summary>
    public void LoadCover()
    {
        var catalogue = SongData.Instance;
        if (CategoryID == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES)
            _playlistImage.Unload(Resources.Picture(SongPictures.FavouritesPreview));
        else if (Playlist is not null && DownloadManager.Instance.IsFileDownloaded(catalogue.GetCatPreviewCoverID(CategoryID)))
            _playlistImage.Load(ResourceManager.coversGroupId, catalogue.GetCategoryPreviewCoverName(CategoryID));
        else
            _playlistImage.Unload(UIManager.Instance.TexSongCoverBase);
    }

    protected override void OnStart()
    {
        EventManager.Instance.RegisterEvent(this, EventSignal.PlaylistEventTimerStateChanged, _ => _CheckPlaylistEventTimer());
        EventManager.Instance.RegisterEvent(this, EventSignal.CatPreviewCoverDownloaded, id =>
        {
            // The signal comes for any playlist's cover, so only the one shown here causes a
            // reload.
            if (SongData.Instance.GetCatPreviewCoverID(CategoryID).Equals(id))
                LoadCover();
        });
    }

    protected override void OnDisable() => _StopCountdown();

    private void _CheckPlaylistEventTimer()
    {
        if (PlaylistEvents.RoundOn(Playlist) is null)
            return;

        // The unlock decides only about the contribution and the button; the countdown below
        // starts regardless.
        if (PlaylistEvents.AreUnlocked)
        {
            _ShowContribution(true);
            _playerStarsContribution.Text =
                $"{LocalizationManager.Instance.GetLocalizedString(TextId.YourContribution)} {PlaylistEvents.PlayerStars}";
        }

        _StartCountdown(() => PlaylistEvents.RoundTimeLeft);
    }

    private void _CheckSinglePlaylistEventTimer()
    {
        if (PlaylistEvents.RunningSingleEventOn(Playlist) is not { } single)
            return;

        if (PlaylistEvents.AreUnlocked)
        {
            _ShowContribution(false);
            _puzzleTrailEventButton.Active = single.eventType == PlaylistEventType.trailEvent;
            _puzzleTrailEventButton.SetListener(() =>
            {
                UIManager.Instance.ShowView(ControllerViewID.PuzzleTrailEventPopup);
                KvornManager.Instance.SendButtonClicked(
                    $"{single.eventName}_playlistSongs_eventButton", nameof(PlaylistSongsInfoTab));
            });
        }

        _StartCountdown(() => PlaylistEvents.SingleEventTimeLeft);
    }

    private void _ShowContribution(bool show) => _playerStarsContribution.Active = _eventButton.Active = show;

    private void _StartCountdown(Func<TimeSpan> timeLeft)
    {
        // Stopping first keeps two routines from writing different times to the same timer. A tab
        // that is not live gets no new routine.
        _StopCountdown();
        if (IsLive)
            _countdown = Run(_CountDown(timeLeft));
    }

    private void _StopCountdown()
    {
        _countdown?.Stop();
        _countdown = null;
        _timerContainer.Active = false;
    }

    private IEnumerable<Wait> _CountDown(Func<TimeSpan> timeLeft)
    {
        // The time left is asked for again at each step, so waits that run long do not add up to
        // an error. If nothing is left at the start, the timer never appears.
        for (var left = timeLeft(); left > TimeSpan.Zero; left = timeLeft())
        {
            _timerContainer.Active = true;
            _genericTimer.SetTimer(left);
            yield return Wait.Seconds(CountdownStep);
        }

        _timerContainer.Active = false;
    }
}
