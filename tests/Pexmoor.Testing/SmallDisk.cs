using System.Diagnostics;

namespace Pexmoor.Testing;

/// <summary>A disk of its own, as small as asked, that a test can fill up or make read-only. Only root can make one.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _mountPoint = new();

    private SmallDisk(int megabytes) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", Path);

    /// <summary>Where the disk is mounted.</summary>
    public string Path => _mountPoint.Path;

    private string Filler => System.IO.Path.Join(Path, "filler");

    /// <summary>A new disk, or null where this process may not mount one.</summary>
    public static SmallDisk? TryMake(int megabytes) =>
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess ? new SmallDisk(megabytes) : null;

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

    public void Free() => File.Delete(Filler);

    public void MakeReadOnly(bool isReadOnly) => Run("mount", "-o", isReadOnly ? "remount,ro" : "remount,rw", Path);

    public void Dispose()
    {
        Run("umount", "--lazy", Path);
        _mountPoint.Dispose();
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {errors}");
    }
}
