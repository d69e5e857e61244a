using System.IO.Compression;
using System.Text;

namespace Pexmoor;

/// <summary>Packs the room link's texts as zlib streams, one for each frame. Any thread may call it.</summary>
public sealed class VZCZlibWrapper : Manager
{
    /// <summary>A payload that inflates past this is no message.</summary>
    public const int MaxInflatedBytes = 4 << 20;

    private const int ChunkBytes = 4096;

    /// <summary>The most characters that a chunk may give, with what was left of a character cut at its start.</summary>
    private const int ChunkChars = ChunkBytes + 4;

    private readonly Lock _lock = new();

    public static VZCZlibWrapper Instance => Instances.Of<VZCZlibWrapper>();

    public override void Init() => Instances.Claim(this);

    public byte[] DoCompress(string source)
    {
        lock (_lock)
        {
            using var packed = new MemoryStream();
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                zlib.Write(Encoding.UTF8.GetBytes(source));
            return packed.ToArray();
        }
    }

    /// <summary>The text in the payload; null when the payload is damaged or too large.</summary>
    public string? DoDeCompress(byte[] source)
    {
        lock (_lock)
        {
            try
            {
                return _Inflate(source);
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException)
            {
                return null;
            }
        }
    }

    public string UnzipFile(string zipFilePath, string targetFolder)
    {
        lock (_lock)
            ZipFile.ExtractToDirectory(zipFilePath, targetFolder, overwriteFiles: true);
        return "";
    }

    // The text is measured before it is made, so that a payload of a few kilobytes that would inflate to far more than
    // a message costs nothing but the time to find that out, and a text that fits gets a string of its size and no more.
    private static string? _Inflate(byte[] source)
    {
        if (_CountChars(source) is not { } length)
            return null;

        return string.Create(length, source, static (text, payload) =>
        {
            var written = _Decode(payload, text);
            if (written != text.Length)
                throw new InvalidDataException("The payload changed between two readings.");
        });
    }

    /// <summary>The length of the payload's text; null when it inflates past the bound.</summary>
    private static int? _CountChars(byte[] source)
    {
        using var zlib = new ZLibStream(new MemoryStream(source), CompressionMode.Decompress);
        var decoder = Encoding.UTF8.GetDecoder();
        Span<byte> chunk = stackalloc byte[ChunkBytes];

        // Counting alone would not carry a character that is cut between two chunks over to the next.
        Span<char> scratch = stackalloc char[ChunkChars];
        var (bytes, chars) = (0L, 0);
        while (zlib.Read(chunk) is > 0 and var count)
        {
            bytes += count;
            if (bytes > MaxInflatedBytes)
                return null;
            chars += decoder.GetChars(chunk[..count], scratch, flush: false);
        }
        return chars + decoder.GetChars([], scratch, flush: true);
    }

    private static int _Decode(byte[] source, Span<char> text)
    {
        var decoder = Encoding.UTF8.GetDecoder();
        using var zlib = new ZLibStream(new MemoryStream(source), CompressionMode.Decompress);
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        var written = 0;
        while (zlib.Read(chunk) is > 0 and var count)
            written += decoder.GetChars(chunk[..count], text[written..], flush: false);
        return written + decoder.GetChars([], text[written..], flush: true);
    }
}
