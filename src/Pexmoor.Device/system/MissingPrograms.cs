namespace Pexmoor.Device;

/// <summary>Tells the user what to install, once for each program, also while the log is off.</summary>
public sealed class MissingPrograms
{
    private readonly HashSet<string> _reported = [];

    public event Action<string>? Reported;

    /// <summary>Gives the advice, and answers with the path of the program: none.</summary>
    internal string? Report(string advice)
    {
        if (_reported.Add(advice))
            Reported?.Invoke(advice);
        return null;
    }
}
