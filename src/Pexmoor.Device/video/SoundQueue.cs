namespace Pexmoor.Device;

/// <summary>Sound on its way to the mixer. When nobody takes it, as without a sound device, the oldest is dropped.</summary>
internal sealed class SoundQueue : ISoundStream
{
    // A third of a second of stereo; more than that would be heard lagging behind the picture.
    private const int Capacity = Mixer.SampleRate / 3 * 2;

    private readonly Queue<float> _samples = new(Capacity);

    public void Write(ReadOnlySpan<float> stereo)
    {
        lock (_samples)
        {
            foreach (var sample in stereo)
            {
                if (_samples.Count == Capacity)
                    _samples.Dequeue();
                _samples.Enqueue(sample);
            }
        }
    }

    public int Read(Span<float> stereo)
    {
        lock (_samples)
        {
            var count = Math.Min(stereo.Length, _samples.Count);
            for (var i = 0; i < count; i++)
                stereo[i] = _samples.Dequeue();
            return count;
        }
    }
}
