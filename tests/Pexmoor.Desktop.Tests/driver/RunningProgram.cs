using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pexmoor.Desktop.Tests;

/// <summary>The real program in a process of its own, with a fresh data folder and no sound device.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("pexmoor-home");
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly VirtualDisplay? _display;
    private readonly Process _process;

    /// <param name="display">Where its window opens; null for a machine without a display.</param>
    public RunningProgram(VirtualDisplay? display, params string[] arguments)
        : this(display, fileSizeLimit: null, arguments)
    {
    }

    /// <param name="display">Where its window opens; null for a machine without a display.</param>
    /// <param name="fileSizeLimit">
    /// The bytes, a multiple of 1024, that a file may grow to: the system kills the program at the write that goes beyond.
    /// </param>
    public RunningProgram(VirtualDisplay? display, int? fileSizeLimit, params string[] arguments)
    {
        _display = display;
        var data = Array.IndexOf(arguments, "--data");
        DataFolder = data >= 0 && data + 1 < arguments.Length ? arguments[data + 1] : Path.Join(_home.FullName, "pexmoor");
        string[] program = ["dotnet", typeof(NativeWindow).Assembly.Location, .. arguments];
        var start = fileSizeLimit is { } limit
            ? new ProcessStartInfo("bash", ["-c", "ulimit -c 0 -f \"$0\" && exec \"$@\"", $"{limit / 1024}", .. program])
            : new ProcessStartInfo(program[0], program[1..]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["XDG_RUNTIME_DIR"] = _home.FullName;
        start.Environment["XDG_DATA_HOME"] = _home.FullName;
        start.Environment["SDL_AUDIO_DRIVER"] = "absent";

        // Else the runtime keeps its compiled code in a file of its own, which the limit would cut short as well.
        if (fileSizeLimit is not null)
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The folder that --data names, else the one that the program makes in its home.</summary>
    public string DataFolder { get; }

    public IReadOnlyCollection<string> Output => _output;

    /// <summary>The lines on standard error so far; with --log, the log.</summary>
    public IReadOnlyCollection<string> Errors => _errors;

    public bool HasLogged(string text) => _errors.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits while the program runs, and fails with what it wrote if it ends first.</summary>
    public void WaitUntil(Func<bool> condition) => Eventually.Holds(() =>
    {
        Assert.False(_process.HasExited, $"The program ended:\n{string.Join('\n', _errors)}");
        return condition();
    });

    public DrivenWindow WaitForWindow()
    {
        DrivenWindow? window = null;
        WaitUntil(() => (window = _display?.FindWindow(DesktopApp.Title)) is not null);
        window!.Focus();
        return window;
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Eventually.Patience), "The program did not end.");

        // Only the wait without a limit also waits for the last lines.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends a signal and gives the exit code.</summary>
    public int Stop(int signal = Posix.Terminate)
    {
        Posix.Signal(_process, signal);
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _home.Delete(recursive: true);
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
