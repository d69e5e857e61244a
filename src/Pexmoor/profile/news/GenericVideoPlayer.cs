/*
 * Plays one video at a time, with Active as the switch for its whole life. Enabling hooks up the
 * close button, the drawing target and the GenericVideoPlay event; disabling releases them, hides
 * the frame and stops the player. A caller therefore activates the node, sends the event with the
 * address and then calls LaunchVideo. The end of the video, a failure and the close button all
 * just clear Active, which leaves the clean-up to OnDisable.
 */
namespace Pexmoor;

/// <summary>Plays a video from the web over the whole app. It is active from the request until the video ends or is closed.</summary>
public sealed class GenericVideoPlayer : Node
{
    private readonly VideoPlayer _videoPlayer = App.Platform.Video.CreatePlayer();
    /// <summary>
    /// True from the player's Started event until Stop. It tells PlayAfterPause whether there is a
    /// video to resume.
    /// </summary>
    private bool _isLoaded;

    public GenericVideoPlayer()
    {
        Active = false;
        Attach(_videoPlayer);
        _videoPlayer.Started += Play;
        _videoPlayer.Ended += () => Active = false;
        _videoPlayer.ErrorReceived += _OnFailed;
    }

    public bool IsPlaying => _videoPlayer.IsPlaying;

    private ContainerFullScreenVideo Frame => field ??= ContainerFullScreenVideo.Instance;

    public void LaunchVideo(bool fullscreen)
    {
        // A video that is not prepared gets the cover, which stays up until Started fades it out;
        // a prepared one needs none.
        if (!_videoPlayer.IsPrepared)
        {
            Frame.loadCoverAlpha.Image = null;
            ContainerFullScreenVideo.Fade(Frame.loadCoverAlpha, 1);
        }

        Frame.Active = fullscreen;
        _ShowFullScreen();
    }

    public void Stop()
    {
        _isLoaded = false;
        _videoPlayer.Stop();
    }

    public void Pause() => _videoPlayer.Pause();

    /// <summary>A video that was still loading is given up.</summary>
    public void PlayAfterPause()
    {
        if (_isLoaded)
            _videoPlayer.Play();
        else
            _Close();
    }

    protected override void OnEnable()
    {
        Frame.fullscreenBtnOnTexture.Clicked += _Close;
        _videoPlayer.Targets.Add(Frame.textureFullScreenVideo);
        EventManager.Instance.RegisterEvent(this, EventSignal.GenericVideoPlay, payload => _FillURLVideoPlay((payload as PreviewVideo)?.url));
    }

    protected override void OnDisable()
    {
        Frame.fullscreenBtnOnTexture.Clicked -= _Close;
        // A fade still running could overwrite the zero opacity set next.
        Tweens.Cancel(Frame.textureFullScreenVideo);
        (Frame.Active, Frame.textureFullScreenVideo.Opacity) = (false, 0);
        Stop();
        _videoPlayer.Targets.Clear();
        Instances.Find<EventManager>()?.UnregisterEvent(this);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Pause();
        else
            PlayAfterPause();
    }

    private void _FillURLVideoPlay(string? url)
    {
        // A payload that is no PreviewVideo arrives here as null. It is ignored like an empty
        // address and the node stays active, whereas a malformed address is logged and closes the
        // player.
        if (string.IsNullOrEmpty(url))
            return;

        if (!WebAddress.IsValid(url))
        {
            _OnFailed("its address is not a web address");
            return;
        }

        _videoPlayer.Url = url;
        _videoPlayer.Play();
        _ShowFullScreen();
    }

    private void _ShowFullScreen()
    {
        Frame.Active = true;
        ContainerFullScreenVideo.Fade(Frame.textureFullScreenVideo, 1);
    }

    /// <summary>
    /// Answers the player's Started event and starts nothing itself.
    /// </summary>
    private void Play()
    {
        _isLoaded = true;
        ContainerFullScreenVideo.Fade(Frame.loadCoverAlpha, 0);
    }

    private void _OnFailed(string reason)
    {
        Log.Warning($"GenericVideoPlayer: no video: {reason}");
        _Close();
    }

    /// <summary>
    /// Used for the close button, failures and an abandoned load; a video that ends by itself
    /// clears Active without this sound.
    /// </summary>
    private void _Close()
    {
        Active = false;
        AudioManagerScript.Instance.Play(SoundIDEnum.SnapBack, 1f);
    }
}
