/*
 * Fills and runs the card for whichever song GameManager names as the current one. Each showing
 * passes through _OnPreShow, which registers for download events, loads texts, cover and score,
 * and then starts the preview; _OnPreHide stops the scrolling and the video and hides the cover.
 * The song can change while a download runs, so the handlers compare ids or read SongId afresh.
 * The Dance and heart buttons only send events, and the work behind them is left to the listeners.
 */
using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>The card of the selected song: its big cover or preview, its best score, the heart and the Dance button.</summary>
public sealed partial class CoverExpandView() : ControllerView(ControllerViewID.CoverExpandView, ViewType.Module)
{
    private const float CoverFadeSeconds = 0.2f;

    /// <summary>Closes the card once without its exit animation.</summary>
    public bool BypassAnimOut { get; set; }

    /// <summary>The cell of the selected song.</summary>
    public Node? ChooseSongItemAttached { get; private set; }

    private static string SongId => GameManager.Instance.CurrentSongID;

    private static bool TutorialsAreDone => UI.IsFTUEPlaylistLimitedDone() && UI.IsFTUEPlaylistSongsLimitedDone();

    /// <summary>
    /// The cell is also the way to the grid behind the card: CustomScrollParent searches upwards
    /// from the cell's parent for something that takes drags and wheel turns.
    /// </summary>
    public void CallbackItemAttached(Node itemAttached)
    {
        ChooseSongItemAttached = itemAttached;
        _HandleStats();
    }

    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews)
    {
        // Without a selected song there is nothing to show, and nothing would ever close the card.
        (UI.CurrentScreen as BaseSongListView)?.ShowSongExpandView();
    }

    protected override void _OnInitialize()
    {
        _isBackOverride = true;
        AppCoreDatas.Instance.videoPreviewHandler = _videoPreviewHandler;
        _danceButton.Clicked += _OnDance;
        _favoriteBtn.Clicked += _OnFavorite;
        _fullScreenButton.Clicked += () => PlaySound(SoundIDEnum.Snap);
        UI.AddDelayedButtonClickAction(_fullScreenButton, _OnFullScreen, blockInputs: true);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        // Worked out at each showing, as the insets depend on the screen that the card opens over.
        _coverExpandRect.Padding = Padders;
        _RegisterEvent(EventSignal.ShowVideoPreview, _DecidePreviewAgain);
        _RegisterEvent<string>(EventSignal.SongBigCoverDownloaded, _OnBigCoverDownloaded);
        _RegisterEvent(EventSignal.SongDownloaded, _ShowDownloadState);
        _RegisterEvent(EventSignal.SongDownloadFailed, _ShowDownloadState);
        PlaySound(SoundIDEnum.CVF_Expand);
        _LoadSongInformation();
        _HandleVideoPreviewOnItem(fullScreen: false);

        _dancePulse.Enabled = !UI.IsFTUEPlaylistLimitedDone();
        // A pulse cut short could leave the button enlarged, so each showing begins at scale one.
        _danceButton.AxisScale = Vector3.One;
        _favoriteBtn.Active = TutorialsAreDone;
    }

    /// <summary>
    /// Not an iterator itself, so the video stops and the flag is read and cleared as soon as this
    /// is called, not when the returned waits are first stepped through.
    /// </summary>
    protected override IEnumerable<Wait> _OnAnimateOut(Action onComplete)
    {
        _videoPreviewHandler.Stop();
        if (!BypassAnimOut)
            return base._OnAnimateOut(onComplete);

        BypassAnimOut = false;
        return AtEndOfFrame();

        IEnumerable<Wait> AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            onComplete();
        }
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _textScrollerArtist.StopScrolling();
        _textScrollerSong.StopScrolling();
        _HideCover();
        _statsContainer.Active = false;
        _videoPreviewHandler.Stop();
        // Going inactive runs the handler's OnDisable, which unregisters it from VideoPreviewPlay,
        // so an answer that comes late finds it no longer listening.
        _videoPreviewHandler.Active = false;
    }

    protected override bool _IsAnimateInLockInput() => false;

    protected override bool _IsAnimateOutLockInput() => false;

    protected override void _ReleaseResources() => _coverImage.Unload();

    private void _LoadSongInformation()
    {
        var song = SongData.Instance.GetSong(SongId);
        _heart.IsOn = SongData.Instance.IsSongFavorite(SongId);
        _LoadCoverResource(SongId);

        // 215000 ms gives 3 minutes and 35 seconds, each padded to two digits; a song that is not
        // found counts as 0.
        var duration = TimeSpan.FromMilliseconds(song?.duration ?? 0);
        _playlistDuration.Text = $"{duration.Minutes:D2}'{duration.Seconds:D2}'";
        _artistName.SetText(song?.artist ?? "");
        _songName.SetText(song?.name ?? "");
        _textScrollerArtist.StartScrolling();
        _textScrollerSong.StartScrolling();
        _ShowDownloadState();
        _danceButton.Active = UI.CurrentScreen?.Id is ControllerViewID.SearchView or ControllerViewID.PlaylistSongsScreenView;
        _HandleStats();
    }

    private void _HandleStats()
    {
        var best = SongData.Instance.GetHighestScoreFromID(SongId);
        // A score of 0 counts as none and hides stars and score together; both are still filled
        // in, but unseen.
        _statsContainer.Active = best > 0;
        _bestStars.Image = SongPictures.StarsOf(SongId);
        _highscoreText.Text =
            LocalizationManager.Instance.GetLocalizedString(TextId.SongBestScore, StringProcessor.FormatScore(best));
    }

    private void _LoadCoverResource(string songId)
    {
        switch (SongData.Instance.FindInSongSaveList(songId))
        {
            case null:
                Log.Warning($"CoverExpandView: nothing on disk for{songId}");
                break;
            // Nothing is loaded yet; _OnBigCoverDownloaded calls this method again once the file
            // has come.
            case { bigCoverOnDevice: false }:
                Log.Info($"CoverExpandView: big cover not on disk {songId}. Lets wait for a big cover dled event.");
                break;
            default:
                _HideCover();
                _coverImage.Load(
                    ResourceManager.bigCoversGroupId,
                    SongData.Instance.GetSongBigCoverFileName(songId),
                    () => Tweens.Fade(_coverImage, 1, CoverFadeSeconds));
                break;
        }
    }

    private void _ShowDownloadState() => _notDownloaded.Active = SongData.Instance.IsSongUndownloadable(SongId);

    private void _HideCover()
    {
        // The fade is cancelled first, or it would go on raising the opacity after it has been set
        // to 0.
        Tweens.Cancel(_coverImage);
        _coverImage.Opacity = 0;
    }

    private void _OnBigCoverDownloaded(string songId)
    {
        if (songId != SongId)
            return;

        Log.Warning("CoverExpandView: SongBigCoverDownloaded event for currentsong!");
        _LoadCoverResource(songId);
    }

    private void _OnDance()
    {
        PlaySound(SoundIDEnum.Snap);
        Log.Info("button is clicked!");
        EventManager.Instance.SendEvent(EventSignal.SongDanceButtonClicked, false);
    }

    private void _OnFavorite()
    {
        // Read before the event is sent, since a listener may change the stored state; the heart
        // flips at once and does not wait for that.
        var adding = !SongData.Instance.IsSongFavorite(SongId);
        _heart.FlipTo(adding);
        PlaySound(adding ? SoundIDEnum.Favorite : SoundIDEnum.Unfavorite);
        EventManager.Instance.SendEvent(EventSignal.Favorite);
    }
}
