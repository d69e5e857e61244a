namespace Pexmoor.Engine;

/// <summary>Hears of every save that did not reach the disk, so that the app can tell the player. Main thread only.</summary>
public sealed class SaveFailures
{
    /// <summary>A save failed; true when the disk is full.</summary>
    public event Action<bool>? Failed;

    /// <summary>A save reached the disk, so the disk takes writes again.</summary>
    public event Action? Succeeded;

    /// <summary>Whether a save has failed in this run because the disk was full.</summary>
    public bool HasFilledDisk { get; private set; }

    /// <summary>Whether a save has failed in this run for any other reason.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>Reports to the running stage, if there is one; else only logs.</summary>
    public static void Tell(string what, Exception error)
    {
        if (Instances.Find<Stage>() is { } stage)
            stage.Saves.Report(what, error);
        else
            Log.Error($"{what}: {error.Message}");
    }

    /// <summary>Tells the running stage, if there is one, that a save reached the disk.</summary>
    public static void TellSuccess() => Instances.Find<Stage>()?.Saves.ReportSuccess();

    public void ReportSuccess() => Succeeded?.Invoke();

    /// <summary>Logs the failure with what was being saved, and passes it on.</summary>
    public void Report(string what, Exception error)
    {
        var isDiskFull = AtomicFile.IsDiskFull(error);
        Log.Error($"{what}: {error.Message}");
        if (isDiskFull)
            HasFilledDisk = true;
        else
            HasFailed = true;
        Failed?.Invoke(isDiskFull);
    }
}
