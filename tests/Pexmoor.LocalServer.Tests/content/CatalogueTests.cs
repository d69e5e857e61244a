/*
 * Checks the generated content of the local server: the catalogue, the dances and the music.
 * Everything is built in memory from a song count or a song, so the tests need no running server.
 */
namespace Pexmoor.LocalServer.Tests;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData(Catalogue.MinSongCount)]
    [InlineData(Catalogue.DefaultSongCount)]
    [InlineData(2500)]
    public void A_catalogue_of_any_size_is_sound(int songCount)
    {
        var catalogue = new Catalogue(songCount);

        // The app's downloader knows files of every kind by their id alone.
        string[] ids =
        [
            .. catalogue.Songs.Select(song => song.Id), .. catalogue.Playlists.Select(playlist => playlist.Id),
            .. Catalogue.Avatars.Select(avatar => $"{avatar}"), .. Catalogue.Flags,
        ];
        // Ids must differ across kinds and not by case alone.
        Assert.Distinct(ids, StringComparer.OrdinalIgnoreCase);
        Assert.Equal(songCount, catalogue.Songs.Count);
        Assert.All(catalogue.Songs, song => Assert.InRange(song.DurationMs, 30_000, 60_000));
        Assert.All(catalogue.Playlists, playlist => Assert.NotEmpty(playlist.Songs));
        // Building the catalogue twice with the same count must give equal songs.
        Assert.Equal(catalogue.Songs, new Catalogue(songCount).Songs);
    }

    [Fact]
    public void Every_dance_fits_its_song_has_a_gold_move_and_flows() => Assert.All(new Catalogue().Songs, song =>
    {
        // Coaches are counted from 0, so this is the song's last one.
        var dance = new Choreography(song, song.Coaches - 1);

        Assert.InRange(dance.Moves[^1].EndMs, 0, song.DurationMs - 1000);
        Assert.Contains(dance.Moves, move => move.IsGold);
        // The hand may move at most 0.2 in 20 ms, which rules out jumps between moves.
        for (var ms = 0; ms < song.DurationMs; ms += 20)
            Assert.InRange((dance.HandAt(ms + 20) - dance.HandAt(ms)).Length(), 0, 0.2f);
    });

    [Fact]
    public void The_music_is_heard_only_during_the_song_and_never_clips()
    {
        const int Rate = 8000;
        var song = new Catalogue().Songs[0];
        // The buffer starts one second before the song and outlasts it by more than a second. A
        // song of 45,500 ms gets 48 seconds, from -1 to 47, so the first and last seconds must be
        // silent.
        var samples = new float[(song.DurationMs / 1000 + 3) * Rate];

        new SongBeat(song).Fill(samples, fromMs: -1000, Rate);

        // The lower bound rules out silence, the upper one clipping.
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 1);
        Assert.All([.. samples[..Rate], .. samples[^Rate..]], sample => Assert.Equal(0, sample));
    }
}
