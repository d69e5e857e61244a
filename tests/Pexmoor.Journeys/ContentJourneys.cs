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
        int FirstMoveMs() => (int)JsonNode.Parse(
            DownloadContentManager.Instance.LoadResource(BasicFunc.getSongMoveSource(song.Id, 0)))![0]!["time"]!;
        Assert.Equal(new Choreography(song).Moves[0].TimeMs, FirstMoveMs());

        song.Version++;
        MasterNetManager.Instance.ManageReboot(
            MasterNetManager.States.ConnectedGameServer | MasterNetManager.States.SongsCatsJsonDownloaded, true);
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
            server.Hooks.Add(new RequestHook(ArchiveOf(server.Catalogue.Songs[^1])) { Delay = TimeSpan.FromHours(1), Times = 1 });
        }));
        FinishDownloads(phone);

        var songs = phone.Server.Catalogue.Songs;
        Assert.Equal(songs.Count + 2, phone.Server.Traffic.Requests.Count(request => request.Path.EndsWith(".zip")));
        Assert.All(songs, song => Assert.Equal(song.Version, SongData.Instance.FindInSongSaveList(song.Id)?.version));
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

        var starts = phone.Hear(EventSignal.SongStart);
        var ends = phone.Hear(EventSignal.SongEnd);
        phone.Server.Room.StartSong(song.Id);
        phone.Until(() => starts.Count > 0);
        GameManager.Instance.GameStart(Assert.IsType<SongStart>(starts[0]));
        phone.Until(() => ends.Count > 0, seconds: 90);

        Assert.Equal(dance.Moves.Count, phone.Server.Traffic.Received("playerScoredPhone").Count);
        Assert.InRange(GameManager.Instance.ScoreFromServer, GameRule.MegastarScore, GameManager.MAX_SCORE);
    }

    private static string ArchiveOf(Song song) => $"*/{song.Id}/bundle.zip";

    private static void FinishDownloads(Phone phone) => phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
}
