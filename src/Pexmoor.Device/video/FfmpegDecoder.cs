/*
 * Runs ffmpeg on a background thread and hands its output over as a bounded channel of frames. The
 * constructor starts the thread; Run starts the process, and Pump moves frames from AviReader into
 * the channel until the stream ends. Dispose stops the process and frees the pictures still
 * waiting.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Threading.Channels;

namespace Pexmoor.Device;

/// <summary>One run of ffmpeg, decoding a video from the web a few frames ahead of whoever takes them.</summary>
internal sealed class FfmpegDecoder : IDisposable
{
    public const int FramesPerSecond = 30;

    /// <summary>
    /// A full channel blocks Pump, which stops reading the pipe and so holds ffmpeg back; six
    /// frames are 0.2 seconds.
    /// </summary>
    private const int FramesAhead = 6;
    private const int LongestSide = 1280;
    private const int NetworkPatienceMicroseconds = 15_000_000;

    private readonly Channel<VideoFrame> _frames = Channel.CreateBounded<VideoFrame>(FramesAhead);
    private readonly CancellationTokenSource _stop = new();

    public FfmpegDecoder(string program, Uri address) =>
        new Thread(() => Run(program, address)) { IsBackground = true, Name = "Video decoder" }.Start();

    /// <summary>The frames in order; complete once the video has ended or failed.</summary>
    public ChannelReader<VideoFrame> Frames => _frames.Reader;

    /// <summary>Why the video failed, if it did; settled once <see cref="Frames"/> is complete.</summary>
    public string? Error { get; private set; }

    public void Dispose()
    {
        // Cancelling kills ffmpeg; completing the channel makes a blocked write throw
        // ChannelClosedException, which lets Run finish.
        _stop.Cancel();
        _frames.Writer.TryComplete();
        while (Frames.TryRead(out var frame))
            frame.Picture?.Dispose();
    }

    /// <summary>
    /// The formats must match what AviReader expects: BGRA pictures and stereo float samples. The
    /// question mark lets videos without sound through. Pictures only shrink: 1920 by 1080 is
    /// fitted into 1280 by 1080 and becomes 1280 by 720.
    /// </summary>
    private static string[] Arguments(Uri address) =>
    [
        "-nostdin", "-loglevel", "quiet", "-protocol_whitelist", "http,https,tcp,tls",
        "-rw_timeout", $"{NetworkPatienceMicroseconds}", "-threads", "2", "-i", address.AbsoluteUri,
        "-map", "0:v:0", "-c:v", "rawvideo", "-pix_fmt", "bgra",
        "-vf", $"fps={FramesPerSecond},scale='min({LongestSide},iw)':'min({LongestSide},ih)'" +
        ":force_original_aspect_ratio=decrease",
        "-map", "0:a:0?", "-c:a", "pcm_f32le", "-ac", "2", "-ar", $"{Mixer.SampleRate}",
        "-f", "avi", "pipe:1",
    ];

    private void Run(string program, Uri address)
    {
        try
        {
            using var ffmpeg = Process.Start(new ProcessStartInfo(program, Arguments(address)) { RedirectStandardOutput = true })
                ?? throw new IOException("ffmpeg did not start");
            using var pipe = ffmpeg.StandardOutput.BaseStream;
            // If Dispose came before this line, registering runs Kill at once.
            using var killer = _stop.Token.Register(ffmpeg.Kill);
            var pictures = Pump(new AviReader(pipe));
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode != 0 || pictures == 0)
                Error = "the video could not be fetched or decoded";
        }
        catch (Exception exception) when (exception is IOException or Win32Exception or ChannelClosedException)
        {
            Error = exception.Message;
        }

        // Comes after Error is set, since readers look at Error once the channel is complete.
        _frames.Writer.TryComplete();
    }

    private int Pump(AviReader reader)
    {
        var pictures = 0;
        while (reader.Read() is { } frame)
        {
            pictures += frame.Picture is null ? 0 : 1;
            _frames.Writer.WriteAsync(frame).AsTask().GetAwaiter().GetResult();
        }

        return pictures;
    }
}
