namespace Pexmoor.Art;

/// <summary>Draws the jointed figure of the game, alone or in a crew.</summary>
public static class Dancer
{
    public const float LimbWidth = 8.6f;

    private const float BodyWidth = 17, HeadRadius = 9.2f;

    // The room that any pose fits in, with raised arms.
    private const float RoomHeight = 114, RoomWidth = 96;

    /// <summary>Draws the figure as large as the area holds any pose, in its middle.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, Pose pose, SKColor color)
    {
        var scale = Math.Min(area.Height / RoomHeight, area.Width / RoomWidth);
        Draw(canvas, new SKPoint(area.MidX, area.MidY + RoomHeight / 2 * scale), scale, pose, color);
    }

    /// <summary>Draws the figure standing at a point; at scale 1 it is about 100 tall.</summary>
    public static void Draw(SKCanvas canvas, SKPoint floor, float scale, Pose pose, SKColor color)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(floor);
        canvas.Scale(scale);
        foreach (var limb in (ReadOnlySpan<Limb>)[pose.LeftLeg, pose.RightLeg, pose.LeftArm, pose.RightArm])
            canvas.Polyline([limb.Root, limb.Joint, limb.Tip], color, LimbWidth);
        canvas.Polyline([pose.Hip + new SKPoint(0, -1), pose.Chest], color, BodyWidth);
        canvas.Disc(pose.Head.X, pose.Head.Y, HeadRadius, color);
    }

    /// <summary>The pose of one member of the crew that <see cref="DrawCrew"/> draws for a seed.</summary>
    public static Pose CrewPose(int seed, int member) => Pose.Of(seed * 16 + member);

    /// <summary>Draws dancers side by side; where the area is too narrow for one row, every second one stands behind.</summary>
    public static void DrawCrew(SKCanvas canvas, SKRect area, int count, int seed, SKColor color)
    {
        const float RowPitch = 74, StaggeredPitch = 36, BackScale = 0.84f, BackLift = 30;
        float ScaleFor(float pitch, float height) =>
            Math.Min(area.Height / height, area.Width / (RoomWidth - 12 + pitch * (count - 1)));

        var staggered = count > 2 && ScaleFor(StaggeredPitch, RoomHeight + 14) > 1.2f * ScaleFor(RowPitch, RoomHeight);
        var (pitch, height) = staggered ? (StaggeredPitch, RoomHeight + 14) : (RowPitch, RoomHeight);
        var scale = ScaleFor(pitch, height);
        bool IsBehind(int member) => staggered && member % 2 == (count == 3 ? 0 : 1);

        foreach (var member in Enumerable.Range(0, count).OrderByDescending(IsBehind))
        {
            var x = area.MidX + (member - (count - 1) / 2f) * pitch * scale;
            var floor = new SKPoint(x, area.MidY + (height / 2 - 3) * scale);
            if (IsBehind(member))
                Draw(canvas, floor - new SKPoint(0, BackLift * scale), scale * BackScale, CrewPose(seed, member), Palette.White);
            else
                Draw(canvas, floor, scale, CrewPose(seed, member), color);
        }
    }
}
