namespace Pexmoor;

/// <summary>Plays and stops the sound effects by their ids.</summary>
public sealed class AudioManagerScript : Component
{
    private readonly Dictionary<SoundIDEnum, AudioModel> _audioSources = [];

    /// <summary>How a sound with several clips picks one.</summary>
    public enum PlayMode
    {
        First,
        Random,

        /// <summary>At random, but every clip once before any repeats.</summary>
        Shuffle,
        Sequence,
    }

    /// <summary>The names of the mixer's groups.</summary>
    public enum AudioBUSEnum
    {
        UI,
        MUSIC,
        VOICE,
        VIDEO,
    }

    public static AudioManagerScript Instance => Instances.Of<AudioManagerScript>();

    public IReadOnlyDictionary<SoundIDEnum, AudioModel> audioSources => _audioSources;

    public IReadOnlyList<AudioMixerGroup> audioMixer { get; } =
        [.. Enum.GetNames<AudioBUSEnum>().Select(name => new AudioMixerGroup(name))];

    public string newAssetName { get; set; } = "";

    public void AddSource(SoundIDEnum id, AudioModel model)
    {
        if (id != SoundIDEnum.None && !_audioSources.TryAdd(id, model))
            Log.Error($"AudioManager: Sound with id {id} already registered");
    }

    /// <summary>Plays the sound from its start. The volume scales the sound's own, for this once.</summary>
    public void Play(SoundIDEnum id, float volume = 1)
    {
        if (_Find(id) is not { } sound)
            return;

        if (sound.Vibrates)
            App.Platform.Vibrator.Vibrate();
        if ((id == SoundIDEnum.Vibrate && !sound.HasClips) || !_HasClips(id, sound))
            return;

        Log.Info($"AudioManager: Play sound : {id}");
        sound.Play(volume);
    }

    /// <summary>Stops the sound at once, whatever the ease.</summary>
    public void Stop(SoundIDEnum id, Ease ease = Ease.Linear)
    {
        if (_Find(id) is not { } sound || !_HasClips(id, sound))
            return;

        Log.Info($"AudioManager: Stop sound : {id}");
        sound.Source.Stop();
    }

    public void ClearAssetName() => newAssetName = "";

    protected override void OnCreate() => Instances.Claim(this);

    private AudioModel? _Find(SoundIDEnum id)
    {
        if (!_audioSources.TryGetValue(id, out var sound))
            Log.Info($"AudioManager: Sound {id} not found");
        return sound;
    }

    private static bool _HasClips(SoundIDEnum id, AudioModel sound)
    {
        if (!sound.HasClips)
            Log.Info($"AudioManager: Sound {id} have no audio clip");
        return sound.HasClips;
    }
}
