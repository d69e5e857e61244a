/*
 * Boots the game on a spoiled player file and on small disks that fill up or turn read-only, then
 * checks both what the player is told and what PlayerInfo.json holds. Saved reads that file back
 * from the disk, so the assertions see what was written and not what the app still has in memory.
 * The disk journeys need a disk from SmallDisk.TryMake; where it gives null they return at once
 * and count as passed.
 */
using static Pexmoor.Journeys.DiskSteps;

namespace Pexmoor.Journeys;

/// <summary>The player's files when the disk under them is damaged, full or read-only.</summary>
public sealed class SaveJourneys
{
    private const string PlayerFile = "GameDatas/PlayerInfo.json";

    /// <summary>
    /// Each row pairs a name with a function from the file's good text to its spoiled text. The
    /// first two no longer parse as a record, while the last two are still valid JSON that lacks
    /// the id: "playerID":"x" turns into "formerID":"x". The replacement matches only where the
    /// colon directly follows the key.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "cut to half its length", text => text[..(text.Length / 2)] },
        { "emptied", _ => "" },
        { "left an empty record", _ => "{}" },
        { "left without the player's id", text => text.Replace("\"playerID\":", "\"formerID\":", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_player_file_that_the_disk_damaged_gives_way_to_its_last_good_copy(
        string damage, Func<string, string> spoil)
    {
        var world = World.NewPlayer.WithApp(app => app.Settings.NoTutorials = true);
        await using var phone = await Phone.StartAsync(world);
        phone.GiveConsent(age: 30);
        phone.DanceAndReturn(8000);
        var before = Saved(phone);
        // Two empty lists would also compare equal further down, so there must be a saved dance to
        // lose.
        Assert.NotEmpty(before.lastDancesPlayed);

        // The file is spoiled while the app is closed, so no save of the running app can repair it
        // before the next boot reads it.
        phone.Relaunch(whileClosed: () => phone.App.WriteFile(PlayerFile, spoil(phone.App.ReadFile(PlayerFile))));
        phone.FinishBoot();

        phone.Shows(ControllerViewID.PlaylistView);
        var after = Saved(phone);
        // The damage stands on both sides only so that a failure names its row; it can't change
        // the outcome.
        Assert.Equal(
            (damage, before.playerID, before.publicID, before.persoDiscount, before.processData),
            (damage, after.playerID, after.publicID, after.persoDiscount, after.processData));
        Assert.Equal(Json.Write(before.lastDancesPlayed), Json.Write(after.lastDancesPlayed));
        // Still one player on the server and one consent sent: the boot took up the old player and
        // did not register another. The spoiled file is kept aside as a single copy.
        Assert.Single(phone.Server.Players.All);
        Assert.Single(phone.Server.Traffic.RequestsFor("setGDPRCOPPAFields"));
        Assert.Single(SaveFile.DamagedCopies(phone.App.PathOf(PlayerFile)));
    }

    [Fact]
    public async Task On_a_full_disk_start_up_waits_at_the_storage_popup_and_never_blames_the_network()
    {
        // Only root may mount a disk of its own.
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        await using var phone = await Phone.LaunchAsync(On(disk, isFull: true));
        var storageFull = phone.Text(TextId.StorageFullTitle);
        WaitBlamingNothingElse(phone, () => phone.Texts.Contains(storageFull), "the storage popup");

        // The boot goes on under the popup, past the song list, whose file finds the disk full too; and the popup keeps
        // the player on the title screen until it is answered.
        WaitBlamingNothingElse(phone, () => phone.Server.Traffic.RequestsFor("avatars").Count > 0, "the avatars");
        phone.Wait(5);
        Assert.True(phone.UI.CurrentScreen is HomeView && phone.Texts.Contains(storageFull));
        // The missing file shows that the disk really refused the song list while the boot went
        // on.
        Assert.False(File.Exists(phone.App.PathOf("DLC/SongInfo.json")));

        // Room is made before the tap, because Ok lets the songs try again at once.
        disk.Free();
        phone.Tap(TextId.Ok);
        WaitBlamingNothingElse(phone, () => phone.HasBooted && phone.IsShowing(ControllerViewID.PlaylistView), "the playlists");
        Assert.NotEmpty(SongData.Instance.SortedSongInfo);
    }

    [Fact]
    public async Task Saves_that_a_read_only_disk_refuses_are_told_again_only_after_a_save_or_a_rest_and_made_once_it_can()
    {
        using var disk = SmallDisk.TryMake(megabytes: 64);
        if (disk is null)
            return;

        await using var phone = await Phone.StartAsync(On(disk));
        var dancedBefore = Saved(phone).lastDancesPlayed.Count;
        var notSaved = phone.Text(TextId.SaveFailedTitle);

        phone.JoinByKeypad();
        disk.MakeReadOnly(true);
        phone.Dance("Glass Tide", 7000);
        // The failure is not told over the recap; the message comes only once the player has
        // tapped Continue.
        Assert.DoesNotContain(notSaved, phone.Texts);
        phone.Tap(TextId.RecapContinue);
        phone.Reads(notSaved);
        phone.Picture("save-failed", ControllerViewID.MetaPopup);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
        phone.Until(() => phone.UI.CurrentScreen is IPromptsAfterSong);

        phone.DanceAndReturn(8000);
        phone.Wait(3);
        Assert.DoesNotContain(notSaved, phone.Texts);
        // The file still has the old count, so both dances so far live only in memory.
        Assert.Equal(dancedBefore, Saved(phone).lastDancesPlayed.Count);

        disk.MakeReadOnly(false);
        phone.DanceAndReturn(9000);
        // The first save that succeeds writes the two refused dances along with the new one, and
        // the list holds five at most: 1 before gives 4, while 4 before gives 5 and not 7.
        Assert.Equal(Math.Min(dancedBefore + 3, 5), Saved(phone).lastDancesPlayed.Count);
        Assert.DoesNotContain(notSaved, phone.Texts);

        // Saves have gone through since the tap, so the next failure is told at once; after that tap it rests a while.
        disk.MakeReadOnly(true);
        DatasManager.Instance.SavePlayerInfo();
        phone.Reads(notSaved);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
        // This save is refused like the one before, but falls within the rest that began with the
        // tap, so it stays silent. The same call after the rest is told again.
        DatasManager.Instance.SavePlayerInfo();
        phone.Wait(3);
        Assert.DoesNotContain(notSaved, phone.Texts);
        phone.FastForward(DownloadManager.StorageMessageRestSeconds);
        DatasManager.Instance.SavePlayerInfo();
        phone.Reads(notSaved);
        disk.MakeReadOnly(false);
    }

    private static World On(SmallDisk disk, bool isFull = false) => OnDisk(disk, World.ReturningPlayer, isFull);

    /// <summary>
    /// IsType fails on null too, so a file that reads as no record stops the test here.
    /// </summary>
    private static DatasManager.PlayerSaveJSON Saved(Phone phone) =>
        Assert.IsType<DatasManager.PlayerSaveJSON>(Json.Read<DatasManager.PlayerSaveJSON>(phone.App.ReadFile(PlayerFile)));
}
