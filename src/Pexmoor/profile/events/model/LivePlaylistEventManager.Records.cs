/*
 * Holds the plain records of the event's standings: one with the player's share and the list of
 * factions, and one for each faction's totals.
 */
namespace Pexmoor;

public sealed partial class LivePlaylistEventManager
{
    /// <summary>How the factions stand, and the player's share in it.</summary>
    public sealed class PlaylistEventLeaderboardData
    {
        public List<FactionData> playlistEventLeaderboardData = [];
        public long playerContribution;
        public long playerCaloriesContribution;
        /// <summary>
        /// Starts as none, so a player without a faction is told apart from one who has joined.
        /// </summary>
        public FactionId playerFactionId = FactionId.none;
        public bool factionAlreadySelected;
    }

    /// <summary>One faction's totals; rank 1 leads.</summary>
    public sealed class FactionData
    {
        public string _id = "";
        public string factionName = "";
        /// <summary>
        /// Has no explicit start value, so it holds the enum's zero value until it is filled.
        /// </summary>
        public FactionId factionId;
        public long totalStarsWon;
        public int totalGoldWon;
        public int totalSilverWon;
        public int totalBronezWon;
        public int totalCaloriesBurned;
        public int rank;
    }
}
