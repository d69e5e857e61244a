using System.Runtime.CompilerServices;

namespace Pexmoor.Engine;

/// <summary>Makes pictures: from bytes, from drawing code and from nodes.</summary>
public static class Images
{
    /// <summary>The longest side, in pixels, that a decoded picture may have.</summary>
    public const int LongestSide = 8192;

    /// <summary>The shortest side that a picture may have and still get a copy at half its size.</summary>
    private const int SmallestHalved = 64;

    /// <summary>How many times a box's pixels a picture decoded for it may have.</summary>
    private const double MostCoverage = 4;

    /// <summary>The most pixels that a picture decoded smaller is ever decoded whole first for.</summary>
    private const long MostPixelsDecodedWhole = 2048 * 2048;

    private static readonly ConditionalWeakTable<SKImage, SKImage> s_halves = [];

    /// <summary>Decodes a PNG or JPEG; anything else, or a damaged or oversized one, gives null. Any thread.</summary>
    /// <param name="drawnAt">
    /// The largest box, in pixels, that the picture is drawn in. A larger picture is decoded only as large as it takes to
    /// cover that box, and never needs the room of its full size. Without it the picture is decoded whole.
    /// </param>
    /// <param name="withHalf">
    /// Also makes a copy at half the size, which is drawn where the picture is shrunk a lot. Pictures that scroll by in
    /// numbers want it: otherwise the renderer makes its smaller copies on the main thread in the first frame that shows them.
    /// </param>
    public static SKImage? Decode(ReadOnlySpan<byte> bytes, SKSizeI? drawnAt = null, bool withHalf = false)
    {
        if (PictureFile.Read(bytes) is not { } file)
            return null;

        // A picture whose rows do not come in order is decoded whole on its way to a smaller size: only a modest one is
        // worth that, and its headers say so before any of it is decoded.
        var size = SizeToDecode(file.Size, drawnAt);
        if (size != file.Size && !file.IsInOrder && file.Pixels > MostPixelsDecodedWhole)
            return null;

        ReadOnlySpan<byte> decoded = file.Trimmed is { } trimmed ? trimmed : bytes;
        using var data = SKData.CreateCopy(decoded);
        using var codec = Open(data, file);
        if (codec is null)
            return null;

        using var bitmap = size == file.Size ? DecodeWhole(codec, file.Size) : DecodeSmaller(codec, decoded, file.Size, size);
        if (bitmap is null)
            return null;

        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        if (withHalf && Math.Min(bitmap.Width, bitmap.Height) >= SmallestHalved)
            s_halves.Add(image, Half(bitmap));
        return image;
    }

    /// <summary>Whether the bytes are a PNG or JPEG that decodes to its end; checked without room for its pixels.</summary>
    public static bool Decodes(ReadOnlySpan<byte> bytes) => PictureFile.Read(bytes) is { } file && Decodes(file, bytes);

    /// <summary>
    /// The file as it is worth keeping, when it <see cref="Decodes"/>: the same bytes, or those of a PNG without the chunks
    /// that its pixels do not need, such as texts.
    /// </summary>
    public static byte[]? Kept(byte[] bytes) =>
        PictureFile.Read(bytes) is { } file && Decodes(file, bytes) ? file.Trimmed ?? bytes : null;

    private static bool Decodes(PictureFile file, ReadOnlySpan<byte> bytes)
    {
        if (file.Format != SKEncodedImageFormat.Png)
        {
            using var image = Decode(bytes, new SKSizeI(1, 1));
            return image is not null;
        }

        // A PNG is shown either read a row at a time or, when it is modest, decoded whole: it must do both. The rows need
        // only be unpacked, since their colours cannot fail.
        var decoded = file.Trimmed ?? bytes.ToArray();
        using var data = SKData.CreateCopy(decoded);
        using var codec = Open(data, file);
        if (codec is null)
            return false;

        var isModest = file.Pixels <= MostPixelsDecodedWhole;
        using (var rows = PngRows.Open(decoded))
        {
            if (rows is null ? !isModest : !rows.ReadToEnd())
                return false;
        }

        using var whole = isModest ? DecodeWhole(codec, file.Size) : null;
        return !isModest || whole is not null;
    }

    /// <summary>
    /// The size that covers the box with the picture's own shape. A shape far from the box's would cover it only at a great
    /// size, so no more than <see cref="MostCoverage"/> times the box's pixels are decoded: such a picture shows blurred.
    /// </summary>
    public static SKSizeI SizeToDecode(SKSizeI size, SKSizeI? drawnAt)
    {
        if (drawnAt is not { Width: > 0, Height: > 0 } box)
            return size;

        var (width, height) = ((double)size.Width, (double)size.Height);
        var covering = Math.Max(box.Width / width, box.Height / height);
        var scale = Math.Min(covering, Math.Sqrt(MostCoverage * box.Width * box.Height / (width * height)));
        if (scale >= 1)
            return size;

        // The small slack keeps a rounding error from adding a pixel.
        return new SKSizeI(Math.Max(1, (int)Math.Ceiling(width * scale - 0.01)), Math.Max(1, (int)Math.Ceiling(height * scale - 0.01)));
    }

    /// <summary>What a picture holds in memory, its half copy included.</summary>
    public static long BytesOf(SKImage image) =>
        image.Info.BytesSize64 + (s_halves.TryGetValue(image, out var half) ? half.Info.BytesSize64 : 0);

    /// <summary>The copy at half the size that was made when the picture was decoded, if any.</summary>
    public static SKImage? HalfOf(SKImage image) => s_halves.TryGetValue(image, out var half) ? half : null;

    /// <summary>Frees a picture together with its half copy.</summary>
    public static void Dispose(SKImage image)
    {
        if (s_halves.TryGetValue(image, out var half))
        {
            s_halves.Remove(image);
            half.Dispose();
        }

        image.Dispose();
    }

    /// <summary>A picture of what the code draws in the given area. Any thread.</summary>
    public static SKImage Draw(int width, int height, Action<SKCanvas, SKRect> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }

    /// <summary>A picture of a live node and all below it, wherever it stands and whatever its opacity.</summary>
    public static SKImage Capture(Node node, float scale = 1)
    {
        var size = Vector2.Max(Vector2.One, node.Size * scale);
        return Draw((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), (canvas, _) =>
        {
            var painter = new Painter();
            canvas.Scale(scale);
            painter.Begin(canvas);
            node.DrawHere(painter);
        });
    }

    /// <summary>The decoder, when it reads the file as its headers describe it.</summary>
    private static SKCodec? Open(SKData data, PictureFile file)
    {
        var codec = SKCodec.Create(data);
        if (codec is not null && codec.EncodedFormat == file.Format && codec.Info.Size == file.Size)
            return codec;

        codec?.Dispose();
        return null;
    }

    private static SKBitmap? DecodeWhole(SKCodec codec, SKSizeI size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        return null;
    }

    /// <summary>
    /// A JPEG shrinks itself by eighths as it decodes, and a PNG is read a row at a time; what is left is averaged away a
    /// few rows at a time.
    /// </summary>
    private static SKBitmap? DecodeSmaller(SKCodec codec, ReadOnlySpan<byte> bytes, SKSizeI size, SKSizeI wanted)
    {
        if (codec.EncodedFormat == SKEncodedImageFormat.Png)
        {
            using var png = PngRows.Open(bytes.ToArray());
            if (png is not null)
                return png.Size == size ? PictureShrinker.Shrink(size, wanted, png.Read) : null;
        }
        else
        {
            var scale = Math.Max((float)wanted.Width / size.Width, (float)wanted.Height / size.Height);
            var decoded = codec.GetScaledDimensions(scale);
            if (decoded.Width < wanted.Width || decoded.Height < wanted.Height || decoded.Width > size.Width)
                decoded = size;
            if (decoded == wanted)
                return DecodeWhole(codec, decoded);

            if (codec.StartScanlineDecode(new SKImageInfo(decoded.Width, decoded.Height)) == SKCodecResult.Success
                && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown)
            {
                return PictureShrinker.Shrink(decoded, wanted, (rows, count) =>
                    codec.GetScanlines(rows.GetPixels(), count, rows.RowBytes) == count);
            }
        }

        // An interlaced picture decodes whole or not at all: only a modest one is worth that.
        if ((long)size.Width * size.Height > MostPixelsDecodedWhole)
            return null;

        using var whole = DecodeWhole(codec, size);
        if (whole is null)
            return null;

        var bitmap = new SKBitmap(new SKImageInfo(wanted.Width, wanted.Height));
        whole.ScalePixels(bitmap, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return bitmap;
    }

    private static SKImage Half(SKBitmap bitmap)
    {
        using var half = new SKBitmap(new SKImageInfo(bitmap.Width / 2, bitmap.Height / 2));
        bitmap.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        half.SetImmutable();
        return SKImage.FromBitmap(half);
    }

    public static byte[] EncodePng(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
