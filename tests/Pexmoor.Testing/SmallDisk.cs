using System.Diagnostics;

namespace Pexmoor.Testing;

/// <summary>
/// A disk of its own, as small as asked, that a test can fill up or make read-only. Only root can make one. It needs
/// nothing of the app, so that the local server's tests use it too.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(int megabytes, int? names)
    {
        Path = Directory.CreateTempSubdirectory("pexmoor-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", names is { } count ? $"size={megabytes}m,nr_inodes={count}" : $"size={megabytes}m",
            "tmpfs", Path);
    }

    /// <summary>Where the disk is mounted.</summary>
    public string Path { get; }

    private string Filler => System.IO.Path.Join(Path, "filler");

    private string Names => System.IO.Path.Join(Path, "names");

    /// <summary>A new disk, or null where this process may not mount one.</summary>
    /// <param name="names">How many files and folders it holds at most, itself among them; by default many.</param>
    public static SmallDisk? TryMake(int megabytes, int? names = null) =>
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess ? new SmallDisk(megabytes, names) : null;

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        var block = new byte[1 << 16];
        using var filler = File.OpenHandle(Filler, FileMode.Append, FileAccess.Write);
        try
        {
            for (var offset = RandomAccess.GetLength(filler); ; offset += block.Length)
                RandomAccess.Write(filler, block, offset);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Takes up every name that is left, so that no file or folder can be made, however small.</summary>
    public void FillNames()
    {
        Directory.CreateDirectory(Names);
        try
        {
            for (var name = 0; ; name++)
                File.Create(System.IO.Path.Join(Names, $"{name}")).Dispose();
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free()
    {
        File.Delete(Filler);
        if (Directory.Exists(Names))
            Directory.Delete(Names, recursive: true);
    }

    public void MakeReadOnly(bool isReadOnly) => Run("mount", "-o", isReadOnly ? "remount,ro" : "remount,rw", Path);

    public void Dispose()
    {
        Run("umount", "--lazy", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {errors}");
    }
}
