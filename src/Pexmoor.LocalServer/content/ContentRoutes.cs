/*
 * Maps the content paths to answers: the JSON lists come from CatalogueListings, and the files
 * come from CdnFile, Poster and AssetBundles. CdnFile picks the kind of file from the path's parts
 * and hands songs on to SongFile and playlist pictures to PictureOf. Pictures end in Jpeg or Png,
 * which draw one only when MadeOnce has none under its key. An unknown name or id gets a not-found
 * answer.
 */
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>Serves the catalogue and its files, each made when it is first asked for.</summary>
/// <param name="likesOf">A playlist's like total; it is called under the server's lock.</param>
internal sealed class ContentRoutes(Catalogue catalogue, Func<Playlist, int> likesOf, string ffmpeg)
{
    private const int AvatarSide = 256, FlagWidth = 96, FlagHeight = 64, WideWidth = 960, WideHeight = 480, PopupSide = 800;

    private readonly Clips _clips = new(ffmpeg);

    public void Map(RouteTable routes)
    {
        routes.Get("getCategories", request => Answer.Json(Listings(request).Playlists(likesOf)));
        routes.Get("getSongPacks", request => Answer.Json(Listings(request).Packs(likesOf)));
        routes.Content("songs/published", request => Answer.Json(Listings(request).Songs()));
        routes.Content("avatars", request => Answer.Json(Listings(request).Avatars()));
        routes.Content("getPreviewVideo", request =>
            catalogue.FindSong(request["song"]) is { } song ? Answer.Json(Listings(request).Preview(song)) : Answer.NotFound);
        routes.Content("cdn/", CdnFile);
        routes.Content("art/", request => Poster(request.Path.Split('/')));
        // The version is read at each request, so a raised BundleVersion counts from the next one.
        routes.Content("v1/qjxassetbundle/", request =>
            AssetBundles.Serve(Path.GetFileName(request.Path), catalogue.BundleVersion));
    }

    /// <summary>
    /// The addresses repeat the Host header, so a phone is sent back to the same host and port by
    /// which it reached the server.
    /// </summary>
    private CatalogueListings Listings(Request request) => new(catalogue, $"http://{request.Headers["Host"]}/cdn");

    /// <summary>
    /// The leading "cdn" is dropped, so cdn/songs/X/music.wav is matched as songs, X and the rest.
    /// An arm whose guard fails falls through to the last one. For avatars FirstOrDefault gives 0
    /// when no id fits, hence the test for more than 0.
    /// </summary>
    private Answer CdnFile(Request request) => request.Path.Split('/')[1..] switch
    {
        ["songs", var id, .. var file] when catalogue.FindSong(id) is { } song => SongFile(song, file),
        ["playlists", var id, var file] when (catalogue.FindPlaylist(id), PlaylistPicture.Named(file)) is ({ } list, { } kind) =>
            PictureOf(list, kind),
        ["avatars", var file] when Catalogue.Avatars.FirstOrDefault(id => file == $"{id}.png") is > 0 and var id =>
            Png(("avatar", id), AvatarSide, AvatarSide, (canvas, area) => AvatarArt.Draw(canvas, area, id)),
        ["web", "flags", var file] when Catalogue.Flags.FirstOrDefault(code => file == $"{code}.png") is { } code =>
            Png(("flag", code), FlagWidth, FlagHeight, (canvas, area) => FlagArt.Draw(canvas, area, code)),
        ["web", "FlagInfo.json"] => Answer.Json(Listings(request).Flags()),
        ["web", "video", "IOS_trailer.mp4"] => _clips.Serve(catalogue.Songs.First(song => song.Coaches > 2)),
        _ => Answer.NotFound,
    };

    /// <summary>
    /// The path is what follows the song's id. The cover's name holds the id in lower case, and the
    /// comparison is case-sensitive.
    /// </summary>
    private Answer SongFile(Song song, string[] path) => path switch
    {
        ["bundle.zip"] => Answer.Bytes(SongArchive.Of(song), "application/zip"),
        ["music.wav"] => Answer.Bytes(SongWav.Of(song), "audio/wav"),
        ["preview.mp4"] => _clips.Serve(song),
        ["assets", "app", var file] when file == $"{song.Id.ToLowerInvariant()}_cover.jpg" => Jpeg(
            ("cover", song.Seed, song.Coaches), WideWidth, WideHeight,
            (canvas, area) => CoverArt.Draw(canvas, area, song.Seed, song.Coaches)),
        _ => Answer.NotFound,
    };

    private static Answer PictureOf(Playlist playlist, PlaylistPicture kind)
    {
        // A newer timestamp brings a picture that can be told from the old one. The cover and the preview share a
        // drawing but not a size, so the kind, not its drawing, tells the made files apart.
        var seed = playlist.Seed + (int)(playlist.PictureTimestamp - 1);
        // With seed 5 and timestamp 3 the drawing's seed is 7. A playlist with seed 7 and
        // timestamp 1 shares that key, which is right because the kind and this seed alone decide
        // the picture.
        return Jpeg((kind, seed), kind.Width, kind.Height, (canvas, area) => kind.Draw(canvas, area, seed));
    }

    /// <summary>Any name has a picture, so that news can be added without adding art.</summary>
    private static Answer Poster(string[] path)
    {
        const int Variants = 120;
        if (path is not [_, var kind and ("news" or "popup"), var name])
            return Answer.NotFound;

        // Limits each kind to 120 different posters, however many names are asked for; names whose
        // seeds are 5 and 125 share one.
        var seed = Dice.SeedOf(name) % Variants;
        var (width, height) = kind == "news" ? (WideWidth, WideHeight) : (PopupSide, PopupSide);
        return Jpeg((kind, seed), width, height, (canvas, area) => CoverArt.DrawPoster(canvas, area, seed));
    }

    /// <summary>
    /// The key must hold everything that the drawing depends on, because a picture already made is
    /// returned without calling draw. A value left out of the key would bring back another item's
    /// picture.
    /// </summary>
    private static Answer Jpeg(object key, int width, int height, Sketch draw) =>
        Answer.Bytes(MadeOnce.Get(key, () => Artwork.Jpeg(width, height, draw)), "image/jpeg");

    private static Answer Png(object key, int width, int height, Sketch draw) =>
        Answer.Bytes(MadeOnce.Get(key, () => Artwork.Png(width, height, draw)), "image/png");
}
