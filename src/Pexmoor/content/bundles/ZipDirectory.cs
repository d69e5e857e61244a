using System.Buffers.Binary;

namespace Pexmoor;

/// <summary>
/// Sizes up a zip from its directory alone, before an archive reader builds a record for every entry it lists: the
/// directory of a small file can list millions.
/// </summary>
internal static class ZipDirectory
{
    private const uint EndSignature = 0x06054b50;
    private const uint LargeEndLocatorSignature = 0x07064b50;
    private const uint EntrySignature = 0x02014b50;
    private const int EndBytes = 22;
    private const int LargeEndLocatorBytes = 20;
    private const int EntryBytes = 46;
    private const int LongestComment = ushort.MaxValue;
    private const uint Unknown = uint.MaxValue;

    /// <summary>
    /// Refuses a zip that lists more entries, or more bytes once unpacked, than it may. What is no zip is left to the
    /// archive reader.
    /// </summary>
    /// <exception cref="InvalidDataException">The zip is too large.</exception>
    public static void RefuseOversize(ReadOnlySpan<byte> zip, int maxEntries, long maxUnpackedBytes)
    {
        var end = FindEnd(zip);
        if (end < 0)
            return;
        if (end >= LargeEndLocatorBytes && BinaryPrimitives.ReadUInt32LittleEndian(zip[(end - LargeEndLocatorBytes)..]) == LargeEndLocatorSignature)
            throw new InvalidDataException("the zip is too large");

        // Entries are read from the directory's start for as long as they follow one another, whatever count it claims.
        var offset = BinaryPrimitives.ReadUInt32LittleEndian(zip[(end + 16)..]);
        var (entries, unpacked) = (0, 0L);
        for (var at = (long)offset; at + EntryBytes <= zip.Length && Read32(zip, at) == EntrySignature;)
        {
            var size = Read32(zip, at + 24);
            unpacked += size;
            if (++entries > maxEntries || size == Unknown || unpacked > maxUnpackedBytes)
                throw new InvalidDataException("the zip is too large");
            at += EntryBytes + Read16(zip, at + 28) + Read16(zip, at + 30) + Read16(zip, at + 32);
        }
    }

    /// <summary>Where the record that ends the zip begins, looking back from the end as archive readers do; -1 for none.</summary>
    private static int FindEnd(ReadOnlySpan<byte> zip)
    {
        for (var at = zip.Length - EndBytes; at >= Math.Max(0, zip.Length - EndBytes - LongestComment); at--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip[at..]) == EndSignature)
                return at;
        }

        return -1;
    }

    private static uint Read32(ReadOnlySpan<byte> zip, long at) => BinaryPrimitives.ReadUInt32LittleEndian(zip[(int)at..]);

    private static int Read16(ReadOnlySpan<byte> zip, long at) => BinaryPrimitives.ReadUInt16LittleEndian(zip[(int)at..]);
}
