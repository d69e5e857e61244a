using System.Numerics;
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>The figure that dances a choreography: its marked hand follows the path and the body goes along.</summary>
internal sealed class Coach(Song song, int index)
{
    // In the figure's own units, in which it is about 100 tall.
    private const float Reach = 27, HipHeight = 44, Stride = 15;
    private const float FreeHandDelayMs = 70;

    private static readonly SKPoint Home = new(26, -69);

    public Choreography Dance { get; } = new(song, index);

    /// <summary>Where the marked hand is, for a figure that stands at the origin.</summary>
    public SKPoint HandAt(double ms)
    {
        var hand = Dance.HandAt(ms);
        return Home + new SKPoint(hand.X * Reach, -hand.Y * Reach);
    }

    public Pose PoseAt(double ms)
    {
        var hand = Dance.HandAt(ms);
        var dip = (1 + MathF.Cos((float)(Math.Tau * ms / song.BeatMs))) / 2;
        var hip = new SKPoint(hand.X * 8 - 1, -HipHeight + dip * 2.5f + Math.Max(-hand.Y, 0) * 7);
        return Pose.Reaching(hip, lean: hand.X * 13, FreeHand(hip, Dance.HandAt(ms - FreeHandDelayMs)), HandAt(ms), Stride);
    }

    /// <summary>The other arm swings against the marked one, and less far, so that the eye stays on the mark.</summary>
    private static SKPoint FreeHand(SKPoint hip, Vector2 marked) => hip + new SKPoint(-29 + marked.X * 9, -12 + marked.Y * 13);
}
