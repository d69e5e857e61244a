/*
 * Zips files in memory in the order given, with a fixed date in place of the current time, which
 * would change the bytes on every run.
 */
using System.IO.Compression;

namespace Pexmoor.LocalServer;

/// <summary>Packs files into a zip, the same bytes for the same files.</summary>
internal static class Zip
{
    private static readonly DateTimeOffset FileDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Of(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        // Disposing the archive writes the zip's directory, so the buffer is complete only after
        // this block.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in files)
            {
                var entry = archive.CreateEntry(path, CompressionLevel.Fastest);
                entry.LastWriteTime = FileDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
