/*
 * Decides whether the card may play a preview, asks the server for its address and passes the
 * answer on. Showing the card, casting and the full screen button all lead to _HandleVideoPreview,
 * which starts the handler only if MayPreview allows it. The address reaches VideoPreviewHandler
 * through the VideoPreviewPlay event and not by a call, so the handler must be active, and thus
 * registered, before the answer comes.
 */
namespace Pexmoor;

// When the card plays the song's preview, and where it gets it from.
public sealed partial class CoverExpandView
{
    private bool _isConnectedViaChromecast;

    /// <summary>Any other big screen plays the song itself.</summary>
    private bool MayPreview => !AppCoreDatas.Instance.IsPaired || _isConnectedViaChromecast;

    public void OnChromecastConnected() => _SetCasting(true);

    public void OnChromecastDisconnected() => _SetCasting(false);

    public void StopVideoDisplayCover() => _videoPreviewHandler.Stop();

    protected override bool _OnBack(bool fromKey)
    {
        if (!_videoPreviewHandler.IsFullScreen)
            return false;

        // A phone that has joined a room meanwhile has no preview to return to, yet must get out of full screen.
        if (MayPreview)
            _HandleVideoPreview(fullscreen: false);
        else
            _videoPreviewHandler.Stop();
        return true;
    }

    private void _SetCasting(bool connected)
    {
        _isConnectedViaChromecast = connected;
        _DecidePreviewAgain();
    }

    private void _DecidePreviewAgain()
    {
        if (CanBeHidden)
            _HandleVideoPreview(fullscreen: false);
    }

    private void _OnFullScreen()
    {
        if (CanBeHidden)
            _HandleVideoPreviewOnItem(fullScreen: true);
    }

    private void _HandleVideoPreviewOnItem(bool fullScreen)
    {
        if (!_videoPreviewHandler.IsPlaying)
        {
            _videoPreviewHandler.Active = false;
            // While paired the button stays hidden, even over Chromecast, where the preview itself
            // may play.
            _fullScreenButton.Active = !AppCoreDatas.Instance.IsPaired && TutorialsAreDone;
        }

        // Mobile data is spent only when the player asks for the preview.
        if (fullScreen || ConnectionManager.GetInternetConnectionType() == ConnectionManager.InternetCnnectionType.WiFi)
            _HandleVideoPreview(fullScreen);
        else
            _videoPreviewHandler.HideLoadingFeedback();
    }

    private void _HandleVideoPreview(bool fullscreen)
    {
        if (MayPreview)
            _PlaySongPreviewVideo(fullscreen);
        else
            _videoPreviewHandler.HideLoadingFeedback();
    }

    private void _PlaySongPreviewVideo(bool fullscreen)
    {
        // Read before the launch: a video that already plays only changes its screen, and its
        // address is not asked for again.
        var isPlaying = _videoPreviewHandler.IsPlaying;
        _videoPreviewHandler.Active = true;
        _videoPreviewHandler.LaunchVideo(fullscreen);
        if (isPlaying)
            return;

        // The selection can change before the answer comes, so the song asked for is kept for
        // comparison.
        var songId = SongId;
        WSManager.Instance.SendGetPreviewVideo(songId)
            .Done(answer => _OnPreviewAnswer(songId, Json.ReadStrict<PreviewVideo>(answer)))
            .Fail(() => _OnNoPreview(songId));
    }

    private void _OnPreviewAnswer(string askedFor, PreviewVideo? preview)
    {
        if (preview?.song == SongId)
        {
            Log.Info($"Url previewVideo url : {WebAddress.ForLog(preview.url)} songID : {preview.song}");
            EventManager.Instance.SendEvent(EventSignal.VideoPreviewPlay, preview);
            return;
        }

        if (preview is not null)
            Log.Info("Song video asked not the same as current song");
        _OnNoPreview(askedFor);
    }

    /// <summary>
    /// If song A was asked for and B is selected by now, A's failure must not stop B's loading; a
    /// video that already plays is left alone too.
    /// </summary>
    private void _OnNoPreview(string askedFor)
    {
        if (askedFor == SongId && _videoPreviewHandler is { Active: true, IsPlaying: false })
            _videoPreviewHandler.Stop();
    }
}
