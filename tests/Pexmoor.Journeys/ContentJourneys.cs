/*
 * Runs the app's downloads and scoring from start to end against a local server in the same
 * process. Each test starts a Phone with a returning player, waits with FinishDownloads until the
 * download manager is idle, and compares the app's singletons and content folder with the server's
 * catalogue. Tests change what the server offers by raising a song's version or by adding request
 * hooks, which must be in place before the phone starts its downloads. The server's recorded
 * traffic shows how often an archive was asked for.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>The downloads and the scoring against the local server's own files.</summary>
public sealed class ContentJourneys
{
    [Fact]
    public async Task A_first_start_downloads_everything_and_the_next_only_what_has_changed()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        FinishDownloads(phone);

        var songs = SongData.Instance;
        // For the coach images only the last coach is checked, whose index is one less than the
        // number of coaches.
        Assert.All(phone.Server.Catalogue.Songs, song => Assert.True(
            ContentFolder.Exists(songs.GetSongThumbFileName(song.Id))
            && ContentFolder.Exists(songs.GetSongCoachImageFileName(song.Id, song.Coaches - 1))
            && ContentFolder.Exists(songs.GetSongBigCoverFileName(song.Id))));
        Assert.All(Catalogue.Avatars, id => Assert.True(AvatarPlayerData.Instance.AvatarExistInFolder($"{id}.png")));
        Assert.All(Catalogue.Flags, code => Assert.True(FlagManager.Instance.FlagExistInFolder(code)));
        Assert.All(SongPackManager.Instance.SongPackItems, pack => Assert.True(
            ContentFolder.Exists(SongPackManager.Instance.GetSongPackPlaylistCoverPath(pack.name))));

        var changed = phone.Server.Catalogue.Songs[0];
        changed.Version++;
        // The traffic is cleared as part of the restart, so the requests of the first start do not
        // count below.
        phone.Restart(phone.Server.Traffic.Clear);
        FinishDownloads(phone);

        var archive = Assert.Single(phone.Server.Traffic.Requests, request => request.Path.EndsWith(".zip"));
        Assert.Contains(changed.Id, archive.Path);
    }

    [Fact]
    public async Task A_reboot_brings_a_changed_songs_new_moves_to_the_scoring_in_place_of_the_ones_read_before()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        FinishDownloads(phone);
        var song = phone.Server.Catalogue.SongTitled("Paper Comet");
        // Reads through the same LoadResource call each time. The first check makes the app read
        // the old moves, so moves still held from then would show up in the second. This works
        // only while the two versions of the song differ in the time of their first move.
        int FirstMoveMs() => (int)JsonNode.Parse(
            DownloadContentManager.Instance.LoadResource(BasicFunc.getSongMoveSource(song.Id, 0)))![0]!["time"]!;
        Assert.Equal(new Choreography(song).Moves[0].TimeMs, FirstMoveMs());

        song.Version++;
        MasterNetManager.Instance.ManageReboot(
            MasterNetManager.States.ConnectedGameServer | MasterNetManager.States.SongsCatsJsonDownloaded, true);
        // Waits for this song's saved version and not for an idle manager, so the check cannot run
        // before the new archive is stored.
        phone.Until(() => SongData.Instance.FindInSongSaveList(song.Id)?.version == song.Version, seconds: 60);

        Assert.Equal(new Choreography(song).Moves[0].TimeMs, FirstMoveMs());
        Assert.Equal(song.Version, SongData.Instance.GetSong(song.Id)?.version);
    }

    [Fact]
    public async Task A_transfer_that_stalls_or_breaks_off_is_tried_again()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
        {
            server.Hooks.Add(new RequestHook(ArchiveOf(server.Catalogue.Songs[0])) { CutOff = true, Times = 1 });
            // An hour is far longer than FinishDownloads waits, so the test passes only if the app
            // gives up on the transfer by itself.
            server.Hooks.Add(new RequestHook(ArchiveOf(server.Catalogue.Songs[^1])) { Delay = TimeSpan.FromHours(1), Times = 1 });
        }));
        FinishDownloads(phone);

        var songs = phone.Server.Catalogue.Songs;
        // One request for each song and one more for each of the two that failed. The catalogue
        // needs at least two songs, or both hooks would fall on the same one.
        Assert.Equal(songs.Count + 2, phone.Server.Traffic.Requests.Count(request => request.Path.EndsWith(".zip")));
        Assert.All(songs, song => Assert.Equal(song.Version, SongData.Instance.FindInSongSaveList(song.Id)?.version));
    }

    [Fact]
    public async Task An_archive_that_cannot_be_stored_gives_up_shows_its_song_as_not_downloaded_and_a_tap_asks_again()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
        {
            var song = WarmUpSong(server);
            // NaN is not valid JSON, so the archive arrives whole but its moves cannot be used.
            // After three such answers the hook is spent and the server sends the real archive.
            server.Hooks.Add(new RequestHook(ArchiveOf(song)) { Bytes = WithMoves(song, """[{"time":NaN}]"""), Times = 3 });
        }));
        var broken = WarmUpSong(phone.Server);
        phone.ShowSongsOf(PlaylistIds.WarmUp);
        phone.Until(() => SongData.Instance.IsSongUndownloadable(broken.Id), seconds: 120);
        FinishDownloads(phone);

        Assert.Equal(3, ArchiveRequests(phone, broken));
        // Holds both when the song has no entry in the save list and when its entry has version 0.
        Assert.True(SongData.Instance.FindInSongSaveList(broken.Id) is not { version: > 0 });
        Assert.False(ContentFolder.Exists(BasicFunc.getSongMoveSource(broken.Id, 0)));
        var cell = phone.SongCells.Single(cell => cell.SongID == broken.Id);
        var notDownloaded = phone.Text(TextId.SongDownloadFailed).ToUpperInvariant();
        phone.Until(() => cell.FindAll<Label>().Any(label => label.IsLive && label.Text == notDownloaded));
        phone.Picture("not-downloaded");

        // Selecting the song is what asks again. This is the fourth request, the first to get the
        // real archive, and the message must then vanish from the same cell.
        phone.SelectSong(broken.Id);
        phone.Until(() => SongData.Instance.FindInSongSaveList(broken.Id)?.version == broken.Version, seconds: 60);

        Assert.Equal(4, ArchiveRequests(phone, broken));
        Assert.True(ContentFolder.Exists(BasicFunc.getSongMoveSource(broken.Id, 0)));
        Assert.DoesNotContain(cell.FindAll<Label>(), label => label.IsLive && label.Text == notDownloaded);
    }

    [Fact]
    public async Task The_coachs_motion_on_a_downloaded_song_reaches_the_room_as_a_megastars_score()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        FinishDownloads(phone);
        var song = phone.Server.Catalogue.SongTitled("Paper Comet");
        var dance = new Choreography(song);
        phone.Device.Accelerometer = new ScriptedAccelerometer(
            () => new DanceMoment(song.Id, 0, (phone.Now - phone.Server.Screen.SongStart).TotalMilliseconds),
            moment => dance.AccelerationAt(moment.Ms));
        phone.EnterRoom();

        // Listening starts before the song does, so neither signal can be missed.
        var starts = phone.Hear(EventSignal.SongStart);
        var ends = phone.Hear(EventSignal.SongEnd);
        phone.Server.Room.StartSong(song.Id);
        phone.Until(() => starts.Count > 0);
        GameManager.Instance.GameStart(Assert.IsType<SongStart>(starts[0]));
        phone.Until(() => ends.Count > 0, seconds: 90);

        // One score message is expected for each move, so a move that is skipped or sent twice
        // fails here even if the total is high enough.
        Assert.Equal(dance.Moves.Count, phone.Server.Traffic.Received("playerScoredPhone").Count);
        Assert.InRange(GameManager.Instance.ScoreFromServer, GameRule.MegastarScore, GameManager.MAX_SCORE);
    }

    private static string ArchiveOf(Song song) => $"*/{song.Id}/bundle.zip";

    private static Song WarmUpSong(GameServer server) => server.Catalogue.FindPlaylist(PlaylistIds.WarmUp)!.Songs[0];

    private static int ArchiveRequests(Phone phone, Song song) =>
        phone.Server.Traffic.Requests.Count(request => request.Path.EndsWith($"/{song.Id}/bundle.zip"));

    /// <summary>The song's own archive, with other moves for its first coach.</summary>
    private static byte[] WithMoves(Song song, string moves)
    {
        // ZipArchive writes its directory only when disposed, so the bytes are taken after the
        // using block. ToArray still works on the MemoryStream, which the archive has closed by
        // then.
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(new MemoryStream(SongArchive.Of(song)), ZipArchiveMode.Read))
        using (var changed = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var entry in archive.Entries)
            {
                // An archive being created allows only one entry to be open for writing, so both
                // streams close at the end of each round.
                using var from = entry.Open();
                using var to = changed.CreateEntry(entry.FullName).Open();
                if (entry.FullName == $"moves/{song.Id}_moves0.json")
                    to.Write(Encoding.UTF8.GetBytes(moves));
                else
                    from.CopyTo(to);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The manager must have something to do by the time this is called, as an idle one ends the
    /// wait at once.
    /// </summary>
    private static void FinishDownloads(Phone phone) => phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
}
