namespace Pexmoor.Art;

/// <summary>An arm or a leg: where it starts, bends and ends.</summary>
public readonly record struct Limb(SKPoint Root, SKPoint Joint, SKPoint Tip);

/// <summary>
/// A dancer's joints. The figure is about 100 units tall and stands at the origin, so y is negative upwards.
/// Left and right are the viewer's.
/// </summary>
public readonly record struct Pose(
    SKPoint Hip, SKPoint Chest, SKPoint Head, Limb LeftArm, Limb RightArm, Limb LeftLeg, Limb RightLeg)
{
    private const float Spine = 24, Neck = 20.5f, ShoulderWidth = 4, HipWidth = 3.5f;
    private const float UpperArm = 21, Forearm = 18, Thigh = 22, Shin = 21.5f;
    private const float Sole = Dancer.LimbWidth / 2;

    // Degrees from hanging straight down, away from the body: the upper bone, then the lower.
    private static readonly (float Upper, float Lower)[] RaisedArms = [(92, 128), (122, 162), (104, 176), (106, 146), (148, 180)];
    private static readonly (float Upper, float Lower)[] OtherArms =
        [(108, 165), (80, 170), (48, -52), (55, 138), (78, 20), (62, 75), (125, 155), (95, 85)];

    private static readonly (float LeftThigh, float LeftShin, float RightThigh, float RightShin)[] Stances =
    [
        (30, -4, 38, -8), (20, 14, 56, 0), (24, -4, 26, 22), (42, 4, 42, 4), (4, 4, 78, -12), (48, 2, 32, 38), (12, 2, 34, 62),
        (8, 8, 48, -42),
    ];

    /// <summary>One of some thousand lively poses.</summary>
    public static Pose Of(int seed)
    {
        var dice = new Dice(seed);
        var (stance, raised, other) = (dice.Pick(Stances), dice.Pick(RaisedArms), dice.Pick(OtherArms));
        var (left, right) = ((stance.LeftThigh, stance.LeftShin), (stance.RightThigh, stance.RightShin));
        var (leftLeg, rightLeg) = dice.Flip() ? (left, right) : (right, left);
        var (leftArm, rightArm) = dice.Flip() ? (raised, other) : (other, raised);
        return FromAngles(dice.Between(-9, 9), leftArm, rightArm, leftLeg, rightLeg);
    }

    /// <summary>A pose from its bones' angles, in degrees from hanging straight down and away from the body.</summary>
    public static Pose FromAngles(
        float lean, (float, float) leftArm, (float, float) rightArm, (float, float) leftLeg, (float, float) rightLeg)
    {
        static float Drop((float Upper, float Lower) leg) => Bone(leg.Upper, Thigh).Y + Bone(leg.Lower, Shin).Y;
        static Limb Bent(SKPoint root, (float Upper, float Lower) angles, int side, float upper, float lower)
        {
            var joint = root + Bone(angles.Upper * side, upper);
            return new(root, joint, joint + Bone(angles.Lower * side, lower));
        }

        var hip = new SKPoint(0, -Sole - Math.Max(Drop(leftLeg), Drop(rightLeg)));
        var chest = hip + Bone(180 - lean, Spine);
        return new(
            hip, chest, chest + Bone(180 - lean, Neck),
            Bent(Shoulder(chest, -1), leftArm, -1, UpperArm, Forearm), Bent(Shoulder(chest, 1), rightArm, 1, UpperArm, Forearm),
            Bent(HipJoint(hip, -1), leftLeg, -1, Thigh, Shin), Bent(HipJoint(hip, 1), rightLeg, 1, Thigh, Shin));
    }

    /// <summary>A pose with the hands at given places and the feet <paramref name="stride"/> from the middle.</summary>
    public static Pose Reaching(SKPoint hip, float lean, SKPoint leftHand, SKPoint rightHand, float stride)
    {
        var chest = hip + Bone(180 - lean, Spine);
        return new(
            hip, chest, chest + Bone(180 - lean * 1.4f, Neck),
            Reach(Shoulder(chest, -1), leftHand, UpperArm + Forearm, -1),
            Reach(Shoulder(chest, 1), rightHand, UpperArm + Forearm, 1),
            Reach(HipJoint(hip, -1), new(-stride, -Sole), Thigh + Shin, 1),
            Reach(HipJoint(hip, 1), new(stride, -Sole), Thigh + Shin, -1));
    }

    private static Limb Reach(SKPoint root, SKPoint tip, float length, int side)
    {
        // A limb bends partly towards the viewer, so only some of the bend shows.
        const float VisibleBend = 0.75f;
        var span = tip - root;
        var distance = Math.Max(span.Length, 1);
        var bend = MathF.Sqrt(Math.Max(length * length - distance * distance, 0)) / 2 * VisibleBend * side / distance;
        return new(root, root + new SKPoint(span.X / 2 - span.Y * bend, span.Y / 2 + span.X * bend), tip);
    }

    private static SKPoint Shoulder(SKPoint chest, int side) => chest + new SKPoint(side * ShoulderWidth, -1.4f);

    private static SKPoint HipJoint(SKPoint hip, int side) => hip + new SKPoint(side * HipWidth, 0);

    private static SKPoint Bone(float degrees, float length)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(sin * length, cos * length);
    }
}
