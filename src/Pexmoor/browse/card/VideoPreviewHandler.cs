/*
 * Runs one preview from launch to stop, on the card's picture or on the shared full screen frame.
 * Activating the node registers it for the address event, LaunchVideo marks the preview as wanted,
 * _OnAddress gives the player its url, and the player's Started event brings the picture in
 * through Play. An end, an error or a deactivation leads to Stop. Both pictures are targets of the
 * same player, and their opacity and the frame's Active decide which is seen.
 */
namespace Pexmoor;

/// <summary>Plays a song's preview over the card's cover or full screen. It is active while one is wanted.</summary>
public sealed class VideoPreviewHandler : Node
{
    private readonly VideoPlayer _videoPlayer = App.Platform.Video.CreatePlayer();
    private readonly Picture _textureVideo = new() { Radius = Theme.PictureRadius };
    private readonly Node _loadingFeedback = Kit.Stack(Kit.Spinner(64)).Sized(Theme.TapSize).Aligning(Align.Center)
        .Filled(Theme.Shade, Round).At(Anchor.TopRight, 24);

    /// <summary>
    /// True from the player's start until the next stop.
    /// </summary>
    private bool _isLoaded;
    /// <summary>
    /// Keeps the mode of the last launch until the node is disabled, so that Stop can report it
    /// after IsFullScreen has been cleared.
    /// </summary>
    private bool _trackingHasFullScreen;

    /// <summary>Launched and not stopped since; an address that comes after a stop is too late.</summary>
    private bool _isWanted;

    public VideoPreviewHandler()
    {
        Active = false;
        Add(_textureVideo, _loadingFeedback);
        Attach(_videoPlayer);
        _videoPlayer.Started += Play;
        _videoPlayer.Ended += _OnEnded;
        _videoPlayer.ErrorReceived += _OnFailed;
    }

    public bool IsFullScreen { get; private set; }

    public bool IsPlaying => _videoPlayer.IsPlaying;

    /// <summary>What the full screen shows while the video loads.</summary>
    public SKImage? TextureStoredCover { get; set; }

    private ContainerFullScreenVideo Frame => field ??= ContainerFullScreenVideo.Instance;

    public void LaunchVideo(bool fullscreen)
    {
        (IsFullScreen, _trackingHasFullScreen, _isWanted) = (fullscreen, fullscreen, true);
        // A prepared video only changes its screen, so it needs no spinner.
        _loadingFeedback.Active = !_videoPlayer.IsPrepared;
        if (!_videoPlayer.IsPrepared)
        {
            ContainerFullScreenVideo.Fade(Frame.loadCoverAlpha, 1);
            ContainerFullScreenVideo.Fade(_textureVideo, 0);
        }

        Frame.loadCoverAlpha.Image = TextureStoredCover;
        _FullScreenDisplay();
    }

    public void Stop()
    {
        // The frame is shared, so it is closed only if this preview is the one filling it.
        if (IsFullScreen)
            Frame.Active = false;
        (IsFullScreen, _isLoaded, _isWanted) = (false, false, false);
        _videoPlayer.Stop();
        Tweens.Cancel(_textureVideo);
        _textureVideo.Active = false;
        HideLoadingFeedback();
        Instances.Find<KvornManager>()?.SendPreviewStop(_trackingHasFullScreen);
    }

    public void HideLoadingFeedback() => _loadingFeedback.Active = false;

    public void Pause() => _videoPlayer.Pause();

    public void PlayAfterPause()
    {
        // A preview that was still loading at the pause is given up, not resumed.
        if (_isLoaded)
            _videoPlayer.Play();
        else
            Stop();
    }

    protected override void OnEnable()
    {
        // OnDisable takes this off again; left in place, a second activation would make one tap
        // toggle twice and so change nothing.
        Frame.fullscreenBtnOnTexture.Clicked += _ToggleFullScreen;
        _videoPlayer.Targets.AddRange([_textureVideo, Frame.textureFullScreenVideo]);
        (_textureVideo.Opacity, Frame.textureFullScreenVideo.Opacity, _isLoaded) = (0, 0, false);
        EventManager.Instance.RegisterEvent(this, EventSignal.VideoPreviewPlay, _OnAddress);
        KvornManager.Instance.SendPreviewStart();
        HideLoadingFeedback();
    }

    protected override void OnDisable()
    {
        Frame.fullscreenBtnOnTexture.Clicked -= _ToggleFullScreen;
        // Comes before _trackingHasFullScreen is cleared, as Stop still reports it.
        Stop();
        _videoPlayer.Targets.Clear();
        Instances.Find<EventManager>()?.UnregisterEvent(this);
        _trackingHasFullScreen = false;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Pause();
        else
            PlayAfterPause();
    }

    private void _OnAddress(object? payload)
    {
        if (!_isWanted || payload is not PreviewVideo preview)
            return;

        if (!WebAddress.IsValid(preview.url))
        {
            _OnFailed("its address is not a web address");
            return;
        }

        _videoPlayer.Url = preview.url;
        _videoPlayer.Play();
        _FullScreenDisplay();
    }

    private void Play()
    {
        _isLoaded = true;
        HideLoadingFeedback();
        ContainerFullScreenVideo.Fade(Frame.loadCoverAlpha, 0);
        ContainerFullScreenVideo.Fade(_textureVideo, 1);
    }

    private void _OnEnded()
    {
        // Set first, because going inactive runs OnDisable, whose Stop sends the report.
        KvornManager.Instance.previewVideoStop = KvornManager.PreviewVideoStopType.EndOfVideo;
        Active = false;
        Stop();
    }

    private void _OnFailed(string reason)
    {
        Log.Warning($"VideoPreviewHandler: no preview: {reason}");
        Stop();
    }

    private void _ToggleFullScreen()
    {
        IsFullScreen = !IsFullScreen;
        _FullScreenDisplay();
        AudioManagerScript.Instance.Play(IsFullScreen ? SoundIDEnum.Snap : SoundIDEnum.SnapBack, 1f);
    }

    private void _FullScreenDisplay()
    {
        Frame.Active = IsFullScreen;
        ContainerFullScreenVideo.Fade(Frame.textureFullScreenVideo, IsFullScreen ? 1 : 0);
        // Back on the card, a prepared video can be shown at once; one still loading is brought in
        // by Play.
        if (!IsFullScreen && _videoPlayer.IsPrepared)
            ContainerFullScreenVideo.Fade(_textureVideo, 1);
    }
}
