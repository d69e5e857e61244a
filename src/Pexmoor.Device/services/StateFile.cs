namespace Pexmoor.Device;

/// <summary>
/// What one stand-in remembers across runs, as a JSON file in the "Device" folder of the data folder. A file that lacks
/// what makes it that state (a field marked <see cref="System.Text.Json.Serialization.JsonRequiredAttribute"/>, or what
/// <paramref name="isWhole"/> asks for) is damaged, and the copy before it is read instead.
/// </summary>
/// <param name="fresh">The state of a device that has none yet, saved as soon as it is made; by default an empty one.</param>
/// <param name="isWhole">Whether a state that was read holds all that it must.</param>
internal sealed class StateFile<T>(IStorage storage, string name, Func<T>? fresh = null, Func<T, bool>? isWhole = null)
    where T : class, new()
{
    private readonly string _path = Path.Join(storage.DataFolder, "Device", $"{name}.json");

    // Set when the file is there but could not be read, so that the defaults never take its place.
    private bool _isUnreadable;
    private T? _value;

    public T Value => _value ??= Read() ?? Fresh();

    public void Change(Action<T> change)
    {
        change(Value);
        Save();
    }

    private T? Read()
    {
        var (value, state) = SaveFile.Read(_path, text => Json.Read<T>(text) is { } read && isWhole?.Invoke(read) != false
            ? read
            : null);
        _isUnreadable = state == SaveState.Unreadable;
        return value;
    }

    private T Fresh()
    {
        if (fresh is null)
            return new T();

        _value = fresh();
        Save();
        return _value;
    }

    private void Save()
    {
        try
        {
            if (_isUnreadable)
                throw SaveFile.NotWrittenOver(_path);
            SaveFile.Write(_path, Json.Write(Value));
            SaveFailures.TellSuccess(_path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Written again as it then stands, every few seconds and as the app ends, unless it must not be written over.
            SaveFailures.Tell($"Device: cannot write {name}", error, _path, _isUnreadable ? null : Save);
        }
    }
}
