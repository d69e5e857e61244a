/*
 * Shapes the catalogue into anonymous objects whose property names become the JSON keys, so
 * renaming a property changes what the app receives. ContentRoutes makes an instance for each
 * request, with a content address built from that request's host, and each method reads the
 * catalogue as it stands then. The file addresses written here have to match the patterns in
 * ContentRoutes.CdnFile.
 */
using System.Globalization;

namespace Pexmoor.LocalServer;

/// <summary>The catalogue as the JSON answers list it, with every file's address under one content address.</summary>
/// <param name="cdn">Without a closing slash.</param>
internal sealed class CatalogueListings(Catalogue catalogue, string cdn)
{
    private const int OrdinaryPack = 1, ComboPack = 3;

    public object Songs() => catalogue.Songs.Select(song => new
    {
        id = song.Id,
        name = song.Title,
        artist = song.Artist,
        duration = song.DurationMs,
        coaches = song.Coaches,
        difficulty = song.Difficulty,
        vzversion = song.Edition,
        version = song.Version,
        filterValue = song.FilterValue,
        avatars = (int[])[song.AvatarId],
        credits = (string[])[$"Written and performed by {song.Artist}."],
        @base = $"{cdn}/songs/{song.Id}",
    });

    /// <summary>
    /// The position counts hidden playlists too, so pos is the place in the whole catalogue. Select
    /// is lazy: likesOf runs when the result is enumerated, not when this method returns.
    /// </summary>
    public object Playlists(Func<Playlist, int> likesOf) => catalogue.Playlists.Select((playlist, position) => new
    {
        id = playlist.Id,
        pos = position,
        name = playlist.Name,
        description = playlist.Description,
        trackingId = playlist.TrackingId,
        songs = playlist.Songs.Select(song => song.Id),
        duration = playlist.DurationMs,
        images = Images(playlist, PlaylistPicture.Cover),
        previewImages = Images(playlist, PlaylistPicture.Preview),
        bannerImagesUnity = playlist.FeaturedOrder is null ? [] : Images(playlist, PlaylistPicture.Banner),
        isFeatured = playlist.FeaturedOrder is not null,
        isFeaturedOrder = Decimal(playlist.FeaturedOrder ?? 0),
        isSongPack = playlist.IsPack,
        isHiddenForAll = playlist.IsHidden,
        isShowOnlyForTvos = playlist.IsForTvOnly,
        totalLikes = likesOf(playlist),
    });

    /// <summary>
    /// A pack that is both featured and a combo keeps isFeatured true but gets its card only under
    /// comboImages; featuredPackImages then holds the absent form that Images makes.
    /// </summary>
    public object Packs(Func<Playlist, int> likesOf) => new
    {
        data = catalogue.Packs.Select(pack => new
        {
            name = pack.Playlist.Id,
            songPackTitle = pack.Playlist.Name,
            songs = pack.Playlist.Songs.Select(song => song.Id),
            songPackImages = Images(pack.Playlist, PlaylistPicture.PackCard),
            playlistImages = Images(pack.Playlist, PlaylistPicture.Preview),
            featuredPackImages = Images(pack.Playlist, PlaylistPicture.PackCard, present: pack.IsFeatured && !pack.IsCombo),
            comboImages = Images(pack.Playlist, PlaylistPicture.PackCard, present: pack.IsCombo),
            notificationImages = Images(pack.Playlist, PlaylistPicture.Cover),
            isFeatured = pack.IsFeatured,
            packType = pack.IsCombo ? ComboPack : OrdinaryPack,
            totalLikes = likesOf(pack.Playlist),
            duration = pack.Playlist.DurationMs,
        }),
    };

    /// <summary>
    /// Each id maps to its file, so 376 leads to avatars/376.png under the content address.
    /// </summary>
    public object Avatars() => Catalogue.Avatars.ToDictionary(id => id, id => $"{cdn}/avatars/{id}.png");

    // The app puts the content address before these itself.
    public object Flags() => new
    {
        country = Catalogue.Flags.ToDictionary(code => code, code => $"/web/flags/{code}.png"),
        timestamp = Decimal(catalogue.FlagTimestamp),
    };

    public object Preview(Song song) => new { url = $"{cdn}/songs/{song.Id}/preview.mp4", cookie = "", song = song.Id };

    private static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An absent picture still gives one entry, with its size, a timestamp of "-1" and an empty
    /// address, so the list is never empty. A present one carries the playlist's timestamp, which
    /// is how raising that number reaches the phones.
    /// </summary>
    private object[] Images(Playlist playlist, PlaylistPicture picture, bool present = true) =>
    [
        new
        {
            width = picture.Width,
            height = picture.Height,
            timestamp = Decimal(present ? playlist.PictureTimestamp : -1),
            publicUrl = present ? $"{cdn}/playlists/{playlist.Id}/{picture.FileName}" : "",
        },
    ];
}
