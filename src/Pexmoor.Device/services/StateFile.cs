namespace Pexmoor.Device;

/// <summary>What one stand-in remembers across runs, as a JSON file in the "Device" folder of the data folder.</summary>
internal sealed class StateFile<T>(IStorage storage, string name) where T : class, new()
{
    private readonly string _path = Path.Join(storage.DataFolder, "Device", $"{name}.json");

    public T Value => field ??= Read() ?? new T();

    public void Change(Action<T> change)
    {
        change(Value);
        try
        {
            AtomicFile.WriteAllText(_path, Json.Write(Value));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device: cannot write {name}: {error.Message}");
        }
    }

    private T? Read()
    {
        try
        {
            return File.Exists(_path) ? Json.Read<T>(File.ReadAllText(_path)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device: cannot read {name}: {error.Message}");
            return null;
        }
    }
}
