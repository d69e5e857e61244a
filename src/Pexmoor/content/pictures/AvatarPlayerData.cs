using System.Globalization;
using System.Text.Json;

namespace Pexmoor;

/// <summary>Keeps the avatar pictures on the device.</summary>
public sealed class AvatarPlayerData : Manager
{
    public const string AVATAR_DATA_FOLDER_PATH = "AvatarData/";
    public const string AVATAR_JSON = "AvatarInfo.json";
    public const string FILE_EXTENSION = ".png";
    public const int NoAvatar = -1;

    // Asked for while no index was held; the next index serves them.
    private readonly HashSet<string> _avatarsToDownload = [];
    private Dictionary<string, string>? _avatarsUrlById;
    private int _nbAvatarsToDownload;

    // The pictures asked for in this run, whose downloads wait or have arrived: no song needs to ask for them again.
    private readonly HashSet<string> _askedInThisRun = [];

    public static AvatarPlayerData Instance => Instances.Of<AvatarPlayerData>();

    private static List<DatasManager.AvatarSave> Saves => DatasManager.Instance.avatarSaveContainer.avatarSave;

    public override void Init() => Instances.Claim(this);

    /// <summary>Fetches the avatar index and queues the missing pictures. Only its deadline rejects the promise.</summary>
    public Promise InitAvatarPlayerDatas(string basePath)
    {
        DatasManager.Instance.LoadAvatarSave();
        return ContentIndex.Fetch(
            basePath + "avatars", AVATAR_JSON, ContentType.Avatar, "avatarJson", ReadIndex, QueueMissingAvatars);
    }

    public void DownloadAvatar(int id) => DownloadAvatar(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Asks for a picture even when it is on the device already.</summary>
    public void DownloadAvatar(string id) => Ask(id, DownloadFileData.Tries, DownloadManager.Instance.DownloadFileWithPriority);

    /// <summary>
    /// Asks again for the avatar of a song whose archive has just been stored, as it may have changed with the song,
    /// unless this run has asked for it already: then it is on its way or as current as the server can make it.
    /// </summary>
    public void RefreshAvatarOfSong(int id)
    {
        var name = id.ToString(CultureInfo.InvariantCulture);
        if (id != NoAvatar && !_askedInThisRun.Contains(name))
            DownloadAvatar(name);
    }

    /// <summary>Shows the avatar and answers its path; null, and no change, when it is not on the device.</summary>
    public string? LoadAvatarAsync(string name, Picture image) => PathOnDevice(name, path =>
        image.Load(ResourceManager.avatarGroupId, path));

    /// <summary>The callback gets a reference to the texture, to be given back to the avatars group.</summary>
    public string? LoadAvatarAsync(string name, Action<SKImage> callback) => PathOnDevice(name, path =>
        ResourceManager.Instance.LoadTextureAsync(ResourceManager.avatarGroupId, path, callback));

    public bool AvatarExistInFolder(string fileName) => ContentFolder.Exists(AVATAR_DATA_FOLDER_PATH + fileName);

    public int GetAvatarFromSongID(string? songId)
    {
        if (SongData.Instance.GetSong(songId)?.avatars is [var first, ..])
            return first;

        Log.Error($"Avatar not found for song ID : {songId}");
        return NoAvatar;
    }

    private static string PathOf(string id) => AVATAR_DATA_FOLDER_PATH + id + FILE_EXTENSION;

    private static string? PathOnDevice(string name, Action<string> load)
    {
        var path = PathOf(name);
        if (!ContentFolder.Exists(path))
            return null;

        load(path);
        return path;
    }

    /// <summary>
    /// The index maps avatar ids, decimal numbers, to the addresses of their pictures; a text of any other shape, or one
    /// that lists no avatar, is no index.
    /// </summary>
    private static Dictionary<string, string>? ReadIndex(string text)
    {
        if (Json.ParseStrictValue(text) is not { } root)
            return null;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"A JSON {root.ValueKind} is no avatar index.");

        Dictionary<string, string> index = [];
        foreach (var entry in root.EnumerateObject())
        {
            if (!long.TryParse(entry.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                throw new JsonException("The avatar index holds a key that is no avatar id.");
            if (entry.Value.ValueKind != JsonValueKind.String)
                throw new JsonException($"The avatar index gives a JSON {entry.Value.ValueKind} for an address.");
            index[entry.Name] = entry.Value.GetString()!;
        }

        return index.Count > 0 ? index : throw new JsonException("The avatar index lists no avatar.");
    }

    private void QueueMissingAvatars(Dictionary<string, string>? index)
    {
        _avatarsUrlById = index;
        if (index is null)
            return;

        var onDevice = Saves.Select(save => save.IDAvatar).ToHashSet();
        foreach (var id in index.Keys.Where(id => _avatarsToDownload.Contains(id) || !onDevice.Contains(id)))
        {
            _nbAvatarsToDownload++;
            DownloadAvatar(id);
        }

        _avatarsToDownload.Clear();
    }

    private void Ask(string id, int retryCount, Action<DownloadFileData> queue)
    {
        if (_avatarsUrlById is null)
        {
            _avatarsToDownload.Add(id);
            _askedInThisRun.Add(id);
        }
        else if (_avatarsUrlById.GetValueOrDefault(id) is { } url)
        {
            queue(new(url, id, DownloadFileData.NoVersion, PathOf(id), ContentType.Avatar, OnDownloaded, retryCount));
            _askedInThisRun.Add(id);
        }
    }

    private void OnDownloaded(DownloadStateData result)
    {
        if (result.state == DownloadState.Error)
        {
            // After its last try the avatar waits for the next start, or for the next ask; a placeholder shows meanwhile.
            if (!result.IsRefused && result.retryCount > 1)
                Ask(result.Id, result.retryCount - 1, DownloadManager.Instance.DownloadAgainLater);
            else
                _askedInThisRun.Remove(result.Id);
            return;
        }

        if (--_nbAvatarsToDownload == 0)
            _avatarsUrlById = null;

        // A picture downloaded again replaced its file, and its record stands for it as it did.
        if (!Saves.Exists(save => save.IDAvatar == result.Id))
        {
            Saves.Add(new DatasManager.AvatarSave { IDAvatar = result.Id });
            DatasManager.Instance.SaveAvatarDatas();
        }

        EventManager.Instance.SendEvent(EventSignal.AvatarDownloaded, result.Id);
    }
}
