/*
 * Drives the download manager and the loaders of songs, playlists, avatars and flags against a
 * content server that ContentRig plays. A test first serves or withdraws paths, then starts
 * requests or loads an index, and lets stage time run with Drain, Settled, Until or Wait. It then
 * judges by the paths that were asked for, the files in the content folder and the saved records.
 * The managers are reached through static instances, so state lives in them and not in the tests.
 * Content must be in place before the load that asks for it, and snapshots of the folder before
 * the load they are compared with.
 */
using static Pexmoor.Tests.ContentRig;

namespace Pexmoor.Tests;

/// <summary>
/// The test framework builds a new instance for each fact and each data row, so each of them starts
/// with its own rig and gives it back through Dispose.
/// </summary>
public sealed class DownloadTests : IDisposable
{
    private readonly ContentRig _rig = new();

    /// <summary>
    /// Reads Instance at each use instead of keeping the object found when the test class was
    /// built.
    /// </summary>
    private static DownloadManager Downloads => DownloadManager.Instance;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The order of the calls is the reverse of the order expected: the two listed requests are
    /// made first, yet the one given to Download is asked for before them.
    /// </summary>
    [Fact]
    public void The_queue_goes_first_and_a_spent_request_is_dropped()
    {
        _rig.Serve("memory", "bytes");
        byte[]? received = null;
        // With no tries left it is dropped unasked, which is why "spent" is missing from the
        // drained paths.
        Downloads.DownloadFileWithPriority(Request("spent", tries: 0));
        // The same path is listed twice, and the expected list holds it once.
        Downloads.DownloadFileWithPriority(Request("listed"));
        Downloads.DownloadFileWithPriority(Request("listed"));
        // The body is handed to the callback in extraInfo, so the last assertion compares bytes
        // without looking for a file.
        Downloads.Download(Request("memory", target: "", done: result => received = result.extraInfo));

        Assert.False(Downloads.IsFileDownloaded("listed"));
        Assert.Equal(["memory", "listed"], _rig.Drain());
        Assert.Equal("bytes"u8.ToArray(), received);
    }

    /// <summary>
    /// The rows give 1 byte in 3 s, 4 KB in 2 s (2 KB/s), 16 KB in 2 s (8 KB/s) and 800 KB in 25 s
    /// (32 KB/s). The first two must fail and the last two pass, so the least pace lies above 2 and
    /// at most at 8 KB/s, and a silence of 25 s alone must not end a try.
    /// </summary>
    [Theory]
    [InlineData("a byte every few seconds", 1, 3, false)]
    [InlineData("a trickle of 2 KB a second", 4 << 10, 2, false)]
    [InlineData("a slow but steady 8 KB a second", 16 << 10, 2, true)]
    [InlineData("bursts of 32 KB a second, silent for 25 s between them", 800 << 10, 25, true)]
    public void A_download_that_trickles_is_a_failed_try_and_holds_up_the_rest_no_longer(
        string pace, int bytes, double seconds, bool isStored)
    {
        // Two megabytes, which take the steady downloads over four minutes, most of the time that an archive may take.
        var noise = new byte[2 << 20];
        // Random bytes hardly compress. Zeros would shrink the archive to a few kilobytes, and
        // even a trickle would then deliver it in a short time.
        Random.Shared.NextBytes(noise);
        _rig.Serve("songs/slow/bundle.zip", Zip(("moves/a.json", "[]"u8.ToArray()), ("noise.bin", noise)));
        _rig.Trickle("songs/slow/bundle.zip", bytes, seconds);
        // Few frames a second keep a long run cheap: the hour allowed below is at most 14,400
        // steps.
        _rig.Stage.FramesPerSecond = 4;
        _rig.Load([Song("slow")]);

        // Either outcome ends the wait: the song is given up on, or its record reaches version 1.
        _rig.Stage.Until(
            () => SongData.Instance.IsSongUndownloadable("slow") || SongData.Instance.FindInSongSaveList("slow")?.version == 1,
            seconds: 3600);

        // The two flags must differ, so a stored song is not marked undownloadable and a failed
        // one is. The pace only names the row when this fails.
        Assert.True(isStored != SongData.Instance.IsSongUndownloadable("slow"), pace);
        // One request is enough for an archive that arrives, while one that trickles uses up its
        // three tries.
        Assert.Equal(isStored ? 1 : 3, _rig.Asked.Count(path => path == "songs/slow/bundle.zip"));
        // What is still waiting gets its turn here. The big cover must arrive in all four rows,
        // also where the archive of the same song has failed.
        _rig.Drain();
        Assert.True(SongData.Instance.FindInSongSaveList("slow") is { bigCoverOnDevice: true }, pace);
    }

    /// <summary>
    /// At 1 KB every sixth of a second the server sends 6 KB/s, which is fast enough not to be cut
    /// for its pace. What ends each try is the time limit of its kind, passed in as the row's last
    /// value.
    /// </summary>
    [Theory]
    [InlineData("a song archive", "songs/endless/bundle.zip", ContentTransfer.ArchiveSeconds)]
    [InlineData("a big cover", "songs/endless/assets/app/endless_cover.jpg", ContentTransfer.FileSeconds)]
    [InlineData("a playlist cover", "cover", ContentTransfer.FileSeconds)]
    public void A_download_that_never_ends_above_the_least_pace_is_cut_at_its_kind_s_limit_and_the_rest_goes_ahead(
        string what, string path, double limit)
    {
        // The first playlist holds the endless song and a sound one, and the second has a cover of
        // its own, so there is other work of each kind that could be held up.
        var playlist = new SongCategory { id = "list", songs = ["endless", "next"], images = _rig.Picture("cover") };
        var later = new SongCategory { id = "later", pos = 1, images = _rig.Picture("later") };

        // A kilobyte every sixth of a second and no length: a try would last until its 64 MB, some three hours.
        _rig.TrickleForever(path, 1 << 10, 1.0 / 6);
        _rig.Stage.FramesPerSecond = 4;
        _rig.Load([Song("endless"), Song("next")], playlist, later);
        // Allows three tries of the full limit with 30 s around each. Idle is part of the
        // condition because the other downloads must be over too before the files are checked.
        _rig.Stage.Until(
            () => _rig.Answered.Count(answer => answer.Path == path) == 3 && Downloads.IsIdle, seconds: 3 * (limit + 30));

        var tries = _rig.Answered.Where(answer => answer.Path == path).ToList();
        // A frame lasts a quarter of a second here, so the cut can come slightly after the limit
        // but not before it; one second is the slack.
        Assert.All(tries, tried => Assert.InRange((tried.Ended - tried.Asked).TotalSeconds, limit, limit + 1));
        // Finds the first request sent once the first try had ended. It must be for another path
        // and come within a second, so a failed try steps back behind the waiting work instead of
        // starting over at once.
        var after = _rig.Answered.First(answer => answer.Asked >= tries[0].Ended);
        Assert.NotEqual(path, after.Path);
        Assert.InRange((after.Asked - tries[0].Ended).TotalSeconds, 0, 1);

        // Losing the archive makes the song undownloadable, but losing a big cover or a playlist
        // cover does not, so the expected value follows from the ending of the path.
        Assert.Equal(path.EndsWith(".zip"), SongData.Instance.IsSongUndownloadable("endless"));
        Assert.True(_rig.Has("SongData/next/moves/a.json"), what);
        Assert.True(_rig.Has("SongBigCover/next_BC.jpg"), what);
        Assert.True(_rig.Has("CategoryCover/later.png"), what);
        // Grouped by path, the other answers must be single: cutting the endless download must not
        // make the rest be fetched twice.
        Assert.All(_rig.Answered.Where(answer => answer.Path != path).GroupBy(answer => answer.Path), group => Assert.Single(group));
    }

    [Fact]
    public void Songs_arrive_tutorial_first_and_then_the_first_five_of_every_playlist()
    {
        // Six songs, one more than the five that a playlist may put forward in its first turn.
        string[] first = ["a0", "a1", "a2", "a3", "a4", "a5"];
        // The songs are published in another order than the playlists name them, with the six
        // reversed, so the expected order can't come from the song list. The playlist marked
        // "FTUE" has the last position and must still come first.
        _rig.Load(
            [Song("unlisted"), Song("b0"), Song("t0"), .. first.Reverse().Select(id => Song(id))],
            Playlist("a", first),
            new() { id = "b", pos = 1, songs = ["b0"] },
            new() { id = "t", pos = 2, songs = ["t0"], trackingId = "FTUE" });

        // An archive's path looks like songs/a0/bundle.zip, so the second part is the song's id.
        var archives = _rig.Drain().Where(path => path.EndsWith(".zip")).Select(path => path.Split('/')[1]);

        // First t0 from the tutorial, then a0 to a4 from the playlist at position 0 and b0 from
        // the one at position 1. Only then come the sixth song, a5, and the song that is in no
        // playlist.
        Assert.Equal(["t0", "a0", "a1", "a2", "a3", "a4", "b0", "a5", "unlisted"], archives);
    }

    [Fact]
    public void A_failing_archive_is_asked_for_now_and_then_while_the_rest_goes_ahead()
    {
        // The request itself succeeds here and the unpacking fails, while the withdrawn cover
        // below fails as a request. Both kinds of failure must be tried again in the same way.
        _rig.Serve("songs/bad/bundle.zip", "not an archive");
        var cover = new SongCategory { id = "list", songs = ["bad", "good"], images = _rig.Picture("cover") };
        _rig.Withdraw("cover");
        _rig.Load([Song("bad"), Song("good")], cover);
        // Tries fall at about 0, 1 and 2 delays, so two and a half delays leave room for the three
        // that are counted, and a retry without a pause would have been made long before.
        _rig.Stage.Wait(2.5 * DownloadManager.RetryDelaySeconds);

        Assert.Equal(3, _rig.Asked.Count(path => path == "songs/bad/bundle.zip"));
        Assert.Equal(3, _rig.Asked.Count(path => path == "cover"));
        Assert.True(_rig.Has("SongBigCover/good_BC.jpg"));
        // Given up on, the song keeps a record, but at version 0, so it does not count as stored.
        Assert.True(SongData.Instance.IsSongUndownloadable("bad"));
        Assert.Equal(0, SongData.Instance.FindInSongSaveList("bad")?.version);

        // A sound archive alone changes nothing for a song that was given up on; the explicit call
        // starts it again, and the record then moves from version 0 to 1.
        _rig.Serve("songs/bad/bundle.zip", Zip(("file", [1])));
        SongData.Instance.DownloadSongAgain("bad");
        _rig.Drain();
        Assert.Equal(1, SongData.Instance.FindInSongSaveList("bad")?.version);
    }

    [Fact]
    public void Hostile_ids_and_addresses_touch_nothing_and_are_not_asked_again()
    {
        // Climbs out at the start, in the middle and as the whole name, a rooted path, a backslash
        // and a NUL character. The same ids serve as songs, playlists, packs, avatars and flags.
        string[] ids = ["../../GameDatas", "../Flags/FR", "..", "/rooted", "back\\slash", "nul\0", "a/../../../up"];
        // Named so that a pack called "../../precious" would hit it: two steps up from a folder
        // inside DLC lead to the data folder, and the suffix of a card cover completes the name.
        _rig.App.WriteFile("precious_SP_CARD_COVER.png", "mine");
        _rig.Serve("any/bundle.zip", Zip(("PlayerInfo.json", [1])));
        _rig.Serve("avatars", Json.Write(ids.ToDictionary(id => id, _ => Host + "picture")));
        _rig.Serve(
            "web/FlagInfo.json", Json.Write(new { country = ids.ToDictionary(id => id, _ => "/picture"), timestamp = "1" }));
        // Taken after the precious file is written and before anything is loaded, so a later
        // difference comes from the loads.
        var before = FilesOutsideContent();

        _rig.Load(
            [.. ids.Select(id => new SongInfo { id = id, version = 1, @base = Host + "any" }), Song("good"),
                new() { id = "local", version = 1, @base = "file:///etc" }],
            [.. ids.Select(id => new SongCategory { id = id, images = _rig.Picture("picture") })]);
        // This name sits in the saved records and doesn't come with the pack data below, so stored
        // names are put to the test as well.
        DatasManager.Instance.songPackCatSaveContainer.songPackCatSaveList.Add(new() { CatName = "../../precious" });
        var packs = ids.Select(id => new SongPackManager.SongPackItem { name = id, songPackImages = _rig.Picture("picture") });
        SongPackManager.Instance.ParseSongPackData(new() { data = [.. packs] });
        _rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host));
        _rig.Settled(FlagManager.Instance.InitFlagDatas());
        _rig.Drain();

        // The paths must not even be asked for, so the ids and addresses have to be refused before
        // the request and not when the file is written.
        Assert.DoesNotContain(_rig.Asked, path => path == "picture" || path.StartsWith("any/"));
        // The sound song in the same index must still arrive, so one bad entry does not cost the
        // others.
        Assert.True(_rig.Has("SongData/good/moves/a.json"));
        Assert.Equal(before, FilesOutsideContent());
        // Reading is held to the same rule: from DLC/SongData, two steps up reach the precious
        // file, which exists, and still nothing is returned.
        Assert.Null(DownloadContentManager.Instance.LoadBinaryResource("SongData/../../precious_SP_CARD_COVER.png"));
    }

    /// <summary>
    /// Four entries try to leave the folder by relative, rooted and backslash paths. The last has
    /// an ordinary name but unpacks to one byte more than allowed.
    /// </summary>
    [Theory]
    [InlineData("../other/file", 1)]
    [InlineData("moves/../../../../escaped", 1)]
    [InlineData("/tmp/escaped", 1)]
    [InlineData("..\\..\\escaped", 1)]
    [InlineData("bomb", ProcessFileOnDrive.MaxUnpackedBytes + 1)]
    public void A_hostile_archive_is_an_error_and_leaves_nothing_behind(string entry, long size)
    {
        // The harmless entry comes first, so an unpacker that writes as it goes would leave it
        // behind when it meets the second. The large entry is all zeros and packs small, so the
        // limit has to hold for the unpacked size.
        _rig.Serve("evil.zip", Zip(("harmless", [1]), (entry, new byte[size])));
        // Lists the whole data folder, content included, as a refused archive must not leave a
        // half-filled song folder either.
        var before = Directory.GetFiles(_rig.App.DataFolder, "*", SearchOption.AllDirectories);

        Assert.Equal(DownloadState.Error, Outcome("evil.zip", "SongData/evil"));
        Assert.Equal(before, Directory.GetFiles(_rig.App.DataFolder, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Both steps use one path: a folder stands where a file must go, and then that file stands
    /// where a folder would be needed.
    /// </summary>
    [Fact]
    public void A_folder_in_a_files_place_gives_way_and_a_write_that_fails_is_an_error()
    {
        // The address ends in .ZIP but the target is a picture, and the bytes must be stored as
        // they are, not unpacked.
        _rig.Serve("file.ZIP", Png());
        _rig.App.WriteFile("DLC/Flags/FR.png/inside", "");

        Assert.Equal(DownloadState.End, Outcome("file.ZIP", "Flags/FR.png"));
        Assert.Equal(Png(), File.ReadAllBytes(_rig.App.PathOf("DLC/Flags/FR.png")));
        // Depends on the step before: FR.png is a file by now, so nothing can be created beneath
        // it and the write fails.
        Assert.Equal(DownloadState.Error, Outcome("file.ZIP", "Flags/FR.png/below"));
    }

    [Fact]
    public void A_file_downloaded_again_replaces_what_was_kept_of_it_in_memory()
    {
        // The first versions are a picture of side 2 and the text "[1]", the second ones side 4
        // and "[2]", so each assertion can tell which version it got.
        _rig.Serve("cover", Png(side: 2));
        _rig.Serve("song.zip", Zip(("moves/a.json", "[1]"u8.ToArray())));
        Outcome("cover", "CategoryCover/list.png");
        Outcome("song.zip", "SongData/Song");
        // Two pictures show the same file through two groups. One goes out of sight before the new
        // download and the other stays on screen.
        var (cell, onScreen) = (_rig.Stage.Add(new Picture()), _rig.Stage.Add(new Picture()));
        cell.Load(ResourceManager.coversGroupId, "CategoryCover/list.png");
        onScreen.Load(ResourceManager.bigCoversGroupId, "CategoryCover/list.png");
        _rig.Stage.Until(() => cell.Image is not null && onScreen.Image is not null);
        // Reads the text once before the new download, so a copy kept in memory would show up as
        // "[1]" at the end.
        Assert.Equal("[1]", DownloadContentManager.Instance.LoadResource("SongData/Song/moves/a.json"));

        // Out of sight, the picture waits in memory without a reference.
        cell.Active = false;
        _rig.Serve("cover", Png(side: 4));
        _rig.Serve("song.zip", Zip(("moves/a.json", "[2]"u8.ToArray())));
        Outcome("cover", "CategoryCover/list.png");
        Outcome("song.zip", "SongData/Song");
        cell.Active = true;
        _rig.Stage.Until(() => cell.Image is not null);
        // The cell was out of sight, so it loads the new file of width 4. The other still holds
        // the old image of width 2, which must not be pulled from under it.
        Assert.Equal((4, 2), (cell.Image?.Width, onScreen.Image?.Width));

        // What is on screen changes when it is asked for again, as the cells do when their download is over.
        onScreen.Load(ResourceManager.bigCoversGroupId, "CategoryCover/list.png");
        _rig.Stage.Until(() => onScreen.Image?.Width == 4);
        // Loading again swaps the reference for the new picture and does not add a second one.
        Assert.Equal(1, ResourceManager.Instance.GetRefCount(ResourceManager.bigCoversGroupId, "CategoryCover/list.png"));
        Assert.Equal("[2]", DownloadContentManager.Instance.LoadResource("SongData/Song/moves/a.json"));
    }

    /// <summary>
    /// The exception thrown by the first callback must reach the stage's list once, while the queue
    /// carries on with the second request.
    /// </summary>
    [Fact]
    public void A_handler_that_throws_does_not_stop_the_downloads()
    {
        Downloads.Download(Request("first", done: _ => throw new InvalidOperationException()));
        Downloads.Download(Request("second"));

        Assert.Equal(["first", "second"], _rig.Drain());
        Assert.Single(_rig.Stage.TakeExceptions());
    }

    /// <summary>
    /// Two separate brakes are released one after the other: the network holds both requests, and
    /// StopDLPrioList then holds only the listed one.
    /// </summary>
    [Fact]
    public void Downloads_wait_while_offline_and_the_list_while_it_is_paused()
    {
        _rig.App.Device.Network.Reachability = Reachability.NotReachable;
        Downloads.StopDLPrioList = true;
        Downloads.Download(Request("queued"));
        Downloads.DownloadFileWithPriority(Request("listed"));
        // Runs a fixed time instead of draining, as a held queue does not empty.
        _rig.Stage.Wait(1);
        Assert.DoesNotContain("queued", _rig.Asked);

        _rig.App.Device.Network.Reachability = Reachability.LocalNetwork;
        _rig.Stage.Wait(1);
        // Back online, the queued request is the latest one asked for, which shows that the listed
        // one is still waiting.
        Assert.Equal("queued", _rig.Asked[^1]);

        Downloads.StopDLPrioList = false;
        Assert.Equal(["listed"], _rig.Drain());
    }

    [Fact]
    public void Avatars_are_fetched_once_unless_asked_for_and_a_broken_index_is_no_index()
    {
        // Starts the app anew with the given index and returns the pictures that this start asked
        // for after the index. Files from earlier starts stay on the device, so the calls below
        // build on each other.
        List<string> Boot(string index, int? wanted = null)
        {
            _rig.App.Restart();
            _rig.Serve("avatars", index);
            // Asks before the index is there, so the request has to be kept until the avatar's
            // address is known.
            if (wanted is { } id)
                AvatarPlayerData.Instance.DownloadAvatar(id);
            Assert.Equal(PromiseState.Resolved, _rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host)).State);
            _rig.Drain();
            // Asked keeps growing over the restarts. Cutting after the last request for the index
            // leaves only the pictures of the latest start.
            return [.. _rig.Asked.Skip(_rig.Asked.LastIndexOf("avatars") + 1).Where(path => path.EndsWith(".png"))];
        }

        var index = $$"""{"1":"{{Host}}1.png","2":"{{Host}}2.png"}""";
        _rig.Serve("1.png", Png());
        _rig.Serve("2.png", Png());

        // Even a broken index must resolve the promise, as Boot asserts; it just leads to no
        // picture.
        Assert.Empty(Boot("{ broken"));
        Assert.Equal(["1.png", "2.png"], Boot(index));
        // Both pictures are stored by now, so only the one that was explicitly wanted is fetched
        // again.
        Assert.Equal(["2.png"], Boot(index, wanted: 2));
        Assert.True(AvatarPlayerData.Instance.AvatarExistInFolder("1.png"));
    }

    [Fact]
    public void An_avatar_is_recorded_once_and_no_song_asks_again_for_one_that_this_run_asked_for()
    {
        // Loads the songs before the avatar index, so a song can ask for an avatar whose address
        // is not known yet. The paths are sorted, as only what was asked for matters here, and a
        // repeated request would show as a repeated entry.
        List<string> Boot(string index, SongInfo[] songs, int? wanted = null)
        {
            _rig.App.Restart();
            _rig.Serve("avatars", index);
            if (wanted is { } id)
                AvatarPlayerData.Instance.DownloadAvatar(id);
            _rig.Load(songs);
            _rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host));
            return [.. _rig.Drain().Where(path => path.EndsWith(".png", StringComparison.Ordinal)).Order()];
        }

        // Keeps duplicates and the order of the records, so a second record of one avatar would
        // show.
        string[] Recorded() => [.. DatasManager.Instance.avatarSaveContainer.avatarSave.Select(save => save.IDAvatar)];

        SongInfo WithAvatar(string id, int avatar, long version = 1)
        {
            var song = Song(id, version: version);
            song.avatars = [avatar];
            return song;
        }

        foreach (var picture in (string[])["7.png", "8.png", "9.png", "10.png"])
            _rig.Serve(picture, Png());
        var index = $$"""{"7":"{{Host}}7.png","8":"{{Host}}8.png"}""";
        // The song and the index both want 7, yet it is fetched once.
        Assert.Equal(["7.png", "8.png"], Boot(index, [WithAvatar("a", 7)]));

        // Asked for again, it replaces its picture and keeps its record.
        Assert.Equal(["7.png"], Boot(index, [WithAvatar("a", 7)], wanted: 7));
        Assert.Equal(["7", "8"], Recorded());

        // The first new song that brings a stored avatar asks for it, as it may have changed; the later ones that share
        // it do not, nor one whose avatar the index asked for.
        var more = $$"""{"7":"{{Host}}7.png","8":"{{Host}}8.png","9":"{{Host}}9.png"}""";
        SongInfo[] songs = [WithAvatar("a", 7), WithAvatar("b", 7), WithAvatar("c", 8), WithAvatar("d", 7), WithAvatar("e", 9)];
        // Song a is stored already and asks for nothing. Song b brings 7 and c brings 8, d shares
        // 7 with b, and the 9 of e is new in the index too, so each picture comes once.
        Assert.Equal(["7.png", "8.png", "9.png"], Boot(more, songs));

        // Nor do songs published later in the run, when the start-up runs again and its index is held meanwhile.
        _rig.Serve("avatars", $$"""{"7":"{{Host}}7.png","9":"{{Host}}9.png","10":"{{Host}}10.png"}""");
        // Loads without a restart, so what this run has already asked for still counts.
        _rig.Load([.. songs, WithAvatar("f", 7), WithAvatar("g", 9)]);
        _rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host));
        var later = _rig.Drain();
        Assert.Equal(["songs/f/bundle.zip", "songs/g/bundle.zip"], later.Where(path => path.EndsWith(".zip")).Order());
        // Of the three avatars in the new index, 7 and 9 were asked for earlier in this run, which
        // leaves 10.
        Assert.Equal(["10.png"], later.Where(path => path.EndsWith(".png")));

        // An updated song may bring a changed picture: it is asked for, once, however many songs share it.
        Assert.Equal(
            ["7.png"],
            Boot(more, [WithAvatar("a", 7, version: 2), WithAvatar("b", 7, version: 2), WithAvatar("c", 8), WithAvatar("d", 7),
                WithAvatar("e", 9)]));
        // Four records after all those fetches. Avatar 10 is missing from the latest index and
        // keeps its record all the same.
        Assert.Equal(["7", "8", "9", "10"], Recorded());
    }

    [Fact]
    public void Missing_flags_are_fetched_and_a_new_timestamp_fetches_them_all()
    {
        // The range drops the first request, which is the one for the index, and leaves the flags.
        List<string> Fetch(string timestamp)
        {
            _rig.Serve("web/FlagInfo.json", $$"""{"country":{"FR":"/fr","NZ":"/nz"},"timestamp":"{{timestamp}}"}""");
            FlagManager.Instance.InitFlagDatas();
            return _rig.Drain()[1..];
        }

        _rig.Serve("fr", Png());
        _rig.Serve("nz", Png());

        Assert.Equal(["fr", "nz"], Fetch("1"));
        // With the same timestamp only the deleted flag is missing. The last call finds both on
        // the device and fetches them again because the timestamp has moved from 1 to 2.
        ContentFolder.Delete("Flags/NZ.png");
        Assert.Equal(["nz"], Fetch("1"));
        Assert.Equal(["fr", "nz"], Fetch("2"));
    }

    [Fact]
    public void An_index_that_does_not_read_is_not_stored_and_the_stored_one_serves()
    {
        var avatars = $$"""{"1":"{{Host}}1.png"}""";
        var flags = """{"country":{"FR":"/fr","NZ":"/nz"},"timestamp":"1"}""";
        var otherAvatars = $$"""{"2":"{{Host}}2.png"}""";

        // A new timestamp would delete every flag on the device.
        var otherFlags = """{"country":{"DE":"/de"},"timestamp":"2"}""";
        foreach (var picture in (string[])["1.png", "2.png", "fr", "nz", "de"])
            _rig.Serve(picture, Png());

        // Makes work for the stored index at each start: avatar 1 is wanted and the flag FR is
        // deleted. A start that falls back on the stored indexes therefore asks for 1.png and fr,
        // and for nothing else.
        List<string> Boot(string avatarIndex, string flagIndex)
        {
            _rig.App.Restart();
            // Asked runs on over the restarts, so its length now marks where this start begins.
            var before = _rig.Asked.Count;
            _rig.Serve("avatars", avatarIndex);
            _rig.Serve("web/FlagInfo.json", flagIndex);
            ContentFolder.Delete("Flags/FR.png");
            AvatarPlayerData.Instance.DownloadAvatar(1);
            _rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host));
            _rig.Settled(FlagManager.Instance.InitFlagDatas());
            _rig.Drain();
            return [.. _rig.Asked[before..].Where(path => path is not "avatars" and not "web/FlagInfo.json")];
        }

        // A missing file reads as an empty text, so it can be polled and compared without an
        // exception.
        string Stored(string file) => _rig.Has(file) ? _rig.App.ReadFile("DLC/" + file) : "";

        // Stores the sound pair that all later starts must fall back on. The wait makes sure both
        // files hold exactly these texts before the junk is served.
        Boot(avatars, flags);
        _rig.Stage.Until(() => (Stored("AvatarInfo.json"), Stored("FlagInfo.json")) == (avatars, flags));

        // Each function turns a sound index into one that must be refused as a whole. Comments, a
        // trailing comma or text after the end may pass a lenient reader: cutting the last brace
        // and adding ",}" makes {"a":1} into {"a":1,}.
        Func<string, string>[] spoilers =
        [
            _ => "", _ => "null", _ => "[]", _ => "{ broken", index => index + "//", index => "/* new */" + index,
            index => index[..^1] + ",}", index => index + index, index => index + "x", index => index + "}",
        ];
        // Well-formed JSON of another shape: an error, an empty index, an entry that is no avatar or a flag set without
        // its timestamp.
        (string Avatars, string Flags)[] wrongShapes =
        [
            ("{}", "{}"), ("""{"message":"Not found"}""", """{"error":"x"}"""),
            ($$"""{"two":"{{Host}}2.png"}""", """{"country":{"DE":"/de"}}"""),
            ($$"""{"":"{{Host}}2.png"}""", """{"country":{"DE":"/de"},"timestamp":""}"""),
            ($$"""{"-2":"{{Host}}2.png"}""", """{"country":{"DE":"/de"},"timestamp":null}"""),
            ("""{"2":5}""", """{"timestamp":"2"}"""),
            ("""{"2":null}""", """{"country":{},"timestamp":"2"}"""),
            ("""{"2":{"url":"http://picture.test/2.png"}}""", """{"country":{"DE":{"url":"/de"}},"timestamp":"2"}"""),
            ($$"""{"2":"{{Host}}2.png","3":[]}""", """{"country":["DE"],"timestamp":"2"}"""),
        ];
        // The junk is made from the other indexes, not the stored ones. If one were accepted,
        // 2.png or de would be asked for, or the stored text would change.
        var junks = spoilers.Select(spoil => (spoil(otherAvatars), spoil(otherFlags))).Concat(wrongShapes);
        foreach (var (avatarJunk, flagJunk) in junks)
        {
            var asked = Boot(avatarJunk, flagJunk);

            var junk = avatarJunk + " " + flagJunk;
            // The junk stands on both sides, so it can't cause a difference but names the case
            // when the stored texts differ.
            Assert.Equal((junk, avatars, flags), (junk, Stored("AvatarInfo.json"), Stored("FlagInfo.json")));
            Assert.Equal((junk, "1.png fr"), (junk, string.Join(" ", asked.Order())));
            // Boot deletes FR but not NZ, so a missing NZ would mean that the timestamp of a
            // refused index was acted on.
            Assert.True(_rig.Has("Flags/NZ.png"), $"'{flagJunk}' deleted the flags.");
        }
    }

    /// <summary>
    /// Without a target the file is stored under the path it is asked for, and a request has three
    /// tries unless told otherwise.
    /// </summary>
    private static DownloadFileData Request(
        string path, string? target = null, int tries = 3, Action<DownloadStateData>? done = null) =>
        new(Host + path, path, 1, target ?? path, ContentType.Other, done, tries);

    /// <summary>
    /// Returns the state from the last callback, or null if none came. It drains the downloads
    /// first, so the outcome is known and the file is in place when it returns.
    /// </summary>
    private DownloadState? Outcome(string path, string target)
    {
        DownloadState? state = null;
        Downloads.Download(Request(path, target, done: result => state = result.state));
        _rig.Drain();
        return state;
    }

    /// <summary>
    /// Leaves out the content folder and the save files with their backups, which the app writes
    /// itself during a load. Sorted, as the lists are compared by position.
    /// </summary>
    private List<string> FilesOutsideContent() =>
    [
        .. Directory.GetFiles(_rig.App.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => !file.Contains("/DLC/") && !file.EndsWith("Save.json") && !file.EndsWith("Save.json.bak")).Order(),
    ];
}
