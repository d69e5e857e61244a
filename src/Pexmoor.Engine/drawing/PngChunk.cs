using System.Buffers.Binary;
using System.Text;

namespace Pexmoor.Engine;

/// <summary>One chunk of a PNG file: its type and where its data lies in the file.</summary>
internal readonly record struct PngChunk(string Type, int Start, int Length)
{
    public const int SignatureLength = 8;

    // The length, the type and the check that frame the data.
    private const int Overhead = 12;

    private static readonly uint[] s_crcTable = [.. Enumerable.Range(0, 256).Select(n => CrcOf((uint)n))];

    public static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Where the chunk starts, its length first.</summary>
    public int Head => Start - 8;

    /// <summary>Where the next chunk starts.</summary>
    public int End => Start + Length + 4;

    /// <summary>The chunk that starts here; null where the file ends, or where it is cut before the chunk's length.</summary>
    public static PngChunk? At(ReadOnlySpan<byte> file, int at)
    {
        if (at < SignatureLength || file.Length - at < Overhead)
            return null;

        var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
        return length > (uint)(file.Length - at - Overhead)
            ? null
            : new PngChunk(Encoding.ASCII.GetString(file.Slice(at + 4, 4)), at + 8, (int)length);
    }

    /// <summary>Whether the chunk's check matches its type and data.</summary>
    public bool IsIntact(ReadOnlySpan<byte> file) =>
        BinaryPrimitives.ReadUInt32BigEndian(file[(Start + Length)..]) == Crc(file.Slice(Start - 4, 4 + Length));

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint CrcOf(uint n)
    {
        for (var bit = 0; bit < 8; bit++)
            n = (n & 1) != 0 ? 0xEDB88320u ^ (n >> 1) : n >> 1;
        return n;
    }
}
