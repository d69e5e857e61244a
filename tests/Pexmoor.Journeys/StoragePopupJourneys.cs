using Pexmoor.LocalServer;
using static Pexmoor.Journeys.DiskSteps;

namespace Pexmoor.Journeys;

/// <summary>The storage popup on a first start: it never takes the place of what the player must answer.</summary>
public sealed class StoragePopupJourneys
{
    [Fact]
    public async Task On_a_full_disk_the_age_gate_comes_after_the_storage_popup_whose_ok_holds_while_songs_fail()
    {
        // Only root may mount a disk of its own.
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        await using var phone = await Phone.LaunchAsync(OnFirstStart(disk, isFull: true));
        var storageFull = phone.Text(TextId.StorageFullTitle);
        WaitBlamingNothingElse(phone, () => phone.Texts.Contains(storageFull), "the storage popup");
        WaitBlamingNothingElse(phone, () => phone.Server.Traffic.RequestsFor("avatars").Count > 0, "the avatars");
        phone.Wait(5);
        Assert.Contains(storageFull, phone.Texts);
        Assert.False(phone.IsShowing(ControllerViewID.GDPRLaunchPopup));

        // The songs try again at once and fail; so do the saves; and the popup stays away.
        var (songFailures, saveFailures) = (StoreFailures(phone), SaveFailures(phone));
        phone.Tap(TextId.Ok);
        phone.Shows<GDPRLaunchPopup>();
        WaitBlamingNothingElse(phone, () => StoreFailures(phone) > songFailures, "a song that fails to store");
        Assert.True(SaveFailures(phone) > saveFailures);
        phone.Wait(20);
        Assert.DoesNotContain(storageFull, phone.Texts);
        Assert.True(phone.IsShowing(ControllerViewID.GDPRLaunchPopup));

        var page = phone.PassAgeGate(30);
        phone.Tap(page is MajorLegalEURegionPopup ? TextId.AcceptAll : TextId.AcceptAndPlay);
        WaitBlamingNothingElse(phone, () => phone.IsShowing(ControllerViewID.PlaylistView), "the playlists");
        Assert.DoesNotContain(storageFull, phone.Texts);
        Assert.Single(phone.Server.Traffic.RequestsFor("setGDPRCOPPAFields"));

        // A reboot shows the title screen again, which keeps the rest too.
        var titleShows = Count(phone, "HomeView: _OnPreShow");
        MasterNetManager.Instance.ManageReboot(MasterNetManager.States.ConnectedGameServer, true);
        WaitBlamingNothingElse(phone, () => Count(phone, "HomeView: _OnPreShow") > titleShows, "the title screen");
        WaitBlamingNothingElse(phone, () => phone.IsShowing(ControllerViewID.PlaylistView), "the playlists after the reboot");
        Assert.True(DownloadManager.Instance.StopNoFreeSpace);
        Assert.DoesNotContain(storageFull, phone.Texts);

        // Some minutes on, the songs try again, and a disk still full is told again.
        phone.FastForward(DownloadManager.StorageMessageRestSeconds - 60);
        Assert.DoesNotContain(storageFull, phone.Texts);
        phone.FastForward(60);
        WaitBlamingNothingElse(phone, () => phone.Texts.Contains(storageFull), "the storage popup again");
        disk.Free();
        phone.Tap(TextId.Ok);
        WaitBlamingNothingElse(phone, () => phone.IsShowing(ControllerViewID.PlaylistView), "the playlists again");
    }

    [Fact]
    public async Task A_disk_that_fills_under_the_age_gate_is_told_once_the_player_has_answered()
    {
        using var disk = SmallDisk.TryMake(megabytes: 64);
        if (disk is null)
            return;

        await using var phone = await Phone.LaunchAsync(OnFirstStart(disk));
        var storageFull = phone.Text(TextId.StorageFullTitle);
        phone.Shows<GDPRLaunchPopup>();
        disk.Fill();
        var failures = SaveFailures(phone);

        // The downloads may all be in by now, so a save of the player's own is what finds the disk full.
        DatasManager.Instance.SavePlayerInfo();
        WaitBlamingNothingElse(phone, () => SaveFailures(phone) > failures, "a save that fails");
        phone.Wait(5);
        Assert.DoesNotContain(storageFull, phone.Texts);

        var page = phone.PassAgeGate(15);
        Assert.IsType<MinorLegalPopup>(page);
        Assert.DoesNotContain(storageFull, phone.Texts);
        phone.Tap(TextId.AcceptAndPlay);
        WaitBlamingNothingElse(phone, () => phone.Texts.Contains(storageFull), "the storage popup");
        Assert.Single(phone.Server.Traffic.RequestsFor("setGDPRCOPPAFields"));

        disk.Free();
        phone.Tap(TextId.Ok);
        WaitBlamingNothingElse(phone, () => phone.IsShowing(ControllerViewID.PlaylistView), "the playlists");

        // A save that has gone through since the tap says that the disk took writes again: the next failure is told at once.
        DatasManager.Instance.SavePlayerInfo();
        disk.Fill();
        DatasManager.Instance.SavePlayerInfo();
        WaitBlamingNothingElse(phone, () => phone.Texts.Contains(storageFull), "the storage popup again");
    }

    [Fact]
    public async Task On_a_full_disk_a_player_who_has_come_of_age_decides_after_the_storage_popup()
    {
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        var world = OnDisk(disk, World.ReturningPlayer.WithServer(server =>
        {
            server.Conditions.Region = "eu";
            server.Conditions.NewPlayers += (player, _, now) => player.Consent = new Consent(12, GivenAt: now.AddYears(-5));
        }), isFull: true);
        await using var phone = await Phone.LaunchAsync(world);
        var storageFull = phone.Text(TextId.StorageFullTitle);
        WaitBlamingNothingElse(phone, () => phone.Texts.Contains(storageFull), "the storage popup");
        phone.Wait(5);
        Assert.False(phone.IsShowing(ControllerViewID.SettingsPrivacyEUPopup));

        phone.Tap(TextId.Ok);
        phone.Shows<SettingsPrivacyEUPopup>();
        phone.Wait(10);
        Assert.DoesNotContain(storageFull, phone.Texts);
        phone.Tap(TextId.AcceptAndPlay);
        WaitBlamingNothingElse(phone, () => phone.IsShowing(ControllerViewID.PlaylistView), "the playlists");
        Assert.DoesNotContain(storageFull, phone.Texts);
        Assert.Single(phone.Server.Traffic.RequestsFor("setGDPRCOPPAFields"));
    }

    [Fact]
    public async Task The_age_checks_popup_waits_for_the_storage_popup_to_be_read_and_start_up_goes_on_once_it_is_answered()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer
            .WithServer(server => server.Conditions.AgeRangeCheck = true)
            .WithApp(app => app.DeviceSettings.AgeSignalsCode = (int)AgeRangeUserStatus.SupervisedApprovalPending));
        var (pending, storageFull) = (phone.Text(TextId.ApprovalPendingTitle), phone.Text(TextId.StorageFullTitle));
        var popup = phone.UI.View<MetaPopup>();
        phone.Reads(pending);

        // The store is asked again; before it answers, the storage popup takes the message popup.
        phone.Tap(TextId.TryAgain);
        phone.Until(() => !popup.IsShowed);
        phone.UI.View<HomeView>().ShowNotEnoughtSpacePopup(clearsPopups: true);
        phone.Wait(3);
        Assert.Equal(storageFull, popup.Title);
        Assert.False(PrivacyCoreManager.Instance.GetPrivacyFlowCompleted());

        // Once it is read and its rest is over, the store's answer is put to the player, who is let in after it.
        phone.Tap(TextId.Ok);
        phone.Reads(pending);
        phone.App.DeviceSettings.AgeSignalsCode = (int)AgeRangeUserStatus.Verified;
        phone.Tap(TextId.TryAgain);
        phone.Until(PrivacyCoreManager.Instance.GetPrivacyFlowCompleted);
        phone.Until(() => phone.IsShowing(ControllerViewID.PlaylistView));
        Assert.DoesNotContain(storageFull, phone.Texts);
    }

    private static int StoreFailures(Phone phone) => Count(phone, "DownloadManager: can't store SongData/");

    private static int SaveFailures(Phone phone) => Count(phone, "DatasManager: cannot save");

    private static int Count(Phone phone, string logged) => phone.App.Logged.Count(line => line.StartsWith(logged));

    private static World OnFirstStart(SmallDisk disk, bool isFull = false) => OnDisk(disk, World.NewPlayer, isFull);
}
