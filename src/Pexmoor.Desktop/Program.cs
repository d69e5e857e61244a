namespace Pexmoor.Desktop;

/// <summary>The program's entry: it opens the app or runs the local server, and reports any failure in one line.</summary>
internal static class Program
{
    public static int Main(string[] arguments)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Environment.Exit(Report((Exception)crash.ExceptionObject));
        try
        {
            Run(new CommandLine(arguments));
            return (int)ExitCode.Success;
        }
        catch (Exception exception)
        {
            return Report(exception);
        }
    }

    /// <summary>Says one line to the person who started the program.</summary>
    public static void Tell(string text) => Console.Error.WriteLine($"pexmoor: {text.Split('\n')[0]}");

    private static int Report(Exception failure)
    {
        // A missing native library shows only at the bottom of a failed type initialiser.
        Tell((failure is TypeInitializationException ? failure.GetBaseException() : failure).Message);
        return (int)((failure as StartupException)?.Code ?? ExitCode.Failure);
    }

    private static void Run(CommandLine commandLine)
    {
        if (commandLine.Mode == Mode.Help)
        {
            commandLine.WriteHelp(Console.Out);
            return;
        }

        var settings = commandLine.ReadSettings();
        Log.Written += line => Print(line, settings.App.KeepLog);

        using var quit = new QuitSignals();
        if (commandLine.Mode == Mode.Serve)
        {
            ServerLauncher.Serve(settings, quit.Requested);
            return;
        }

        using var app = new DesktopApp(settings);
        app.Run(quit.Requested);
    }

    // Without --log only what went wrong while starting is worth a line.
    private static void Print(LogLine line, bool keepLog)
    {
        if (keepLog)
            Console.Error.WriteLine(line.Level == LogLevel.Info ? line.Text : $"{line.Level}: {line.Text}");
        else if (Log.OutputEnabled && line.Level != LogLevel.Info)
            Tell(line.Text);
    }
}
