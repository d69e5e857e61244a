namespace Pexmoor;

/// <summary>Keeps the app's local state in small JSON files, one record to a file, under the data folder.</summary>
public sealed partial class DatasManager : Manager
{
    public const string GAME_DATAS_FOLDER = "GameDatas/";
    public const string PLAYER_INFO_DATAS = "PlayerInfo.json";
    public const string CATEGORY_SAVE_DATAS = "CatSave.json";
    public const string SONG_PACK_CATEGORY_SAVE_DATAS = "SongPackCatSave.json";
    public const string SONG_SAVE_DATAS = "SongSave.json";
    public const string AVATAR_SAVE_DATAS = "AvatarSave.json";
    public const string SECONDSCREEN_INFO_DATAS = "SecondScreenInfo.json";
    public const string FTUE_STATE_DATAS = "FtueState.json";
    public const string LOG_SAVE_DATAS = "Log.txt";
    public const string TRACKING_INFO_FOLDER = "Tracking/";
    public const string TRACKING_INFO_DATAS = "TrackingInfo.json";

    /// <summary>How much of the log that the disk refused waits in memory at most.</summary>
    public const int UNWRITTEN_LOG_BYTES = 64 << 10;

    // The end of the log that the disk refused, to be added before anything newer.
    private byte[] _unwrittenLog = [];

    public static DatasManager Instance => Instances.Of<DatasManager>();

    public string BASE_PATH { get; private set; } = "";

    // Each record is a blank one until it has been loaded, and saving a blank one writes nothing.
    public PlayerSaveJSON playerSaveJson { get; private set; } = new();

    public CatSaveJSON catSaveContainer { get; private set; } = new();

    public SongPackCatSaveJSON songPackCatSaveContainer { get; private set; } = new();

    public SongSaveJSON songSaveContainer { get; private set; } = new();

    public AvatarSaveJSON avatarSaveContainer { get; private set; } = new();

    public SecondScreenInfoJSON secondScreenJson { get; private set; } = new();

    public override void Init()
    {
        if (!Instances.Claim(this))
            return;

        BASE_PATH = App.Platform.Storage.DataFolder + "/";
        _WatchSaves();
        LoadPlayerInfo();
        playerSaveJson.sessionCountWebAuthDisplay++;
        SavePlayerInfo();
    }

    public void LoadPlayerInfo()
    {
        // The player's id is empty only until the first hello; after that nothing but a reset, which deletes every copy,
        // takes it away.
        playerSaveJson = Deserialize<PlayerSaveJSON>(GAME_DATAS_FOLDER, PLAYER_INFO_DATAS,
            isBlank: player => player.playerID == "");

        // The id is a credential, so the line goes without it.
        Log.Info("<color=blue>Loaded player Id: </color>");
    }

    public void SavePlayerInfo() => _SaveIfLoaded(playerSaveJson);

    public TrackingInfo LoadTracking() => Deserialize<TrackingInfo>(TRACKING_INFO_FOLDER, TRACKING_INFO_DATAS);

    public void SaveTrackingInfo(TrackingInfo? trackingInfo) =>
        _Serialize(trackingInfo, TRACKING_INFO_FOLDER, TRACKING_INFO_DATAS);

    public void LoadCatSave()
    {
        catSaveContainer = Deserialize<CatSaveJSON>(GAME_DATAS_FOLDER, CATEGORY_SAVE_DATAS);
        _KeepOnePerId(catSaveContainer, catSaveContainer.catSaveList, save => save.IDCat);
        songPackCatSaveContainer = Deserialize<SongPackCatSaveJSON>(GAME_DATAS_FOLDER, SONG_PACK_CATEGORY_SAVE_DATAS);
        _KeepOnePerId(songPackCatSaveContainer, songPackCatSaveContainer.songPackCatSaveList, save => save.CatName);
    }

    public void SaveCategoryDatas() => _SaveIfLoaded(catSaveContainer);

    public void SaveSongPackCategoryDatas() => _SaveIfLoaded(songPackCatSaveContainer);

    public void LoadSongSave()
    {
        songSaveContainer = Deserialize<SongSaveJSON>(GAME_DATAS_FOLDER, SONG_SAVE_DATAS);
        _KeepOnePerId(songSaveContainer, songSaveContainer.songSaveList, save => save.IDSong);
    }

    public void SaveSongDatas() => _SaveIfLoaded(songSaveContainer);

    public void LoadAvatarSave()
    {
        avatarSaveContainer = Deserialize<AvatarSaveJSON>(GAME_DATAS_FOLDER, AVATAR_SAVE_DATAS);
        _KeepOnePerId(avatarSaveContainer, avatarSaveContainer.avatarSave, save => save.IDAvatar);
    }

    public void SaveAvatarDatas() => _SaveIfLoaded(avatarSaveContainer);

    public void LoadSecondScreenInfo()
    {
        secondScreenJson = Deserialize<SecondScreenInfoJSON>(GAME_DATAS_FOLDER, SECONDSCREEN_INFO_DATAS);
        Log.Info($"<color=blue>SecondScreen Loaded secondScreenJson isPlayerJoined: {secondScreenJson.isPlayerJoined}</color>");
    }

    public void SaveSecondScreenInfo() => _SaveIfLoaded(secondScreenJson);

    public FTUESaveJSON DEBUG_LoadFTUEState() =>
        Deserialize<FTUESaveJSON>(GAME_DATAS_FOLDER, FTUE_STATE_DATAS, saveAtQuit: false);

    public void DEBUG_SaveFTUEState(FTUESaveJSON? ftueSave) => _Serialize(ftueSave, GAME_DATAS_FOLDER, FTUE_STATE_DATAS);

    public string ReadFromLogFile() => _ReadTextFile(BASE_PATH + GAME_DATAS_FOLDER + LOG_SAVE_DATAS) ?? "";

    /// <summary>
    /// Adds to the end of the log file. A disk that fills up midway has what was added cut off again, so that the file is
    /// left as it was, never with half a line; what it refused waits in memory, and comes first at the next write, at a
    /// retry, or at quit. A failure is told as every failed save is.
    /// </summary>
    public void WriteToLogFile(string log)
    {
        var path = BASE_PATH + GAME_DATAS_FOLDER + LOG_SAVE_DATAS;
        var text = _unwrittenLog.Length > 0 ? [.. _unwrittenLog, .. System.Text.Encoding.UTF8.GetBytes(log)]
            : System.Text.Encoding.UTF8.GetBytes(log);
        if (text.Length == 0)
            return;

        try
        {
            using var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
            var end = RandomAccess.GetLength(file);
            try
            {
                RandomAccess.Write(file, text, end);
            }
            catch (IOException)
            {
                RandomAccess.SetLength(file, end);
                throw;
            }

            _unwrittenLog = [];
            SaveFailures.TellSuccess(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _unwrittenLog = _LogTail(text);
            SaveFailures.Tell($"DatasManager: cannot save {GAME_DATAS_FOLDER}{LOG_SAVE_DATAS}", exception, path,
                () => WriteToLogFile(""));
        }
    }

    // A disk full for hours keeps only the newest of what it refused, from the first whole line on, or from the first
    // whole character of a line too long to keep.
    private static byte[] _LogTail(byte[] text)
    {
        if (text.Length <= UNWRITTEN_LOG_BYTES)
            return text;

        var start = text.Length - UNWRITTEN_LOG_BYTES;
        var lineStart = Array.IndexOf(text, (byte)'\n', start - 1) + 1;
        if (lineStart > 0 && lineStart < text.Length)
            return text[lineStart..];
        while ((text[start] & 0xC0) == 0x80)
            start++;
        return text[start..];
    }

    public void ResetPlayerInfo()
    {
        Log.Info("Resetting player info........");
        _Delete(GAME_DATAS_FOLDER, PLAYER_INFO_DATAS);
        LoadPlayerInfo();
        SavePlayerInfo();
    }

    public void ResetTrackingInfo()
    {
        Log.Info("Resetting tracking info........");
        _Delete(TRACKING_INFO_FOLDER, TRACKING_INFO_DATAS);
        var trackingInfo = LoadTracking();
        KvornManager.Instance.trackingInfo = trackingInfo;
        SaveTrackingInfo(trackingInfo);
    }

    public override void OnAppQuit()
    {
        datasToSave.saveDatas.ForEach(_Serialize);
        WriteToLogFile("");
    }
}
