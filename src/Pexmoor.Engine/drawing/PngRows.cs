/*
 * Decodes rows on demand into 32-bit premultiplied pixels, holding just the current row and the
 * one before. Open walks the chunks up to the first IDAT for the header, palette and transparency,
 * then hands the same enumerator to ChunkStream, which feeds the decompressor. Read and ReadToEnd
 * pull rows through Next, which swaps the two buffers, fills one and undoes its filter against the
 * other; Read then has Convert write the colours. Each row depends on the one before it, so a
 * reader runs forward once and is of no more use after a false.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Pexmoor.Engine;

/// <summary>
/// Reads a PNG one row after the other, so that a large one can be shrunk without room for all its pixels. Only pictures
/// that are not interlaced are read so; an interlaced one gives null.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private readonly Header _header;
    private readonly byte[] _palette;
    private readonly Stream _pixels;

    // The pixel of each index of a palette, or of each grey of up to eight bits, once the target's order is known.
    private uint[]? _indexed;
    private bool? _isBgra;
    /// <summary>
    /// Both buffers hold the filter's byte first and then the samples. Next swaps them, so a span
    /// over one does not stay on the same row.
    /// </summary>
    private byte[] _row;
    private byte[] _previous;

    private PngRows(Header header, byte[] palette, Stream pixels)
    {
        (_header, _palette, _pixels) = (header, palette, pixels);
        // RowLength rounds up to whole bytes: ten pixels of one bit take two bytes, three with the
        // filter's.
        _row = new byte[header.RowLength];
        _previous = new byte[header.RowLength];
    }

    public SKSizeI Size => new(_header.Width, _header.Height);

    /// <summary>The rows to come; null when the file is no PNG that can be read a row at a time.</summary>
    public static PngRows? Open(ReadOnlyMemory<byte> file)
    {
        // One enumerator serves the header, the loop below and later the pixel stream; a fresh one
        // would start again at the signature.
        var chunks = Chunks(file).GetEnumerator();
        if (!chunks.MoveNext() || chunks.Current is not { Type: "IHDR" } first || Header.Read(first.Data.Span) is not { } header)
            return null;

        // Four bytes of colour for each entry that the palette has: red, green, blue and, from the transparency chunk, alpha.
        var palette = new byte[256 * 4];
        // An index beyond the PLTE entries thus gives opaque white, and an entry without a tRNS
        // byte stays opaque.
        Array.Fill(palette, byte.MaxValue);
        var transparent = ReadOnlyMemory<byte>.Empty;
        while (chunks.MoveNext() && chunks.Current.Type != "IDAT")
        {
            var (type, data) = chunks.Current;
            if (type == "PLTE" && data.Length % 3 == 0 && data.Length <= 256 * 3)
            {
                // Entry 2 moves from bytes 6 to 8 into bytes 8 to 10, and the alpha at 11 is left
                // alone.
                for (var i = 0; i < data.Length / 3; i++)
                    data.Span.Slice(i * 3, 3).CopyTo(palette.AsSpan(i * 4));
            }
            else if (type == "tRNS")
            {
                transparent = data;
            }
        }

        // When the loop runs out of chunks, Current still holds the last one, which is not IDAT or
        // the loop would have stopped there.
        if (chunks.Current.Type != "IDAT")
            return null;

        // With a palette, tRNS is one alpha for each entry; for grey and RGB it is a single colour
        // to compare samples with.
        if (header.ColorType == ColorType.Palette)
        {
            for (var i = 0; i < Math.Min(transparent.Length, 256); i++)
                palette[(i * 4) + 3] = transparent.Span[i];
        }

        // Without a tRNS chunk this is an empty array and not null, so its length is tested before
        // a value is read from it.
        header = header with { Transparent = header.ColorType == ColorType.Palette ? null : transparent.ToArray() };
        var pixels = new ZLibStream(new ChunkStream(chunks), CompressionMode.Decompress);
        return new PngRows(header, palette, pixels);
    }

    /// <summary>
    /// Fills the next rows of the bitmap, whose width is the picture's, with premultiplied colour; false when the file
    /// ends early or is damaged.
    /// </summary>
    public bool Read(SKBitmap rows, int count)
    {
        var isBgra = rows.ColorType == SKColorType.Bgra8888;
        var target = rows.GetPixelSpan();
        for (var i = 0; i < count; i++)
        {
            if (!Next())
                return false;
            // Rows start RowBytes apart, which may be more than four bytes a pixel. The slice
            // leaves that padding out, as Convert takes its pixel count from the slice's length.
            Convert(target.Slice(i * rows.RowBytes, _header.Width * 4), isBgra);
        }

        return true;
    }

    /// <summary>Whether all the rows that are left are there and sound, without their colours.</summary>
    public bool ReadToEnd()
    {
        for (var i = 0; i < _header.Height; i++)
        {
            if (!Next())
                return false;
        }

        return true;
    }

    public void Dispose() => _pixels.Dispose();

    /// <summary>
    /// The last row, already unfiltered, becomes _previous, and the older buffer is overwritten.
    /// Before the first row both are zero, which is what the filters expect above the top of the
    /// picture.
    /// </summary>
    private bool Next()
    {
        (_row, _previous) = (_previous, _row);
        try
        {
            return _pixels.ReadAtLeast(_row, _row.Length, throwOnEndOfStream: false) == _row.Length && Unfilter();
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return false;
        }
    }

    private static IEnumerable<(string Type, ReadOnlyMemory<byte> Data)> Chunks(ReadOnlyMemory<byte> file)
    {
        if (!file.Span.StartsWith(PngChunk.Signature))
            yield break;

        // Chunks are checked only as they are asked for, and the first cut or damaged one ends the
        // sequence. Damage among the pixel chunks therefore shows later, as rows that run short.
        for (var at = PngChunk.SignatureLength; PngChunk.At(file.Span, at) is { } chunk && chunk.IsIntact(file.Span); at = chunk.End)
            yield return (chunk.Type, file.Slice(chunk.Start, chunk.Length));
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft; ties go to left, then up, an order the
    /// format fixes. For 50, 60 and 40 the estimate is 70, the distances are 20, 10 and 30, and
    /// up's 60 is taken.
    /// </summary>
    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var estimate = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    /// <summary>Undoes the row's filter against the row before; false for a filter that does not exist.</summary>
    private bool Unfilter()
    {
        // Works in place from left to right, so row[i - step] is already restored when it is
        // needed. The sums must wrap at 256.
        var row = _row.AsSpan(1);
        var before = _previous.AsSpan(1);
        var step = _header.BytesPerPixel;
        switch (_row[0])
        {
            case 0:
                return true;
            case 1:
                for (var i = step; i < row.Length; i++)
                    row[i] += row[i - step];
                return true;
            case 2:
                for (var i = 0; i < row.Length; i++)
                    row[i] += before[i];
                return true;
            case 3:
                // The sum is halved as an int, so 200 and 100 give 150; a byte would wrap before
                // the division.
                for (var i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= step ? row[i - step] : 0) + before[i]) / 2);
                return true;
            case 4:
                // With no pixel to the left, Paeth of 0, up and 0 comes out as up, so before[i] is
                // taken directly.
                for (var i = 0; i < row.Length; i++)
                    row[i] += i >= step ? Paeth(row[i - step], before[i], before[i - step]) : before[i];
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Red 0x11, green 0x22, blue 0x33 and alpha 0xFF make 0xFF112233 for BGRA, which a
    /// little-endian machine stores as 33 22 11 FF, and 0xFF332211 otherwise.
    /// </summary>
    private static uint Pack(byte red, byte green, byte blue, byte alpha, bool isBgra) =>
        (isBgra ? (uint)blue | ((uint)red << 16) : red | ((uint)blue << 16)) | ((uint)green << 8) | ((uint)alpha << 24);

    private static uint PackPremultiplied(byte red, byte green, byte blue, byte alpha, bool isBgra) => alpha == byte.MaxValue
        ? Pack(red, green, blue, alpha, isBgra)
        : Pack(Premultiplied(red, alpha), Premultiplied(green, alpha), Premultiplied(blue, alpha), alpha, isBgra);

    /// <summary>
    /// Builds the table on first use and again when the target's byte order changes. A type without
    /// a table gives null, which sends Convert on to its other branches.
    /// </summary>
    private uint[]? IndexedPixels(bool isBgra)
    {
        if (_isBgra == isBgra)
            return _indexed;

        _isBgra = isBgra;
        var (type, depth) = (_header.ColorType, _header.BitDepth);
        if (type == ColorType.Palette)
        {
            _indexed = [.. Enumerable.Range(0, 256).Select(index => PackPremultiplied(
                _palette[index * 4], _palette[(index * 4) + 1], _palette[(index * 4) + 2], _palette[(index * 4) + 3], isBgra))];
        }
        else if (type == ColorType.Gray && depth <= 8)
        {
            // No sample equals -1, so a picture that names no transparent grey stays opaque.
            var transparent = _header.Transparent is { Length: >= 2 } gray ? BinaryPrimitives.ReadUInt16BigEndian(gray) : -1;
            _indexed = [.. Enumerable.Range(0, 1 << depth).Select(value => value == transparent
                ? 0u
                : Pack(ToByte(value, depth), ToByte(value, depth), ToByte(value, depth), byte.MaxValue, isBgra))];
        }

        return _indexed;
    }

    private void Convert(Span<byte> target, bool isBgra)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(target);
        var samples = _row.AsSpan(1);
        if (IndexedPixels(isBgra) is { } indexed)
        {
            var depth = _header.BitDepth;
            if (depth == 8)
            {
                for (var x = 0; x < pixels.Length; x++)
                    pixels[x] = indexed[samples[x]];
            }
            else
            {
                // Pixels are packed from the highest bit down. At depth 2, pixel 5 lies in byte 1
                // and is shifted by 8 - 2 * 2 = 4, then masked with 3.
                var (perByte, mask) = (8 / depth, (1 << depth) - 1);
                for (var x = 0; x < pixels.Length; x++)
                    pixels[x] = indexed[(samples[x / perByte] >> (8 - (depth * ((x % perByte) + 1)))) & mask];
            }

            return;
        }

        if (_header is { BitDepth: 8, ColorType: ColorType.Rgba })
        {
            for (var x = 0; x < pixels.Length; x++)
                pixels[x] = PackPremultiplied(samples[x * 4], samples[(x * 4) + 1], samples[(x * 4) + 2], samples[(x * 4) + 3], isBgra);
            return;
        }

        if (_header is { BitDepth: 8, ColorType: ColorType.Rgb, Transparent: null or [] })
        {
            for (var x = 0; x < pixels.Length; x++)
                pixels[x] = Pack(samples[x * 3], samples[(x * 3) + 1], samples[(x * 3) + 2], byte.MaxValue, isBgra);
            return;
        }

        ConvertAny(pixels, isBgra);
    }

    /// <summary>Grey in sixteen bits or with alpha, and colour in sixteen bits or with a transparent colour.</summary>
    private void ConvertAny(Span<uint> pixels, bool isBgra)
    {
        var row = _row.AsSpan(1);
        var (depth, width) = (_header.BitDepth, _header.Width);
        var transparent = _header.Transparent;
        for (var x = 0; x < width; x++)
        {
            byte red, green, blue, alpha = byte.MaxValue;
            switch (_header.ColorType)
            {
                case ColorType.Gray:
                    // The transparent grey is compared at full depth: after ToByte, 0x1234 and
                    // 0x12FF are both 0x12, and near shades would vanish too.
                    var gray = Sample(row, x, depth);
                    red = green = blue = ToByte(gray, depth);
                    if (transparent is { Length: >= 2 } && gray == BinaryPrimitives.ReadUInt16BigEndian(transparent))
                        alpha = 0;
                    break;
                case ColorType.GrayAlpha:
                    red = green = blue = Channel(row, x, 0, 2, depth);
                    alpha = Channel(row, x, 1, 2, depth);
                    break;
                case ColorType.Rgb:
                    (red, green, blue) = (Channel(row, x, 0, 3, depth), Channel(row, x, 1, 3, depth), Channel(row, x, 2, 3, depth));
                    if (transparent is { Length: >= 6 } && IsTransparentRgb(row, x, depth, transparent))
                        alpha = 0;
                    break;
                default:
                    (red, green, blue, alpha) = (
                        Channel(row, x, 0, 4, depth), Channel(row, x, 1, 4, depth), Channel(row, x, 2, 4, depth),
                        Channel(row, x, 3, 4, depth));
                    break;
            }

            pixels[x] = PackPremultiplied(red, green, blue, alpha, isBgra);
        }
    }

    /// <summary>
    /// Adding 127 rounds to the nearest: 150 at alpha 100 is 15127 / 255 = 59, where plain division
    /// gives 58.
    /// </summary>
    private static byte Premultiplied(byte value, byte alpha) => (byte)(((value * alpha) + 127) / 255);

    /// <summary>A sample of fewer than eight bits, packed from the highest bit down, or of eight or sixteen.</summary>
    private static int Sample(ReadOnlySpan<byte> row, int index, int depth) => depth switch
    {
        16 => BinaryPrimitives.ReadUInt16BigEndian(row[(index * 2)..]),
        8 => row[index],
        _ => (row[index * depth / 8] >> (8 - depth - (index * depth % 8))) & ((1 << depth) - 1),
    };

    /// <summary>
    /// Spreads a small depth over the full range, so its highest sample becomes 255; at depth 4, 7
    /// gives 7 * 255 / 15 = 119.
    /// </summary>
    private static byte ToByte(int sample, int depth) => depth switch
    {
        16 => (byte)(sample >> 8),
        8 => (byte)sample,
        _ => (byte)(sample * 255 / ((1 << depth) - 1)),
    };

    /// <summary>
    /// Samples are big-endian, so at sixteen bits this takes the high byte, as ToByte does.
    /// Header.Read refuses depths below eight for types with several channels.
    /// </summary>
    private static byte Channel(ReadOnlySpan<byte> row, int x, int channel, int channels, int depth) =>
        depth == 16 ? row[((x * channels) + channel) * 2] : row[(x * channels) + channel];

    private static bool IsTransparentRgb(ReadOnlySpan<byte> row, int x, int depth, byte[] transparent)
    {
        for (var channel = 0; channel < 3; channel++)
        {
            var sample = Sample(row, (x * 3) + channel, depth);
            if (sample != BinaryPrimitives.ReadUInt16BigEndian(transparent.AsSpan(channel * 2)))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The values are those of the header's colour byte, which Header.Read casts directly; a number
    /// without a name fails its check of type and depth.
    /// </summary>
    private enum ColorType
    {
        Gray = 0,
        Rgb = 2,
        Palette = 3,
        GrayAlpha = 4,
        Rgba = 6,
    }

    private sealed record Header(int Width, int Height, int BitDepth, ColorType ColorType)
    {
        /// <summary>The transparent colour of a picture without a palette or an alpha channel, if it names one.</summary>
        public byte[]? Transparent { get; init; }

        public int BitsPerPixel => BitDepth * ColorType switch
        {
            ColorType.Rgb => 3,
            ColorType.GrayAlpha => 2,
            ColorType.Rgba => 4,
            _ => 1,
        };

        /// <summary>The filter's byte and the samples.</summary>
        public int RowLength => 1 + (int)(((long)Width * BitsPerPixel + 7) / 8);

        /// <summary>
        /// How far back the filters look for the pixel to the left: 6 for RGB in sixteen bits, and
        /// one whole byte for packed pixels.
        /// </summary>
        public int BytesPerPixel => Math.Max(1, BitsPerPixel / 8);

        /// <summary>Null for a header that is not sound, or for an interlaced picture.</summary>
        public static Header? Read(ReadOnlySpan<byte> data)
        {
            if (data.Length != 13)
                return null;

            // Read as signed, so a size with the top bit set turns negative and fails the check
            // below.
            var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
            var (depth, type) = (data[8], (ColorType)data[9]);
            var isSound = (type, depth) switch
            {
                (ColorType.Gray, 1 or 2 or 4 or 8 or 16) => true,
                (ColorType.Palette, 1 or 2 or 4 or 8) => true,
                (ColorType.Rgb or ColorType.GrayAlpha or ColorType.Rgba, 8 or 16) => true,
                _ => false,
            };
            return isSound && width is > 0 and <= Images.LongestSide && height is > 0 and <= Images.LongestSide
                && data[10] == 0 && data[11] == 0 && data[12] == 0
                ? new Header(width, height, depth, type)
                : null;
        }
    }

    /// <summary>The pixel data, which may be cut into many chunks one after the other.</summary>
    private sealed class ChunkStream(IEnumerator<(string Type, ReadOnlyMemory<byte> Data)> chunks) : Stream
    {
        /// <summary>
        /// The enumerator must already stand on the first IDAT chunk, as Open leaves it.
        /// </summary>
        private ReadOnlyMemory<byte> _left = chunks.Current.Data;
        private bool _isDone;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // Empty chunks are skipped, since returning 0 would tell the decompressor that the
            // data has ended. The first chunk of another type ends the data for good, so a later
            // IDAT is not joined on.
            while (_left.IsEmpty && !_isDone)
            {
                if (chunks.MoveNext() && chunks.Current.Type == "IDAT")
                    _left = chunks.Current.Data;
                else
                    _isDone = true;
            }

            var count = Math.Min(buffer.Length, _left.Length);
            _left.Span[..count].CopyTo(buffer);
            _left = _left[count..];
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
