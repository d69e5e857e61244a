using System.IO.Compression;

namespace Pexmoor;

/// <summary>A zip of pictures, each named by its asset path and decoded when first asked for.</summary>
public sealed class AssetBundle : IDisposable
{
    /// <summary>A bundle holds no more pictures, nor bytes once unpacked, than a song's archive may.</summary>
    internal const int MaxEntries = ProcessFileOnDrive.MaxEntries;

    internal const long MaxUnpackedBytes = ProcessFileOnDrive.MaxUnpackedBytes;

    /// <summary>No more than a download may bring.</summary>
    internal const long MaxBytes = ContentTransfer.MaxBytes;

    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = [];
    private readonly Dictionary<string, SKImage?> _loaded = [];
    private bool _isDisposed;

    private AssetBundle(byte[] bytes)
    {
        RefuseOversize(bytes);
        _archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        foreach (var entry in _archive.Entries.Where(entry => entry.Length is > 0 and <= ContentTransfer.MaxBytes))
            _entries.TryAdd(entry.FullName, entry);
    }

    /// <summary>Null when the file is no bundle, or a larger one than any that may be fetched.</summary>
    public static AssetBundle? LoadFromFile(string path) => Attempt(path, () => new AssetBundle(FileManager.ReadAtMost(path, MaxBytes)));

    /// <summary>Refuses too large a bundle before it is taken apart.</summary>
    /// <exception cref="InvalidDataException">The bundle is too large.</exception>
    public static void RefuseOversize(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            throw new InvalidDataException("the bundle is too large");
        ZipDirectory.RefuseOversize(bytes, MaxEntries, MaxUnpackedBytes);
    }

    /// <summary>Refuses a downloaded bundle that is too large or holds a picture that does not decode. Any thread.</summary>
    /// <exception cref="InvalidDataException">The bundle cannot be used.</exception>
    public static void RefuseUnusable(byte[] bytes)
    {
        RefuseOversize(bytes);
        using var archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        foreach (var entry in archive.Entries.Where(entry => PictureFiles.IsPicture(entry.FullName)))
        {
            if (entry.Length is <= 0 or > ContentTransfer.MaxBytes || !PictureFiles.Decodes(Read(entry)))
                throw new InvalidDataException($"{entry.FullName} is no usable picture");
        }
    }

    /// <summary>Null when the bundle holds no such picture. The bundle owns it.</summary>
    public SKImage? LoadAsset(string name)
    {
        if (!_loaded.TryGetValue(name, out var picture) && _entries.TryGetValue(name, out var entry))
            _loaded[name] = picture = Attempt(name, () => Decode(entry));
        return picture;
    }

    /// <summary>
    /// Like <see cref="LoadAsset"/>, with the picture decoded away from the main thread; the callback runs on the main
    /// thread, at once when the picture is loaded, and gets null after the bundle is unloaded.
    /// </summary>
    public void LoadAssetAsync(string name, Action<SKImage?> done)
    {
        if (_loaded.TryGetValue(name, out var loaded) || !_entries.TryGetValue(name, out var entry))
        {
            done(loaded);
            return;
        }

        // The archive is read on the main thread only.
        if (Attempt(name, () => Read(entry)) is not { } bytes)
        {
            _loaded[name] = null;
            done(null);
            return;
        }

        Work.Run(() => Images.Decode(bytes, PictureFiles.Screen), Enter, _ => Enter(null));

        void Enter(SKImage? decoded)
        {
            // Another ask for it may have come first.
            if (_isDisposed || !_loaded.TryAdd(name, decoded))
                decoded?.Dispose();
            done(_isDisposed ? null : _loaded[name]);
        }
    }

    /// <summary>Unloads the bundle together with every picture taken from it.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        foreach (var picture in _loaded.Values)
            picture?.Dispose();
        _loaded.Clear();
        _entries.Clear();
        _archive.Dispose();
    }

    /// <summary>No picture of a bundle is drawn larger than the screen: the splash covers it.</summary>
    private static SKImage? Decode(ZipArchiveEntry entry) => Images.Decode(Read(entry), PictureFiles.Screen);

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var content = entry.Open();
        var bytes = new byte[entry.Length];
        content.ReadExactly(bytes);
        return bytes;
    }

    private static T? Attempt<T>(string name, Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetBundle: can't read {name}: {exception.Message}");
            return null;
        }
    }
}
