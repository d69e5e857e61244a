/*
 * Passes a controller's values on to the properties that MapPath draws from, and limits progress
 * to 0 to 1 on the way.
 */
namespace Pexmoor;

/// <summary>Sets the values that a <see cref="MapPath"/> is drawn from.</summary>
public sealed class MapPathShaderDriver(MapPath path)
{
    public void UpdateColors(SKColor baseColor, SKColor fillColor) => (path.BaseColor, path.FillColor) = (baseColor, fillColor);

    public void UpdateBoolProperties(bool isFillDashes, bool isInvertFill) =>
        (path.FillDashes, path.InvertFill) = (isFillDashes, isInvertFill);

    public void UpdateProperties(float dashCount, float dashFill, float edgeSoftness) =>
        (path.DashCount, path.DashFill, path.EdgeSoftness) = (dashCount, dashFill, edgeSoftness);

    /// <summary>
    /// The limit matters because MapPathController.UpdateProgress hands its argument on unclamped.
    /// </summary>
    public void UpdateProgress(float progress) => path.Progress = Math.Clamp(progress, 0, 1);
}
