using System.Buffers.Binary;

namespace Pexmoor.Engine;

internal sealed partial class PictureFile
{
    private const byte Marker = 0xFF;
    private const byte StartOfScan = 0xDA;
    private const byte HierarchyDefinition = 0xDE;

    private static ReadOnlySpan<byte> JpegStart => [Marker, 0xD8];

    /// <summary>
    /// Walks the markers up to the first scan. Only a frame coded in one pass of all its colours together is decoded a few
    /// rows at a time: any other keeps every coefficient of the whole picture until its last pass.
    /// </summary>
    private static PictureFile? ReadJpeg(ReadOnlySpan<byte> file)
    {
        (SKSizeI Size, int Colours)? frame = null;
        var (isSequential, isHierarchical) = (false, false);
        for (var at = JpegStart.Length; ;)
        {
            // Bytes between segments, and a marker's fill bytes, are passed over up to the next marker as the decoder does.
            var next = file[at..].IndexOf(Marker);
            at = next < 0 ? file.Length : at + next;
            while (at < file.Length && file[at] == Marker)
                at++;
            if (at >= file.Length)
                return null;

            var marker = file[at++];
            if (marker is 0x00 or 0x01 or (>= 0xD0 and <= 0xD7))
                continue;
            if (marker is 0xD8 or 0xD9 || file.Length - at < 2)
                return null;

            var length = BinaryPrimitives.ReadUInt16BigEndian(file[at..]);
            if (length < 2 || length > file.Length - at)
                return null;

            var segment = file.Slice(at + 2, length - 2);
            at += length;
            if (IsFrame(marker))
            {
                if (frame is not null || (frame = ReadFrame(segment)) is null)
                    return null;

                // Baseline and extended frames, of either coding; lossless ones are not known to keep to a few rows.
                isSequential = marker is 0xC0 or 0xC1 or 0xC9;
            }
            else if (marker == HierarchyDefinition)
            {
                isHierarchical = true;
            }
            else if (marker == StartOfScan)
            {
                if (frame is not { } found || segment.IsEmpty)
                    return null;

                var isInOrder = isSequential && !isHierarchical && segment[0] == found.Colours;
                return new PictureFile(SKEncodedImageFormat.Jpeg, found.Size, isInOrder);
            }
        }
    }

    /// <summary>The markers that start a frame; the others of their range define tables.</summary>
    private static bool IsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    private static (SKSizeI Size, int Colours)? ReadFrame(ReadOnlySpan<byte> segment)
    {
        if (segment.Length < 6 || segment.Length != 6 + (3 * segment[5]) || segment[5] == 0)
            return null;

        var (height, width) = (BinaryPrimitives.ReadUInt16BigEndian(segment[1..]), BinaryPrimitives.ReadUInt16BigEndian(segment[3..]));
        return IsAllowed(width, height) ? (new SKSizeI(width, height), segment[5]) : null;
    }
}
