using Pexmoor.LocalServer;

namespace Pexmoor.Desktop;

/// <summary>The music of the song that the big screen shows, kept in step with the room's clock.</summary>
internal sealed class SongMusic(TimeProvider time) : ISoundStream
{
    // The device takes its sound in bursts; only a gap beyond this is a stall or a pause to skip.
    private const double SlackMs = 100;

    private volatile Performance? _performance;
    private double _positionMs;

    /// <summary>Says which song is on, if any, and when its time zero is.</summary>
    public void Follow(Song? song, DateTimeOffset start)
    {
        if (song is null)
            _performance = null;
        else if (_performance?.SongId != song.Id || _performance.Start != start)
            _performance = new Performance(song.Id, new SongBeat(song), start);
    }

    public int Read(Span<float> stereo)
    {
        if (_performance is not { } performance)
            return 0;

        var dueMs = (time.GetUtcNow() - performance.Start).TotalMilliseconds;
        if (Math.Abs(dueMs - _positionMs) > SlackMs)
            _positionMs = dueMs;

        var frames = stereo.Length / 2;
        performance.Beat.Fill(stereo[..frames], _positionMs, Mixer.SampleRate);
        _positionMs += frames * 1000.0 / Mixer.SampleRate;

        // From the end, so that no sample is overwritten before it is spread to both sides.
        for (var i = frames - 1; i >= 0; i--)
            stereo[2 * i] = stereo[2 * i + 1] = stereo[i];
        return frames * 2;
    }

    private sealed record Performance(string SongId, SongBeat Beat, DateTimeOffset Start);
}
