namespace Pexmoor.Art;

/// <summary>Random numbers that follow from a seed alone, alike on every machine and unrelated for neighbouring seeds.</summary>
public sealed class Dice(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>A seed that stands for a name; unlike a string's hash code it is the same in every run.</summary>
    public static int SeedOf(string name) =>
        (int)(name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619) >> 1);

    /// <summary>A whole number from zero up to, but not including, <paramref name="count"/>.</summary>
    public int Next(int count) => (int)(NextBits() % (ulong)count);

    public float Between(float low, float high) => low + (high - low) * (NextBits() >> 40) / (1 << 24);

    public bool Flip() => Next(2) == 0;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    public T[] Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => NextBits())];

    private ulong NextBits()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
