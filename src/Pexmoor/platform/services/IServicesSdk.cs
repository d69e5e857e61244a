namespace Pexmoor;

/// <summary>
/// One exported function of the services library. Objects cross as <see cref="nint"/> addresses, enumerations and truth
/// values as <see cref="int"/>, texts as <see cref="string"/>.
/// </summary>
public delegate object? EntryPoint(object?[] arguments);

/// <summary>The maker's services library: a table of entry points, and its bridge to the activity.</summary>
public interface IServicesSdk
{
    /// <summary>The entry point of that name, or null. Throws when the library itself is missing.</summary>
    EntryPoint? FindEntryPoint(string name);

    /// <summary>Hands the app's activity to the library. The answer only matters to the log.</summary>
    int InjectActivity();
}
