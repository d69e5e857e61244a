using System.Buffers.Binary;

namespace Pexmoor.Engine;

internal sealed partial class PictureFile
{
    /// <summary>
    /// The most bytes that the chunks besides the pixels may hold. The decoder reads each such chunk in time that grows
    /// with the square of its length, and a picture needs a few kilobytes of them.
    /// </summary>
    public const int MostPngChunkBytes = 1 << 20;

    private const int PngHeaderLength = 13;

    /// <summary>What is needed to show the pixels: their header, palette and transparency, the colour chunks, the end.</summary>
    private static readonly HashSet<string> s_neededChunks = ["IHDR", "PLTE", "tRNS", "IDAT", "IEND", "gAMA", "cHRM", "sRGB", "sBIT", "iCCP"];

    /// <summary>
    /// Walks the chunks once, each length checked against the file; texts and every other chunk that the pixels do not
    /// need are left out of what is decoded, whatever their size.
    /// </summary>
    private static PictureFile? ReadPng(ReadOnlySpan<byte> file)
    {
        if (PngChunk.At(file, PngChunk.SignatureLength) is not { Type: "IHDR", Length: PngHeaderLength } first)
            return null;

        var header = file.Slice(first.Start, first.Length);
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        if (!IsAllowed(width, height))
            return null;

        // Where the kept chunks lie, those that follow each other as one stretch.
        var kept = new List<(int From, int To)>();
        var (other, isWhole) = (0L, true);
        for (var at = PngChunk.SignatureLength; at < file.Length;)
        {
            if (PngChunk.At(file, at) is not { } chunk)
                return null;

            if (s_neededChunks.Contains(chunk.Type))
            {
                other += chunk.Type == "IDAT" ? 0 : chunk.Length;
                if (other > MostPngChunkBytes)
                    return null;

                if (kept is [.., (_, var to)] && to == chunk.Head)
                    kept[^1] = (kept[^1].From, chunk.End);
                else
                    kept.Add((chunk.Head, chunk.End));
            }
            else
            {
                isWhole = false;
            }

            at = chunk.End;
            if (chunk.Type == "IEND")
            {
                isWhole &= at == file.Length;
                break;
            }
        }

        var isInOrder = header[12] == 0;
        return new PictureFile(SKEncodedImageFormat.Png, new SKSizeI(width, height), isInOrder, isWhole ? null : Joined(file, kept));
    }

    private static byte[] Joined(ReadOnlySpan<byte> file, List<(int From, int To)> stretches)
    {
        var joined = new byte[PngChunk.SignatureLength + stretches.Sum(stretch => (long)stretch.To - stretch.From)];
        PngChunk.Signature.CopyTo(joined);
        var at = PngChunk.SignatureLength;
        foreach (var (from, to) in stretches)
        {
            file[from..to].CopyTo(joined.AsSpan(at));
            at += to - from;
        }

        return joined;
    }
}
