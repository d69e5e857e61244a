using System.Numerics;

namespace Pexmoor.LocalServer;

/// <summary>
/// The way a hand travels in one move: from rest at its home position, through evenly timed points, and home again.
/// Positions run from -1 to 1, x to the viewer's right and y up.
/// </summary>
public sealed class HandPath
{
    private readonly Vector2[] _points;
    private readonly float _roundness;

    /// <param name="roundness">0 stops at each point, 1 sweeps through it.</param>
    public HandPath(string name, float roundness, params (float X, float Y)[] points)
    {
        Name = name;
        _roundness = roundness;
        _points = [Vector2.Zero, .. points.Select(point => new Vector2(point.X, point.Y)), Vector2.Zero];
    }

    public string Name { get; }

    /// <summary>The same path flipped: bit 0 swaps left and right, bit 1 up and down, bit 2 start and end.</summary>
    public HandPath Mirrored(int flips)
    {
        var (x, y) = ((flips & 1) == 0 ? 1 : -1, (flips & 2) == 0 ? 1 : -1);
        var points = _points[1..^1].Select(point => (point.X * x, point.Y * y));
        return new($"{Name}_{flips}", _roundness, [.. (flips & 4) == 0 ? points : points.Reverse()]);
    }

    /// <summary>Where the hand is when the share <paramref name="progress"/> of the move has passed.</summary>
    public Vector2 At(float progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (_points.Length - 1);
        var index = Math.Min((int)place, _points.Length - 2);
        var t = place - index;
        var eased = Vector2.Lerp(_points[index], _points[index + 1], t * t * (3 - 2 * t));
        return eased + t * (1 - t) * ((1 - t) * Velocity(index) - t * Velocity(index + 1));
    }

    private Vector2 Velocity(int index) =>
        index == 0 || index == _points.Length - 1 ? Vector2.Zero : (_points[index + 1] - _points[index - 1]) * _roundness / 2;
}
