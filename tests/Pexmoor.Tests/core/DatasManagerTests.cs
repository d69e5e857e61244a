/*
 * Checks how DatasManager and the saves around it treat their files: defaults for what is missing,
 * the previous copy for a record that lost its identity, whole files at any moment, and another
 * try for saves that a full disk refused. A test starts an AppHarness, often with files written
 * before the app loads them, changes records through Saves, and restarts the app over the same
 * folder to see what was kept. Tests with a full disk use SmallDisk and return early, checking
 * nothing, where it cannot be made.
 */
using System.Text.Json;

namespace Pexmoor.Tests;

public sealed class DatasManagerTests
{
    private const string PlayerFile = "GameDatas/PlayerInfo.json";
    private const string LogFile = "GameDatas/Log.txt";
    /// <summary>
    /// The word "secret" in the id lets tests search files and logs for any trace of it.
    /// </summary>
    private const string KnownPlayer = """{"playerID":"secret-id"}""";

    /// <summary>
    /// Looked up on each use, because a restart may bring a new instance.
    /// </summary>
    private static DatasManager Saves => DatasManager.Instance;

    [Theory]
    [InlineData(AppHarness.ServicesOnly)]
    [InlineData(SceneName.PC)]
    public void Starts_are_counted_and_unsaved_changes_are_written_at_quit(string scene)
    {
        using var app = new AppHarness(scene);
        Assert.StartsWith("""{"playerID":"","publicID":"","prefsScreenID":"","lastRoomNumber":0,""", app.ReadFile(PlayerFile));
        // Changed in memory only, with no call to save, so the number can reach the disk only
        // through the write at quit.
        Saves.playerSaveJson.lastRoomNumber = 4821;

        app.Restart();

        // Each start adds one to the session count, so the restart brings it to 2.
        Assert.Equal((2, 4821), (Saved(app).sessionCountWebAuthDisplay, Saved(app).lastRoomNumber));
    }

    /// <summary>
    /// An empty file counts as having nothing and is not logged, while broken JSON or an array is.
    /// A byte order mark and unknown keys are tolerated. A null or a value of the wrong type costs
    /// only that one field, so "p" is still read.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("{", "", true)]
    [InlineData("[1]", "", true)]
    [InlineData("\uFEFF{\"playerID\":\"p\",\"unknown\":1}", "p", false)]
    [InlineData("""{"playerID":"p","ShouldAskPermission":null,"isGPGAllowed":[]}""", "p", false)]
    public void What_a_file_lacks_or_garbles_takes_its_default(string content, string playerId, bool isLogged)
    {
        using var app = StartWith(content);

        var saved = Saved(app);
        Assert.Equal((playerId, true, -1), (saved.playerID, saved.isGPGAllowed, saved.playerAppIconID));
        Assert.Empty(Saves.playerSaveJson.ShouldAskPermission);
        Assert.Equal(isLogged, app.Logged.Any(line => line.StartsWith("DatasManager: Exception ")));
    }

    private const string SystemId = "7f1c2a4e-0b8d-4c61-9e35-2d7a8b90c1f4";

    // What the app reads of each save once it has started.
    private static readonly Dictionary<string, Func<AppHarness, string>> s_readOf = new()
    {
        [PlayerFile] = _ => Saves.playerSaveJson.playerID,
        ["Tracking/TrackingInfo.json"] = _ => string.Join(",", KvornManager.Instance.trackingInfo.playedSongs),
        ["Device/Identity.json"] = _ => App.Platform.DeviceUniqueIdentifier,
        ["Device/Privacy.json"] = app => $"{app.Device.Services.Privacy.Age}",
    };

    /// <summary>
    /// A null key means that the file stands as it is. An id that is missing, null, empty or of the
    /// wrong type makes the app turn to the previous copy, but only if that copy has one: with both
    /// empty, nothing counts as damaged. An age of -1 is a value like any other and is kept over
    /// the 30 in the copy.
    /// </summary>
    public static TheoryData<string, string, string?, string, string?> Identities => new()
    {
        // The file, what it holds, what the copy before it holds, what the app reads, and the key that both must keep.
        { PlayerFile, "{}", KnownPlayer, "secret-id", "playerID" },
        { PlayerFile, """{"publicID":"public","lastRoomNumber":7}""", KnownPlayer, "secret-id", "playerID" },
        { PlayerFile, """{"playerID":{"id":"other"}}""", KnownPlayer, "secret-id", "playerID" },
        { PlayerFile, """{"playerID":null,"lastRoomNumber":7}""", KnownPlayer, "secret-id", "playerID" },
        { PlayerFile, """{"playerID":"","lastRoomNumber":7}""", KnownPlayer, "secret-id", "playerID" },
        { PlayerFile, """{"playerID":"other"}""", KnownPlayer, "other", null },
        { PlayerFile, Json.Write(new DatasManager.PlayerSaveJSON()), null, "", null },
        { PlayerFile, """{"playerID":"","lastRoomNumber":7}""", """{"playerID":"","lastRoomNumber":6}""", "", null },
        { "Tracking/TrackingInfo.json", "{}", """{"sessionNb":3,"playedSongs":["kept"]}""", "kept", "playedSongs" },
        { "Tracking/TrackingInfo.json", """{"sessionNb":"x","playedSongs":[]}""", """{"sessionNb":3,"playedSongs":["kept"]}""",
            "kept", "playedSongs" },
        { "Tracking/TrackingInfo.json", """{"sessionNb":1,"playedSongs":["new"]}""", """{"sessionNb":3}""", "new", null },
        { "Device/Identity.json", "{}", $$"""{"system":"{{SystemId}}"}""", SystemId, "system" },
        { "Device/Identity.json", """{"system":5}""", $$"""{"system":"{{SystemId}}"}""", SystemId, "system" },
        { "Device/Identity.json", $$"""{"system":"{{SystemId}}"}""", """{"system":"9a0b"}""", SystemId, null },
        { "Device/Privacy.json", """{"flowCompleted":true}""", """{"age":30,"flowCompleted":true}""", "30", "age" },
        { "Device/Privacy.json", """{"age":-1,"flowCompleted":false}""", """{"age":30}""", "-1", null },
    };

    [Theory]
    [MemberData(nameof(Identities))]
    public void A_save_without_what_makes_it_that_save_gives_way_to_the_copy_before_it(
        string file, string saved, string? previous, string read, string? key)
    {
        // The files are written in the setup callback, before the app starts, because it is the
        // loading at the start that chooses between them.
        using var app = new AppHarness(AppHarness.ServicesOnly, it =>
        {
            it.WriteFile(file, saved);
            if (previous is not null)
                it.WriteFile(file + SaveFile.PreviousSuffix, previous);
        });

        Assert.Equal(read, s_readOf[file](app));
        var damaged = SaveFile.DamagedCopies(app.PathOf(file)).Select(File.ReadAllText);
        // The text that gave way is set aside unchanged as a damaged copy; where the file was
        // good, no such copy may appear.
        Assert.Equal(key is null ? [] : [saved], damaged);

        // Neither the file nor the copy before it loses what the good copy held.
        if (key is not null)
        {
            Assert.Equal(ValueOf(previous!, key), ValueOf(app.ReadFile(file), key));
            Assert.Equal(ValueOf(previous!, key), ValueOf(app.ReadFile(file + SaveFile.PreviousSuffix), key));
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_for_the_whole_run()
    {
        using var app = StartWith(KnownPlayer);
        FileStream? held = null;
        // The file is opened without sharing while the app is closed, so the next start finds it
        // but cannot read it.
        app.Restart(whileClosed: () => held = File.Open(app.PathOf(PlayerFile), FileMode.Open, FileAccess.Read, FileShare.None));
        held?.Dispose();
        Assert.Equal("", Saves.playerSaveJson.playerID);

        // Memory now holds an empty id and the file can be written again. Neither this save nor
        // the one at quit may put the empty record over the good one.
        Saves.SavePlayerInfo();
        app.Restart();

        Assert.Equal("secret-id", Saves.playerSaveJson.playerID);
    }

    // Whatever can be seen on disk during a save is what a kill at that moment would leave behind.
    [Fact]
    public async Task At_every_moment_of_a_save_the_disk_holds_the_old_record_or_the_new()
    {
        const int looks = 300;
        using var app = StartWith(KnownPlayer);
        // A thousand long entries stretch each write, which makes it likely that some looks fall
        // in the middle of one.
        Saves.playerSaveJson.notificationIDSeen.AddRange(Enumerable.Repeat("a long record takes a while to write", 1000));

        // Reads and parses the file from another thread while the saves go on. Saved asserts that
        // it gets a whole record, so a half-written file fails the look.
        var onlooker = Task.Run(() => Enumerable.Range(0, looks).Select(_ => Saved(app).playerID).ToList());
        // The saves go on until the onlooker has finished, so that its looks meet a file in use;
        // the room number changes each time to make each record a new one.
        while (!onlooker.IsCompleted)
        {
            Saves.playerSaveJson.lastRoomNumber++;
            Saves.SavePlayerInfo();
        }

        // Awaiting the task also rethrows any failure from inside a look.
        Assert.Equal(Enumerable.Repeat("secret-id", looks), await onlooker);
    }

    [Fact]
    public void The_draft_that_a_killed_save_left_behind_does_no_harm()
    {
        using var app = StartWith(KnownPlayer);

        // A draft cut off in the middle is put beside the good file between the two runs. The next
        // start must read the good file, and the draft must be gone afterwards.
        app.Restart(whileClosed: () => app.WriteFile(PlayerFile + ".tmp", """{"playerID":"sec"""));

        Assert.Equal(("secret-id", 2), (Saved(app).playerID, Saved(app).sessionCountWebAuthDisplay));
        Assert.False(File.Exists(app.PathOf(PlayerFile + ".tmp")));
    }

    [Fact]
    public void A_reset_player_does_not_come_back_at_quit()
    {
        using var app = StartWith(KnownPlayer);
        // Added to the loaded record but not saved, so it is the write at quit that could bring it
        // back after the reset.
        Saves.LoadTracking().playedSongs.Add("secret-song");

        Saves.ResetPlayerInfo();
        Saves.ResetTrackingInfo();
        app.Restart();

        Assert.DoesNotContain("secret", app.ReadFile(PlayerFile) + app.ReadFile("Tracking/TrackingInfo.json"));
    }

    [Fact]
    public void A_record_that_was_never_loaded_is_not_saved_and_the_log_file_grows()
    {
        using var app = new AppHarness(SceneName.PC);
        // The song record is not loaded in this scene. Saving it anyway would replace the file
        // with an empty record, so the call must leave the file alone.
        app.WriteFile("GameDatas/SongSave.json", "kept");

        Saves.SaveSongDatas();
        Saves.WriteToLogFile("a");
        Saves.WriteToLogFile("b");

        Assert.Equal("kept", app.ReadFile("GameDatas/SongSave.json"));
        // Only the end is compared, as the log may already hold other text.
        Assert.EndsWith("ab", Saves.ReadFromLogFile());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Log_entries_that_the_disk_has_no_room_for_leave_the_log_file_whole_and_are_added_in_order_once_there_is_room(
        bool isQuitting)
    {
        // Only root may mount a disk of its own.
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        // The data folder has to be set before the app starts, so that all its files go to the
        // small disk.
        using var app = new AppHarness(SceneName.PC, it => it.DeviceSettings.DataFolder = disk.Path);
        var failures = new List<bool>();
        app.Stage.Stage.Saves.Failed += failures.Add;
        Saves.WriteToLogFile("first\n");
        var logged = app.ReadFile(LogFile);
        Assert.EndsWith("first\n", logged);
        // The disk is filled only after the first entry was written, so the file has a known
        // content that must survive.
        disk.Fill();

        // Longer than what the file's last block has left.
        var refused = new string('x', 10_000) + "\n";
        Saves.WriteToLogFile(refused);
        // This short entry might fit into the file's last block, but it has to wait behind the
        // refused one, or the log would be out of order.
        Saves.WriteToLogFile("second\n");
        Assert.Equal(logged, app.ReadFile(LogFile));
        // Each of the two writes reports its own failure.
        Assert.Equal([true, true], failures);
        Assert.Contains(app.Logged, line => line.StartsWith("DatasManager: cannot save GameDatas/Log.txt: "));

        disk.Free();
        // Two ways lead to the write: quitting makes what is still waiting, and otherwise the
        // retry does once its period has passed, with a second to spare.
        if (isQuitting)
            app.Restart();
        else
            app.Stage.Wait(SaveFailures.RetryPeriod.TotalSeconds + 1);

        Assert.StartsWith(logged + refused + "second\n", app.ReadFile(LogFile));
        // No draft or second log file may stay behind.
        Assert.Equal(["GameDatas/Log.txt"], Directory.GetFiles(app.PathOf("GameDatas"), "Log*")
            .Select(file => Path.GetRelativePath(app.DataFolder, file)));
    }

    [Fact]
    public void A_disk_full_for_long_keeps_the_newest_whole_lines_of_the_log_in_memory()
    {
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        using var app = new AppHarness(SceneName.PC, it => it.DeviceSettings.DataFolder = disk.Path);
        Saves.WriteToLogFile("first\n");
        var logged = app.ReadFile(LogFile);
        disk.Fill();

        // A line longer than what the file's last block has left, then lines of a kilobyte each, some with letters of two
        // bytes, twice what is kept in memory.
        Saves.WriteToLogFile(new string('x', 10_000) + "\n");
        // Each line has exactly 1024 bytes: 4 digits, 1019 bytes of text and the line end. In the
        // even lines the text is 509 letters of two bytes and one "e", 1018 + 1. A limit counted
        // in characters would therefore keep too many of them.
        var lines = Enumerable.Range(0, 2 * DatasManager.UNWRITTEN_LOG_BYTES / 1024)
            .Select(line => $"{line:D4}" + (line % 2 == 0 ? new string('é', 509) + "e" : new string('e', 1019)) + "\n").ToList();
        lines.ForEach(Saves.WriteToLogFile);
        disk.Free();
        // The first write after room is made also takes along what was kept in memory.
        Saves.WriteToLogFile("last\n");

        // Twice the limit was written, so the older half is lost, along with the long line before
        // it. The cut falls between lines, never inside one.
        var kept = string.Concat(lines.TakeLast(DatasManager.UNWRITTEN_LOG_BYTES / 1024)) + "last\n";
        Assert.Equal(logged + kept, app.ReadFile(LogFile));
    }

    [Fact]
    public void A_save_that_holds_an_id_twice_reads_as_one_record_of_each_the_first_and_is_written_so()
    {
        var files = new Dictionary<string, string>
        {
            ["SongSave.json"] = """
                {"songSaveList":[{"IDSong":"a","version":3,"bigCoverOnDevice":true},{"IDSong":"b","version":1},
                {"IDSong":"a","version":1,"bigCoverOnDevice":false},{"IDSong":"a","version":9}]}
                """,
            ["AvatarSave.json"] = """{"avatarSave":[{"IDAvatar":"7"},{"IDAvatar":"112"},{"IDAvatar":"7"},{"IDAvatar":"112"}]}""",
            ["CatSave.json"] = """{"catSaveList":[{"IDCat":"p","coverTimestamp":"2"},{"IDCat":"p","coverTimestamp":"1"}]}""",
            ["SongPackCatSave.json"] = """
                {"songPackCatSaveList":[{"CatName":"k","cardCoverTimestamp":"5"},{"CatName":"k","cardCoverTimestamp":"4"}]}
                """,
        };
        using var app = new AppHarness(AppHarness.ServicesOnly, it =>
        {
            foreach (var (file, text) in files)
                it.WriteFile("GameDatas/" + file, text);
        });

        Saves.LoadSongSave();
        Saves.LoadAvatarSave();
        Saves.LoadCatSave();

        // Each record becomes one string of its id and the values that tell duplicates apart:
        // "a3True" is song "a" with version 3 and its cover on the device. The first entry wins,
        // even over the later one with version 9.
        string[] Read() =>
        [
            .. Saves.songSaveContainer.songSaveList.Select(save => $"{save.IDSong}{save.version}{save.bigCoverOnDevice}"),
            .. Saves.avatarSaveContainer.avatarSave.Select(save => save.IDAvatar),
            .. Saves.catSaveContainer.catSaveList.Select(save => $"{save.IDCat}{save.coverTimestamp}"),
            .. Saves.songPackCatSaveContainer.songPackCatSaveList.Select(save => $"{save.CatName}{save.cardCoverTimestamp}"),
        ];
        string[] kept = ["a3True", "b1False", "7", "112", "p2", "k5"];
        Assert.Equal(kept, Read());

        // Written back at once, so that the files hold each id once too.
        (string File, string Key)[] ids =
            [("SongSave.json", "IDSong"), ("AvatarSave.json", "IDAvatar"), ("CatSave.json", "IDCat"), ("SongPackCatSave.json", "CatName")];
        // Splitting at the key gives one piece more than the key occurs, hence the - 1. Two ids
        // are left in the songs and the avatars, one in each of the others.
        Assert.Equal(
            [2, 2, 1, 1],
            ids.Select(id => app.ReadFile("GameDatas/" + id.File).Split($"\"{id.Key}\":").Length - 1));
    }

    // The player record, the preferences and a device's state each stand for the saves of their kind.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saves_that_a_full_disk_refused_are_made_once_there_is_room_with_no_change_after(bool isQuitting)
    {
        // Only root may mount a disk of its own.
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        using var app = new AppHarness(AppHarness.ServicesOnly, it => it.DeviceSettings.DataFolder = disk.Path);
        var saves = app.Stage.Stage.Saves;
        var (failures, succeeded) = (new List<bool>(), 0);
        saves.Failed += failures.Add;
        saves.Succeeded += () => succeeded++;
        disk.Fill();

        // Three different owners save here, the player record, the preferences and the device, and
        // each refusal must be reported and put on the waiting list.
        Saves.playerSaveJson.lastRoomNumber = 4821;
        Saves.SavePlayerInfo();
        Prefs.SetString("colour", "teal");
        app.Device.Services.Privacy.SetUserAge(30);
        Assert.Equal([true, true, true], failures);
        Assert.Equal(3, saves.Waiting.Count);

        // Tried again and again while the disk stays full, but told only once.
        app.Stage.Wait(3 * SaveFailures.RetryPeriod.TotalSeconds);
        Assert.Equal((3, 0, 3), (failures.Count, succeeded, saves.Waiting.Count));
        // The old record is still whole on the full disk, with the room number it had before.
        Assert.Equal(0, Saved(app).lastRoomNumber);

        disk.Free();
        if (isQuitting)
        {
            // The counters are not checked on this way, only what the files hold after the
            // restart.
            app.Restart();
        }
        else
        {
            app.Stage.Wait(SaveFailures.RetryPeriod.TotalSeconds + 1);
            // Each of the three saves reports its success once, no further failure is added, and
            // the waiting list is empty.
            Assert.Equal((3, 3, 0), (failures.Count, succeeded, saves.Waiting.Count));
        }

        Assert.Equal(4821, Saved(app).lastRoomNumber);
        Assert.Equal("teal", ValueOf(app.ReadFile("Prefs.json"), "colour").Trim('"'));
        Assert.Equal("30", ValueOf(app.ReadFile("Device/Privacy.json"), "age"));
    }

    [Fact]
    public void A_record_loaded_again_while_its_save_waits_for_the_disk_keeps_its_change_until_it_is_saved()
    {
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        using var app = new AppHarness(AppHarness.ServicesOnly, it => it.DeviceSettings.DataFolder = disk.Path);
        Saves.LoadAvatarSave();
        disk.Fill();
        // The change is now only in memory, since the save that follows is refused.
        Saves.avatarSaveContainer.avatarSave.Add(new DatasManager.AvatarSave { IDAvatar = "7" });
        Saves.SaveAvatarDatas();

        // As a start-up that runs again, after a dropped link or a login, does.
        Saves.LoadAvatarSave();
        // Loading again must not replace the waiting change with the older state on the disk, or
        // the later retry would save a record without it.
        Assert.Equal(["7"], Saves.avatarSaveContainer.avatarSave.Select(save => save.IDAvatar));
        disk.Free();
        app.Restart();

        Assert.Contains("\"IDAvatar\":\"7\"", app.ReadFile("GameDatas/AvatarSave.json"));
    }

    [Fact]
    public void A_reset_whose_own_save_the_disk_refused_reaches_it_once_there_is_room_and_the_old_record_never_does()
    {
        const string TrackingFile = "Tracking/TrackingInfo.json";
        using var disk = SmallDisk.TryMake(megabytes: 2);
        if (disk is null)
            return;

        using var app = new AppHarness(AppHarness.ServicesOnly, it =>
        {
            it.DeviceSettings.DataFolder = disk.Path;
            it.WriteFile(PlayerFile, KnownPlayer);
        });

        // No file to delete, so that the reset frees no room for its own save.
        SaveFile.Delete(app.PathOf(TrackingFile));
        disk.Fill();
        var tracking = Saves.LoadTracking();
        tracking.playedSongs.Add("secret-song");
        // This save is refused too, so the old record with the secret song is already waiting when
        // the reset comes.
        Saves.SaveTrackingInfo(tracking);

        Saves.ResetTrackingInfo();
        Assert.Empty(KvornManager.Instance.trackingInfo.playedSongs);
        // Just one save waits for this file: the reset's takes the place of the old one. If both
        // were kept, the old record could be written last.
        Assert.Equal([app.PathOf(TrackingFile)], app.Stage.Stage.Saves.Waiting.Select(Path.GetFullPath));
        disk.Free();
        app.Stage.Wait(SaveFailures.RetryPeriod.TotalSeconds + 1);

        Assert.Empty(app.Stage.Stage.Saves.Waiting);
        Assert.DoesNotContain("secret", app.ReadFile(TrackingFile));
        // A second look after a restart covers the write at quit as well, which must not bring the
        // old record back.
        app.Restart();
        Assert.DoesNotContain("secret", app.ReadFile(TrackingFile));
    }

    /// <summary>
    /// The counter is checked after each step and must rise by exactly one, so a save that reports
    /// twice fails as well as one that does not report.
    /// </summary>
    [Fact]
    public void The_preferences_the_device_and_the_log_file_tell_of_their_saves_that_went_through()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        var succeeded = 0;
        app.Stage.Stage.Saves.Succeeded += () => succeeded++;

        Prefs.SetString("colour", "teal");
        Assert.Equal(1, succeeded);
        app.Device.Services.Privacy.SetUserAge(30);
        Assert.Equal(2, succeeded);
        Saves.WriteToLogFile("a");
        Assert.Equal(3, succeeded);
    }

    /// <summary>
    /// The ids come in three ways, from the save file, from the device and by setting one during
    /// the run, and all contain the word searched for.
    /// </summary>
    [Fact]
    public void The_private_id_never_reaches_the_log()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly, it =>
        {
            it.WriteFile(PlayerFile, KnownPlayer);
            it.DeviceSettings.UniqueId = "secret-device";
        });

        AppCoreDatas.Instance.PlayerID = "secret-other";

        Assert.DoesNotContain(app.Logged, line => line.Contains("secret"));
    }

    /// <summary>
    /// Returns the value as it is written in the JSON, so a string keeps its quotes and callers
    /// trim them where needed. A missing key throws, which fails the test.
    /// </summary>
    private static string ValueOf(string record, string key)
    {
        using var document = JsonDocument.Parse(record);
        return document.RootElement.GetProperty(key).GetRawText();
    }

    private static AppHarness StartWith(string playerFile) =>
        new(AppHarness.ServicesOnly, app => app.WriteFile(PlayerFile, playerFile));

    /// <summary>
    /// Reads the file and not the record in memory, so it shows what a save has really put on the
    /// disk; a null result fails at once.
    /// </summary>
    private static DatasManager.PlayerSaveJSON Saved(AppHarness app) =>
        Assert.IsType<DatasManager.PlayerSaveJSON>(Json.Parse<DatasManager.PlayerSaveJSON>(app.ReadFile(PlayerFile)));
}
