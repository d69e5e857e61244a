/*
 * Follows the preview clip of a song from the card to full screen and back, including failed
 * requests, late answers and play in a room. Each test opens a song of the featured playlist and
 * watches two shared objects: the handler that plays the clip and the full-screen container. Hooks
 * on the preview request shape the server's answers, and the recorded traffic shows how often the
 * phone asked.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class SongPreviewJourneys
{
    private const string Preview = "getPreviewVideo";

    /// <summary>
    /// Looked up anew on each use, so a test sees the handler that is current at that moment.
    /// </summary>
    private static VideoPreviewHandler Player => AppCoreDatas.Instance.videoPreviewHandler!;

    private static ContainerFullScreenVideo FullScreen => ContainerFullScreenVideo.Instance;

    [Fact]
    public async Task The_clip_plays_in_the_card_and_full_screen_until_it_ends()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.SelectSong(phone.ShowSongsOf(PlaylistIds.Featured)[0]);
        phone.Until(() => Player.IsPlaying);
        phone.Wait(0.5);
        phone.Picture("preview", ControllerViewID.CoverExpandView);

        phone.Tap("FullScreen");
        phone.Until(() => FullScreen.IsLive);
        phone.Wait(0.3);
        phone.Picture("full-screen", ControllerViewID.CoverExpandView);
        phone.Back();
        // Back leaves only full screen: the clip plays on and the card stays open.
        Assert.True(!FullScreen.IsLive && Player.IsPlaying && phone.SongCard.IsReady);

        phone.Pause();
        phone.Wait(0.2);
        Assert.False(Player.IsPlaying);
        phone.Resume();

        phone.Tap("FullScreen");
        phone.Until(() => FullScreen.IsLive && Player.IsPlaying);
        // Turning the device must turn the video by 90 degrees, and its width must then equal the
        // container's height.
        phone.Device.Screen.DeviceOrientation = Orientation.LandscapeLeft;
        phone.Wait(0.2);
        Assert.Equal((90, FullScreen.Size.Y), (FullScreen.fullScreenRotate.Rotation, FullScreen.fullScreenRotate.Size.X));

        phone.Until(() => !FullScreen.IsLive, 60);
        phone.Back();
        phone.Shows<PlaylistHomeScreenView>();
        // Card, pause and both visits to full screen are served by a single request.
        Assert.Single(phone.Server.Traffic.RequestsFor(Preview));
    }

    [Fact]
    public async Task A_preview_that_fails_leaves_the_cover_and_no_full_screen()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Fails one request only, so the taps below get answers shaped by their own hooks.
        phone.Server.Hooks.Add(new RequestHook(Preview) { Status = 500, Times = 1 });
        phone.SelectSong(phone.ShowSongsOf(PlaylistIds.Featured)[0]);
        phone.Until(() => !Player.Find<Spinner>()!.IsLive);

        // An empty address, a local file and a video that the server lacks must each end without
        // play. The delay of one second leaves time to see full screen open before it closes, and
        // the hook goes at the end of each pass so the next address takes effect.
        foreach (var url in (string[])["", "file:///etc/passwd", phone.Server.BaseUrl + "cdn/nothing.mp4"])
        {
            using var hook = phone.Server.Hooks.Add(
                new RequestHook(Preview) { Delay = TimeSpan.FromSeconds(1), Edit = answer => answer["url"] = url });
            phone.Tap("FullScreen");
            phone.Until(() => FullScreen.IsLive);
            phone.Until(() => !FullScreen.IsLive);
            Assert.False(Player.IsPlaying || Player.Find<Spinner>()!.IsLive);
        }
    }

    [Fact]
    public async Task A_late_answer_is_dropped_and_closing_the_card_leaves_full_screen()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var songs = phone.ShowSongsOf(PlaylistIds.Featured);
        var played = phone.Hear(EventSignal.VideoPreviewPlay);
        // Only the first song's answer is late. It falls due after the second song was chosen, so
        // a play signal for the first would break the single expected entry.
        phone.Server.Hooks.Add(new RequestHook(Preview) { Delay = TimeSpan.FromSeconds(3), Times = 1 });
        phone.SelectSong(songs[0]);
        phone.SelectSong(songs[1]);
        phone.Wait(3);
        Assert.Equal(songs[1], Assert.IsType<PreviewVideo>(Assert.Single(played)).song);
        Assert.True(Player.IsPlaying);

        phone.Tap("FullScreen");
        phone.Until(() => FullScreen.IsLive);
        // Goes to the playlists while full screen is still up, which must end both the full screen
        // and the clip.
        phone.UI.ShowView(ControllerViewID.PlaylistView);
        phone.Shows<PlaylistHomeScreenView>();
        Assert.False(FullScreen.IsLive || Player.IsPlaying);
    }

    [Fact]
    public async Task In_a_room_only_a_phone_that_casts_plays_previews()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        phone.SelectSong(phone.ShowSongsOf(PlaylistIds.Featured)[0]);
        Assert.Empty(phone.Server.Traffic.RequestsFor(Preview));
        Assert.False(phone.SongCard.Find("FullScreen")!.IsLive);

        // Calls the card's cast handler directly, and the clip that was withheld in the room must
        // then start.
        phone.SongCard.OnChromecastConnected();
        phone.Until(() => Player.IsPlaying);
    }
}
