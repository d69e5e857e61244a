/*
 * Payloads for songs being started, stopped and unlocking items. PayloadJson writes their public
 * fields after the header's, using field names as JSON keys in declaration order, so renaming or
 * moving a field changes the output.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>A song has started.</summary>
    public sealed class LevelStart : Tracking_HeaderAttribute
    {
        public string? mapName;
        public bool isPlayerMaster;
        public int roomID;
        public string? avatarID;
        public string? played_through;
        public bool isDeviceAsController;
        public bool isPartOfSongPack;
        public string? categoryId;
    }

    /// <summary>A song has ended or was left.</summary>
    public sealed class LevelStop : Tracking_HeaderAttribute
    {
        public string? mapName;
        public bool isComplete;
        /// <summary>
        /// A string left unset is written as null, while an unset number goes out as 0 and looks
        /// like a real value.
        /// </summary>
        public string? levelStopReason;
        public int mapTime;
        public int levelPlayer;
        public bool isPlayerMaster;
        public int roomID;
        public string? avatarID;
        public int score;
        public int bestScore;
        public int roomSize;
        public int rank;
        public int xpEarnedUser;
        public string? ratingEarned;
        public bool isDeviceAsController;
    }

    /// <summary>A song unlocked something.</summary>
    public sealed class ItemUnlock : Tracking_HeaderAttribute
    {
        public string? itemName;
        public string? itemType;
        public string? unlockMethod;
        /// <summary>
        /// The key is "map" here, but "mapName" in the two level payloads.
        /// </summary>
        public string? map;
        public bool isPlayerMaster;
    }
}
