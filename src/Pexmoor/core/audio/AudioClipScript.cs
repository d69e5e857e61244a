/*
 * Turns a node's sound settings into an AudioSource, reusing one already on the node, and hands it
 * to AudioManagerScript as an AudioModel under its id.
 */
namespace Pexmoor;

/// <summary>Sets one sound up on its node and registers it with the audio manager.</summary>
public sealed class AudioClipScript : Component
{
    private const float SilentBelowDB = -79;

    public SoundIDEnum soundEnumID { get; init; }

    public IReadOnlyList<AudioClip> audioClipList { get; init; } = [];

    public AudioManagerScript.PlayMode playMode { get; init; }

    public bool vibrate { get; init; } = true;

    public float volumeInDB { get; init; }

    public AudioManagerScript.AudioBUSEnum audioBus { get; init; }

    protected override void OnStart()
    {
        var manager = AudioManagerScript.Instance;
        var source = Node.Get<AudioSource>() ?? Node.Attach(new AudioSource());
        // Decibels become a linear factor: 0 gives 1, -6 about 0.5 and -20 gives 0.1.
        source.Volume = volumeInDB < SilentBelowDB ? 0 : MathF.Pow(10, volumeInDB / 20);
        source.Clip = audioClipList.FirstOrDefault() ?? source.Clip;
        // Matched by the enum's name; without a match the group is null and counts as volume 1.
        source.Group = manager.audioMixer.FirstOrDefault(group => group.Name == $"{audioBus}");
        manager.AddSource(soundEnumID, new AudioModel(source, audioClipList, vibrate, playMode));
    }
}
