/*
 * Drives the dancer card and its side menu on a phone that talks to a local server, checking the
 * texts shown, the requests sent and the sheets opened. Each journey starts its own phone from a
 * world, either the plain returning player or one who has also won two weeks, and disposes of it
 * at the end. Data that a journey changes in the store or the last-dance records is set before the
 * card is opened, and the checks then read the card's nodes.
 */
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class DancerCardJourneys
{
    /// <summary>
    /// Runs on top of the returning player's preset. The two wins have different scores and lie 6
    /// and 13 days back, so each falls in a week of its own. Dates are counted from the world's
    /// clock, not from the real one.
    /// </summary>
    private static readonly World s_weeklyWinner = CardSteps.Returning((player, catalogue, now) =>
    {
        player.Alias = "Night Owl";
        player.WeeklyWins.Add(new WeeklyWin(catalogue.Songs[7].Id, 12_380, now.AddDays(-6)));
        player.WeeklyWins.Add(new WeeklyWin(catalogue.Songs[6].Id, 11_240, now.AddDays(-13)));
    });

    [Fact]
    public async Task The_card_shows_the_best_score_the_last_dances_and_the_weeks_won()
    {
        await using var phone = await Phone.StartAsync(s_weeklyWinner);
        phone.WaitForDownloads();
        // The second dance repeats the 11,240 of the older weekly win, so only 6,310 can prove
        // that a last dance reached the card. That is why the check below names 6,310 and leaves
        // 11,240 out.
        LastDancePlayerData.Instance.SaveScoreAtEndSong(1, 0, "Glass Tide", 6_310);
        LastDancePlayerData.Instance.SaveScoreAtEndSong(2, 1, "Paper Comet", 11_240);

        var card = phone.OpenCard();
        // The total is taken from the loaded songs, so the catalogue can grow without touching
        // this line; the 5 is fixed by the player's preset.
        var songsDanced = $"5 / {SongData.Instance.SortedSongInfo.Count}";
        Assert.All(["Robin", "Night Owl", "12,380", "Rank 1", "6,310", songsDanced], text => Assert.Contains(text, phone.Texts));
        Assert.Same(StarPictures.Of(StarPictures.Megastar), card.Find<HighScoreDancerCard>()!.FindAll<Picture>()[^1].Image);
        // A written-out date can only match while the stage starts its clock at a fixed moment.
        Assert.Contains("Thu 6 March 9:07", phone.Texts);
        phone.Reads(TextId.CardDancerOfWeekHint);
        phone.Picture();
        // Leaves the card scrolled to its end, which gives the last check of this journey
        // something to prove: a reopened card must be back at position 0.
        card.Find<ScrollArea>()!.NormalizedPosition = 1;
        phone.Picture("dancer-card-end");

        // The first tap must take the weekly items out of the card. The second tap has no check of
        // its own; the two items are counted again after the card has been reopened.
        phone.Tap("DancerOfTheWeek");
        Assert.Empty(card.FindAll<DOWDanceItem>());
        phone.Tap("DancerOfTheWeek");
        var snapsBack = () => phone.App.Logged.Count(line => line == "AudioManager: Play sound : SnapBack");
        // The log keeps lines from the whole run, so finding the sound in it would prove nothing
        // about this step. The count is taken before going back and must be higher afterwards.
        var snappedBefore = snapsBack();
        phone.Back();
        phone.Hides(card.Id);
        Assert.True(snapsBack() > snappedBefore);

        phone.OpenCard();
        Assert.Equal((2, 2), (card.FindAll<DOWDanceItem>().Count, card.FindAll<LatestDanceItem>().Count));
        Assert.Equal(0, card.Find<ScrollArea>()!.Position);
    }

    [Fact]
    public async Task In_French_the_card_groups_its_scores_and_names_its_days_as_the_French_do()
    {
        await using var phone = await Phone.StartAsync(s_weeklyWinner.WithApp(app => app.DeviceSettings.Language = "fr-FR"));
        phone.WaitForDownloads();
        LastDancePlayerData.Instance.SaveScoreAtEndSong(2, 1, "Paper Comet", 11_240);

        phone.OpenCard();

        // The device's "fr-FR" must reach the server as plain "fr" in the hello request.
        Assert.Equal(("French", "fr"), (LocalizationManager.Instance.CurrentLangage, phone.Asked("hello")["lang"]?.ToString()));
        Assert.All(["12\u202F380", "11\u202F240", "jeu 6 mars 9:07"], text => Assert.Contains(text, phone.Texts));
        phone.Picture("dancer-card-in-french");
    }

    [Fact]
    public async Task What_the_catalogue_or_the_calendar_cannot_name_is_left_off_the_card()
    {
        await using var phone = await Phone.StartAsync(s_weeklyWinner);
        // Each line spoils one thing: the best score and the second win name a song the catalogue
        // lacks, the first win has a date beyond what a calendar date can hold, and the count of
        // wins drops to zero. All of it must be in place before the card opens.
        phone.Store.highScore.songTitle = "WithdrawnSong";
        phone.Store.DOWDanceData[0].recordDate = long.MaxValue;
        phone.Store.DOWDanceData[1].songId = "WithdrawnSong";
        phone.Store.DOWCount = 0;

        var card = phone.OpenCard();
        Assert.DoesNotContain(phone.Text(TextId.CardDancerOfWeekHint), phone.Texts);

        // The nodes are still looked up in the card and must merely not be live, so hiding is
        // checked here rather than removal.
        Node[] hidden = [card.Find<HighScoreDancerCard>()!, card.Find<SocialShare>()!, .. card.FindAll<DOWDanceItem>()];
        Assert.All(hidden, node => Assert.False(node.IsLive));
        // No dance is recorded in this journey, so the section of last dances has nothing to show
        // and must be hidden as well.
        Assert.False(card.Find<LatestDancesDancerCard>()!.IsLive);
    }

    [Fact]
    public async Task The_menu_leaves_the_room_after_asking_and_offers_that_only_in_a_room()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        phone.EnterRoom();
        phone.Tap("Menu");
        var menu = phone.Shows<DancercardHamburgerMenuView>();
        phone.Picture("side-menu");

        phone.Tap(TextId.LeaveRoom);
        phone.Tap(TextId.No);
        phone.Hides(ControllerViewID.MetaPopup);
        // Answering No must change nothing: the phone stays paired, and the menu stays open, which
        // the next tap on LeaveRoom relies on.
        Assert.True(phone.Store.IsPaired && menu.IsShowed);

        phone.Tap(TextId.LeaveRoom);
        phone.Reads(TextId.QuitRoomQuestion, phone.Server.Room.Number);
        phone.Tap(TextId.Yes);
        phone.Sent("leaveRoom");
        phone.Hides(ControllerViewID.MetaPopup);
        Assert.False(phone.Store.IsPaired);
        // With the pairing gone, the menu's offer to leave must disappear too.
        Assert.DoesNotContain(phone.Text(TextId.LeaveRoom), phone.Texts);
    }

    [Fact]
    public async Task The_menu_closes_and_opens_each_destination()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        (int, ControllerViewID)[] destinations =
        [
            (TextId.MenuLeaderboards, ControllerViewID.LeaderBoardView),
            (TextId.MenuAchievements, ControllerViewID.InGameAchievement),
            (TextId.MenuNews, ControllerViewID.NewsFeedMainView),
            (TextId.Settings, ControllerViewID.WebViewPopup),
        ];
        foreach (var (textId, view) in destinations)
        {
            phone.Tap("Menu");
            phone.Tap(textId);
            phone.Shows(view);
            // The menu has to close by itself when a destination opens. The destination is then
            // hidden by the test, so that the next turn of the loop can reach the Menu button
            // again.
            Assert.False(phone.IsShowing(ControllerViewID.DancercardHamburgerMenuView));
            phone.UI.HideView(view);
            phone.Hides(view);
        }
    }

    [Fact]
    public async Task The_card_leads_to_the_deletion_of_the_data_and_gives_way_when_the_lead_is_lost()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        phone.OpenCard();
        // The guest has to be in the room before the lead can be passed on. Losing the lead puts
        // SlaveView in place of the open card, so the card is opened a second time before the
        // deletion is tried.
        phone.Server.Room.AddGuest("Juniper");
        phone.Server.Room.MakeMaster("Juniper");
        phone.Shows(ControllerViewID.SlaveView);

        phone.OpenCard();
        phone.Tap(TextId.DataDeletionTitle);
        phone.Tap(TextId.DeleteButton);
        phone.Shows(ControllerViewID.AccountDataDeletionPopup);
    }

    [Fact]
    public async Task The_games_button_signs_in_first_and_then_lists_the_achievements()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.OpenCard();

        phone.Tap("GamesAchievements");
        phone.Until(() => SystemSheet.Current is not null);
        var signIn = SystemSheet.Current!;
        phone.Tap(signIn.FindAll<TextButton>()[0]);

        // The sign-in sheet may still be current for a moment after the tap, so waiting for just
        // any sheet could end too early. The wait asks for a sheet that is not the same object.
        phone.Until(() => SystemSheet.Current is { } list && list != signIn);
        Assert.True(FirstPartyManager.Instance.IsUserAuthenticated());
    }

    [Fact]
    public async Task Sharing_writes_one_picture_with_its_avatar_and_reports_the_chosen_app()
    {
        await using var phone = await Phone.StartAsync(s_weeklyWinner);
        phone.WaitForDownloads();
        var share = phone.OpenCard().Find<SocialShare>()!;

        // The second click comes while the first is still being handled. It must not lead to a
        // second sheet: after a single choice below, no sheet may be left.
        share.Click();
        share.Click();
        phone.Until(() => SystemSheet.Current is not null);
        phone.Wait(0.5);
        phone.Picture("share-sheet");
        phone.TapText(ShareSheetStandIn.SaveChoice);

        Assert.Null(SystemSheet.Current);
        var saved = File.ReadAllBytes(Path.Join(phone.Device.Share.PicturesFolder, ObjectImageSnapshot.FileName));
        // The picture saved by the chosen app must equal the one in the cache folder byte for
        // byte.
        Assert.Equal(File.ReadAllBytes(Path.Join(phone.Device.Storage.CacheFolder, ObjectImageSnapshot.FileName)), saved);
        using var picture = SKBitmap.Decode(saved);
        // Samples one point inside the avatar. Its red or green must be brighter than the red of
        // the muted theme colour, which a picture taken before the avatar had loaded would fail.
        var onAvatar = picture.GetPixel(240, 160);
        Assert.True(Math.Max(onAvatar.Red, onAvatar.Green) > Theme.Muted.Red, "The avatar is still its dark placeholder.");
        // The last report is the one sent when the sheet closed; it carries the result and the
        // target.
        var closed = phone.PopupActions(SocialShare.SharePopup)[^1];
        Assert.Equal(("Shared", "Pictures"), ((string?)closed["shareResult"], (string?)closed["shareTarget"]));
    }

    [Fact]
    public async Task A_bad_name_is_not_shared_until_it_is_changed()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Set directly in the store, because the journey needs a forbidden name without going
        // through the editor.
        phone.Store.PlayerName = CardSteps.BadWord;
        phone.OpenCard();
        phone.Tap("Share");
        phone.Reads(TextId.ShareNameNotAllowed);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
        Assert.Null(SystemSheet.Current);

        phone.OpenCardEditor();
        phone.Rename("Nova");
        phone.SaveCard();
        for (var share = 0; share < 2; share++)
        {
            phone.Tap("Share");
            phone.TapText(ShareSheetStandIn.CancelChoice);
        }

        var reported = phone.PopupActions(SocialShare.SharePopup).Select(sent => (bool?)sent["shareAfterProfanitySeen"]);
        // Two cancelled shares bring the journey to four reports, and only the first is marked
        // true. The mark left by the refused name is therefore used up by one report and does not
        // stick to the second share.
        Assert.Equal([true, false, false, false], reported);
    }

    [Fact]
    public async Task A_picture_that_cannot_be_written_opens_no_sheet()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // A folder that already bears the picture's file name makes writing the file fail, with no
        // need to change permissions.
        Directory.CreateDirectory(Path.Join(phone.Device.Storage.CacheFolder, ObjectImageSnapshot.FileName));
        phone.OpenCard();

        phone.Tap("Share");
        // Waits for the logged failure first; looking for a sheet any earlier would pass simply
        // because nothing had happened yet.
        phone.Until(() => phone.App.Logged.Any(line => line.Contains("could not be written")));

        Assert.Null(SystemSheet.Current);
    }
}
