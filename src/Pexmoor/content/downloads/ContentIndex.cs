namespace Pexmoor;

/// <summary>Fetches and reads the JSON files that list the content on offer.</summary>
internal static class ContentIndex
{
    private const float Timeout = 10;

    /// <summary>
    /// Downloads an index and hands it over just before the promise resolves. Only an index that reads replaces the copy
    /// on the device; when the download fails or does not read, that copy serves, and without a readable one
    /// <paramref name="use"/> gets null. <paramref name="read"/> gives null for an empty text and throws a
    /// <see cref="System.Text.Json.JsonException"/> for a text that is no such index.
    /// </summary>
    public static Promise Fetch<T>(
        string url, string file, ContentType type, string promiseId, Func<string, T?> read, Action<T?> use) where T : class
    {
        var promise = AppCoreManager.Instance.CreatePromise(Timeout, promiseId);

        // Fetched without storing, so that a bad answer never replaces the last good one.
        DownloadManager.Instance.Download(new(url, file, DownloadFileData.NoVersion, "", type, OnDone, DownloadFileData.Tries));
        return promise;

        void OnDone(DownloadStateData result) => AppCoreManager.Instance.ResolvePromise(promise, promiseId, () =>
        {
            if (result.extraInfo is { } bytes && Reading(file, () => read(DownloadContentManager.TextOf(bytes))) is { } fresh)
            {
                Store(file, bytes);
                use(fresh);
            }
            else
            {
                use(Reading(file, () => read(DownloadContentManager.Instance.LoadResource(file))));
            }
        });
    }

    /// <summary>The record around a text that holds only the value of its field; null when it is empty or not that.</summary>
    public static T? ParseAsField<T>(string text, string field, string file) where T : class =>
        Reading(file, () => Json.ParseStrictAsField<T>(text, field));

    /// <summary>Writes a file that has been read, off the main thread as the files of every download are.</summary>
    public static void Store(string file, byte[] bytes)
    {
        if (ContentFolder.Resolve(file) is not { } path)
            return;

        Work.Run(() => AtomicFile.WriteAllBytes(path, bytes), () => DownloadContentManager.Instance.Forget(file), failure =>
        {
            Log.Error($"ContentIndex: can't store {file}: {failure.Message}");
            if (AtomicFile.IsDiskFull(failure))
                Instances.Find<DownloadManager>()?.NoteNoFreeSpace();
        });
    }

    private static T? Reading<T>(string file, Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"{file} cannot be read: {exception.Message}");
            return null;
        }
    }
}
