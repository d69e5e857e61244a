/*
 * Works in one of two roles, chosen by the arguments. The parent finds the benchmark classes by
 * reflection, runs each in a child process of its own, one after another, and gathers their
 * figures into a JSON report. The child creates the type it is told to, runs it as a probe or a
 * benchmark, and prints one JSON object per figure. The parent deserializes each line it reads, so
 * a benchmark that printed anything else would break the run.
 */
using System.Text.Json;

namespace Pexmoor.Benchmarks;

/// <summary>Runs every <see cref="IBenchmark"/> of this program, each in a fresh process, and reports their figures.</summary>
internal static class Program
{
    public static int Main(string[] arguments)
    {
        switch (arguments)
        {
            // Has to stay above the next case, whose pattern would also match and take the switch
            // for a report file.
            case [ChildProcess.Switch, var typeName, .. var rest]:
                RunHere(Activator.CreateInstance(Type.GetType(typeName, throwOnError: true)!), rest);
                return 0;
            case [var reportFile, .. var names]:
                return RunAll(reportFile, names);
            default:
                Console.Error.WriteLine("usage: Pexmoor.Benchmarks REPORT.json [NAME...]");
                return 2;
        }
    }

    private static void RunHere(object? job, string[] arguments)
    {
        if (job is IProbe probe)
            probe.Run(arguments);
        foreach (var figure in (job as IBenchmark)?.Measure() ?? [])
            Console.WriteLine(JsonSerializer.Serialize(figure));
    }

    private static int RunAll(string reportFile, string[] names)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
            .Where(type => names is [] || names.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(type => type.Name);

        var report = new Dictionary<string, double>();
        var failed = false;
        foreach (var benchmark in benchmarks)
        {
            Console.WriteLine(benchmark.Name);
            using var child = new ChildProcess(benchmark);
            while (child.ReadLine() is { } line)
            {
                var figure = JsonSerializer.Deserialize<Figure>(line)!;
                report[figure.Key] = Math.Round(figure.Value, 3);
                Console.WriteLine($"  {figure}");
            }

            // The operator does not short-circuit, so each child's result is checked, and a
            // failure shows in the exit code after the report is written.
            failed |= !child.Succeeded();
        }

        var json = JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(reportFile, json + "\n");
        return failed ? 1 : 0;
    }
}
