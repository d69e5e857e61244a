using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pexmoor.Benchmarks;

/// <summary>The local server alone, started by the program's serve command in a process of its own on a free port.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan s_retry = TimeSpan.FromMilliseconds(50);

    private readonly Process _process;

    /// <param name="options">More of the serve command's options, such as --data and --scenario.</param>
    public ServerProcess(params string[] options)
    {
        string[] serve = [typeof(DesktopApp).Assembly.Location, "serve", "--port", "0", .. options];
        _process = Process.Start(new ProcessStartInfo("dotnet", serve) { RedirectStandardOutput = true })!;
        try
        {
            Address = ReadAddress();
            WaitUntilItAnswers();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Where it listens, as HOST:PORT for the app's --server.</summary>
    public string Address { get; }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    [GeneratedRegex(@"http://(?<address>[^/\s]+)/")]
    private static partial Regex ServedAt { get; }

    // The serve command says where its big screen is as soon as it listens.
    private string ReadAddress()
    {
        var line = _process.StandardOutput.ReadLineAsync().WaitAsync(s_patience).GetAwaiter().GetResult();
        var found = ServedAt.Match(line ?? "");
        return found.Success
            ? found.Groups["address"].Value
            : throw new InvalidOperationException($"The local server did not say where it listens: '{line}'.");
    }

    private void WaitUntilItAnswers()
    {
        using var http = new HttpClient { Timeout = s_patience };
        for (var start = Stopwatch.GetTimestamp(); ; Thread.Sleep(s_retry))
        {
            if (_process.HasExited)
                throw new InvalidOperationException($"The local server ended with exit code {_process.ExitCode}.");
            try
            {
                http.GetStringAsync($"http://{Address}/protocolVersion").GetAwaiter().GetResult();
                return;
            }
            catch (HttpRequestException) when (Stopwatch.GetElapsedTime(start) < s_patience)
            {
            }
        }
    }
}
