using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Pexmoor;

/// <summary>Makes paths from names that came from outside, so that none can lead out of its folder or past a disk's limits.</summary>
public static class SafePath
{
    /// <summary>The longest file or folder name, in UTF-8 bytes, that the usual disks take.</summary>
    public const int MaxNameBytes = 255;

    /// <summary>
    /// The longest whole path, in UTF-8 bytes, that the system takes: 1,023 on Apple's systems and 4,095 on Linux.
    /// Windows counts UTF-16 units, of which a UTF-8 byte count is never fewer, up to well above 4,095.
    /// </summary>
    public static int MaxPathBytes { get; } = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? 1_023 : 4_095;

    private static readonly SearchValues<char> s_windowsRefused = SearchValues.Create("<>:\"|?*");

    private static readonly string[] s_windowsDevices =
    [
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9", "LPT1", "LPT2",
        "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>
    /// Whether the text can stand as one file or folder name on this disk: not empty, no separator, no "..", no control
    /// character, not too long; on Windows also none of the characters and device names that it refuses.
    /// </summary>
    public static bool IsName([NotNullWhen(true)] string? name) =>
        name is not (null or "" or ".") && !name.Contains("..") && name.AsSpan().IndexOfAny('/', '\\') < 0
        && name.AsSpan().IndexOfAnyInRange('\0', '\u001f') < 0 && Encoding.UTF8.GetByteCount(name) <= MaxNameBytes
        && (!OperatingSystem.IsWindows() || IsWindowsName(name));

    /// <summary>The path of the names below a folder of our own; null when any of them is not a safe name, or the path is too long.</summary>
    public static string? Combine(string folder, params ReadOnlySpan<string?> names)
    {
        var path = folder;
        foreach (var name in names)
        {
            if (!IsName(name))
                return null;
            path = Path.Join(path, name);
        }

        return Encoding.UTF8.GetByteCount(path) <= MaxPathBytes ? path : null;
    }

    /// <summary>Like <see cref="Combine"/> for a relative path with "/" in it, such as an archive's entry.</summary>
    public static string? Inside(string folder, string? relativePath) =>
        relativePath is null ? null : Combine(folder, relativePath.TrimEnd('/').Split('/'));

    private static bool IsWindowsName(string name) =>
        name.AsSpan().IndexOfAny(s_windowsRefused) < 0 && !name.EndsWith('.') && !name.EndsWith(' ')
        && !s_windowsDevices.Contains(name.Split('.')[0].TrimEnd(), StringComparer.OrdinalIgnoreCase);
}
