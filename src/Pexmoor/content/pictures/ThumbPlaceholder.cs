namespace Pexmoor;

/// <summary>The built-in picture that stands in for a flag or a playlist's cover that has not arrived.</summary>
public static class ThumbPlaceholder
{
    public const string Path = "Textures/ChoosePlaylistItemThumbPlaceholder";

    private const int Side = 64;

    internal static SKImage Draw() => Images.Draw(Side, Side, (canvas, area) =>
    {
        SKColor[] colors = [Theme.Placeholder.Color, Theme.Placeholder.EndColor];
        using var shade =
            SKShader.CreateLinearGradient(area.Location, new(area.Right, area.Bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shade };
        canvas.DrawRect(area, paint);
    });
}
