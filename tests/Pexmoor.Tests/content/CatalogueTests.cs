/*
 * Tests the song catalogue from the server's answers to what is listed, stored and downloaded. A
 * test serves songs, playlists or packs through the ContentRig, loads them into SongData or
 * SongPackManager, and reads back the lists, the favourites or the files on the disk. Loading only
 * queues the downloads: Drain finishes them and returns the paths asked for, so tests call it
 * before they look at files and to start the next step with nothing outstanding. Restarts keep the
 * disk, which is how the tests tell stored content from fetched content.
 */
using System.Globalization;
using static Pexmoor.Tests.ContentRig;

namespace Pexmoor.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly ContentRig _rig = new();

    private static SongData Catalogue => SongData.Instance;

    private static IEnumerable<string> Titles => Catalogue.SortedSongInfo.Select(song => song.name);

    private static IEnumerable<string> Playlists => Catalogue.SortedSongCategories!.data.Select(playlist => playlist.id);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Songs_are_listed_by_name_with_symbols_first_and_can_be_put_in_other_orders()
    {
        SongInfo[] songs = [Song("a", "Zed"), Song("b", "(Intro)"), Song("c", "abc"), Song("d", "#1 Hit"), Song("e", "50 Ways")];
        (songs[0].vzversion, songs[1].vzversion, songs[2].vzversion) = (2021, 2019, 2019);
        songs[2].coaches = 2;
        // The last song repeats the id "a"; the first one keeps its place, so "A second Zed" is
        // not among the titles.
        _rig.Load([.. songs, Song("a", "A second Zed")]);

        Assert.Equal(["#1 Hit", "(Intro)", "50 Ways", "abc", "Zed"], Titles);
        // Three songs share two versions, and each version is offered once, the newest first.
        Assert.Equal(["Zibrant 2021", "Zibrant 2019"], Catalogue.VZVersionSortingOptions);

        Catalogue.SortSongData(SortingOptions.VZVersion);
        // The newest version leads, and the two songs of 2019 follow by name, symbols first.
        Assert.Equal(["Zed", "(Intro)", "abc"], Titles.Take(3));
        Catalogue.SortSongData(SortingOptions.Coaches);
        // Songs with more coaches come later, so "abc" with its 2 moves behind "Zed".
        Assert.Equal(["Zed", "abc"], Titles.TakeLast(2));
    }

    [Fact]
    public void Featured_playlists_lead_whatever_the_number_format_and_then_the_tutorial_and_the_favourites()
    {
        // German numbers use a decimal comma, so "1.5" read by the current culture could become 15
        // and land behind "2".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        _rig.Load(
            [],
            new() { id = "late", pos = 2 },
            new() { id = "early", pos = 1 },
            new() { id = "early", pos = 7 },
            new() { id = "tutorial", pos = 9, trackingId = "FTUE" },
            new() { id = "hidden", isHiddenForAll = true },
            new() { id = "two", isFeatured = true, isFeaturedOrder = "2" },
            new() { id = "one and a half", isFeatured = true, isFeaturedOrder = "1.5" },
            new() { id = "no number", isFeatured = true, isFeaturedOrder = "x" });

        // An order that is no number goes ahead of 1.5 and 2. The tutorial follows the featured
        // ones in spite of its pos of 9, and the rest go by pos. The second "early" and the hidden
        // playlist are missing.
        Assert.Equal(["no number", "one and a half", "two", "tutorial", "FAVORITES", "early", "late"], Playlists);
        Assert.True(Catalogue.RemoveFTUECategory());
        Assert.DoesNotContain("tutorial", Playlists);
    }

    [Theory]
    [InlineData(false, "open")]
    [InlineData(true, "open reserved")]
    public void Hidden_and_dead_songs_are_not_listed_and_leave_the_favourites(bool isUvsPlayer, string visible)
    {
        // The id "dead" has no song at all, "reserved" is in the UVS playlist and "never" is in
        // the LGE one as well, which hides it even from a UVS player.
        var store = AppCoreDatas.Instance;
        store.IsUVSPlayer = isUvsPlayer;
        store.OverrideFavouriteSong(["open", "dead", "never", "reserved"]);
        _rig.Load(
            [Song("open"), Song("reserved"), Song("never")],
            new() { id = "u", trackingId = "UVS", songs = ["reserved", "never"] },
            new() { id = "l", trackingId = "LGE", songs = ["never"] });

        Assert.Equal(visible.Split(' '), Titles);
        Assert.Equal(visible.Split(' '), store.favoriteSongIds);
        // A hidden song is not listed, but its bundle is downloaded all the same.
        Assert.Contains("songs/never/bundle.zip", _rig.Drain());
        // One request goes out for each favourite dropped: 3 of the 4 for an ordinary player, 2
        // for a UVS player.
        Assert.Equal(4 - store.favoriteSongIds.Count, _rig.Asked.Count(path => path == "removeSongFromFavorites"));

        store.AddFavouriteSong("new");
        // A new favourite goes to the end of the playlist, even though the catalogue has no song
        // with this id.
        Assert.Equal("new", Catalogue.GetCategory("FAVORITES")!.songs[^1]);
    }

    [Fact]
    public void A_song_list_without_songs_takes_no_favourite_away_and_does_not_replace_the_stored_one()
    {
        _rig.Load([Song("open")], Playlist("list", "open"));
        // The downloads are finished first, so that the stored list is complete when it is read
        // for the comparison.
        _rig.Drain();
        var stored = File.ReadAllText(_rig.App.PathOf("DLC/SongInfo.json"));
        var store = AppCoreDatas.Instance;
        store.OverrideFavouriteSong(["open", "dead"]);

        // An empty list of songs is taken for a bad answer: if it were believed, both favourites
        // would count as dead and be removed on the server too.
        _rig.Load([], Playlist("list", "open"));
        _rig.Drain();

        Assert.Equal(["open", "dead"], store.favoriteSongIds);
        Assert.DoesNotContain("removeSongFromFavorites", _rig.Asked);
        Assert.Equal(stored, File.ReadAllText(_rig.App.PathOf("DLC/SongInfo.json")));
    }

    [Fact]
    public void The_next_song_follows_the_playlist_and_the_default_is_its_first()
    {
        _rig.Load([Song("a"), Song("b")], Playlist("list", "a", "b"));
        Catalogue._SetDefaultCatAndSong();

        Assert.Equal(("a", "list"), (GameManager.Instance.CurrentSongID, GameManager.Instance.CurrentCategoryID));
        // The last song of a playlist is followed by itself, with no return to the start, and a
        // song that is not in the playlist also gets itself back.
        Assert.Equal(["b", "b", "stray"], new[] { "a", "b", "stray" }.Select(id => Catalogue.GetNextSong(id, "list")));
        Assert.Null(Catalogue.GetNextSong("a", "unknown"));
        Assert.Equal(["list"], Catalogue.GetSong("b")!.catIds);
        Assert.Equal(0, Catalogue.GetCoachCount("stray"));
    }

    /// <summary>
    /// Besides texts that are not JSON, this covers null, lists in which no song has a usable id,
    /// and an object that names its id twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>Gateway trouble</html>")]
    [InlineData("[{}]")]
    [InlineData("""[{"id":""},{"name":"Nameless","version":2}]""")]
    [InlineData("""[{"id":"one","id":"two"}]""")]
    public void A_song_list_that_cannot_be_read_fails_the_load_at_once(string text)
    {
        _rig.Serve("getCategories", "[]");
        _rig.Serve("songs/published", text);

        Assert.Equal(PromiseState.Rejected, _rig.Settled(Catalogue.InitSongData(Host)).State);
        // The favourites are there even when the load fails, as they do not come from the server.
        Assert.Equal(["FAVORITES"], Playlists);
    }

    [Fact]
    public void Songs_and_playlists_without_an_id_are_left_out_and_the_rest_is_taken()
    {
        // An absent id and an empty one are treated alike, in playlists here and in songs below.
        _rig.Serve("getCategories", """[{"name":"No id","songs":["a"]},{"id":"","songs":["a"]},{"id":"list","songs":["a"]}]""");
        _rig.Serve("songs/published", """[{},{"id":"a","name":"Ada","version":1},{"id":"","name":"Blank"}]""");

        Assert.Equal(PromiseState.Resolved, _rig.Settled(Catalogue.InitSongData(Host)).State);
        Assert.Equal(["Ada"], Titles);
        Assert.Null(Catalogue.GetSong(""));
        Assert.Equal(["FAVORITES", "list"], Playlists.Order());
        // The playlists that were left out also held "a", so neither may show up among its
        // playlists.
        Assert.Equal(["list"], Catalogue.GetSong("a")!.catIds);
        Assert.Contains(_rig.App.Logged, line => line.Contains("without an id", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("[{}]")]
    [InlineData("""[{"id":"","images":[]}]""")]
    public void A_playlist_list_without_playlists_deletes_no_picture(string answer)
    {
        SongCategory Pictured(string id) => new()
        {
            id = id,
            isFeatured = true,
            images = _rig.Picture($"{id}/cover"),
            bannerImagesUnity = _rig.Picture($"{id}/banner"),
            previewImages = _rig.Picture($"{id}/preview"),
        };
        _rig.Load([Song("a")], Pictured("one"), Pictured("two"));
        _rig.Drain();
        // A function rather than a value, because the folders are read once before and once after
        // the second load; sorting makes the two results comparable.
        string[] Pictures() => [.. new[] { "CategoryCover/", "CategoryBannerCover/", "CategoryPreviewCover/" }
            .SelectMany(folder => ContentFolder.FileNames(folder).Select(name => folder + name)).Order()];
        var before = Pictures();

        _rig.Serve("getCategories", answer);
        _rig.Settled(Catalogue.InitSongData(Host));
        _rig.Drain();

        // Two playlists with three pictures each make 6. Without this check, two empty lists would
        // pass as equal.
        Assert.Equal(6, before.Length);
        Assert.Equal(before, Pictures());
        Assert.All(["one", "two"], id => Assert.True(Catalogue.FindInCatSaveList(id)?.catCoverOnDevice));
    }

    [Fact]
    public void Likes_are_fetched_again_only_every_two_minutes()
    {
        _rig.Load([], Playlist("list"));
        _rig.Serve("getCategories", """[{"id":"list","totalLikes":41}]""");

        // Waits, asks for an update and gives the answer a few frames to arrive. The waits add up
        // from one call to the next.
        uint LikesAfter(int seconds)
        {
            _rig.Stage.Wait(seconds);
            Catalogue.UpdatePlaylistTotalLikes();
            _rig.Stage.Step(5);
            return Catalogue.GetCategory("list")!.totalLikes;
        }

        // At 119 seconds the update is not due, so the served 41 is not seen; two seconds later it
        // is past the 120.
        Assert.Equal(0u, LikesAfter(119));
        Assert.Equal(41u, LikesAfter(2));
        Catalogue.UpdatePlaylistLikedAndTotalLikes("list", true, 42);
        // The repeated like must not enter the playlist a second time.
        Catalogue.UpdatePlaylistLikedAndTotalLikes("list", true, 42);
        // Only about 100 seconds have passed since the last fetch, so the 42 set here stands
        // although the server would still say 41.
        Assert.Equal(42u, LikesAfter(100));
        Assert.Equal(["list"], Catalogue.playlistLikedInfo.playlistLiked);
    }

    [Fact]
    public void A_restart_fetches_nothing_and_a_new_version_replaces_what_was_read_before()
    {
        _rig.Load([Song("MixedCase"), Song("b")]);
        _rig.Drain();
        _rig.App.Restart();
        _rig.Load([Song("MixedCase"), Song("b")]);
        // The same versions after a restart ask for nothing, so both songs must come from the
        // disk.
        Assert.Empty(_rig.Drain());
        Assert.Equal("[]", DownloadContentManager.Instance.LoadResource("SongData/MixedCase/moves/a.json"));

        _rig.Serve("songs/MixedCase/bundle.zip", Zip(("moves/a.json", "[2]"u8.ToArray())));
        _rig.Load([Song("MixedCase", version: 2), Song("b")]);

        // Only the song with the new version is fetched. Its id keeps its case in the folder but
        // is in lower case in the name of the cover.
        Assert.Equal(["songs/MixedCase/bundle.zip", "songs/MixedCase/assets/app/mixedcase_cover.jpg"], _rig.Drain());
        Assert.Equal("[2]", DownloadContentManager.Instance.LoadResource("SongData/MixedCase/moves/a.json"));
    }

    [Fact]
    public void Playlist_pictures_are_fetched_by_version_and_go_with_their_playlist()
    {
        SongCategory Pictured(string id, bool isFeatured, string cover = "1") => new()
        {
            id = id,
            isFeatured = isFeatured,
            images = _rig.Picture($"{id}/cover", cover),
            bannerImagesUnity = _rig.Picture($"{id}/banner", "1924992000000"),
            previewImages = _rig.Picture($"{id}/preview", "soon"),
        };

        _rig.Load([], Pictured("kept", true), Pictured("plain", true), Pictured("gone", true));
        // Three playlists offer nine pictures, but only covers and banners are fetched: the
        // previews have "soon" for a version, which is no number.
        Assert.Equal(6, _rig.Drain().Count);
        _rig.Load([], Pictured("kept", true, cover: "2"), Pictured("plain", false));

        // Only the cover whose version went from 1 to 2 is fetched again.
        Assert.Equal(["kept/cover"], _rig.Drain());
        Assert.Equal(["kept.png", "plain.png"], ContentFolder.FileNames("CategoryCover/").Order());
        // "plain" is no longer featured, so it loses its banner but keeps its cover; "gone" loses
        // both and its saved entry.
        Assert.Equal(["kept_CC_BANNER.png"], ContentFolder.FileNames("CategoryBannerCover/"));
        Assert.Null(Catalogue.FindInCatSaveList("gone"));
    }

    [Fact]
    public void Each_kind_of_pack_gets_its_pictures_and_a_deleted_one_comes_back()
    {
        SongPackManager.SongPackItem Pack(string name, bool isFeatured = false, int type = 0, string card = "1") => new()
        {
            name = name,
            songs = ["song"],
            isFeatured = isFeatured,
            packType = (SongPackManager.PackType)type,
            songPackImages = _rig.Picture($"{name}/card", card),
            playlistImages = _rig.Picture($"{name}/list"),
            featuredPackImages = _rig.Picture($"{name}/featured"),
            comboImages = _rig.Picture($"{name}/combo"),
            notificationImages = _rig.Picture($"{name}/info"),
        };

        // Returns the pictures asked for by one start with these packs. The position in Asked is
        // taken after the catalogue has loaded, and the filter for a slash drops the request for
        // the pack list itself.
        string Fetch(params SongPackManager.SongPackItem[] packs)
        {
            _rig.App.Restart();
            _rig.Load([], Playlist("other"));
            _rig.Serve("getSongPacks", Json.Write(new { data = packs }));
            var before = _rig.Asked.Count;
            _rig.Settled(SongPackManager.Instance.GetSongPacksData());
            _rig.Drain();
            return string.Join(' ', _rig.Asked[before..].Where(path => path.Contains('/')));
        }

        // The list picture is fetched for each pack. Pack "a" of type 3 adds the combo picture,
        // the featured "b" adds the featured and info pictures, and "c" adds only info, with its
        // card left out for its version of -1.
        Assert.Equal(
            "a/card a/list a/combo b/card b/list b/featured b/info c/list c/info",
            Fetch(Pack("a", isFeatured: true, type: 3), Pack("b", isFeatured: true), Pack("c", card: "-1")));
        // All three packs hold the song, so the two lookups differ only in which one they choose:
        // the first takes the featured combo, the second the plain pack.
        Assert.Equal("a", SongPackManager.Instance.GetPrioritizedSongPackItemForSong("song")?.name);
        Assert.Equal("c", SongPackManager.Instance.GetSongPackItemForSong("song")?.name);

        // The catalogue has no playlist "b", so its clean-up takes the cover that the pack shares with it.
        Assert.Equal("b/list", Fetch(Pack("b", isFeatured: true)));
        // Pack "c" is no longer in the answer, so its info picture has been deleted, while that of
        // "b" stayed and was not fetched again.
        Assert.Equal(["b_SP_INFO_POPUP_CARD_COVER.png"], ContentFolder.FileNames("SongPackInfoPopupCover/"));
    }
}
