namespace Pexmoor;

/// <summary>A piece of sound, which is made when it is first played.</summary>
public sealed class AudioClip(Func<float[]> render)
{
    /// <summary>Mono samples at the mixer's rate.</summary>
    public float[] Samples => field ??= render();
}

/// <summary>Sounds of one kind, whose loudness is set together.</summary>
public sealed class AudioMixerGroup(string name)
{
    public string Name => name;

    public float Volume { get; set; } = 1;
}

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public AudioMixerGroup? Group { get; set; }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start, in place of whatever was playing.</summary>
    public void Play(float volumeFactor = 1)
    {
        Stop();
        if (Clip is not null)
            _voice = Stage.Current.Mixer.Play(Clip.Samples, Volume * volumeFactor * (Group?.Volume ?? 1));
    }

    public void Stop() => _voice?.Stop();

    protected override void OnDisable() => Stop();
}
