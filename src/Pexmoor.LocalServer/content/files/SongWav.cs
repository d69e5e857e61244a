/*
 * Renders a song's whole beat to 16-bit mono samples, puts a WAV header before them and caches the
 * result.
 */
using System.Runtime.InteropServices;

namespace Pexmoor.LocalServer;

/// <summary>A song's beat as a WAV file, for a big screen that plays in a browser.</summary>
internal static class SongWav
{
    private const int SampleRate = 22_050;
    private const int HeaderBytesAfterSize = 36, FormatBytes = 16;
    private const short Pcm = 1, Mono = 1;

    public static byte[] Of(Song song) => MadeOnce.Get((nameof(SongWav), song with { }), () =>
    {
        // The long keeps the product from overflowing, which an int would do beyond about 97
        // seconds. A song of 52,000 ms gives 1,146,600 samples.
        var samples = new float[(long)song.DurationMs * SampleRate / 1000];
        new SongBeat(song).Fill(samples, fromMs: 0, SampleRate);
        return Wav(MemoryMarshal.AsBytes(Array.ConvertAll(samples, sample => (short)(sample * short.MaxValue)).AsSpan()));
    });

    private static byte[] Wav(ReadOnlySpan<byte> sound)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The 36 counts "WAVE", the 24-byte format chunk and the data chunk's 8-byte head. Field
        // widths follow the C# types, so Pcm and Mono must stay shorts.
        writer.Write(HeaderBytesAfterSize + sound.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Mono);
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(sound.Length);
        writer.Write(sound);
        return file.ToArray();
    }
}
