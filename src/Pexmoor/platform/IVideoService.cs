namespace Pexmoor;

/// <summary>Makes video players.</summary>
public interface IVideoService
{
    VideoPlayer CreatePlayer();
}

/// <summary>
/// Plays a video from the web, with its sound. It works on a live node and stops when that goes inactive. Its notices come
/// on the main thread, never inside a call and never for a video that was stopped.
/// </summary>
public abstract class VideoPlayer : Component
{
    /// <summary>The first picture has been decoded.</summary>
    public abstract event Action? Prepared;

    /// <summary>The first picture is showing. Playing on after a pause is no new start.</summary>
    public abstract event Action? Started;

    /// <summary>The video has played to its end, and the player has stopped.</summary>
    public abstract event Action? Ended;

    /// <summary>The video cannot be played, for this reason, and the player has stopped.</summary>
    public abstract event Action<string>? ErrorReceived;

    /// <summary>The http or https address that <see cref="Play"/> plays.</summary>
    public string Url { get; set; } = "";

    /// <summary>The pictures that show the video; they are emptied when the player stops.</summary>
    public List<Picture> Targets { get; } = [];

    public abstract bool IsPrepared { get; }

    /// <summary>Started, and neither paused nor stopped since.</summary>
    public abstract bool IsPlaying { get; }

    /// <summary>Plays on after a pause, or starts <see cref="Url"/> when it is not the video in hand.</summary>
    public abstract void Play();

    public abstract void Pause();

    /// <summary>Ends the video and releases its pictures.</summary>
    public abstract void Stop();
}
