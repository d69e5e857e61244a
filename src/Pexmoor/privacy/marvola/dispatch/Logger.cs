namespace Pexmoor;

/// <summary>The log of one class of the in-house SDK. Errors are always written, the rest only while it is enabled.</summary>
public sealed class Logger(Type type)
{
    public bool Enable { get; init; }

    public void Info(string message)
    {
        if (Enable)
            Log.Info($"[INFO][{type.FullName}] {message}");
    }

    public void Warn(string message)
    {
        if (Enable)
            Log.Warning($"[WARN][{type.FullName}] {message}");
    }

    public void Error(string message) => Log.Error($"[ERR][{type.FullName}] {message}");
}
