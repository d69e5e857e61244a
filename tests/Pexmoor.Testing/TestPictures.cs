using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pexmoor.Testing;

/// <summary>Picture files that a server might send, huge ones among them, made without the room their pixels take.</summary>
public static class TestPictures
{
    /// <summary>The left half of a <see cref="Png"/>.</summary>
    public static readonly SKColor Left = SKColors.Red;

    /// <summary>The right half of a <see cref="Png"/>.</summary>
    public static readonly SKColor Right = SKColors.Blue;

    private static readonly uint[] s_crcTable = [.. Enumerable.Range(0, 256).Select(n => CrcOf((uint)n))];

    /// <summary>
    /// A PNG with two colours, <see cref="Left"/> and <see cref="Right"/>, one to each half; a few kilobytes even at the
    /// largest size a picture may have. An interlaced one has the left colour only.
    /// </summary>
    public static byte[] Png(int width, int height, bool interlaced = false)
    {
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);

        // One bit a pixel, from a palette of two colours.
        (header[8], header[9], header[12]) = (1, 3, (byte)(interlaced ? 1 : 0));
        Chunk(file, "IHDR", header);
        Chunk(file, "PLTE", [Left.Red, Left.Green, Left.Blue, Right.Red, Right.Green, Right.Blue]);
        Chunk(file, "IDAT", Compressed(interlaced ? InterlacedRows(width, height) : Rows(width, height)));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// A PNG with four bytes to each pixel, as most pictures are, of one colour: it unpacks to all of its pixels' room,
    /// and is some hundred kilobytes at the largest size a picture may have.
    /// </summary>
    public static byte[] TrueColourPng(int width, int height)
    {
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(file, "IHDR", header);

        var row = new byte[1 + (width * 4)];
        for (var x = 0; x < width; x++)
            (row[1 + (x * 4)], row[2 + (x * 4)], row[3 + (x * 4)], row[4 + (x * 4)]) = (Left.Red, Left.Green, Left.Blue, 255);
        Chunk(file, "IDAT", Compressed(Enumerable.Repeat(row, height)));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The PNG with one more chunk, right after its header or right before its end, of the given length filled with a
    /// letter; a text chunk starts with its keyword.
    /// </summary>
    public static byte[] WithChunk(byte[] png, string type, int length, bool beforePixels = true)
    {
        var at = beforePixels ? 8 + 12 + 13 : png.Length - 12;
        var data = new byte[length];
        data.AsSpan().Fill((byte)'a');
        if (type == "tEXt")
            "Comment\0"u8.CopyTo(data);

        var chunk = new MemoryStream();
        Chunk(chunk, type, data);
        return [.. png.AsSpan(0, at), .. chunk.ToArray(), .. png.AsSpan(at)];
    }

    /// <summary>A GIF of one red pixel.</summary>
    public static byte[] Gif() =>
    [
        .. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, // one by one, with a table of two colours
        0xFF, 0, 0, 0, 0, 0, // red and black
        0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, // the picture, at the top left
        2, 2, 0x44, 0x01, 0, // its codes: start, colour 0, end
        0x3B,
    ];

    public static byte[] WebP(int side = 64)
    {
        using var image = Images.Draw(side, side, (canvas, _) => canvas.Clear(Left));
        using var data = image.Encode(SKEncodedImageFormat.Webp, 80);
        return data.ToArray();
    }

    public static byte[] Jpeg(int width, int height)
    {
        using var image = Images.Draw(width, height, (canvas, area) =>
        {
            using var paint = new SKPaint { Color = Right };
            canvas.Clear(Left);
            canvas.DrawRect(area.MidX, 0, area.Width / 2, area.Height, paint);
        });
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>
    /// A JPEG of one colour, written by hand so that it can be of any coding and of any size in a few hundred kilobytes:
    /// each block holds only its mean, which is the colour's in the first block and repeated after.
    /// </summary>
    public static byte[] FlatJpeg(int width, int height, SKColor colour, JpegCoding coding)
    {
        var file = new MemoryStream();
        file.Write([0xFF, 0xD8]);

        // One table of eights, so that a block's mean is the level of its component less 128.
        Segment(file, 0xDB, [0, .. Enumerable.Repeat((byte)8, 64)]);
        var frame = new List<byte> { 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3 };
        for (byte component = 1; component <= 3; component++)
            frame.AddRange([component, 0x11, 0]);
        Segment(file, coding == JpegCoding.Progressive ? (byte)0xC2 : (byte)0xC0, [.. frame]);

        // The means' table: zero in one bit, and every other size in five. The other table has only the end of a block.
        Segment(file, 0xC4, [0x00, 1, 0, 0, 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, .. Enumerable.Range(0, 12).Select(size => (byte)size)]);
        Segment(file, 0xC4, [0x10, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x00]);

        var y = (0.299 * colour.Red) + (0.587 * colour.Green) + (0.114 * colour.Blue);
        int[] levels = [(int)Math.Round(y) - 128, (int)Math.Round((colour.Blue - y) * 0.564), (int)Math.Round((colour.Red - y) * 0.713)];
        var blocks = ((width + 7) / 8) * ((height + 7) / 8);
        var withEnds = coding != JpegCoding.Progressive;
        if (coding == JpegCoding.ScanPerComponent)
        {
            for (var component = 0; component < 3; component++)
                Scan(file, [component], blocks, levels, withEnds);
        }
        else
        {
            Scan(file, [0, 1, 2], blocks, levels, withEnds);
        }

        file.Write([0xFF, 0xD9]);
        return file.ToArray();
    }

    private static void Scan(Stream file, int[] components, int blocks, int[] levels, bool withEnds)
    {
        Segment(file, 0xDA, [
            (byte)components.Length, .. components.SelectMany(component => new[] { (byte)(component + 1), (byte)0 }),
            0, withEnds ? (byte)63 : (byte)0, 0,
        ]);

        var bits = new BitWriter(file);
        for (var block = 0; block < blocks; block++)
        {
            foreach (var component in components)
            {
                var level = block == 0 ? levels[component] : 0;
                var size = level == 0 ? 0 : 32 - int.LeadingZeroCount(Math.Abs(level));
                if (size == 0)
                    bits.Write(0, 1);
                else
                    bits.Write(0b10000 + size - 1, 5);
                bits.Write(level < 0 ? level + (1 << size) - 1 : level, size);
                if (withEnds)
                    bits.Write(0, 1);
            }
        }

        bits.Flush();
    }

    private static void Segment(Stream file, byte marker, byte[] data)
    {
        file.Write([0xFF, marker, (byte)((data.Length + 2) >> 8), (byte)(data.Length + 2)]);
        file.Write(data);
    }

    private static IEnumerable<byte[]> Rows(int width, int height)
    {
        // Each row starts with its filter, none; then eight pixels a byte, the first in the highest bit.
        var row = new byte[1 + ((width + 7) / 8)];
        for (var x = width / 2; x < width; x++)
            row[1 + (x / 8)] |= (byte)(0x80 >> (x % 8));
        return Enumerable.Repeat(row, height);
    }

    /// <summary>The seven passes of an interlaced picture, each its own rows of the first colour.</summary>
    private static IEnumerable<byte[]> InterlacedRows(int width, int height)
    {
        (int X, int Y, int StepX, int StepY)[] passes =
            [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        foreach (var (x, y, stepX, stepY) in passes)
        {
            var (columns, rows) = ((width - x + stepX - 1) / stepX, (height - y + stepY - 1) / stepY);
            if (columns > 0)
            {
                for (var i = 0; i < rows; i++)
                    yield return new byte[1 + ((columns + 7) / 8)];
            }
        }
    }

    private static byte[] Compressed(IEnumerable<byte[]> rows)
    {
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            foreach (var row in rows)
                zlib.Write(row);
        }

        return compressed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    private static uint Crc(byte[] bytes) =>
        ~bytes.Aggregate(0xFFFFFFFFu, (crc, b) => s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8));

    private static uint CrcOf(uint n)
    {
        for (var bit = 0; bit < 8; bit++)
            n = (n & 1) != 0 ? 0xEDB88320u ^ (n >> 1) : n >> 1;
        return n;
    }

    /// <summary>Writes the bits of a scan from the highest down, with the zero that must follow each byte of ones.</summary>
    private sealed class BitWriter(Stream file)
    {
        private int _byte;
        private int _count;

        public void Write(int value, int count)
        {
            for (var bit = count - 1; bit >= 0; bit--)
            {
                _byte = (_byte << 1) | ((value >> bit) & 1);
                if (++_count == 8)
                    Put();
            }
        }

        /// <summary>Fills the last byte with ones.</summary>
        public void Flush()
        {
            while (_count != 0)
                Write(1, 1);
        }

        private void Put()
        {
            file.WriteByte((byte)_byte);
            if (_byte == 0xFF)
                file.WriteByte(0);
            (_byte, _count) = (0, 0);
        }
    }
}

/// <summary>How a <see cref="TestPictures.FlatJpeg"/> is coded.</summary>
public enum JpegCoding
{
    /// <summary>One pass over the blocks, all colours together: decoded a few rows at a time.</summary>
    Baseline,

    /// <summary>The blocks' means first, to be refined by later passes, here none: decoded only once all passes are in.</summary>
    Progressive,

    /// <summary>One pass over the blocks for each colour: like a progressive one, decoded only once all passes are in.</summary>
    ScanPerComponent,
}
