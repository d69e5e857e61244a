using Pexmoor.Device;

namespace Pexmoor.Desktop;

/// <summary>
/// Keeps a second app off the data folder while this one runs, so that two never write the same saves and downloads.
/// The system lets go of the lock when the program ends, however it ends, so a crash leaves none behind.
/// </summary>
internal static class AppLock
{
    public const string FileName = "app.lock";

    // A lock that another process holds: Linux's and macOS's code for it, then Windows'.
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    /// <summary>Takes the lock of the folder that the settings name, making the folder when it is missing.</summary>
    /// <returns>The lock, to dispose when the app has ended; null when a full disk has no room for it.</returns>
    /// <exception cref="StartupException">Another app holds it, or the folder cannot be used.</exception>
    public static FileStream? Take(DeviceSettings device)
    {
        try
        {
            var folder = new DeviceStorage(device).DataFolder;
            if (!Directory.Exists(folder))
                return NoRoom();
            try
            {
                return new FileStream(Path.Join(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException error) when (error.HResult is WouldBlock or WouldBlockOnMac or SharingViolation)
            {
                throw new StartupException(ExitCode.Failure, $"the data folder {folder} is in use by another running app");
            }
        }
        catch (Exception error) when (AtomicFile.IsDiskFull(error))
        {
            return NoRoom();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw StartupException.BadUsage($"cannot use the data folder: {error.Message}");
        }
    }

    private static FileStream? NoRoom()
    {
        Log.Warning($"No room on the disk for {FileName}, so nothing keeps a second app off the data folder");
        return null;
    }
}
