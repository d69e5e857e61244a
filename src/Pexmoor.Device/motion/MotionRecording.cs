using System.Globalization;

namespace Pexmoor.Device;

/// <summary>Accelerometer readings from a CSV file: lines of "ms,x,y,z" in g, timed from the song's start.</summary>
public sealed class MotionRecording
{
    private readonly List<double> _times = [];
    private readonly List<Vector3> _readings = [];

    /// <summary>Reads the lines of a file. A heading, blank lines and lines that start with "#" are passed over.</summary>
    /// <exception cref="FormatException">A line is not four numbers, time runs backwards, or there is no reading.</exception>
    public MotionRecording(IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (line is "" or ['#', ..] || (_times.Count == 0 && line.StartsWith("ms,", StringComparison.OrdinalIgnoreCase)))
                continue;

            var numbers = line.Split(',').Select(NumberIn).ToArray();
            if (numbers is not [var ms, var x, var y, var z] || !numbers.All(double.IsFinite))
                throw new FormatException($"line {index + 1} is not \"ms,x,y,z\"");
            if (_times is [.., var last] && ms < last)
                throw new FormatException($"line {index + 1} is earlier than the one before it");

            _times.Add(ms);
            _readings.Add(new((float)x, (float)y, (float)z));
        }
        if (_times.Count == 0)
            throw new FormatException("there are no readings");
    }

    /// <summary>The reading at a time, between the two nearest lines; outside the recording the phone rests.</summary>
    public Vector3 At(double ms)
    {
        var found = _times.BinarySearch(ms);
        if (found >= 0)
            return _readings[found];

        var next = ~found;
        if (next == 0 || next == _times.Count)
            return Gravity.AtRest;

        var share = (ms - _times[next - 1]) / (_times[next] - _times[next - 1]);
        return Vector3.Lerp(_readings[next - 1], _readings[next], (float)share);
    }

    private static double NumberIn(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : double.NaN;
}
