using System.Runtime.CompilerServices;

namespace Pexmoor.Engine;

/// <summary>Makes pictures: from bytes, from drawing code and from nodes.</summary>
public static class Images
{
    /// <summary>The longest side, in pixels, that a decoded picture may have.</summary>
    public const int LongestSide = 8192;

    /// <summary>The shortest side that a picture may have and still get a copy at half its size.</summary>
    private const int SmallestHalved = 64;

    private static readonly ConditionalWeakTable<SKImage, SKImage> s_halves = [];

    /// <summary>Decodes a whole PNG or JPEG; anything else, or a damaged or oversized one, gives null. Any thread.</summary>
    /// <param name="withHalf">
    /// Also makes a copy at half the size, which is drawn where the picture is shrunk a lot. Pictures that scroll by in
    /// numbers want it: otherwise the renderer makes its smaller copies on the main thread in the first frame that shows them.
    /// </param>
    public static SKImage? Decode(ReadOnlySpan<byte> bytes, bool withHalf = false)
    {
        if (bytes.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not
            {
                EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg,
                Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size,
            })
        {
            return null;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        if (withHalf && Math.Min(size.Width, size.Height) >= SmallestHalved)
            s_halves.Add(image, Half(bitmap));
        return image;
    }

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
