namespace Pexmoor;

// The room that the phone is in, its master, and the song being started.
public sealed partial class AppCoreDatas
{
    /// <summary>The room that the phone is in; 0 when none.</summary>
    public long roomNumber { get; set; }

    public bool IsPaired => roomNumber != 0;

    /// <summary>The room whose host is being looked up.</summary>
    public long PendingRoomNumber { get; set; }

    /// <summary>The name of the big screen's operating system.</summary>
    public string? devicePaired { get; set; }

    public bool PlayerIsMaster { get; set; } = true;

    /// <summary>The phone is only the controller of a TV app.</summary>
    public bool IsDeviceAsController { get; set; }

    public bool IsMasterCodeAuthFailed { get; set; }

    public string MasterCode { get; set; } = "";

    /// <summary>The big screen's name.</summary>
    public string DeviceName { get; set; } = "";

    public JoinRoomPopupView.DeviceType PlatformJoinedFrom { get; set; }

    public string? MasterName { get; set; }

    public int MasterAvatarID { get; set; }

    public string? MasterCountry { get; set; }

    public int MasterLevel { get; set; }

    /// <summary>
    /// How many players were in the room when the phone joined, moved as others come and go. A room's count that a
    /// room could never hold is kept at its nearest possible one, as a song's result is.
    /// </summary>
    public int NbPlayerMap { get; set => field = Math.Clamp(value, 0, SongEnd.MostDancers); }

    /// <summary>How many players danced the last song.</summary>
    public int NbRealPlayerMap { get; set; }

    public SongStart? SongStartValue { get; set; }

    /// <summary>How many seconds the loading view waits for the song to start.</summary>
    public float SongLoadTimeout { get; set; }

    /// <summary>How many seconds the last connection to a room took.</summary>
    public float TcpConnectionTime { get; set; }

    /// <summary>The big screen has loaded its web page.</summary>
    public bool WebviewLoaded { get; set; }

    /// <summary>The song selected in the open song list.</summary>
    public string PlaylistSongID { get; set; } = "";

    public string? SongToken { get; set; }

    public bool ControlEnable { get; set; }

    public DatasManager.PlayerSaveJSON? PlayerSaveJSON { get; set; }

    /// <summary>Takes over the room's new master. A change that names none leaves the master's details as they are.</summary>
    public void SetMasterInfos(ControllerChange controlChange)
    {
        if (controlChange.newController is { } master)
            _SetMaster(master.name, master.avatar, master.country, master.globalLevel);
        _Raise(EventSignal.MasterChanged, controlChange);
    }

    public void SetInfoOnSlaveView(MasterInfoUpdated masterInfo)
    {
        _SetMaster(masterInfo.name, masterInfo.avatar, masterInfo.country, masterInfo.globalLevel);
        _Raise(EventSignal.MasterInfoUpdated, masterInfo);
    }

    private void _SetMaster(string name, int avatar, string country, int level)
    {
        MasterName = name;
        MasterAvatarID = avatar == 0 ? BASE_AVATAR_ID : avatar;
        MasterCountry = country;
        MasterLevel = level;
    }
}
