namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>The player is known to the game server.</summary>
    public sealed class PlayerLogin : Tracking_HeaderAttribute
    {
        public string? authenticationType;
        public int playerProgress;
        public int consecutiveDays;
        public string? playerId;
        public string? abtesting_custom;
        public string? advertisingId;
        public string? typeNotif;
        public bool pushNotif;
        public string? installDate;
    }

    /// <summary>A stretch of play has ended.</summary>
    public sealed class PlayerStop : Tracking_HeaderAttribute
    {
        public string? authenticationType;
        public string? stopCause;
        public int sessionPlaytime;
        public int playerProgress;
    }

    /// <summary>The language the app runs in.</summary>
    public sealed class GameLocalization : Tracking_HeaderAttribute
    {
        public string? authenticationType;
        public string? languageCode;
    }

    /// <summary>What customer support wants to know of a session.</summary>
    public sealed class GameCs : Tracking_HeaderAttribute
    {
        public int sessionCount;
        public int playerProgress;
    }

    /// <summary>An attempt to reach the game server has ended.</summary>
    public sealed class GameConnection : Tracking_HeaderAttribute
    {
        public bool connectionSuccess;
        public int nbAttemptsSession;
        public int nbAttemptsLTD;
        public int nbAttemptsFailedLTD;
        public string? lastScreen;
        public string? serverSessionID;
    }

    /// <summary>How long a step of loading took.</summary>
    public sealed class PlayerContentDownload : Tracking_HeaderAttribute
    {
        public string? status;
        public string? duration;
        public int playerAttemptsNb;
        public string? serverCallName;
        public string? serverCallCategory;
    }

    /// <summary>The terms were accepted.</summary>
    public sealed class GameEula : Tracking_HeaderAttribute
    {
        public string? status;
    }

    /// <summary>The player reported a problem.</summary>
    public sealed class GameReportIssue : Tracking_HeaderAttribute
    {
        public string? lastMapPlayed;
    }

    /// <summary>A batch of songs starts downloading.</summary>
    public sealed class SongDownloadedStart : Tracking_HeaderAttribute
    {
        public int nbSongsToDownload;
    }

    /// <summary>A batch of songs has stopped downloading.</summary>
    public sealed class SongDownloadedStop : Tracking_HeaderAttribute
    {
        public int nbSongsToDownload;
        public int nbSongsDownloaded;
        public int downloadDuration;
        public int playerAttemptsNb;
    }

    /// <summary>The app went to the background.</summary>
    public sealed class GameSuspendedModeStart : Tracking_HeaderAttribute;

    /// <summary>The app came back from the background.</summary>
    public sealed class GameSuspendedModeStop : Tracking_HeaderAttribute;
}
