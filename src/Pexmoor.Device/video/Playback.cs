namespace Pexmoor.Device;

/// <summary>One video being played: it lets the decoded pictures and their sound come in time with the clock.</summary>
internal sealed class Playback(FfmpegDecoder decoder) : IDisposable
{
    // Sound goes to the mixer this many frames before its picture shows, so that the device never runs dry.
    private const int SoundLeadFrames = 4;
    private const float FrameSeconds = 1f / FfmpegDecoder.FramesPerSecond;

    private readonly Queue<SKImage?> _upcoming = new();
    private readonly SoundQueue _sound = new();
    private Voice? _voice;
    private bool _awaitsDecoder;
    private float _untilNext;

    /// <summary>The picture that is due; it lasts until the next <see cref="Advance"/>.</summary>
    public SKImage? Picture { get; private set; }

    public bool HasEnded => IsDecoded && _upcoming.Count == 0 && _untilNext <= 0;

    public string? Error => decoder.Error;

    private bool IsDecoded => decoder.Frames.Completion.IsCompleted;

    /// <summary>Moves on by some seconds, or as far as the decoder has come.</summary>
    public void Advance(float seconds)
    {
        if (Picture is not null)
            _untilNext -= seconds;

        while (Refill() && _untilNext <= 0 && _upcoming.TryDequeue(out var next))
        {
            _untilNext += FrameSeconds;
            if (next is null)
                continue;

            Picture?.Dispose();
            Picture = next;
        }

        if (Picture is not null)
            _voice ??= Stage.Current.Mixer.Play(_sound);

        // Time spent waiting for the network is made up for only as far as the sound ran ahead.
        _untilNext = Math.Max(_untilNext, -SoundLeadFrames * FrameSeconds);
    }

    /// <summary>Holds the sound back until the next <see cref="Advance"/>.</summary>
    public void Silence()
    {
        _voice?.Stop();
        _voice = null;
    }

    public void Dispose()
    {
        Silence();
        decoder.Dispose();
        Picture?.Dispose();
        while (_upcoming.TryDequeue(out var picture))
            picture?.Dispose();
    }

    /// <summary>Takes what the decoder has ready, and answers whether that is enough to go on.</summary>
    private bool Refill()
    {
        while (_upcoming.Count < SoundLeadFrames && decoder.Frames.TryRead(out var frame))
        {
            _upcoming.Enqueue(frame.Picture);
            _sound.Write(frame.Sound);
        }

        if (_upcoming.Count == SoundLeadFrames || IsDecoded)
            return true;

        // As work in flight, the wait holds a virtual clock still.
        if (!_awaitsDecoder)
            Work.Await(decoder.Frames.WaitToReadAsync().AsTask(), () => _awaitsDecoder = false);
        _awaitsDecoder = true;
        return false;
    }
}
