/*
 * Collects durations as they are added and sorts them afresh whenever a percentile is asked for.
 */
using System.Diagnostics;

namespace Pexmoor.Benchmarks;

/// <summary>Repeated measurements of one duration, in milliseconds.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public double Median => Percentile(50);

    public IReadOnlyList<double> Values => _values;

    /// <summary>Adds the time since a <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public void AddSince(long start) => AddBetween(start, Stopwatch.GetTimestamp());

    public void AddBetween(long start, long end) => _values.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);

    public void Add(double milliseconds) => _values.Add(milliseconds);

    public void AddRange(IEnumerable<double> values) => _values.AddRange(values);

    /// <summary>
    /// Takes the nearest rank, without interpolation: 7 samples at 50 give ceil(3.5) = 4, the
    /// fourth smallest. No samples, or a percent of 0, gives index -1 and throws.
    /// </summary>
    public double Percentile(double percent) => _values.Order().ElementAt((int)Math.Ceiling(_values.Count * percent / 100) - 1);
}
