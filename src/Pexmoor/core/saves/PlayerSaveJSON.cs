using System.Text.Json.Serialization;

namespace Pexmoor;

public sealed partial class DatasManager
{
    /// <summary>What the app remembers of its player from one run to the next.</summary>
    public sealed class PlayerSaveJSON
    {
        /// <summary>The dancer card's id. It alone obtains a user token, so it is never logged or shown.</summary>
        /// <remarks>
        /// Empty until the first hello, but always written: a file without it is no record of this app's, and is damaged.
        /// </remarks>
        [JsonRequired]
        public string playerID = "";
        public string publicID = "";

        /// <summary>The big screen of the room last joined.</summary>
        public string prefsScreenID = "";
        public long lastRoomNumber;
        public List<string> displayedStartupMessageID = [];
        public bool hasPermissionBeenDenied;
        public List<string> notificationIDSeen = [];

        /// <summary>A permission's code for each time it was refused for good.</summary>
        public List<int> ShouldAskPermission = [];
        public long webAuthLoginPopupSeenDate;
        public bool isGPGAllowed = true;
        public bool persoDiscount;
        public bool processData;
        public bool showATTPopup = true;
        public bool oSNotSupportedPPDontAskAgain;
        public bool startAttributionOnFirstLaunch = true;
        public bool UserRejectedSignIn;

        /// <summary>The chosen app icon; -1 is the default one.</summary>
        public int playerAppIconID = -1;
        public int sessionCountRateUsPP;
        public double rateUsEventLastTriggerDate;
        public RateUsEventSavedData rateUsEventSavedData = new();
        public List<string> playersWithPopulation = [];

        /// <summary>The last five dances, newest first.</summary>
        public List<LastDancePlayed> lastDancesPlayed = [];

        // When each notice of the live event was last shown, in seconds from the event's base time; -1 for never.
        public double timeSpanDaysSeenFactionStandingPopup = -1;
        public double timeSpanDaysSeenEventTeaserPopup = -1;
        public double timeSpanDaysSeenEventNotification = -1;
        public bool canConnectToGPG;

        /// <summary>How often the app has started.</summary>
        public int sessionCountWebAuthDisplay;
        public string flagDownloadTimestamp = "";
        public bool isPuzzleTrailIntroPopupSeen;

        public bool IsPlayerGotPopulation(string playerID) => playersWithPopulation.Contains(playerID);

        public void SavePlayerIDGotPopulation(string playerID)
        {
            playersWithPopulation.Add(playerID);
            Instance.SavePlayerInfo();
        }

        public void SaveCanConnectToGPG(bool connect)
        {
            canConnectToGPG = connect;
            Instance.SavePlayerInfo();
        }
    }
}

/// <summary>How far the player has come towards the event that prompts for a rating.</summary>
public sealed class RateUsEventSavedData
{
    public string eventCondition = "";
    public int uniqueSongsPlayed;
}
