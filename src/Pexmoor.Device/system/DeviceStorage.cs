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

    public long FreeBytes => _settings.FreeBytes ?? new DriveInfo(DataFolder).AvailableFreeSpace;

    private static string CreatePrivate(string path)
    {
        AtomicFile.CreateFolder(path);
        var folder = new DirectoryInfo(path);

        // A folder that everyone shares on purpose, such as the system's temporary one, is not ours to close.
        if (!OperatingSystem.IsWindows() && !folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit))
            folder.UnixFileMode = OwnerOnly;
        return Path.TrimEndingDirectorySeparator(folder.FullName);
    }
}
