/*
 * Starts a server for each test and downloads over HTTP what its catalogue lists: song archives,
 * pictures, a manifest and preview clips. xUnit makes a new instance per test and awaits
 * InitializeAsync before it and DisposeAsync after it, so a test may alter the server's catalogue
 * without disturbing another. JsonAsync and FileOf fetch the material, and AssertPicture decodes
 * it and returns its size for tests that compare sizes. The byte and string downloads throw on an
 * error status, so a missing file fails a test by itself, and the tests about refusals use
 * GetAsync to look at the status.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Pexmoor.Scoring;
using SkiaSharp;

namespace Pexmoor.LocalServer.Tests;

public sealed class ContentRoutesTests : IAsyncLifetime
{
    /// <summary>
    /// Keeps requests to the local server from going through a proxy that the machine is set up to
    /// use.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private GameServer _server = null!;

    public async Task InitializeAsync()
    {
        _server = await GameServer.StartAsync(new ServerOptions { Catalogue = new Catalogue(Catalogue.MinSongCount) });
        // Has to come before the first request, because HttpClient refuses a new base address
        // afterwards. The relative paths in the tests are resolved against it.
        _http.BaseAddress = new Uri(_server.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task Every_archive_holds_the_pictures_moves_and_classifiers_of_its_coaches()
    {
        foreach (var song in (await JsonAsync("songs/published")).AsArray())
        {
            var id = $"{song!["id"]}";
            using var archive = new ZipArchive(new MemoryStream(await _http.GetByteArrayAsync($"{song["base"]}/bundle.zip")));
            AssertPicture(FileOf(archive, $"{id.ToLowerInvariant()}_thumb@2x.jpg"));
            AssertPicture(await _http.GetByteArrayAsync($"{song["base"]}/assets/app/{id.ToLowerInvariant()}_cover.jpg"));
            for (var coach = 0; coach < (int)song["coaches"]!; coach++)
            {
                AssertPicture(FileOf(archive, $"{id.ToLowerInvariant()}_coach_{coach + 1}@2x.png"));
                var moves = JsonNode.Parse(FileOf(archive, $"moves/{id}_moves{coach}.json"))!.AsArray();
                // The key must be absent from the first move, so even a false value would fail.
                Assert.False(moves[0]!.AsObject().ContainsKey("goldMove"));
                // Each move names its classifier, which must be in the same archive and be
                // accepted by the scorer; several moves may share one.
                Assert.All(moves, move =>
                    Assert.True(new MoveScorer().Load("", FileOf(archive, $"classifiers_WIIU/{move!["name"]}.msm"))));
            }
        }
    }

    [Fact]
    public async Task Every_listed_address_gives_a_picture()
    {
        IEnumerable<JsonNode?> lists =
            [.. (await JsonAsync("getCategories")).AsArray(), .. (await JsonAsync("getSongPacks"))["data"]!.AsArray()];
        // Flattens every array found in the members of each list into its objects, passing over
        // members and items of other kinds. Entries whose timestamp is -1 are left out, while an
        // entry with no timestamp reads as empty text and stays in.
        var pictures = lists.SelectMany(list => list!.AsObject()).Select(member => member.Value).OfType<JsonArray>()
            .SelectMany(items => items.OfType<JsonObject>()).Where(picture => $"{picture["timestamp"]}" != "-1");
        string[] addresses =
        [
            .. (await JsonAsync("avatars")).AsObject().Select(avatar => $"{avatar.Value}"),
            .. (await JsonAsync("cdn/web/FlagInfo.json"))["country"]!.AsObject().Select(flag => $"cdn{flag.Value}"),
            "art/news/anything.jpg",
        ];

        // Without a lower bound an empty listing would pass, since the loop would have nothing to
        // check.
        Assert.True(addresses.Length > 50);
        foreach (var address in addresses)
            AssertPicture(await _http.GetByteArrayAsync(address));

        // Listed one after another, a playlist's pictures must each come at their own size, whichever was made first.
        Assert.True(pictures.Count() > 80);
        foreach (var picture in pictures)
        {
            var size = AssertPicture(await _http.GetByteArrayAsync($"{picture["publicUrl"]}"));
            Assert.True(size == ((int)picture["width"]!, (int)picture["height"]!),
                $"{picture["publicUrl"]} is {size} for {picture["width"]}x{picture["height"]}.");
        }
    }

    [Fact]
    public async Task A_new_version_brings_new_files()
    {
        const string Archive = "cdn/songs/PaperComet/bundle.zip", Manifest = "v1/qjxassetbundle/loading.manifest";
        // Both are fetched before the versions change, so that the second downloads have something
        // to differ from.
        var (archive, manifest) = (await _http.GetByteArrayAsync(Archive), await _http.GetStringAsync(Manifest));

        // Changes the running server's catalogue in place. The archive compared is PaperComet's,
        // so the test relies on that song being first in the list. The addresses stay the same, so
        // content kept from the old version would fail the test.
        _server.Catalogue.Songs[0].Version++;
        _server.Catalogue.BundleVersion++;

        Assert.NotEqual(archive, await _http.GetByteArrayAsync(Archive));
        Assert.NotEqual(manifest, await _http.GetStringAsync(Manifest));
    }

    [Fact]
    public async Task A_preview_is_a_clip_with_picture_and_sound()
    {
        var preview = await JsonAsync("getPreviewVideo?song=PaperComet");

        // Latin-1 turns each byte into one character, so the binary clip can be searched as text.
        // In an MP4, ftyp opens the file, and vide and soun mark a picture track and a sound
        // track.
        var clip = Encoding.Latin1.GetString(await _http.GetByteArrayAsync($"{preview["url"]}"));

        Assert.All(["ftyp", "vide", "soun"], box => Assert.Contains(box, clip, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_ffmpeg_a_clip_fails_cleanly()
    {
        await using var server = await GameServer.StartAsync(new ServerOptions { Ffmpeg = "no-such-program" });

        // The absolute address overrides the client's base address and reaches the second server,
        // the one whose ffmpeg program does not exist.
        using var answer = await _http.GetAsync($"{server.BaseUrl}cdn/web/video/IOS_trailer.mp4");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
    }

    /// <summary>
    /// The first case differs from the real address of PaperComet's archive only in the case of its
    /// letters, so paths are matched with their case. The preview case leaves out the song
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData("cdn/songs/papercomet/bundle.zip")]
    [InlineData("cdn/avatars/9999.png")]
    [InlineData("cdn/playlists/warm-up/other.jpg")]
    [InlineData("getPreviewVideo")]
    [InlineData("v1/qjxassetbundle/loading.exe")]
    public async Task What_is_not_in_the_catalogue_is_not_found(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(path)).StatusCode);

    /// <returns>The picture's width and height.</returns>
    private static (int, int) AssertPicture(byte[] bytes)
    {
        // Decode returns null for bytes that are no picture, and the next line then fails the
        // test. The pixel in the middle must not be fully transparent, which catches a PNG that
        // was left blank there.
        using var picture = SKBitmap.Decode(bytes);
        Assert.NotEqual(0, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha);
        return (picture.Width, picture.Height);
    }

    private static byte[] FileOf(ZipArchive archive, string path)
    {
        // Exactly one entry may bear the name, so a missing file and a doubled one both fail.
        var entry = Assert.Single(archive.Entries, entry => entry.FullName == path);
        using var reader = new BinaryReader(entry.Open());
        // Length is the unpacked size, and ReadBytes keeps reading until it has that many bytes or
        // the entry ends.
        return reader.ReadBytes((int)entry.Length);
    }

    private async Task<JsonNode> JsonAsync(string path) => JsonNode.Parse(await _http.GetStringAsync(path))!;
}
