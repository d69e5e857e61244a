namespace Pexmoor.Device;

/// <summary>The app's folders on this machine, open to their owner alone.</summary>
public sealed class DeviceStorage : IStorage
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly DeviceSettings _settings;

    public DeviceStorage(DeviceSettings settings)
    {
        _settings = settings;
        DataFolder = CreatePrivate(settings.DataFolder ?? DefaultDataFolder);
        CacheFolder = CreatePrivate(settings.CacheFolder ?? Path.Join(DataFolder, "Cache"));
    }

    public static string DefaultDataFolder => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "pexmoor");

    public string DataFolder { get; }

    public string CacheFolder { get; }

    public long FreeBytes => _settings.FreeBytes ?? new DriveInfo(Existing(DataFolder)).AvailableFreeSpace;

    private static string CreatePrivate(string path)
    {
        try
        {
            AtomicFile.CreateFolder(path);
        }
        catch (Exception error) when (AtomicFile.IsDiskFull(error))
        {
            // Every save makes the folders it needs, and is told of a full disk as it would be of any other.
            Log.Warning($"DeviceStorage: no room on the disk for {path}");
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        }

        var folder = new DirectoryInfo(path);

        // A folder that everyone shares on purpose, such as the system's temporary one, is not ours to close.
        if (!OperatingSystem.IsWindows() && !folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit))
            folder.UnixFileMode = OwnerOnly;
        return Path.TrimEndingDirectorySeparator(folder.FullName);
    }

    // The disk that a folder not yet made will be on.
    private static string Existing(string folder)
    {
        while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
            folder = parent;
        return folder;
    }
}
