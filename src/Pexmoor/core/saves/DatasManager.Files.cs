using System.Text.Json;

namespace Pexmoor;

public sealed partial class DatasManager
{
    private readonly SaveDatasContainer datasToSave = new();

    // Such a file may hold the only copy of the player's id, so defaults must never replace it.
    private readonly HashSet<string> _unreadablePaths = [];

    // The records whose last write the disk refused, by path: newer than the file, which a load must not read back.
    private readonly Dictionary<string, object> _unsavedRecords = [];

    /// <summary>
    /// Loads a record. A damaged file gives way to its last good copy; when there is none, or no file at all, the
    /// defaults take its place. A record whose save waits for the disk is kept as it is in memory, the file being older.
    /// </summary>
    /// <param name="isBlank">Whether a record holds no identity yet; see <see cref="SaveFile.Read"/>.</param>
    private T Deserialize<T>(string folder, string fileName, bool saveAtQuit = true, Func<T, bool>? isBlank = null)
        where T : class, new()
    {
        var path = BASE_PATH + folder + fileName;
        if (_unsavedRecords.GetValueOrDefault(path) is T unsaved)
        {
            Log.Info($"DatasManager: {folder}{fileName} waits to be saved, so it is kept as it is in memory");
            if (saveAtQuit)
                datasToSave.Keep(new SaveDatas(unsaved, folder, fileName));
            return unsaved;
        }

        if (File.Exists(path))
            Log.Info($"<color=yellow>Reading Text File: {path}</color>");

        var (loaded, state) = SaveFile.Read(path, _Parse<T>, isBlank);
        if (state == SaveState.Unreadable)
            _unreadablePaths.Add(path);
        else
            _unreadablePaths.Remove(path);

        var record = loaded ?? new T();
        if (state is SaveState.Missing or SaveState.Lost)
            _Serialize(record, folder, fileName);

        if (saveAtQuit)
            datasToSave.Keep(new SaveDatas(record, folder, fileName));
        return record;
    }

    /// <summary>
    /// Leaves one record of each id in a list that a save holds, as every owner expects; a file that older versions wrote
    /// may hold some twice. The first of each stays: every lookup has found it, and every change has been made to it, so it
    /// is the one that tells what the disk holds, while the later ones were never read. A list that changes is written back.
    /// </summary>
    private void _KeepOnePerId<T>(object record, List<T> list, Func<T, string> idOf)
    {
        HashSet<string> seen = [];
        var repeats = list.RemoveAll(entry => !seen.Add(idOf(entry)));
        if (repeats == 0)
            return;

        Log.Warning($"DatasManager: {repeats} repeated record(s) are dropped from {record.GetType().Name}");
        _SaveIfLoaded(record);
    }

    private static T? _Parse<T>(string? text) where T : class
    {
        try
        {
            return Json.Parse<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"DatasManager: Exception {exception}");
            return null;
        }
    }

    private static string? _ReadTextFile(string path)
    {
        if (!File.Exists(path))
            return null;

        Log.Info($"<color=yellow>Reading Text File: {path}</color>");
        string? text = null;
        _Attempt(() => text = File.ReadAllText(path));
        return text;
    }

    private void _SaveIfLoaded(object record)
    {
        if (datasToSave.saveDatas.Find(entry => entry.objectToSave == record) is { } loaded)
            _Serialize(loaded);
    }

    private void _Serialize(SaveDatas entry) => _Serialize(entry.objectToSave, entry.folderPath, entry.fileName);

    // A failed write leaves the record in memory as it is, and it is written again, as it then stands, every few seconds
    // until the disk takes it, at the latest as the app ends; a file that must not be written over waits for nothing.
    private void _Serialize(object? record, string folder, string fileName)
    {
        var path = BASE_PATH + folder + fileName;
        if (record is null)
            return;

        try
        {
            if (_unreadablePaths.Contains(path))
                throw SaveFile.NotWrittenOver(path);
            SaveFile.Write(path, Json.Write(record));
            _unsavedRecords.Remove(path);
            SaveFailures.TellSuccess(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_unreadablePaths.Contains(path))
                _unsavedRecords[path] = record;
            SaveFailures.Tell($"DatasManager: cannot save {folder}{fileName}", exception, path,
                _unreadablePaths.Contains(path) ? null : () => _Serialize(record, folder, fileName));
        }
    }

    // A record that stays on the disk, such as a deleted account's, is a save that failed, and is deleted again later.
    // One that the disk refused is deleted as well, so that the next load makes a new one.
    private void _Delete(string folder, string fileName)
    {
        var path = BASE_PATH + folder + fileName;
        _unsavedRecords.Remove(path);
        try
        {
            SaveFile.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SaveFailures.Tell($"DatasManager: cannot delete {folder}{fileName}", exception, path,
                () => _Delete(folder, fileName));
        }
    }

    private static void _Attempt(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(exception.ToString());
        }
    }

    /// <summary>A loaded record and the file it belongs in.</summary>
    private sealed record SaveDatas(object objectToSave, string folderPath, string fileName);

    /// <summary>The records to write again at quit.</summary>
    private sealed class SaveDatasContainer
    {
        public readonly List<SaveDatas> saveDatas = [];

        // One entry to a file, or quitting would write a deleted account's record once more.
        public void Keep(SaveDatas entry)
        {
            saveDatas.RemoveAll(kept => kept.folderPath == entry.folderPath && kept.fileName == entry.fileName);
            saveDatas.Add(entry);
        }
    }
}
