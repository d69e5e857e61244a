namespace Pexmoor;

/// <summary>Reads the lines of an asset bundle's manifest.</summary>
public static class MyStringExtensions
{
    public static string? GetManifestHash(this string manifest) => GetManifestValue(manifest, "Hash:");

    public static string? GetManifestCRC(this string manifest) => GetManifestValue(manifest, "CRC:");

    /// <summary>What follows the key and its blank on the first line that starts with it; null without such a line.</summary>
    private static string? GetManifestValue(string text, string key) => text
        .Split(['\r', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Where(line => line.StartsWith(key, StringComparison.Ordinal))
        .Select(line => line[Math.Min(key.Length + 1, line.Length)..])
        .FirstOrDefault();
}
