using ZXing;
using ZXing.Common;

namespace Pexmoor.Device;

/// <summary>A grey copy of a picture, which any thread may search for a QR code.</summary>
internal sealed class QRCodeFrame(byte[] grey, int width, int height)
{
    public static QRCodeFrame Of(SKImage picture, int longestSide)
    {
        var scale = Math.Min(1, (float)longestSide / Math.Max(picture.Width, picture.Height));
        var (width, height) = (Math.Max(1, (int)(picture.Width * scale)), Math.Max(1, (int)(picture.Height * scale)));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque));
        using var pixels = bitmap.PeekPixels();
        picture.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return new QRCodeFrame(bitmap.Bytes, width, height);
    }

    /// <summary>The text of the code in the picture; null when there is none.</summary>
    public string? Decode()
    {
        var reader = new BarcodeReaderGeneric
        {
            Options = new DecodingOptions { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true },
        };
        return reader.Decode(new RGBLuminanceSource(grey, width, height, RGBLuminanceSource.BitmapFormat.Gray8))?.Text;
    }
}
