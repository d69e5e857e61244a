namespace Pexmoor.Device.Tests;

/// <summary>Looks at the processes that this one has started.</summary>
internal static class ChildProcesses
{
    /// <summary>The ids of all processes below this one.</summary>
    public static List<int> All()
    {
        var children = Directory.EnumerateDirectories("/proc")
            .Select(folder => int.TryParse(Path.GetFileName(folder), out var id) ? id : 0)
            .ToLookup(ParentOf);
        return [.. Below(Environment.ProcessId)];

        IEnumerable<int> Below(int parent) => children[parent].SelectMany(child => Below(child).Prepend(child));
    }

    /// <summary>Whether all of them end within a generous time.</summary>
    public static bool End(List<int> ids) =>
        SpinWait.SpinUntil(() => ids.TrueForAll(id => ParentOf(id) is null), TimeSpan.FromSeconds(30));

    /// <summary>Null for a process that has ended.</summary>
    private static int? ParentOf(int id)
    {
        try
        {
            var fields = File.ReadAllText($"/proc/{id}/stat").Split(") ")[^1].Split(' ');
            return fields is [not "Z", var parent, ..] ? int.Parse(parent) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
