/*
 * Forwards to the current stage, so all but the two fixed sizes throw while no stage exists;
 * changing IsLandscape also replaces Size with the matching fixed size.
 */
namespace Pexmoor.Engine;

/// <summary>The canvas that the app draws on.</summary>
public static class Display
{
    public static Vector2 PortraitSize => new(1080, 2340);

    public static Vector2 LandscapeSize => new(1920, 1080);

    public static Vector2 Size => Stage.Current.Size;

    public static bool IsLandscape
    {
        get => Stage.Current.IsLandscape;
        set => Stage.Current.IsLandscape = value;
    }

    public static int TargetFrameRate
    {
        get => Stage.Current.TargetFrameRate;
        set => Stage.Current.TargetFrameRate = value;
    }
}
