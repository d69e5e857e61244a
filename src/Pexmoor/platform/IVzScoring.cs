using System.Runtime.InteropServices;

namespace Pexmoor;

/// <summary>The entry points of the move-classifier library <c>vzScoring</c>. Non-zero means success.</summary>
public interface IVzScoring
{
    int load(byte[] moveName, int moveNameLength, byte[] classifier, int classifierLength);

    /// <summary>Scores a window of samples, oldest first; the result is left as it is when that cannot be done.</summary>
    void scoreMove(
        byte[] moveName, int moveNameLength, double startTime, int duration, BufferedMove[] samples, int sampleCount,
        ref ScoreResult result);

    /// <summary>Releases every loaded classifier.</summary>
    int closeScoreWrapper();

    /// <summary>Whether a classifier file is whole and would load, without loading it. Any thread may ask.</summary>
    int check(byte[] classifier, int classifierLength) => 1;
}

/// <summary>One accelerometer sample: milliseconds since 1970, and g along the device's axes.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct BufferedMove(long currTime, double x, double y, double z);

/// <summary>One scored move. The classifier rates 0 (bad) to 3 (perfect); a won gold move is rated 4.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct ScoreResult(float rawScore, float energyAmount, float energyFactor, int rating);
