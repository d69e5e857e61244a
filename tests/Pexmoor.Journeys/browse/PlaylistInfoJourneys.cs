using System.Globalization;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class PlaylistInfoJourneys
{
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
        phone.UI.ShowView(panel);
        phone.Hides(panel.Id);

        panel.PlaylistInfoCategoryID = PlaylistIds.WarmUp;
        phone.UI.ShowView(panel);
        phone.Shows(panel.Id);
        phone.Tap("Like");
        phone.Reads($"{phone.Server.Catalogue.FindPlaylist(PlaylistIds.WarmUp)!.Likes + 1}");
        phone.Wait(1);
        phone.Picture(view: panel.Id);
        Assert.Single(phone.Reported(KvornManager.PLAYER_CLICKED_LIKE_BUTTON, "categoryId"));

        var dances = phone.Hear(EventSignal.SongDanceButtonClicked);
        phone.Tap(TextId.DanceThisPlaylist);
        phone.Until(() => dances is [true]);
    }

    [Fact]
    public async Task The_panel_of_the_live_round_shows_the_stars_and_leads_to_the_event()
    {
        await using var phone = await Phone.StartAsync(new World("event-live"));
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
}
