using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Pexmoor.Device;

/// <summary>One picture of a video with the stereo samples that came before it. The last may be sound alone.</summary>
internal sealed record VideoFrame(SKImage? Picture, float[] Sound);

/// <summary>Reads raw pictures and sound from an AVI stream, the simplest form in which one pipe carries both.</summary>
internal sealed class AviReader(Stream stream)
{
    private const int MainHeaderWidthAt = 32;
    private const int MainHeaderHeightAt = 36;
    private const int LargestChunk = 32 << 20;

    private readonly byte[] _header = new byte[8];
    private readonly List<float> _sound = [];
    private SKImageInfo _format;

    /// <summary>Blocks until the next frame has arrived; null at the end of the stream.</summary>
    public VideoFrame? Read()
    {
        while (stream.ReadAtLeast(_header, _header.Length, throwOnEndOfStream: false) == _header.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(_header.AsSpan(4));
            switch (Encoding.ASCII.GetString(_header, 0, 4))
            {
                case "RIFF" or "LIST":
                    // Only a list's name is read; its chunks follow like any others.
                    ReadChunk(4);
                    break;
                case "avih":
                    ReadFormat(ReadChunk(size));
                    break;
                case "01wb":
                    _sound.AddRange(MemoryMarshal.Cast<byte, float>(ReadChunk(size)));
                    break;
                case "00dc" or "00db":
                    return WithSound(size == 0 ? null : ReadPicture(size));
                default:
                    ReadChunk(size + (size & 1));
                    break;
            }
        }

        return _sound.Count > 0 ? WithSound(null) : null;
    }

    private VideoFrame WithSound(SKImage? picture)
    {
        var frame = new VideoFrame(picture, [.. _sound]);
        _sound.Clear();
        return frame;
    }

    private void ReadFormat(ReadOnlySpan<byte> mainHeader) => _format = new SKImageInfo(
        BinaryPrimitives.ReadInt32LittleEndian(mainHeader[MainHeaderWidthAt..]),
        BinaryPrimitives.ReadInt32LittleEndian(mainHeader[MainHeaderHeightAt..]),
        SKColorType.Bgra8888,
        SKAlphaType.Opaque);

    private SKImage ReadPicture(int size)
    {
        if (size != _format.BytesSize)
            throw new IOException("A picture does not have the video's size.");

        using var bitmap = new SKBitmap(_format);
        stream.ReadExactly(bitmap.GetPixelSpan());
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private byte[] ReadChunk(int size)
    {
        var bytes = size is >= 0 and <= LargestChunk ? new byte[size] : throw new IOException("A chunk has an impossible size.");
        stream.ReadExactly(bytes);
        return bytes;
    }
}
