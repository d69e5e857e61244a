/*
 * Draws the placeholder cover and the flags in code and registers them as resources under
 * path-like names. Register has to run before a picture is asked for by such a name; it hands over
 * drawing functions, not finished images.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The built-in pictures that the view manager hands out: the placeholder cover and the flags.</summary>
internal static class UIPictures
{
    public const string CoverPlaceholder = "SongCoverBase";

    private const string FlagFolder = "Flags/flags128/";
    private const int CoverSize = 384;
    private const int FlagWidth = 128;
    private const int FlagHeight = 96;

    public static void Register()
    {
        Resources.AddPicture($"Textures/{CoverPlaceholder}", DrawCoverPlaceholder);
        // NoCountry is added to the codes so that it has a picture too. Each lambda keeps its own
        // code, as foreach makes a new variable per round.
        foreach (var code in FlagArt.Codes.Append(FlagArt.NoCountry))
            Resources.AddPicture(FlagFolder + code, () => DrawFlag(code));
    }

    public static SKImage DrawCoverPlaceholder() => Images.Draw(CoverSize, CoverSize, DrawCover);

    private static SKImage DrawFlag(string code) =>
        Images.Draw(FlagWidth, FlagHeight, (canvas, area) => FlagArt.Draw(canvas, area, code));

    private static void DrawCover(SKCanvas canvas, SKRect area)
    {
        SKColor[] colors = [Theme.Placeholder.Color, Theme.Placeholder.EndColor];
        var corner = new SKPoint(area.Right, area.Bottom);
        using var shader = SKShader.CreateLinearGradient(default, corner, colors, SKShaderTileMode.Clamp);
        using var ground = new SKPaint { Shader = shader };
        canvas.DrawRect(area, ground);

        using var pen = new SKPaint
        {
            Color = Theme.Muted.WithAlpha(0x70),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Centres the note in the middle third: for 384 pixels the origin moves to 128 and the
        // icon's grid is scaled to 128 wide, ending at 256. Scaling first would scale the offset
        // too.
        canvas.Translate(area.Width / 3, area.Height / 3);
        canvas.Scale(area.Width / 3 / IconShape.Grid);
        canvas.DrawPath(Icons.Music.Path, pen);
    }
}
