using System.Text.Json;

namespace Pexmoor;

/// <summary>Keeps the country flags on the device; the folder's content is the record of what has arrived.</summary>
public sealed class FlagManager : Manager
{
    public const string FLAG_JSON = "FlagInfo.json";
    public const string FILE_EXTENSION = ".png";
    public const string FLAG_DATA_FOLDER_PATH = "Flags/";

    private const int CodeLength = 2;

    private Dictionary<string, string> _flagsUrlById = [];

    public static FlagManager Instance => Instances.Of<FlagManager>();

    /// <summary>The content-delivery server; the game server's hello may name another.</summary>
    public string CdnUrl { get; set; } = App.Settings.CdnUrl;

    public IReadOnlyDictionary<string, string> FlagsUrlById => _flagsUrlById;

    public override void Init() => Instances.Claim(this);

    /// <summary>Fetches the flag index and queues the missing flags. Only its deadline rejects the promise.</summary>
    public Promise InitFlagDatas() =>
        ContentIndex.Fetch($"{CdnUrl}/web/{FLAG_JSON}", FLAG_JSON, ContentType.Flag, "flagJson", ReadIndex, QueueMissingFlags);

    /// <summary>Codes come from other players too: anything but letters and digits names no flag.</summary>
    public bool FlagExistInFolder(string? code) =>
        code is not null && code.All(char.IsAsciiLetterOrDigit) && ContentFolder.Exists(PathOf(code));

    public void SetFlagTexture(Picture image, string? countryCode, bool showPlaceholder) =>
        LoadFlagAsync(countryCode, image, showPlaceholder);

    /// <summary>Shows the flag and answers its path; null when it is not on the device.</summary>
    public string? LoadFlagAsync(string? code, Picture image, bool showPlaceholder)
    {
        if (FlagExistInFolder(code))
        {
            image.Load(ResourceManager.avatarGroupId, PathOf(code));
            return PathOf(code);
        }

        if (showPlaceholder)
            image.Unload(Resources.Picture(ThumbPlaceholder.Path));
        return null;
    }

    /// <summary>The callback gets a reference to the texture, to be given back to the avatars group.</summary>
    public string? LoadFlagAsync(string? code, Action<SKImage> callback)
    {
        if (!FlagExistInFolder(code))
            return null;

        ResourceManager.Instance.LoadTextureAsync(ResourceManager.avatarGroupId, PathOf(code), callback);
        return PathOf(code);
    }

    private static string PathOf(string? code) => FLAG_DATA_FOLDER_PATH + code + FILE_EXTENSION;

    // A new timestamp deletes every flag on the device: an index without one, or without flags, must not read.
    private static FlagJson? ReadIndex(string text) => Json.ParseStrict<FlagJson>(text) switch
    {
        { timestamp: "" } => throw new JsonException("The flag index has no timestamp."),
        { country.Count: 0 } => throw new JsonException("The flag index lists no flag."),
        var index => index,
    };

    private void QueueMissingFlags(FlagJson? index)
    {
        if (index is null)
            return;

        _flagsUrlById = index.country;
        DeleteOutdatedFlags(index.timestamp);
        var flagsDownloaded = ContentFolder.FileNames(FLAG_DATA_FOLDER_PATH).Select(name => string.Concat(name.Take(CodeLength)));
        foreach (var code in _flagsUrlById.Keys.Except(flagsDownloaded))
            Ask(code, DownloadFileData.Tries, DownloadManager.Instance.DownloadFileWithPriority);
    }

    private static void DeleteOutdatedFlags(string timestamp)
    {
        Log.Info($"FlagManager: serverTimestamp {timestamp}");
        var player = DatasManager.Instance.playerSaveJson;
        if (!string.IsNullOrEmpty(player.flagDownloadTimestamp) && player.flagDownloadTimestamp == timestamp)
        {
            Log.Info("Server and local timestamps are equal");
            return;
        }

        Log.Info("flagDownloadTimestamp is null, Server and local timestamps are not equal, deleting local flags");
        player.flagDownloadTimestamp = timestamp;
        DatasManager.Instance.SavePlayerInfo();
        foreach (var name in ContentFolder.FileNames(FLAG_DATA_FOLDER_PATH))
            ContentFolder.Delete(FLAG_DATA_FOLDER_PATH + name);
    }

    private void Ask(string code, int retryCount, Action<DownloadFileData> queue)
    {
        if (_flagsUrlById.GetValueOrDefault(code) is not { } address)
            return;

        queue(new DownloadFileData(
            CdnUrl + address, code, DownloadFileData.NoVersion, PathOf(code), ContentType.Flag,
            OnDownloaded, retryCount));
    }

    private void OnDownloaded(DownloadStateData result)
    {
        if (result.state == DownloadState.End)
        {
            Log.Info($"Downloading flag with ID {result.Id}");
            EventManager.Instance.SendEvent(EventSignal.FlagDownloaded, result.Id);
        }
        else if (!result.IsRefused && result.retryCount > 1)
        {
            // After its last try the flag waits for the next start; a placeholder shows meanwhile.
            Ask(result.Id, result.retryCount - 1, DownloadManager.Instance.DownloadAgainLater);
        }
    }
}
