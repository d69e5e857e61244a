/*
 * Chooses a clip according to the play mode, puts it on the source and starts it there.
 */
namespace Pexmoor;

/// <summary>A registered sound: its source, its clips and the way it picks among them.</summary>
public sealed class AudioModel(
    AudioSource source, IReadOnlyList<AudioClip> clips, bool vibrate, AudioManagerScript.PlayMode playMode)
{
    /// <summary>
    /// The clips not yet played in the current shuffle round.
    /// </summary>
    private readonly List<AudioClip> _clipsShuffle = [];
    private int _clipIndex;

    public AudioSource Source => source;

    public bool Vibrates => vibrate;

    public bool HasClips => clips.Count > 0;

    /// <summary>
    /// Needs at least one clip, which AudioManagerScript checks through HasClips beforehand.
    /// </summary>
    public void Play(float volumeFactor)
    {
        source.Clip = playMode switch
        {
            AudioManagerScript.PlayMode.Random => clips[Random.Shared.Next(clips.Count)],
            AudioManagerScript.PlayMode.Shuffle => _TakeFromBag(),
            AudioManagerScript.PlayMode.Sequence => _NextInTurn(),
            _ => clips[0],
        };
        source.Play(volumeFactor);
    }

    /// <summary>
    /// The bag refills only when empty, so a round's last clip may also open the next.
    /// </summary>
    private AudioClip _TakeFromBag()
    {
        if (_clipsShuffle.Count == 0)
            _clipsShuffle.AddRange(clips);

        var clip = _clipsShuffle[Random.Shared.Next(_clipsShuffle.Count)];
        _clipsShuffle.Remove(clip);
        return clip;
    }

    private AudioClip _NextInTurn()
    {
        // With three clips the index runs 0, 1, 2, then 3 wraps to 0.
        _clipIndex %= clips.Count;
        return clips[_clipIndex++];
    }
}
