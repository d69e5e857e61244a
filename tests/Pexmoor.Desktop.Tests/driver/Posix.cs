using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pexmoor.Desktop.Tests;

/// <summary>The calls of the C library that .NET does not offer.</summary>
internal static class Posix
{
    public const int Interrupt = 2;
    public const int Killed = 9;
    public const int Terminate = 15;

    /// <summary>What the system sends a program that writes a file past its size limit; it ends the program.</summary>
    public const int FileSizeExceeded = 25;

    public static void Signal(Process process, int signal) => _ = Kill(process.Id, signal);

    /// <summary>Sets a variable where native libraries see it; .NET keeps an environment of its own.</summary>
    public static void SetVariable(string name, string value) => _ = SetEnv(name, value, overwrite: 1);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
