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
    private const uint LargeEndSignature = 0x06064b50;
    private const uint EntrySignature = 0x02014b50;
    private const int EndBytes = 22;
    private const int LargeEndLocatorBytes = 20;
    private const int LargeEndBytes = 56;
    private const int EntryBytes = 46;
    private const int LongestComment = ushort.MaxValue;
    private const uint Unknown = uint.MaxValue;
    private const ushort LargeSizesTag = 0x0001;

    /// <summary>
    /// Refuses a zip that lists more entries, or more bytes once unpacked, than it may, or whose records for large zips
    /// do not hold together. What is no zip is left to the archive reader.
    /// </summary>
    /// <exception cref="InvalidDataException">The zip is too large, or its directory is damaged.</exception>
    public static void RefuseOversize(ReadOnlySpan<byte> zip, int maxEntries, long maxUnpackedBytes)
    {
        var end = FindEnd(zip);
        if (end < 0)
            return;

        long offset = BinaryPrimitives.ReadUInt32LittleEndian(zip[(end + 16)..]);
        if (end >= LargeEndLocatorBytes && Read32(zip, end - LargeEndLocatorBytes) == LargeEndLocatorSignature)
            offset = LargeDirectoryOffset(zip, end - LargeEndLocatorBytes, maxEntries);

        // Entries are read from the directory's start for as long as they follow one another, whatever count it claims.
        var (entries, unpacked) = (0, 0L);
        for (var at = offset; at + EntryBytes <= zip.Length && Read32(zip, at) == EntrySignature;)
        {
            var (nameLength, extraLength) = (Read16(zip, at + 28), Read16(zip, at + 30));
            long size = Read32(zip, at + 24);
            if (size == Unknown)
                size = LargeSize(zip, at + EntryBytes + nameLength, extraLength);
            if (++entries > maxEntries || size > maxUnpackedBytes - unpacked)
                throw new InvalidDataException("the zip is too large");
            unpacked += size;
            at += EntryBytes + nameLength + extraLength + Read16(zip, at + 32);
        }
    }

    /// <summary>Where the directory starts, from the record for large zips that the locator before the end points to.</summary>
    private static long LargeDirectoryOffset(ReadOnlySpan<byte> zip, int locator, int maxEntries)
    {
        var record = BinaryPrimitives.ReadUInt64LittleEndian(zip[(locator + 8)..]);
        if (locator < LargeEndBytes || record > (ulong)(locator - LargeEndBytes) || Read32(zip, (long)record) != LargeEndSignature)
            throw new InvalidDataException("the zip's directory is damaged");

        var at = (long)record;
        if (BinaryPrimitives.ReadUInt64LittleEndian(zip[(int)(at + 32)..]) > (ulong)maxEntries)
            throw new InvalidDataException("the zip is too large");
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(zip[(int)(at + 48)..]);
        if (offset > (ulong)at)
            throw new InvalidDataException("the zip's directory is damaged");
        return (long)offset;
    }

    /// <summary>An entry's size once unpacked, from the field for large sizes among its extra fields.</summary>
    private static long LargeSize(ReadOnlySpan<byte> zip, long extra, int extraLength)
    {
        var extraEnd = extra + extraLength;
        if (extraEnd > zip.Length)
            throw new InvalidDataException("the zip's directory is damaged");
        for (var at = extra; at + 4 <= extraEnd; at += 4 + Read16(zip, at + 2))
        {
            if (Read16(zip, at) != LargeSizesTag)
                continue;
            if (Read16(zip, at + 2) < 8 || at + 4 + 8 > extraEnd)
                break;
            var size = BinaryPrimitives.ReadUInt64LittleEndian(zip[(int)(at + 4)..]);
            return size > long.MaxValue ? long.MaxValue : (long)size;
        }

        throw new InvalidDataException("the zip's directory is damaged");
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
