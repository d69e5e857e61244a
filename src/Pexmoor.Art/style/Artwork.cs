namespace Pexmoor.Art;

/// <summary>Draws a picture so that it fills an area.</summary>
public delegate void Sketch(SKCanvas canvas, SKRect area);

/// <summary>Turns a drawing into pixels or a file.</summary>
public static class Artwork
{
    private const int JpegQuality = 86;

    // Flat art packs well at the fastest level, and the higher ones take several times as long.
    private static readonly SKPngEncoderOptions FastPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    public static SKImage Image(int width, int height, Sketch draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas, SKRect.Create(width, height));
        return surface.Snapshot();
    }

    public static byte[] Png(int width, int height, Sketch draw) =>
        Encode(width, height, draw, pixels => pixels.Encode(FastPng));

    public static byte[] Jpeg(int width, int height, Sketch draw) =>
        Encode(width, height, draw, pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, JpegQuality));

    private static byte[] Encode(int width, int height, Sketch draw, Func<SKPixmap, SKData?> encode)
    {
        using var image = Image(width, height, draw);
        using var pixels = image.PeekPixels();
        using var data = encode(pixels) ?? throw new InvalidOperationException("The picture could not be encoded.");
        return data.ToArray();
    }
}
