/*
 * Finds a platform bridge by class name; a missing one is logged and comes back as null.
 */
namespace Pexmoor;

internal static class BridgeClass
{
    public static T? FindOrComplain<T>(string name) where T : class
    {
        var found = App.Platform.Bridges.Find<T>(name);
        if (found is null)
            Log.Error($"Couldn't initialize the Android Remote Session native library. Couldn't not find class {name}");
        return found;
    }
}
