namespace Pexmoor;

/// <summary>How a song's archive stands against its download record.</summary>
public enum SongUpdateStatus
{
    New,
    Same,
    Updated,
}

// The songs' files: where they lie, which are missing, and what is recorded when one arrives.
public sealed partial class SongData
{
    public const string COVER_BIG_SUFFIX = "_BC";

    internal const string SongFolder = "SongData/";
    internal const string BigCoverFolder = "SongBigCover/";

    // Songs whose archive failed at every try: they wait until the next start, or until the player asks for one.
    private readonly HashSet<string> _undownloadableSongs = [];

    // The tries left in this run for the fetches that dances ask for, by song: a song whose moves fail at every dance is
    // fetched again no more often than one download is tried.
    private readonly Dictionary<string, int> _danceTriesLeft = [];

    private static List<DatasManager.SongSave> SongSaves => DatasManager.Instance.songSaveContainer.songSaveList;

    public string GetSongCoverFileName(string id) => $"{SongFolder}{id}/{id.ToLowerInvariant()}_cover.jpg";

    public string GetSongThumbFileName(string id) => $"{SongFolder}{id}/{id.ToLowerInvariant()}_thumb@2x.jpg";

    /// <summary>Coaches are counted from zero here and from one in the file names.</summary>
    public string GetSongCoachImageFileName(string id, int coachIndex) =>
        $"{SongFolder}{id}/{id.ToLowerInvariant()}_coach_{coachIndex + 1}@2x.png";

    public string GetSongBigCoverFileName(string id) => $"{BigCoverFolder}{GetBigCoverID(id)}.jpg";

    public string GetBigCoverID(string songId) => songId + COVER_BIG_SUFFIX;

    public string GetSongIdByBigCoverID(string id) =>
        id.LastIndexOf(COVER_BIG_SUFFIX, StringComparison.Ordinal) is >= 0 and var suffix ? id[..suffix] : id;

    public DatasManager.SongSave? FindInSongSaveList(string songId) => SongSaves.Find(save => save.IDSong == songId);

    private SongUpdateStatus _IsNewSong(string songId, long latestVersion) => FindInSongSaveList(songId) switch
    {
        null => SongUpdateStatus.New,
        var save when save.version < latestVersion => SongUpdateStatus.Updated,
        _ => SongUpdateStatus.Same,
    };

    private void _DownloadAllUpdatedSongs()
    {
        foreach (var song in _songInfos)
        {
            var isChanged = _IsNewSong(song.id, song.version) != SongUpdateStatus.Same;
            if (isChanged)
                _RequestSong(song, DownloadFileData.Tries);
            if (isChanged || FindInSongSaveList(song.id) is not { bigCoverOnDevice: true })
                DownloadManager.Instance.DownloadFileWithPriority(BigCoverRequest(song, DownloadFileData.Tries));
        }

        DownloadManager.Instance.BasicSongSort();
    }

    /// <summary>Whether the song's archive could not be stored at any of its tries, and nobody has asked for it since.</summary>
    public bool IsSongUndownloadable(string songId) => _undownloadableSongs.Contains(songId);

    /// <summary>The player asks for a song that could not be downloaded: it is tried again, as often as at first.</summary>
    public void DownloadSongAgain(string songId)
    {
        if (_undownloadableSongs.Contains(songId) && GetSong(songId) is { } song)
        {
            _danceTriesLeft.Remove(songId);
            _RequestSong(song, DownloadFileData.Tries);
        }
    }

    /// <summary>
    /// A dance found the song's moves unreadable although its archive was stored: the record no longer counts it as
    /// current, and its archive is fetched again, with the tries that the dances before left. A song that failed at all
    /// its tries waits to be asked for, as after a failed download.
    /// </summary>
    public void RedownloadDamagedSong(string songId)
    {
        if (FindInSongSaveList(songId) is { } save)
        {
            save.version = DownloadFileData.NoVersion;
            DatasManager.Instance.SaveSongDatas();
        }

        if (_undownloadableSongs.Contains(songId) || GetSong(songId) is not { } song)
            return;

        var triesLeft = _danceTriesLeft.GetValueOrDefault(songId, DownloadFileData.Tries);
        _danceTriesLeft[songId] = triesLeft;
        if (triesLeft > 0)
            _RequestSong(song, triesLeft);
        else
            _DownloadSong(songId, 0);
    }

    private DownloadFileData ArchiveRequest(SongInfo song, int retryCount) => new(
        song.@base + "/bundle.zip", song.id, song.version, SongFolder + song.id, ContentType.Song,
        OnArchiveDownloaded, retryCount)
    {
        EntryCheck = new SongFilesCheck(song.id, song.coaches, App.Platform.Scoring),
    };

    private void _RequestSong(SongInfo song, int retryCount)
    {
        _undownloadableSongs.Remove(song.id);
        DownloadManager.Instance.DownloadFileWithPriority(ArchiveRequest(song, retryCount));
    }

    private DownloadFileData BigCoverRequest(SongInfo song, int retryCount) => new(
        $"{song.@base}/assets/app/{song.id.ToLowerInvariant()}_cover.jpg", GetBigCoverID(song.id), song.version,
        GetSongBigCoverFileName(song.id), ContentType.BigCover, OnBigCoverDownloaded, retryCount);

    /// <summary>Asks again after a failure, with one try fewer; after the last, the song waits to be asked for.</summary>
    private void _DownloadSong(string songId, int retryCount)
    {
        if (GetSong(songId) is not { } song)
            return;

        if (retryCount > 0)
        {
            DownloadManager.Instance.DownloadAgainLater(ArchiveRequest(song, retryCount));
            return;
        }

        Log.Warning($"SongData: song {songId} could not be downloaded; it waits until it is asked for");
        _undownloadableSongs.Add(songId);
        EventManager.Instance.SendEvent(EventSignal.SongDownloadFailed, songId);
    }

    /// <summary>Asks again after a failure, with one try fewer; after the last, the cover waits for the next start.</summary>
    private void _DownloadSongBigCover(string songId, int retryCount)
    {
        if (retryCount > 0 && GetSong(songId) is { } song)
            DownloadManager.Instance.DownloadAgainLater(BigCoverRequest(song, retryCount));
    }

    private void OnArchiveDownloaded(DownloadStateData result)
    {
        if (result.state == DownloadState.Error)
        {
            // A refused address cannot do better at a later try.
            _DownloadSong(result.Id, result.IsRefused ? 0 : result.retryCount - 1);
            return;
        }

        // The try that brought it counts against those left for the dances' fetches.
        if (_danceTriesLeft.TryGetValue(result.Id, out var triesLeft))
            _danceTriesLeft[result.Id] = Math.Min(triesLeft, result.retryCount - 1);

        EventManager.Instance.SendEvent(EventSignal.SongDownloaded, result.Id);
        SongSaveOf(result.Id).version = result.version;

        var avatarId = AvatarPlayerData.Instance.GetAvatarFromSongID(result.Id);
        AvatarPlayerData.Instance.RefreshAvatarOfSong(avatarId);
        Log.Info($"SongData: song {result.Id} was updated and its attached avatar {avatarId} downloaded again");
        DatasManager.Instance.SaveSongDatas();
    }

    private void OnBigCoverDownloaded(DownloadStateData result)
    {
        var songId = GetSongIdByBigCoverID(result.Id);
        if (result.state == DownloadState.End)
        {
            EventManager.Instance.SendEvent(EventSignal.SongBigCoverDownloaded, songId);
            SongSaveOf(songId).bigCoverOnDevice = true;
            DatasManager.Instance.SaveSongDatas();
        }
        else if (!result.IsRefused)
        {
            Log.Info($"SongData: {result.Id} big cover dl retry");
            _DownloadSongBigCover(songId, result.retryCount - 1);
        }
    }

    private DatasManager.SongSave SongSaveOf(string songId)
    {
        var save = FindInSongSaveList(songId);
        if (save is null)
            SongSaves.Add(save = new DatasManager.SongSave { IDSong = songId });
        return save;
    }
}
