/*
 * Makes an MP4 of a song's opening dance by feeding ffmpeg raw frames and raw sound. Serve caches
 * the result and turns a failed encoder into a 503. Film writes the sound to a temporary folder
 * first, then pipes the frames, waits for the encoder and reads the clip back before the folder is
 * deleted. Frames and sound start at the same song time, which keeps the coaches on the beat.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>Films the first bars of a dance, with its music, through the machine's ffmpeg.</summary>
internal sealed class Clips(string ffmpeg)
{
    private const int Width = 640, Height = 320, FramesPerSecond = 25, SampleRate = 22_050;
    private const int Bars = 4;

    public Answer Serve(Song song)
    {
        try
        {
            // The key holds a copy of the song because its Version can change, which would alter
            // the hash of a key already stored. MadeOnce drops failures, so a later request tries
            // ffmpeg again.
            return Answer.Bytes(MadeOnce.Get((nameof(Clips), ffmpeg, song with { }), () => Film(song)), "video/mp4");
        }
        catch (Exception error) when (error is Win32Exception or IOException)
        {
            return Answer.Error(503, "clips need a working ffmpeg");
        }
    }

    private byte[] Film(Song song)
    {
        var folder = Directory.CreateTempSubdirectory("pexmoor-clip-");
        try
        {
            var moves = new Choreography(song).Moves;
            // Starts at the first move, after the intro. Reading moves[Bars] needs a dance of at
            // least five moves. At 120 BPM the clip lasts 8000 ms: 200 frames and 176,400 samples.
            var (fromMs, lengthMs) = (moves[0].TimeMs, moves[Bars].TimeMs - moves[0].TimeMs);
            var (soundFile, clipFile) = (Path.Combine(folder.FullName, "beat.raw"), Path.Combine(folder.FullName, "clip.mp4"));
            var sound = new float[lengthMs * SampleRate / 1000];
            new SongBeat(song).Fill(sound, fromMs, SampleRate);
            File.WriteAllBytes(soundFile, MemoryMarshal.AsBytes(sound.AsSpan()));

            using var encoder = StartEncoder(soundFile, clipFile);
            // Closing the pipe tells ffmpeg that the last frame has come; without that,
            // WaitForExit would wait forever.
            using (var frames = encoder.StandardInput.BaseStream)
                WriteFrames(frames, song, fromMs, lengthMs);
            encoder.WaitForExit();
            return encoder.ExitCode == 0 ? File.ReadAllBytes(clipFile) : throw new IOException("ffmpeg could not make the clip.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Both codecs are built into every ffmpeg.
    private Process StartEncoder(string soundFile, string clipFile)
    {
        // Order matters: options before an -i describe that input, and those after the last one
        // describe the output. The sound comes from a file because standard input carries the
        // frames.
        string[] arguments =
        [
            "-loglevel", "quiet",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", $"{FramesPerSecond}", "-i", "pipe:0",
            "-f", "f32le", "-ar", $"{SampleRate}", "-ac", "1", "-i", soundFile,
            "-c:v", "mpeg4", "-q:v", "2", "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart", clipFile,
        ];
        return Process.Start(new ProcessStartInfo(ffmpeg, arguments) { RedirectStandardInput = true })
            ?? throw new IOException("ffmpeg did not start.");
    }

    private static void WriteFrames(Stream frames, Song song, int fromMs, int lengthMs)
    {
        const float CoachRoom = 96;
        Coach[] coaches = [.. Enumerable.Range(0, song.Coaches).Select(index => new Coach(song, index))];
        // One or two coaches get the height limit of 2.5; from three on the width decides, about
        // 2.02 for three.
        var scale = Math.Min(Height / 128f, Width / (CoachRoom * (coaches.Length + 0.3f)));
        using var backdrop = Artwork.Image(Width, Height, (canvas, area) => Backdrop.Of(song.Seed).Draw(canvas, area));
        using var frame = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(frame);
        // The step is a whole number of milliseconds, here 40, so the frame rate must divide 1000
        // or the picture drifts from the sound.
        for (var ms = fromMs; ms < fromMs + lengthMs; ms += 1000 / FramesPerSecond)
        {
            canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            foreach (var (index, coach) in coaches.Index())
            {
                var x = Width / 2 + (index - (coaches.Length - 1) / 2f) * CoachRoom * scale;
                Dancer.Draw(canvas, new SKPoint(x, Height / 2 + 51 * scale), scale, coach.PoseAt(ms), Palette.Ink);
            }
            // The bitmap's RGBA layout and size must match what StartEncoder declares, as raw
            // video carries no frame marks: 640 × 320 × 4 is 819,200 bytes a frame.
            frames.Write(frame.GetPixelSpan());
        }
    }
}
