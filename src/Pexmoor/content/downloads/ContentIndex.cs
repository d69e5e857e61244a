namespace Pexmoor;

/// <summary>Fetches and reads the JSON files that list the content on offer.</summary>
internal static class ContentIndex
{
    private const float Timeout = 10;

    /// <summary>
    /// Downloads an index and hands it over just before the promise resolves. When the download fails, the copy on the
    /// device serves; without a readable one, <paramref name="use"/> gets null.
    /// </summary>
    public static Promise Fetch<T>(string url, string file, ContentType type, string promiseId, Action<T?> use) where T : class
    {
        var promise = AppCoreManager.Instance.CreatePromise(Timeout, promiseId);
        DownloadManager.Instance.Download(new(url, file, DownloadFileData.NoVersion, file, type, OnDone, DownloadFileData.Tries));
        return promise;

        void OnDone(DownloadStateData result) => AppCoreManager.Instance.ResolvePromise(promise, promiseId, () =>
            use(Parse<T>(DownloadContentManager.Instance.LoadResource(file), file)));
    }

    /// <summary>Null when the text is empty or not the JSON it should be.</summary>
    public static T? Parse<T>(string text, string file) where T : class
    {
        if (text == "")
            return null;

        try
        {
            return Json.Parse<T>(text);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"{file} cannot be read: {exception.Message}");
            return null;
        }
    }
}
