using System.Runtime.InteropServices;
using System.Text;

namespace Pexmoor.Engine;

/// <summary>
/// Writes files so that a crash or a power loss at any moment leaves the old content or the new, never a mix: the new
/// content reaches the disk before it takes the old one's name, and the name change reaches it before the call returns.
/// </summary>
public static class AtomicFile
{
    /// <summary>What a file is called while it is being written beside the one it will replace.</summary>
    public const string TemporarySuffix = ".tmp";

    // The codes of a full disk or quota: Unix, Linux's quota and macOS's, then Windows.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int QuotaExceededOnMac = 69;
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    public static void WriteAllText(string path, string text, string? previous = null) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), previous);

    /// <param name="previous">Where the file that this write replaces is kept; null to keep it nowhere.</param>
    /// <exception cref="IOException">
    /// Nothing is left behind, and the old file is untouched; unless only the last step failed, the flush of the folder,
    /// after which the new file may have its name but not durably.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">Nothing is left behind, and the old file is untouched.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? previous = null)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        CreateFolder(folder);

        // In the same folder, so that taking the name is one step of the file system.
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            if (previous is not null && File.Exists(path))
                File.Replace(temporary, path, previous, ignoreMetadataErrors: true);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>Creates the folder and the missing ones above it, each of them durably in the folder that holds it.</summary>
    public static void CreateFolder(string folder)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (Directory.Exists(folder))
            return;

        var parent = Path.GetDirectoryName(folder);
        if (parent is not null)
            CreateFolder(parent);
        Directory.CreateDirectory(folder);
        if (parent is not null)
            FlushFolder(parent);
    }

    /// <summary>Whether the error says that the disk, or the user's share of it, is full.</summary>
    public static bool IsDiskFull(Exception error) =>
        error is IOException { HResult: NoSpace or QuotaExceeded or QuotaExceededOnMac or DiskFull or HandleDiskFull };

    /// <summary>Makes the folder's list of names durable, with the renames and deletions in it.</summary>
    public static void FlushFolder(string folder)
    {
        // Windows keeps a folder's names with the file's own metadata.
        if (OperatingSystem.IsWindows())
            return;

        var handle = FolderCalls.open(folder, FolderCalls.ReadOnly);
        if (handle < 0)
            throw FolderCalls.LastError(folder);
        try
        {
            if (FolderCalls.fsync(handle) != 0 && Marshal.GetLastPInvokeError() is not FolderCalls.NotSupported)
                throw FolderCalls.LastError(folder);
        }
        finally
        {
            _ = FolderCalls.close(handle);
        }
    }

    internal static void DeleteQuietly(string path)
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

    /// <summary>The C library's calls that .NET has no counterpart of: it opens no folders.</summary>
    private static class FolderCalls
    {
        public const int ReadOnly = 0;

        // A file system that cannot flush a folder keeps its names safe by other means.
        public const int NotSupported = 22;

        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int handle);

        public static IOException LastError(string folder) =>
            new($"{folder}: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());
    }
}
