using System.Runtime.InteropServices;

namespace Pexmoor.LocalServer;

/// <summary>What the server's files need of the disk: private folders whose names last, and a lock for one server at a time.</summary>
internal static class Disk
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // The codes of a full disk or quota: Unix, Linux's quota and macOS's, then Windows.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int QuotaExceededOnMac = 69;
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    // A lock that another process holds: Linux's and macOS's code for it, then Windows'.
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    // A file system that cannot flush a folder keeps its names safe by other means.
    private const int FlushNotSupported = 22;

    /// <summary>Whether the error says that the disk, or the user's share of it, is full.</summary>
    public static bool IsFull(Exception error) =>
        error is IOException { HResult: NoSpace or QuotaExceeded or QuotaExceededOnMac or DiskFull or HandleDiskFull };

    /// <summary>Creates the folder, open to its owner alone, and the missing ones above it, each durably in its parent.</summary>
    public static void CreateFolder(string folder)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (Directory.Exists(folder))
            return;

        var parent = Path.GetDirectoryName(folder);
        if (parent is not null)
            CreateFolder(parent);
        _ = OperatingSystem.IsWindows() ? Directory.CreateDirectory(folder) : Directory.CreateDirectory(folder, OwnerOnly);
        if (parent is not null)
            FlushFolder(parent);
    }

    /// <summary>
    /// Holds the file open for this process alone until it is disposed. The system lets go of it when the process ends,
    /// however it ends, so a crash leaves no lock behind.
    /// </summary>
    /// <exception cref="FolderInUseException">Another process holds it.</exception>
    public static FileStream Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult is WouldBlock or WouldBlockOnMac or SharingViolation)
        {
            throw new FolderInUseException(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    /// <summary>Makes the folder's list of names durable, with the renames in it.</summary>
    public static void FlushFolder(string folder)
    {
        // Windows keeps a folder's names with the file's own metadata.
        if (OperatingSystem.IsWindows())
            return;

        var handle = open(folder, 0);
        if (handle < 0)
            throw LastError(folder);
        try
        {
            if (fsync(handle) != 0 && Marshal.GetLastPInvokeError() is not FlushNotSupported)
                throw LastError(folder);
        }
        finally
        {
            _ = close(handle);
        }
    }

    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next write of the same file starts it anew.
        }
    }

    private static IOException LastError(string folder) =>
        new($"{folder}: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int handle);
}
