/*
 * Encodes a text once, when the object is made, and paints the resulting grid of modules at
 * whatever size the tile passed to Draw has.
 */
using Pexmoor.Art;
using ZXing.QrCode.Internal;

namespace Pexmoor.LocalServer;

/// <summary>A text as a QR code on a white tile.</summary>
internal sealed class QrCode(string text)
{
    private const int QuietModules = 3;

    private readonly ByteMatrix _modules = Encoder.encode(text, ErrorCorrectionLevel.M).Matrix;

    public string Text => text;

    public void Draw(SKCanvas canvas, SKRect tile)
    {
        // The quiet border counts on both sides: a grid of 25 modules on a tile 310 wide gives 310
        // / (25 + 6) = 10 units a module. The height is not consulted, so the tile must be square.
        var module = tile.Width / (_modules.Width + 2 * QuietModules);
        canvas.Card(tile, Palette.White, module * 2);
        var (left, top) = (tile.Left + QuietModules * module, tile.Top + QuietModules * module);

        // One path, so that no seam shows between neighbouring modules.
        using var builder = new SKPathBuilder();
        for (var y = 0; y < _modules.Height; y++)
        {
            for (var x = 0; x < _modules.Width; x++)
            {
                if (_modules[x, y] == 1)
                    builder.AddRect(SKRect.Create(left + x * module, top + y * module, module, module));
            }
        }
        using var path = builder.Detach();
        using var paint = Strokes.Fill(Palette.Ink);
        canvas.DrawPath(path, paint);
    }
}
