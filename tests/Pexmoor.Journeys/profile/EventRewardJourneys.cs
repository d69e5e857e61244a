/*
 * Plays the songs of special playlists and follows the popups that reward them: puzzle pieces,
 * stops on a trail, avatars and the dancer of the week. Each journey starts a world named after
 * its event, takes the song titles from the server's catalogue through SongsOf, then dances and
 * taps on from the recap. From there the popups come one after another, and each must be closed
 * before the next can be checked. Some journeys also look at the requests, to tell a reward that
 * is claimed from one that is not.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class EventRewardJourneys
{
    [Fact]
    public async Task Each_puzzle_song_reveals_a_piece_and_the_last_one_wins_the_avatar()
    {
        await using var phone = await Phone.StartAsync(new World("puzzle"));
        var songs = SongsOf(phone, PlaylistIds.PuzzleEvent);
        // Fetched once before the first dance: the same view object is read in every round.
        var puzzle = UIManager.Instance.View<PlaylistRewardPuzzlePopup>();

        // Counts from 1 because the number doubles as the expected count of pieces: after songs[0]
        // the popup must read 1, after the last song it must equal songs.Count.
        for (var played = 1; played <= songs.Count; played++)
        {
            phone.Dance(songs[played - 1], score: 6000);
            phone.Tap(TextId.RecapContinue);
            phone.Shows<PlaylistRewardPuzzlePopup>();
            Assert.Equal(played, puzzle.puzzleRevealNumber);
            phone.Reads(TextId.PuzzlePieces, played, songs.Count);
            // The first and the last piece are left with Back, the ones between with Continue, so
            // both ways out are covered.
            if (played == 1 || played == songs.Count)
            {
                // Back waits for the new piece to come to light.
                phone.Back();
                // Half a second after the first Back the popup must still be open; two more
                // seconds let the piece finish appearing, and then the second Back closes it.
                phone.Wait(0.5);
                Assert.True(puzzle.IsShowed);
                phone.Wait(2);
                phone.Picture($"piece-{played}", ControllerViewID.PlaylistRewardPuzzlePopup);
                phone.Back();
            }
            else
            {
                phone.Tap(TextId.Continue);
            }

            phone.Hides(ControllerViewID.PlaylistRewardPuzzlePopup);
        }

        var reward = phone.Shows<SpecialRewardPopup>();
        Assert.Equal(SpecialRewardPopup.RewardPopupType.PlaylistReward, reward.rewardPopupType);
        phone.Picture("puzzle-avatar", ControllerViewID.SpecialRewardPopup);
        phone.Tap(TextId.Claim);
        phone.Hides(ControllerViewID.SpecialRewardPopup);
        // Claiming the avatar must not bring the finished puzzle back.
        Assert.False(phone.IsShowing(ControllerViewID.PlaylistRewardPuzzlePopup));
    }

    [Fact]
    public async Task The_dancer_of_the_week_comes_first_and_hands_over_to_the_puzzle()
    {
        // Both rewards are due after the same song, which is what makes their order visible.
        await using var phone = await Phone.StartAsync(new World("puzzle").WithServer(server =>
            server.Conditions.DancerOfTheWeek = true));
        var songs = SongsOf(phone, PlaylistIds.PuzzleEvent);
        phone.Dance(songs[0], score: 13000);
        phone.Tap(TextId.RecapContinue);

        phone.Shows<SpecialRewardPopup>();
        phone.Reads(TextId.RewardDancerOfWeek);
        // The phone reports the popup twice: with true when it is shown, and with false once it
        // has been claimed and the puzzle has followed.
        Assert.True((bool)phone.Sent("notifyDOWPopUp")["showPopup"]!);
        phone.Picture("dancer-of-the-week", ControllerViewID.SpecialRewardPopup);
        phone.Tap(TextId.Claim);

        phone.Shows<PlaylistRewardPuzzlePopup>();
        Assert.False((bool)phone.Sent("notifyDOWPopUp")["showPopup"]!);
        phone.Asked("claimRewards");
    }

    [Fact]
    public async Task The_trail_introduces_itself_once_and_each_song_fills_the_path_to_the_next_stop()
    {
        await using var phone = await Phone.StartAsync(new World("trail"));
        phone.Shows<PuzzleTrailIntroPopup>();
        phone.Picture("intro", ControllerViewID.PuzzleTrailIntroPopup);
        phone.Back();
        phone.Hides(ControllerViewID.PuzzleTrailIntroPopup);

        var songs = SongsOf(phone, PlaylistIds.TrailEvent);
        phone.Dance(songs[0], score: 6000);
        phone.Tap(TextId.RecapContinue);
        var trail = phone.Shows<PuzzleTrailEventPopup>();
        var path = trail.Find<MapPath>()!;
        phone.Wait(1);
        // Progress is sampled after one second and again three seconds later. The early value must
        // lie above zero and below the late one, each by at least 0.001, which proves that the
        // path fills gradually instead of jumping to its end.
        var halfway = path.Progress;
        phone.Wait(3);
        Assert.InRange(halfway, 0.001f, path.Progress - 0.001f);
        phone.Reads($"{phone.Text(TextId.TrailExplored)} 1/9");
        phone.Picture("one-stop", ControllerViewID.PuzzleTrailEventPopup);
        phone.Back();
        phone.Hides(ControllerViewID.PuzzleTrailEventPopup);

        phone.Restart();
        phone.Shows(ControllerViewID.PlaylistView);
        // Two seconds give a wrongly repeated intro time to appear; a check made at once could
        // miss it.
        phone.Wait(2);
        Assert.False(phone.IsShowing(ControllerViewID.PuzzleTrailIntroPopup));
    }

    [Fact]
    public async Task The_end_of_the_trail_wins_the_playlist_avatar_and_then_the_trail_avatar()
    {
        await using var phone = await Phone.StartAsync(new World("trail"));
        // Closes the trail's intro, which would otherwise stand in front of the dances.
        phone.Back();
        var songs = SongsOf(phone, PlaylistIds.TrailEvent);
        foreach (var song in songs)
        {
            phone.Dance(song, score: 6000);
            phone.Tap(TextId.RecapContinue);
            phone.Shows<PuzzleTrailEventPopup>();
            phone.Wait(3.5);
            phone.Tap("Close");
            phone.Hides(ControllerViewID.PuzzleTrailEventPopup);
        }

        var trail = LivePlaylistEventManager.Instance.SinglePlaylistEventInfo!;
        // The order of this array is the expected order of the popups: first the playlist's
        // message, then the trail's. Each must be claimed and gone before the next is looked for.
        foreach (var congratulation in (int[])[trail.playlist_congrats_message_id, trail.trail_congrats_message_id])
        {
            phone.Shows<SpecialRewardPopup>();
            phone.Reads(congratulation);
            phone.Picture($"congratulation-{congratulation}", ControllerViewID.SpecialRewardPopup);
            phone.Tap(TextId.Claim);
            phone.Hides(ControllerViewID.SpecialRewardPopup);
        }
    }

    [Fact]
    public async Task Any_song_of_the_anniversary_wins_its_avatar_without_a_claim()
    {
        await using var phone = await Phone.StartAsync(new World("anniversary"));
        Assert.False(phone.IsShowing(ControllerViewID.EventTeaserPopup));
        // Takes the last song of the playlist alone, so neither order nor completeness can be what
        // wins the avatar.
        phone.Dance(SongsOf(phone, PlaylistIds.AnniversaryEvent)[^1], score: 4000);
        phone.Tap(TextId.RecapContinue);

        phone.Shows<SpecialRewardPopup>();
        phone.Reads(LivePlaylistEventManager.Instance.SinglePlaylistEventInfo!.playlist_congrats_message_id);
        phone.Picture("anniversary", ControllerViewID.SpecialRewardPopup);
        // Cleared so that the final check covers only what is sent from the popup onwards.
        phone.Server.Traffic.Clear();
        // Back must not dismiss this popup; only the Claim button does, and it ends the
        // eligibility without sending claimRewards.
        phone.Back();
        Assert.True(phone.IsShowing(ControllerViewID.SpecialRewardPopup));
        phone.Tap(TextId.Claim);
        phone.Hides(ControllerViewID.SpecialRewardPopup);
        Assert.False(AppCoreDatas.Instance.PlaylistRewardElligible);
        Assert.Empty(phone.Server.Traffic.RequestsFor("claimRewards"));
    }

    /// <summary>
    /// Keeps the playlist's order, which the callers rely on when they index the list. The playlist
    /// must exist in the world's catalogue.
    /// </summary>
    private static List<string> SongsOf(Phone phone, string playlist) =>
        [.. phone.Server.Catalogue.FindPlaylist(playlist)!.Songs.Select(song => song.Title)];
}
