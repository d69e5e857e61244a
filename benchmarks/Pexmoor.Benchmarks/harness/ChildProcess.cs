using System.Diagnostics;

namespace Pexmoor.Benchmarks;

/// <summary>This program again, running one benchmark or probe.</summary>
internal sealed class ChildProcess(Type job, params string[] arguments) : IDisposable
{
    public const string Switch = "--child";

    private readonly Process _process = Process.Start(
        new ProcessStartInfo("dotnet", [job.Assembly.Location, Switch, job.FullName!, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        })!;

    public double ResidentMegabytes => Refreshed().WorkingSet64 / (double)(1 << 20);

    public TimeSpan ProcessorTime => Refreshed().TotalProcessorTime;

    /// <summary>Its next line of output; null once it has ended.</summary>
    public string? ReadLine() => _process.StandardOutput.ReadLine();

    /// <summary>Its next line, which must come.</summary>
    public string Expect(string what) => ReadLine() ?? throw new InvalidOperationException($"{job.Name} ended before {what}.");

    /// <summary>Says one line to it.</summary>
    public void WriteLine(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    public bool Succeeded()
    {
        _process.WaitForExit();
        return _process.ExitCode == 0;
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    private Process Refreshed()
    {
        _process.Refresh();
        return _process;
    }
}
