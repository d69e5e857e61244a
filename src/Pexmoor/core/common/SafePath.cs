using System.Diagnostics.CodeAnalysis;

namespace Pexmoor;

/// <summary>Makes paths from names that came from outside, so that none can lead out of its folder.</summary>
public static class SafePath
{
    /// <summary>Whether the text can stand as one file or folder name: not empty, no separator, no "..", no NUL.</summary>
    public static bool IsName([NotNullWhen(true)] string? name) =>
        name is not (null or "" or ".") && !name.Contains("..") && name.AsSpan().IndexOfAny('/', '\\', '\0') < 0;

    /// <summary>The path of the names below a folder of our own; null when any of them is not a safe name.</summary>
    public static string? Combine(string folder, params ReadOnlySpan<string?> names)
    {
        var path = folder;
        foreach (var name in names)
        {
            if (!IsName(name))
                return null;
            path = Path.Join(path, name);
        }

        return path;
    }

    /// <summary>Like <see cref="Combine"/> for a relative path with "/" in it, such as an archive's entry.</summary>
    public static string? Inside(string folder, string? relativePath) =>
        relativePath is null ? null : Combine(folder, relativePath.TrimEnd('/').Split('/'));
}
