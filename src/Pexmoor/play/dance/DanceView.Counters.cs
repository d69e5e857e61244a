/*
 * Counts rated moves and played songs in the shared Game state and in the saved tracking record.
 * Moves arrive through _HandleAchievementCalculation, while the two song methods share
 * _NoteCurrentSong, which adds a song once and saves. Move counts and the dance count need a
 * sign-in; the list of unique songs does not.
 */
namespace Pexmoor;

// What the achievements and the rating prompts count: moves by their rating, and the songs played.
public sealed partial class DanceView
{
    private const int PERFECT_STREAK_COUNT = 5;
    private const int PlayedSongsKept = 20;

    private static bool IsSignedIn => FirstPartyManager.Instance.HasSignIn;

    private static void _CountPerfectMove()
    {
        Game.perfectMoveCount++;
        // The streak grows before it is compared, so a count of 4 becomes 5 and sets the flag. The
        // |= keeps the flag once it is set, and still runs the increment, which || would skip.
        Game.fivePerfectInARowAchieved |= ++Game.fivePerfectInARow >= PERFECT_STREAK_COUNT;
    }

    private static void _UnlockDanceMasterAchievement()
    {
        if (!IsSignedIn)
            return;

        var tracking = KvornManager.Instance.trackingInfo;
        // A song still in the list does not count as another dance.
        if (!_NoteCurrentSong(tracking.playedSongs))
            return;

        Game.danceCount++;
        // The 21st song pushes out the oldest, at index 0. That song can then count again.
        if (tracking.playedSongs.Count > PlayedSongsKept)
            tracking.playedSongs.RemoveAt(0);
    }

    private static void _TrackUniqueSongsPlayed()
    {
        var songs = KvornManager.Instance.trackingInfo.uniqueSongsPlayed;
        _NoteCurrentSong(songs);
        // Runs even when the song was listed before, with an unchanged count.
        UI.CheckUniquePlayedSongsTriggered(songs.Count);
    }

    /// <summary>Adds the song to a list of the counters record and saves it. False when it was listed already.</summary>
    private static bool _NoteCurrentSong(List<string> songs)
    {
        if (songs.Contains(Game.CurrentSongID))
            return false;

        songs.Add(Game.CurrentSongID);
        DatasManager.Instance.SaveTrackingInfo(KvornManager.Instance.trackingInfo);
        return true;
    }

    private void _HandleAchievementCalculation(int rating)
    {
        // The effect and the streak reset come before the sign-in check, so they happen for
        // everyone. A gold move breaks a perfect streak too: after 3 perfects and a gold, the
        // streak is 0.
        if (rating == GameManager.RatingGold)
            PlayGoldMoveEffect();
        if (rating != GameManager.RatingPerfect)
            Game.fivePerfectInARow = 0;
        if (!IsSignedIn)
            return;

        switch (rating)
        {
            case GameManager.RatingGold:
                Game.goldMoveCount++;
                break;
            case GameManager.RatingPerfect:
                _CountPerfectMove();
                break;
            case GameManager.RatingGood:
                Game.goodMoveCount++;
                break;
        }
    }
}
