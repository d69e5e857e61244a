/*
 * Plays the video at Url and shows its pictures on the targets. Play only notes the address;
 * OnFrame then creates the Playback, advances it by the clock and raises the events. Every ending
 * goes through Stop, which leaves the player ready for another Play.
 */
namespace Pexmoor.Device;

/// <summary>The video player: one run of ffmpeg for each video.</summary>
internal sealed class FfmpegPlayer(Func<string?> findProgram) : VideoPlayer
{
    public const string NotInstalled = "videos need ffmpeg: please install it";

    private Playback? _playback;
    /// <summary>
    /// The address as it was at the last Play; a changed Url takes effect only when Play is called
    /// again.
    /// </summary>
    private string? _urlInHand;
    private bool _paused;

    public override event Action? Prepared;

    public override event Action? Started;

    public override event Action? Ended;

    public override event Action<string>? ErrorReceived;

    public override bool IsPrepared => _playback?.Picture is not null;

    public override bool IsPlaying => IsPrepared && !_paused;

    public override void Play()
    {
        _paused = false;
        // The same address resumes after a pause, keeping the playback where it was.
        if (Url == _urlInHand)
            return;

        Stop();
        _urlInHand = Url;
    }

    public override void Pause()
    {
        _paused = true;
        _playback?.Silence();
    }

    public override void Stop()
    {
        // The targets let go of the picture first, because disposing the playback disposes it.
        Show(null);
        _playback?.Dispose();
        (_playback, _urlInHand) = (null, null);
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (_urlInHand is null || _paused || Stage.Current.IsPaused)
            return;

        if (_playback is not null)
            Advance(_playback);
        else if (!WebAddress.TryParse(_urlInHand, out var address))
            Finish("only http and https videos are played");
        else if (findProgram() is not { } program)
            Finish(NotInstalled);
        else
            Advance(_playback = new Playback(new FfmpegDecoder(program, address)));
    }

    private void Advance(Playback playback)
    {
        var wasPrepared = IsPrepared;
        playback.Advance(Clock.Delta);
        Show(playback.Picture);
        // If the first picture is also the end, the ending is reported on the next frame, after
        // Prepared and Started.
        if (IsPrepared && !wasPrepared)
            Announce(playback);
        else if (playback.HasEnded)
            Finish(playback.Error);
    }

    private void Announce(Playback playback)
    {
        Prepared?.Invoke();
        // A Prepared handler may have stopped the player, and then Started must not follow.
        if (_playback == playback)
            Started?.Invoke();
    }

    private void Finish(string? error)
    {
        // Stopping before the events lets a handler call Play for the same address and start
        // afresh.
        Stop();
        if (error is null)
        {
            Ended?.Invoke();
            return;
        }

        Log.Warning($"VideoPlayer: {error}");
        ErrorReceived?.Invoke(error);
    }

    private void Show(SKImage? picture)
    {
        foreach (var target in Targets)
            target.Image = picture;
    }
}
