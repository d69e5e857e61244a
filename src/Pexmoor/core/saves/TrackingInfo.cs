using System.Text.Json.Serialization;

namespace Pexmoor;

public sealed partial class DatasManager
{
    /// <summary>The telemetry's lifetime ("LTD") counters.</summary>
    public sealed class TrackingInfo
    {
        public int playerMapNb;
        public string profileOrigin = "SilentLogin";
        // At least 1 in every record written, so a file without it holds no counters at all.
        [JsonRequired]
        public int sessionNb = 1;
        public int globalPlayTime;
        public int globalDanceTime;
        public int prevNbLTD;
        public int searchCountLTD;
        public int conNbAttemptsLTD;
        public int conNbAttemptsFailedLTD;
        public int adCounter;
        public List<string> playedSongs = [];
        public List<string> uniqueSongsPlayed = [];
        public long dateConsecutiveDay;
        public int consecutiveDay;
    }
}
