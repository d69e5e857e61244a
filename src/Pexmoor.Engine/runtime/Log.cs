namespace Pexmoor.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with the exception it reports, if any.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>The log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Hears every line, also while the output is switched off.</summary>
    public static event Action<LogLine>? Written;

    /// <summary>Whether the host should print the lines. The app switches it off once it has started.</summary>
    public static bool OutputEnabled { get; set; } = true;

    public static void Info(string text) => Written?.Invoke(new LogLine(LogLevel.Info, text));

    public static void Warning(string text) => Written?.Invoke(new LogLine(LogLevel.Warning, text));

    public static void Error(string text) => Written?.Invoke(new LogLine(LogLevel.Error, text));

    /// <summary>Reports an exception that nobody expected. Expected failures are an <see cref="Error"/>.</summary>
    public static void Exception(Exception exception, string? context = null) =>
        Written?.Invoke(new LogLine(LogLevel.Error, context is null ? $"{exception}" : $"{context}: {exception}", exception));
}
