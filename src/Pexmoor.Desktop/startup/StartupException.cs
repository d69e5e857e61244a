namespace Pexmoor.Desktop;

/// <summary>How the program ends.</summary>
public enum ExitCode
{
    Success = 0,
    Failure = 1,
    BadUsage = 2,
}

/// <summary>A reason why the program cannot start, worded as one line for the person who started it.</summary>
public sealed class StartupException(ExitCode code, string message) : Exception(message)
{
    public ExitCode Code { get; } = code;

    public static StartupException BadUsage(string message) => new(ExitCode.BadUsage, message);
}
