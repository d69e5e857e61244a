/*
 * Each setter reads the picture's current tint, replaces one channel and assigns the whole colour
 * back, which leaves the other three channels as they were.
 */
namespace Pexmoor;

/// <summary>Sets one channel, from 0 to 1, of the colour that a picture is drawn with.</summary>
public static class MaterialExtensions
{
    public static void SetColorR(this Picture picture, float value) => picture.Tint = picture.Tint.WithRed(_Channel(value));

    public static void SetColorG(this Picture picture, float value) => picture.Tint = picture.Tint.WithGreen(_Channel(value));

    public static void SetColorB(this Picture picture, float value) => picture.Tint = picture.Tint.WithBlue(_Channel(value));

    public static void SetColorA(this Picture picture, float value) => picture.Tint = picture.Tint.WithAlpha(_Channel(value));

    /// <summary>
    /// Clamping first keeps the cast within a byte; 0.5 becomes 127.5, which rounds to 128.
    /// </summary>
    private static byte _Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue);
}
