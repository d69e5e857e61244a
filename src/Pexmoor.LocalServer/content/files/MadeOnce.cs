using System.Collections.Concurrent;

namespace Pexmoor.LocalServer;

/// <summary>Keeps generated files for the life of the process.</summary>
/// <remarks>A key holds all that its file follows from, so the servers of a process can share them.</remarks>
internal static class MadeOnce
{
    private static readonly ConcurrentDictionary<object, Lazy<byte[]>> Files = new();

    public static byte[] Get(object key, Func<byte[]> make)
    {
        try
        {
            return Files.GetOrAdd(key, _ => new Lazy<byte[]>(make)).Value;
        }
        catch
        {
            // A failure is not kept: the next request tries again.
            Files.TryRemove(key, out _);
            throw;
        }
    }
}
