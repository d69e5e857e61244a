namespace Pexmoor.Device;

/// <summary>Finds the programs of the machine that the device drives.</summary>
public static class ExternalProgram
{
    /// <summary>The path of the configured program or, with none configured, of the first usual name found on PATH.</summary>
    public static string? Find(string? configured, params string[] usualNames)
    {
        string[] names = string.IsNullOrEmpty(configured) ? usualNames : [configured];
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return names
            .SelectMany(name => name.Contains('/') ? [name] : folders.Select(folder => Path.Combine(folder, name)))
            .FirstOrDefault(File.Exists);
    }
}
