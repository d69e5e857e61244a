/*
 * Drives the dancer card editor through picking, previewing, saving, discarding and the tutorial's
 * forced version. Picks change the preview and the store at once, and they last only after a save;
 * leaving by discard or losing the lead of a room has to put the old values back. The tests
 * therefore note values before or during the picks and compare them with the store, the sent
 * request or the player afterwards. Steps such as OpenCardEditor, Pick, Rename and SaveCard are
 * shared, and they expect the dancer card or the editor to be within reach.
 */
using System.Collections.Specialized;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class CardEditorJourneys
{
    [Fact]
    public async Task Picks_preview_at_once_and_a_save_survives_a_restart()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        var editor = phone.OpenCardEditor();
        // The component is found by its type, and its node is the picture that shows the chosen
        // avatar.
        var preview = (Picture)editor.Find<GetAvatarSongOrPlayer>()!.Node;
        var avatarBefore = preview.Image;

        var avatar = phone.Pick<AvatarItem>().IDAvatar;
        // Null has to be excluded, because an image that is still missing also differs from the
        // one before.
        phone.Until(() => preview.Image is not null && preview.Image != avatarBefore);
        phone.Picture("editor-avatars");
        phone.Tap("flagTab");
        var flag = phone.Pick<FlagItem>().FlagName;
        phone.Wait(0.1);
        phone.Picture("editor-flags");
        phone.Tap("custombgTab");
        var background = phone.Pick<CustomBGItem>().Data.id;
        phone.Picture("editor-backgrounds");
        phone.Tap("aliasTab");
        var alias = phone.Pick<AliasItem>().Data.ID;
        phone.Picture("editor-aliases");
        phone.Rename("Nova");
        phone.SaveCard();
        phone.Wait(1);
        Assert.Equal(ControllerViewID.DancerCardPopup, phone.UI.CurrentPage);

        phone.Restart();
        // Fetched only after the restart, so the values come from what was loaded and not from
        // memory of the earlier run.
        var store = phone.Store;
        Assert.Equal(
            ("Nova", avatar, flag, background, alias),
            (store.PlayerName, store.AvatarID, store.FlagID, store.CustomBGID, store.Alias));
    }

    [Fact]
    public async Task A_locked_choice_shows_its_hint_and_is_not_picked()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        var editor = phone.OpenCardEditor();
        var avatars = editor.Find<ScrollerEditDCAvatar>()!;
        // Index pairs each entry with its position. First throws if nothing is locked, so the
        // journey needs a player with rewards still to earn.
        var firstLocked = avatars.Data.Index().First(it => !it.Item.isUnlocked).Index;
        // Three avatars share a row, so the division gives the row and one less leaves a row above
        // it. For position 31 this is 31 / 3 - 1 = 9, one row before row 10.
        avatars.Node.Find<VirtualGrid>()!.JumpToIndex(firstLocked / 3 - 1);
        phone.Wait(1);

        // Picks the tile by its data and not by its place, since the grid shows only part of the
        // list and neighbours may be unlocked.
        var locked = phone.Pick<AvatarItem>(item => item.Data == avatars.Data[firstLocked]);
        phone.Reads(locked.Data.tooltipID);
        phone.Wait(0.3);
        phone.Picture("editor-locked");

        // Both must be false: a tap on a locked tile neither selects it nor leaves something to
        // save.
        Assert.False(editor.RemindUserToSave || locked.IsSelected);
        Assert.Equal(30, avatars.Data.Count(data => data.rewardStatus == RewardStatus.none));
    }

    [Fact]
    public async Task Each_face_has_one_tile_also_from_an_avatar_save_that_repeats_its_records()
    {
        const string AvatarFile = "GameDatas/AvatarSave.json";
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.WaitForDownloads();
        var downloaded = Json.Read<DatasManager.AvatarSaveJSON>(phone.App.ReadFile(AvatarFile))!.avatarSave;
        // Distinct keeps the order, so equal lists mean that no id repeats. This makes sure that
        // the repeats tested below come only from the file written here.
        Assert.Equal(downloaded.Select(save => save.IDAvatar).Distinct(), downloaded.Select(save => save.IDAvatar));
        // The reward avatars first, so that the locked ones are among the downloaded faces that the picker lists.
        var rewardsFirst = downloaded.OrderByDescending(save => save.IDAvatar.Length == 3 && save.IDAvatar[0] == '1').ToList();
        // The file is replaced while the app is closed, so that the new run reads it at its start.
        // It holds the reordered records and then all the downloaded ones again: 40 faces would
        // give 80 records.
        phone.Relaunch(whileClosed: () => phone.App.WriteFile(
            AvatarFile, Json.Write(new DatasManager.AvatarSaveJSON { avatarSave = [.. rewardsFirst, .. downloaded] })));
        // Relaunch returns before the boot is through, so it has to be finished before the editor
        // can open.
        phone.FinishBoot();

        var avatars = phone.OpenCardEditor().Find<ScrollerEditDCAvatar>()!;
        var ids = avatars.Data.Select(avatar => avatar.ID).ToList();
        Assert.Equal(ids.Distinct(), ids);

        // The rewards that are still locked have their tiles among the rewards, and among the downloaded faces no other.
        Assert.Contains(avatars.Data, avatar => avatar.rewardStatus == RewardStatus.locked);
        // The count must meet the limit exactly: it falls short if repeats or locked rewards use
        // up places, and goes over if repeats get tiles.
        Assert.Equal(
            ScrollerEditDCAvatar.MAX_SONG_AVATAR_REWARDS, avatars.Data.Count(avatar => avatar.rewardStatus == RewardStatus.none));
    }

    [Fact]
    public async Task After_a_refused_save_discarding_still_restores_every_pick()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var editor = phone.OpenCardEditor();
        // Noted before the first pick, because these are the values that discarding must bring
        // back.
        var (avatar, icon) = (phone.Store.AvatarID, phone.Store.AppIconID);
        phone.Pick<AvatarItem>();
        phone.Tap("appiconTab");
        phone.Pick<AppIconItem>();

        (string, int)[] refused = [("   ", TextId.NameEmpty), (CardSteps.BadWord.Insert(1, " "), TextId.NameNotAllowed)];
        // The first name is nothing but blanks and counts as empty. The second has a space after
        // its first letter, so the check has to find the word in spite of it. Both refusals must
        // leave the picks open to being discarded.
        foreach (var (name, problem) in refused)
        {
            phone.Rename(name);
            phone.Tap(TextId.EditorSave);
            phone.Reads(problem);
            phone.Wait(0.5);
        }

        phone.Back();
        // No keeps the editor open with its picks unsaved; only the yes below discards them.
        phone.Tap(TextId.No);
        phone.Hides(ControllerViewID.MetaPopup);
        Assert.True(editor.RemindUserToSave);
        phone.Tap("EditorBack");
        phone.Tap(TextId.Yes);
        phone.Hides(editor.Id);
        phone.Wait(1);

        // Discarding sends the card once more with the old values, so the request is checked for
        // name and avatar. The icon is read from the store instead.
        var sent = phone.Asked("updateDancercard");
        Assert.Equal(("Robin", $"{avatar}", icon), (sent["pName"], sent["avatar"], phone.Store.AppIconID));
        Assert.Equal(ControllerViewID.DancerCardPopup, phone.UI.CurrentPage);
    }

    [Fact]
    public async Task Closing_unchanged_sends_the_card_but_losing_the_lead_restores_it_in_silence()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        var (updates, avatar) = (phone.CardUpdates, phone.Store.AvatarID);
        var editor = phone.OpenCardEditor();
        // Nothing was picked, so no question comes, yet closing sends the card once; this is the
        // single update counted at the end.
        phone.Back();
        phone.Hides(editor.Id);

        phone.OpenCardEditor();
        phone.Pick<AvatarItem>();
        phone.Server.Room.AddGuest("Juniper");
        // Another dancer takes the lead while a pick is unsaved, which closes the editor without
        // asking.
        phone.Server.Room.MakeMaster("Juniper");
        phone.Shows(ControllerViewID.SlaveView);

        // The one extra update is from the first closing, so the avatar was restored without a
        // request.
        Assert.Equal((updates + 1, avatar), (phone.CardUpdates, phone.Store.AvatarID));
    }

    [Fact]
    public async Task A_saved_icon_reaches_the_launcher_only_when_the_player_restarts()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        SaveAnotherIcon();
        phone.Back();
        phone.Picture("app-icon");
        phone.Tap(TextId.AppIconMaybeLater);
        phone.Hides(ControllerViewID.VIPIconPopup);
        // The store already has the new icon while the launcher has been given no name, because
        // the change waits for a restart.
        Assert.Equal((19, 0, null), (phone.Store.AppIconID, phone.Store.PrevAppIconID, phone.Device.Services.AppIcon.IconName));

        var chosen = SaveAnotherIcon();
        phone.Tap(TextId.AppIconRestart);
        // The tap only asks for the restart; the simulated phone has to carry it out before the
        // launcher's icon can be checked.
        phone.Restart();
        Assert.Equal((chosen.id, chosen.iconName), (phone.Store.AppIconID, phone.Device.Services.AppIcon.IconName));

        // Leaves VIPIconPopup open, so the caller must answer it. The choice is kept before
        // saving, for the later comparison.
        AppIconData SaveAnotherIcon()
        {
            phone.OpenCardEditor();
            phone.Tap("appiconTab");
            var icon = phone.Pick<AppIconItem>().Data;
            phone.Picture("editor-icons");
            phone.SaveCard();
            phone.Shows<VIPIconPopup>();
            return icon;
        }
    }

    [Fact]
    public async Task New_rewards_stay_new_until_a_tab_with_a_badge_is_visited()
    {
        await using var phone = await Phone.StartAsync(
            CardSteps.Returning((player, _, _) => player.Win(Cosmetic.Alias("Comet Rider"))));
        var editor = phone.OpenCardEditor();
        // Single also demands that the tab has just one live label, the badge with the one alias
        // won.
        Assert.Equal("1", editor.Find("aliasTab")!.FindAll<Label>().Single(badge => badge.IsLive).Text);
        phone.Back();
        phone.Hides(editor.Id);
        // Opening and closing the editor without visiting the tab must leave the reward unseen.
        Assert.NotEmpty(phone.Player.Unseen);

        phone.OpenCardEditor();
        phone.Tap("aliasTab");
        phone.Reads("NEW");
        phone.Picture("editor-new-reward");
        phone.Back();

        // The count drops some time after leaving, so it is waited for; the flag in the store may
        // be checked only then.
        phone.Until(() => InGameAchievementManager.Instance.GetCountForNewlyUnlockedRewardOfType(RewardType.alias) == 0);
        Assert.False(phone.Store.NewRewardsUnlocked);
    }

    [Fact]
    public async Task A_link_opens_the_flags_even_when_the_rewards_never_came()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Hooks.Add(new RequestHook("getInGameRewards") { Status = 500 })));
        // Fetched before it is shown, because the link is handed to the view itself and not to the
        // usual button.
        var editor = phone.UI.View<EditDancerCardPopupView>();

        editor.ShowFromDeeplink(new NameValueCollection { ["tabToOpen"] = "flag" }, null);
        phone.Shows(editor.Id);

        var flags = editor.Find<ScrollerEditDCFlag>()!;
        // The flags tab must be running although the request for rewards failed. The aliases
        // depend on that answer and so show their empty text.
        Assert.True(flags.IsRunning);
        Assert.DoesNotContain(flags.Data, flag => flag.name == "ZZ");
        phone.Tap("aliasTab");
        phone.Reads(TextId.EditorNothingYet);
    }

    [Fact]
    public async Task The_first_song_ends_with_name_avatar_and_flag_and_no_way_back()
    {
        await using var phone = await Phone.StartAsync(World.ConsentedPlayer);
        phone.WaitForDownloads();
        phone.Dance("Glass Tide", 7_000);
        phone.Tap(TextId.Continue);
        phone.Shows<DancerCardPopup>();
        // Back must not lead out of the card here, so the tutorial's text is still expected
        // afterwards.
        phone.Back();
        phone.Reads(TextId.TutorialDancerCard);
        phone.Wait(0.5);
        phone.Picture("tutorial-card");

        var editor = phone.OpenCardEditor();
        // A blank name is refused, and the field has to be tapped again before a new one can be
        // typed.
        phone.Retype(" ");
        phone.Tap(TextId.EditorNext);
        phone.Reads(TextId.NameEmpty);
        phone.Tap("FirstName");
        phone.Retype("Nova");
        phone.Picture("tutorial-name");
        // Enter confirms the name and leads on to avatar and flag, without a tap on the button.
        phone.Stage.Press(Key.Enter);
        phone.Reads(TextId.TutorialAvatarAndFlag);
        var avatar = phone.Pick<AvatarItem>().IDAvatar;
        // Going back is ignored at this step too: the flag tab can still be used and the pick is
        // still saved.
        phone.Back();
        phone.Picture("tutorial-avatar");
        Assert.False(editor.Find("aliasTab")!.IsLive);
        phone.Tap("flagTab");
        var flag = phone.Pick<FlagItem>().FlagName;
        phone.SaveCard();

        phone.Shows(ControllerViewID.PlaylistView);
        Assert.True(phone.UI.IsFTUESongCompleteDone());
        Assert.Equal(("Nova", avatar, flag), (phone.Player.Name, phone.Player.Avatar, phone.Player.Country));
    }

    [Fact]
    public async Task The_tutorials_save_closes_the_popups_over_the_screen_it_leads_to()
    {
        await using var phone = await Phone.StartAsync(World.ConsentedPlayer);
        phone.Shows(ControllerViewID.PlaylistView);
        // Opened directly over the playlist, with no song before it, so that the save has popups
        // to clear away.
        phone.UI.ShowView(ControllerViewID.DancerCardPopup);

        phone.CreateDancerCard("Nova");

        phone.Hides(ControllerViewID.DancerCardPopup);
        // The background is a view of its own and would keep covering the playlist if only the
        // card were closed.
        phone.Hides(ControllerViewID.BackgroundGenericView);
        Assert.Equal(ControllerViewID.PlaylistView, phone.UI.CurrentPage);
    }
}
