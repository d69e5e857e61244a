using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>
/// Averages the rows of a picture into a smaller bitmap as they are decoded, a few at a time, so that a picture far
/// larger than it is shown never needs room for all its pixels at once.
/// </summary>
internal static class PictureShrinker
{
    private const int RowsAtOnce = 16;
    private const int Channels = 4;

    /// <summary>The picture at the given size; null when its data ends early or is damaged.</summary>
    /// <param name="read">Fills the given number of the bitmap's first rows with the next rows of the picture, or fails.</param>
    public static SKBitmap? Shrink(SKSizeI source, SKSizeI size, Func<SKBitmap, int, bool> read)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        var isFilled = false;
        try
        {
            isFilled = Fill(source, bitmap, read);
            return isFilled ? bitmap : null;
        }
        finally
        {
            if (!isFilled)
                bitmap.Dispose();
        }
    }

    private static bool Fill(SKSizeI source, SKBitmap target, Func<SKBitmap, int, bool> read)
    {
        var (width, height) = (target.Width, target.Height);

        // Each source column falls into one target column, from where that one starts; every target pixel gets one at least.
        var starts = new int[width + 1];
        for (var column = 0; column <= width; column++)
            starts[column] = (int)((((long)column * source.Width) + width - 1) / width);

        var sums = new long[width * Channels];
        var line = new byte[width * Channels];
        using var rows = new SKBitmap(new SKImageInfo(source.Width, RowsAtOnce));
        var (rowBytes, targetRowBytes) = (rows.RowBytes, target.RowBytes);
        var (targetRow, rowsInSum) = (0, 0);
        for (var y = 0; y < source.Height; y += RowsAtOnce)
        {
            var wanted = Math.Min(RowsAtOnce, source.Height - y);
            if (!read(rows, wanted))
                return false;

            var pixels = rows.GetPixelSpan();
            for (var i = 0; i < wanted; i++)
            {
                var row = (int)((long)(y + i) * height / source.Height);
                if (row != targetRow)
                {
                    Flush(targetRow, rowsInSum);
                    (targetRow, rowsInSum) = (row, 0);
                }

                Add(MemoryMarshal.Cast<byte, uint>(pixels.Slice(i * rowBytes, source.Width * Channels)));
                rowsInSum++;
            }
        }

        Flush(targetRow, rowsInSum);
        return true;

        void Add(ReadOnlySpan<uint> pixels)
        {
            for (var column = 0; column < width; column++)
            {
                // A run of at most the longest side of bytes fits the sums of one row.
                uint first = 0, second = 0, third = 0, fourth = 0;
                foreach (var pixel in pixels[starts[column]..starts[column + 1]])
                {
                    first += pixel & 0xFF;
                    second += (pixel >> 8) & 0xFF;
                    third += (pixel >> 16) & 0xFF;
                    fourth += pixel >> 24;
                }

                var sum = sums.AsSpan(column * Channels, Channels);
                (sum[0], sum[1], sum[2], sum[3]) = (sum[0] + first, sum[1] + second, sum[2] + third, sum[3] + fourth);
            }
        }

        void Flush(int row, int count)
        {
            for (var i = 0; i < sums.Length; i++)
            {
                var column = i / Channels;
                long pixels = (starts[column + 1] - starts[column]) * count;
                line[i] = (byte)((sums[i] + (pixels / 2)) / pixels);
            }

            Marshal.Copy(line, 0, target.GetPixels() + (row * targetRowBytes), line.Length);
            Array.Clear(sums);
        }
    }
}
