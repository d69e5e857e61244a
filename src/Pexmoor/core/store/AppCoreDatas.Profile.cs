namespace Pexmoor;

// Who the player is and how the dancer card looks. The setters tell the views through signals.
public sealed partial class AppCoreDatas
{
    /// <summary>The avatar of a player without one.</summary>
    public const int BASE_AVATAR_ID = 376;
    public const int DEFAULT_CUSTOMBG_ID = 6;
    public const int avatarMaxCount = 25;
    public const int coverMaxCount = 35;
    public const float coverDestroyRefreshTime = 0.5f;
    public const float coverDestroyDragDelayTime = 2f;

    private const string DefaultFlag = "FR";

    /// <summary>The dancer card's private id. An empty one never replaces it.</summary>
    public string PlayerID
    {
        get => _Saved.playerID;
        set => _Save(saved =>
        {
            if (string.IsNullOrEmpty(value))
            {
                Log.Info("AppCoreData: the received DCID is null, we don't save it");
                return;
            }

            // This id alone obtains a user token, so the lines go without it.
            Log.Info("<color=blue>Save DC Id: </color>");
            if (value != saved.playerID)
                Log.Info("<color=blue>Previous DC Id was: </color>");
            saved.playerID = value;
        });
    }

    /// <summary>The id that others may see. An empty one never replaces it.</summary>
    public string PublicID
    {
        get => _Saved.publicID;
        set => _Save(saved =>
        {
            if (string.IsNullOrEmpty(value))
            {
                Log.Info("AppCoreData: the received  Public DC Id is null, we don't save it");
                return;
            }

            Log.Info($"<color=blue>Save Public DC Id: {value}</color>");
            if (value != saved.publicID)
                Log.Info($"<color=blue>Previous Public DC Id was: {saved.publicID}</color>");
            saved.publicID = value;
        });
    }

    public string PlayerName { get; set => _Change(out field, value, EventSignal.PlayerChanged); } = "";

    public int PlayerLevel { get; set => _Change(out field, value, EventSignal.PlayerChanged); } = 99;

    public int AvatarID { get; set => _Change(out field, value, EventSignal.PlayerAvatarUpdated); } = BASE_AVATAR_ID;

    public string? Alias { get; set => _Change(out field, value, EventSignal.PlayerAliasUpdated); }

    public string? AliasColor { get; set; }

    public string FlagID
    {
        get => string.IsNullOrEmpty(field) ? DefaultFlag : field;
        set => _Change(out field, value, EventSignal.PlayerFlagUpdated);
    } = DefaultFlag;

    public string CountryCode => FlagID;

    public int CustomBGID { get; set => _Change(out field, value, EventSignal.PlayerCustomBGUpdated); } = DEFAULT_CUSTOMBG_ID;

    /// <summary>The chosen app icon, -1 for the default one. It reaches the disk with the next save.</summary>
    public int AppIconID
    {
        get => _Saved.playerAppIconID;
        set => _Saved.playerAppIconID = value;
    }

    public int PrevAppIconID { get; set; }

    /// <summary>The player's colour in the room.</summary>
    public string PlayerColor { get; set; } = "";

    public string googleID { get; set; } = "";

    public string gameCenterID { get; set; } = "";

    public string teamPlayerID { get; set; } = "";

    public string firstPartyUserName { get; set; } = "";

    public long ZuvWebAuthFrequency { get; set; }

    public string ZuvConnectLoginFlowServer { get; set; } = "";

    /// <summary>The dancer card is linked to an account.</summary>
    public bool ZuvConnectIdMapped { get; set; }

    public bool IsUVSPlayer { get; set; }

    /// <summary>The favourite songs. The catalogue's favourites playlist shows this very list.</summary>
    public List<string> favoriteSongIds { get; private set; } = [];

    public int AdCounter
    {
        get => KvornManager.Instance.trackingInfo.adCounter;
        set
        {
            KvornManager.Instance.trackingInfo.adCounter = value;
            DatasManager.Instance.SaveTrackingInfo(KvornManager.Instance.trackingInfo);
        }
    }

    public void AddFavouriteSong(string songId)
    {
        favoriteSongIds.Add(songId);
        SongData.Instance.UpdateLocalFavorite();
    }

    public void RemoveFavoriteSong(string songId)
    {
        favoriteSongIds.Remove(songId);
        SongData.Instance.UpdateLocalFavorite();
    }

    public void OverrideFavouriteSong(List<string> songIds)
    {
        favoriteSongIds = songIds;
        SongData.Instance.UpdateLocalFavorite();
    }

    private static void _Change<T>(out T stored, T value, EventSignal signal)
    {
        stored = value;
        _Raise(signal);
    }
}
