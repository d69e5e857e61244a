namespace Pexmoor.Engine;

/// <summary>Makes pictures: from bytes, from drawing code and from nodes.</summary>
public static class Images
{
    /// <summary>The longest side, in pixels, that a decoded picture may have.</summary>
    public const int LongestSide = 8192;

    /// <summary>Decodes a whole PNG or JPEG; anything else, or a damaged or oversized one, gives null. Any thread.</summary>
    public static SKImage? Decode(ReadOnlySpan<byte> bytes)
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
        return SKImage.FromBitmap(bitmap);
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

    public static byte[] EncodePng(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
