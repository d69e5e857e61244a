/*
 * Covers the news feed and the messages shown at start-up: how they are ordered, laid out and
 * counted, and where their buttons lead. Most of the difficult cases are made by Messages, which
 * replaces the server's answer for one message type with a body written in the test. The remaining
 * journeys use the server's own feed, and PressButtonOf opens an item there and presses its
 * button. Restarts show which changes last, such as the lowered badge or a message already seen.
 */
using System.Text.Json;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class NewsJourneys
{
    [Fact]
    public async Task Opening_an_item_lowers_the_badge_for_good_and_every_kind_has_its_layout()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Shows(ControllerViewID.PlaylistView);
        var badge = phone.UI.View<HeaderFooterTabView>().Find("News")!.Find<Label>()!;
        phone.Until(() => badge is { Active: true, Text: "7" });
        // Pictures must have arrived before the items open, since each shown picture is compared
        // below with the placeholder cover.
        phone.Until(() => DownloadManager.Instance.IsIdle);
        phone.Tap("News");
        var list = phone.Shows<NewsFeedMainView>();
        phone.Picture();

        (string Title, string Picture, Type[] Blocks)[] items =
        [
            ("Neon Nights is here", "news-playlist", [typeof(PlayListNewsItem), typeof(PlayListNewsItem)]),
            ("Make your card your own", "news-offer", [typeof(StoreNewsItem), typeof(StoreNewsItem)]),
            ("Three ways to five stars", "news-template",
                [typeof(GenericNewsItem), typeof(ImageTextNewsItem), typeof(TextImageNewsItem), typeof(GenericNewsItem), typeof(PlayListNewsItem)]),
        ];
        foreach (var (title, picture, blocks) in items)
        {
            phone.TapText(title);
            var detail = phone.Shows<NewsFeedExpandView>();
            // Compares the types of the blocks in order, so a missing, extra or swapped block
            // fails.
            Assert.Equal(blocks, detail.FindAll<NewsBlock>().Select(block => block.GetType()));
            Assert.DoesNotContain(detail.FindAll<NewsPicture>(), shown => shown.Image == phone.UI.TexSongCoverBase);
            phone.Picture(picture);
            phone.Back();
            phone.Hides(ControllerViewID.NewsFeedExpandView);
        }

        // Seven items were unseen and three have been opened, which leaves four. List and badge
        // must agree, and the count must still be four after a restart.
        Assert.Equal(4, list.FindAll<NewsItem>().Count(row => row.IsUnseen));
        phone.Tap("Close");
        Assert.Equal("4", badge.Text);
        phone.Restart();
        phone.Until(() => NewsFeedManager.Instance.notificationCount == 4);
    }

    [Fact]
    public async Task Broken_items_are_left_out_or_shown_without_what_they_lack()
    {
        // The active period sets the order: 30 comes before 10, and the undated item goes last.
        // The item without an id and the one of unknown kind are dropped. Item "b" has a picture
        // address that is no web address and an empty list of sub-images, yet it must still be
        // shown.
        const string Feed = """
            [{"id":"a","name":"Generic","title":"Old","activePeriod":[10]},
             {"id":"b","name":"Playlist","title":"New","activePeriod":[30],"images":[{"publicUrl":"file:///etc/passwd"}],"newsContent":[{"subImage":[]}]},
             {"name":"Generic","title":"No id"},
             {"id":"c","name":"Promo","title":"Unknown kind"},
             {"id":"d","name":"Generic","title":"Undated","activePeriod":null}]
            """;
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server => server.Hooks.Add(Messages("news", Feed))));

        phone.Tap("News");
        var list = phone.Shows<NewsFeedMainView>();
        Assert.Equal(["New", "Old", "Undated"], list.FindAll<NewsItem>().Select(row => row.Find<Label>()!.Text));
        phone.TapText("New");
        phone.Tap(TextId.NewsButton);
        // The item carries no link, so pressing its button must end in this log line.
        phone.Until(() => phone.App.Logged.Contains("NewsFeedExpandView: Deeplink is Null"));
    }

    [Fact]
    public async Task A_failing_service_gives_an_error_and_an_empty_feed_says_so()
    {
        // Takes the usual hook and changes only its status, so the failure hits the news and no
        // other message type.
        await using var phone = await Phone.StartAsync(
            World.ReturningPlayer.WithServer(server => server.Hooks.Add(Messages("news", "") with { Status = 500 })));

        phone.Tap("News");
        Assert.True(phone.IsShowing(ControllerViewID.LoadingView));
        phone.Tap(TextId.Ok);
        // The failing hook has no limit on its use and must be removed before the empty feed can
        // be served.
        phone.Server.Hooks.Clear();
        phone.Server.Hooks.Add(Messages("news", "[]"));
        phone.Hides(ControllerViewID.MetaPopup);
        phone.Tap("News");
        phone.Reads(TextId.NoNews);
    }

    [Fact]
    public async Task Start_up_messages_show_by_weight_past_broken_ones_and_only_forced_ones_return()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
        {
            // Without a picture the images become an empty list rather than a list with an empty
            // address, which is the case "no picture" tests.
            object Message(string id, int weight, string? picture, bool forced = false) =>
                new { id, text = id, weight, forced, images = picture is null ? [] : new[] { new { publicUrl = server.BaseUrl + picture } } };

            // Only the pictures that arrive before the playlists show are in time.
            server.Hooks.Add(new RequestHook("getGDPRCOPPAFields") { Delay = TimeSpan.FromSeconds(1) });
            // By weight the order is 9, 8, 7, 5, 1. The first three have no picture, a missing one
            // and one that is not an image, so they are passed over, leaving "heavy" and then
            // "light". They hold the greatest weights so that a broken message would come first if
            // it were let through.
            server.Hooks.Add(Messages("popup", JsonSerializer.Serialize<object[]>(
            [
                Message("light", 1, "art/popup/one.jpg", forced: true),
                Message("no picture", 9, null),
                Message("missing", 8, "pages/nowhere"),
                Message("not a picture", 7, "protocolVersion"),
                Message("heavy", 5, "art/popup/two.jpg"),
            ])));
        }));

        // Expects the messages in exactly this order. The two quiet seconds and the check of the
        // page then catch a message too many.
        void ExpectMessages(params string[] ids)
        {
            foreach (var id in ids)
            {
                Assert.Equal(id, phone.Shows<DynamicPopUp>().Data.id);
                phone.Tap("Close");
            }

            phone.Wait(2);
            Assert.Equal(ControllerViewID.PlaylistView, phone.UI.CurrentPage);
        }

        ExpectMessages("heavy", "light");
        phone.Restart();
        // Only "light" is forced, so it alone returns after the restart.
        ExpectMessages("light");
    }

    [Fact]
    public async Task The_picture_of_a_start_up_message_follows_its_link()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server => server.Conditions.StartupPopups = true));
        // Closes the message that comes first, since the one with the link is behind it.
        phone.Tap("Close");
        phone.Reads("Neon Nights is here");
        phone.Shows(ControllerViewID.DynamicPopup);
        phone.Picture();

        phone.Tap("Link");
        Assert.Equal(PlaylistIds.Featured, phone.Shows<PlaylistSongsScreenView>().CategoryID);
    }

    /// <summary>
    /// The flag tells whether the news stay open beneath the target. Playlists replace both news
    /// views, while popups leave both standing, so one flag serves for the two.
    /// </summary>
    [Theory]
    [InlineData("Neon Nights is here", ControllerViewID.PlaylistSongsScreenView, false)]
    [InlineData("Everything is upside down", ControllerViewID.PlaylistSongsScreenView, false)]
    [InlineData("Keep your progress safe", ControllerViewID.ZuvConnectPopup, true)]
    [InlineData("Make your card your own", ControllerViewID.EditDancerCardPopup, true)]
    public async Task The_button_of_an_item_leads_to_what_it_is_about(string title, ControllerViewID target, bool newsStayBeneath)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        PressButtonOf(phone, title);
        phone.Shows(target);
        phone.Wait(1);
        Assert.Equal((newsStayBeneath, newsStayBeneath),
            (phone.IsShowing(ControllerViewID.NewsFeedExpandView), phone.IsShowing(ControllerViewID.NewsFeedMainView)));
    }

    [Fact]
    public async Task The_trailer_plays_full_screen_and_a_failed_one_leaves_no_cover_behind()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        PressButtonOf(phone, "Watch the new trailer");
        var frame = ContainerFullScreenVideo.Instance;
        // Playing alone is not enough: the loading cover must also be gone before the picture can
        // be seen.
        phone.Until(() => phone.Store.genericVideoPlayer!.IsPlaying && !frame.loadCoverAlpha.Active);
        Assert.NotNull(frame.textureFullScreenVideo.Image);
        phone.Tap("FullScreenVideo");
        Assert.False(frame.Active);

        phone.Server.Hooks.Add(new RequestHook("cdn/web/video/*") { Status = 404, Times = 1 });
        phone.Tap(TextId.NewsButton);
        // The frame is still inactive just after the tap. Without waiting for it to open first,
        // the next wait would pass before the failure had been met.
        phone.Until(() => frame.Active);
        phone.Until(() => !frame.Active);
        phone.Shows(ControllerViewID.NewsFeedExpandView);

        // Back in the app while it is still loading, the video is given up.
        phone.Server.Hooks.Add(new RequestHook("cdn/web/video/*") { Delay = TimeSpan.FromSeconds(5), Times = 1 });
        phone.Tap(TextId.NewsButton);
        phone.Until(() => frame.Active && frame.loadCoverAlpha.Active);
        phone.Pause();
        phone.Wait(0.2);
        phone.Resume();
        phone.Until(() => !frame.Active);
        Assert.False(phone.Store.genericVideoPlayer!.Active);
        phone.Shows(ControllerViewID.NewsFeedExpandView);
    }

    /// <summary>
    /// Leaves the item's page open when its button starts a video, which lets the trailer journey
    /// press the button again.
    /// </summary>
    private static void PressButtonOf(Phone phone, string title)
    {
        phone.Tap("News");
        phone.TapText(title);
        phone.Tap(TextId.NewsButton);
    }

    /// <summary>
    /// Answers only requests whose messageType equals the given type, so a test can replace the
    /// news without touching the start-up messages, and the other way round.
    /// </summary>
    private static RequestHook Messages(string type, string body) =>
        new("getInGameMessages") { When = request => request["messageType"] == type, Body = body };
}
