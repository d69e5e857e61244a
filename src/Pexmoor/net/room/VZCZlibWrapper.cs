using System.IO.Compression;
using System.Text;

namespace Pexmoor;

/// <summary>Packs the room link's texts as zlib streams, one for each frame. Any thread may call it.</summary>
public sealed class VZCZlibWrapper : Manager
{
    /// <summary>A payload that inflates past this is no message.</summary>
    public const int MaxInflatedBytes = 4 << 20;

    private const int ChunkBytes = 4096;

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

    private static string? _Inflate(byte[] source)
    {
        using var zlib = new ZLibStream(new MemoryStream(source), CompressionMode.Decompress);
        using var text = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        while (zlib.Read(chunk) is > 0 and var count)
        {
            if (text.Length + count > MaxInflatedBytes)
                return null;
            text.Write(chunk[..count]);
        }
        return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }
}
