/*
 * Covers the playlist info panel and the like control on the songs screen. The panel takes its
 * playlist from PlaylistInfoCategoryID, which must be set before it is shown; without one it
 * closes again. Likes are followed in three places, namely the control, SongData and the server's
 * catalogue, with request hooks used to refuse or delay an answer. LikeOf reads the heart and the
 * count together, so both are compared at the same moment.
 */
using System.Globalization;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class PlaylistInfoJourneys
{
    /// <summary>
    /// Seconds are dropped, and a zero part is left out without the next one moving up: one day and
    /// five minutes gives "01d ", not the minutes. Each part ends in a space, the last one too.
    /// </summary>
    [Theory]
    [InlineData("1.00:05:00", "01d ")]
    [InlineData("2.03:07:00", "02d 03h ")]
    [InlineData("03:07:00", "03h 07m ")]
    [InlineData("00:09:30", "09m ")]
    public void The_time_left_shows_its_two_largest_parts(string left, string expected) =>
        Assert.Equal(expected, PlaylistInfoView.FormatTimeLeft(TimeSpan.Parse(left, CultureInfo.InvariantCulture)));

    [Fact]
    public async Task The_panel_shows_only_for_a_known_playlist_and_sends_one_like_for_one_tap()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Shows<PlaylistHomeScreenView>();
        phone.WaitForCovers();
        var panel = phone.UI.View<PlaylistInfoView>();

        panel.ShowFromDeeplink(null, null);
        Assert.False(panel.IsShowed);
        // No playlist has been set yet, so the panel must take itself away even when it is shown
        // directly.
        phone.UI.ShowView(panel);
        phone.Hides(panel.Id);

        panel.PlaylistInfoCategoryID = PlaylistIds.WarmUp;
        phone.UI.ShowView(panel);
        phone.Shows(panel.Id);
        phone.Tap("Like");
        phone.Reads($"{phone.Server.Catalogue.FindPlaylist(PlaylistIds.WarmUp)!.Likes + 1}");
        // Leaves time for a second, unwanted report before the reports are counted.
        phone.Wait(1);
        phone.Picture(view: panel.Id);
        Assert.Single(phone.Reported(KvornManager.PLAYER_CLICKED_LIKE_BUTTON, "categoryId"));

        var dances = phone.Hear(EventSignal.SongDanceButtonClicked);
        phone.Tap(TextId.DanceThisPlaylist);
        // The pattern matches only a list of exactly one signal whose value is true, so a second
        // signal would fail it.
        phone.Until(() => dances is [true]);
    }

    [Fact]
    public async Task A_like_on_the_songs_screen_outlasts_reopening_and_a_refused_or_late_one_changes_no_other_playlist()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var likes = (uint)phone.Server.Catalogue.FindPlaylist(PlaylistIds.WarmUp)!.Likes;
        phone.ShowSongsOf(PlaylistIds.WarmUp);
        Assert.Equal((false, $"{likes}"), LikeOf(phone));

        phone.Tap("Like");
        phone.Until(() => SongData.Instance.IsPlaylistLiked(PlaylistIds.WarmUp));
        phone.Back();
        phone.ShowSongsOf(PlaylistIds.WarmUp);
        // The songs screen was left and opened again, so heart and count must come from what was
        // kept and not from the old control.
        Assert.Equal((true, $"{likes + 1}"), LikeOf(phone));

        // The server refuses the next like request once. The control must end as it was, liked
        // with one more than at the start.
        phone.Server.Hooks.Add(new RequestHook("likeDislikeThePlaylist") { Status = 500, Times = 1 });
        phone.Tap("Like");
        phone.Until(() => LikeOf(phone) == (true, $"{likes + 1}"), what: "the refused unlike is taken back");

        // The answer lands while another playlist shows: only the playlist it is about takes it.
        var other = SongData.Instance.GetCategory(PlaylistIds.Featured)!.totalLikes;
        // The two seconds of delay leave time to open another playlist before the answer arrives.
        phone.Server.Hooks.Add(new RequestHook("likeDislikeThePlaylist") { Delay = TimeSpan.FromSeconds(2), Times = 1 });
        phone.Wait(1);
        phone.Tap("Like");
        // The control changes at the tap, without waiting for the delayed answer.
        Assert.Equal((false, $"{likes}"), LikeOf(phone));
        phone.Back();
        phone.ShowSongsOf(PlaylistIds.Featured);
        // Waits until WarmUp no longer counts as liked, then half a second more, so that a wrong
        // change to the playlist now on screen would be visible.
        phone.Until(() => !SongData.Instance.IsPlaylistLiked(PlaylistIds.WarmUp));
        phone.Wait(0.5);
        Assert.Equal((false, $"{other}"), LikeOf(phone));
        Assert.Equal(likes, SongData.Instance.GetCategory(PlaylistIds.WarmUp)!.totalLikes);
    }

    [Fact]
    public async Task The_panel_of_the_live_round_shows_the_stars_and_leads_to_the_event()
    {
        await using var phone = await Phone.StartAsync(new World("event-live"));
        // Closes whatever the event opened by itself, which would otherwise cover the panel.
        phone.SettleOnPlaylists();
        var panel = phone.UI.View<PlaylistInfoView>();
        panel.PlaylistInfoCategoryID = LivePlaylistEventManager.Instance.PlaylistEventInfo!.category_name;
        phone.UI.ShowView(panel);
        phone.Shows(panel.Id);
        phone.Reads(PlaylistInfoView.FormatTimeLeft(PlaylistEvents.RoundTimeLeft));
        phone.Picture("live-event", panel.Id);

        phone.Tap("LiveEvent");
        phone.Until(() => phone.Reported(KvornManager.BUTTON_CLICKED, "elementClickedType").Contains("PlaylistEventButton"));
    }

    /// <summary>The heart and the count of the like control on the songs screen.</summary>
    private static (bool, string) LikeOf(Phone phone)
    {
        // Only the live button counts, and Single throws if there is none or more than one, so the
        // result cannot come from a hidden control.
        var like = phone.Songs.FindAll<Button>().Single(button => button.Name == "Like" && button.IsLive);
        return (like.Find<HeartMark>()!.IsOn, like.Find<Label>()!.Text);
    }
}
