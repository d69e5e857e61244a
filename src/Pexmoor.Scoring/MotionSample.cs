using System.Runtime.InteropServices;

namespace Pexmoor.Scoring;

/// <summary>One accelerometer reading: its time in milliseconds and three axes in g. 32 bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MotionSample(long Time, double X, double Y, double Z);

/// <summary>How well a window of samples matches a move. 16 bytes.</summary>
/// <param name="RawScore">From 0 to 1, which is flawless.</param>
/// <param name="EnergyAmount">How hard the player moved, in g.</param>
/// <param name="EnergyFactor">The same as a multiple of the move's own energy.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MoveScore(float RawScore, float EnergyAmount, float EnergyFactor, MoveRating Rating);

/// <summary>A move's verdict.</summary>
public enum MoveRating
{
    Bad,
    Ok,
    Good,
    Perfect,
}
