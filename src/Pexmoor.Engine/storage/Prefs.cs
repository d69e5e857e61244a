using System.Globalization;
using System.Text.Json;

namespace Pexmoor.Engine;

/// <summary>
/// Small values kept across runs. Every change is written at once, unless it is made <see cref="Together"/> with others.
/// </summary>
public static class Prefs
{
    private static PreferenceStore Store => Stage.Current.Preferences;

    /// <summary>How often the preferences have been written since the stage started.</summary>
    public static int WriteCount => Store.WriteCount;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    /// <summary>
    /// Holds the changes back until it is disposed, and then writes them in one: keys that belong together are never
    /// found on disk, in the file or in the copy before it, with some changed and some not.
    /// </summary>
    public static IDisposable Together() => Store.HoldWrites();
}

/// <summary>The preferences of one stage, as a flat JSON file.</summary>
internal sealed class PreferenceStore(string? file, SaveFailures failures)
{
    // Set when the file is there but could not be read, so that the defaults never take its place.
    private bool _isUnreadable;
    private int _holds;
    private bool _isChanged;

    private Dictionary<string, string> Values => field ??= Read();

    public int WriteCount { get; private set; }

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string? value)
    {
        if (Get(key) == value)
            return;

        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;
        Write();
    }

    public void Clear()
    {
        Values.Clear();
        Write();
    }

    public IDisposable HoldWrites()
    {
        _holds++;
        return new Hold(this);
    }

    private Dictionary<string, string> Read()
    {
        if (file is null)
            return [];

        var (values, state) = SaveFile.Read(file, Parse);
        _isUnreadable = state == SaveState.Unreadable;
        return values ?? [];
    }

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"Prefs: cannot read the preferences: {exception.Message}");
            return null;
        }
    }

    private void Write()
    {
        _isChanged = true;
        if (file is null || _holds > 0)
            return;

        _isChanged = false;
        WriteCount++;
        try
        {
            if (_isUnreadable)
                throw SaveFile.NotWrittenOver(file);
            SaveFile.Write(file, JsonSerializer.Serialize(Values));
            failures.ReportSuccess(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A file that must not be written over waits for nothing; any other is written again once the disk takes it.
            failures.Report("Prefs: cannot write the preferences", exception, file, _isUnreadable ? null : Write);
        }
    }

    private void Release()
    {
        if (--_holds == 0 && _isChanged)
            Write();
    }

    /// <summary>Writes what was held back when the last hold ends. Disposing it twice releases it once.</summary>
    private sealed class Hold(PreferenceStore store) : IDisposable
    {
        private bool _isReleased;

        public void Dispose()
        {
            if (_isReleased)
                return;
            _isReleased = true;
            store.Release();
        }
    }
}
