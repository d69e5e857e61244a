using System.Text;

namespace Pexmoor;

/// <summary>Reads downloaded files by their path in the content folder, each from the disk only once.</summary>
public sealed class DownloadContentManager : Manager
{
    private const long MAX_CACHE_BYTE = 100_000_000;
    private const char ByteOrderMark = '\uFEFF';

    private readonly Dictionary<string, byte[]> resourceCache = [];
    private long totalByte;

    public static DownloadContentManager Instance => Instances.Of<DownloadContentManager>();

    public override void Init()
    {
        if (Instances.Claim(this))
            EventManager.Instance.RegisterEvent(this, EventSignal.NewSongDownloadOver, _ => Clear());
    }

    /// <summary>The file as text; empty when it cannot be read.</summary>
    public string LoadResource(string? file) => TextOf(LoadBinaryResource(file) ?? []);

    /// <summary>A file's bytes as its text.</summary>
    public static string TextOf(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark);

    /// <summary>The cache's own array, which must not be changed; null when the file cannot be read.</summary>
    public byte[]? LoadBinaryResource(string? file)
    {
        if (file is not null && resourceCache.TryGetValue(file, out var cached))
            return cached;

        if (file is null || Read(file) is not { } bytes)
        {
            Log.Info($"[NO DATA] : {file}");
            return null;
        }

        if (_NeedClearCache())
            Clear();
        totalByte += bytes.Length;
        return resourceCache[file] = bytes;
    }

    /// <summary>Drops the file at this path, or all files under it, because they have changed on the disk.</summary>
    public void Forget(string path)
    {
        var folder = path + "/";
        foreach (var (file, bytes) in resourceCache)
        {
            if (file != path && !file.StartsWith(folder, StringComparison.Ordinal))
                continue;

            resourceCache.Remove(file);
            totalByte -= bytes.Length;
        }
    }

    private static byte[]? Read(string file)
    {
        try
        {
            return ContentFolder.Resolve(file) is { } path ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private bool _NeedClearCache() => totalByte > MAX_CACHE_BYTE;

    private void Clear()
    {
        resourceCache.Clear();
        totalByte = 0;
    }
}
