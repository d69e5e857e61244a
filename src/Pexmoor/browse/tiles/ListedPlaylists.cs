namespace Pexmoor;

/// <summary>The playlists that a home grid offers.</summary>
public static class ListedPlaylists
{
    /// <summary>In display order, without packs, the April fools' list, empty favourites and events that are not on.</summary>
    public static IEnumerable<SongCategory> Now(bool hideAllEventPlaylists) =>
        (SongData.Instance.SortedSongCategories?.data ?? []).Where(playlist =>
            playlist is { isSongPack: false, trackingId: not SongData.APRIL_FOOLS_TRACKING_ID }
            && !PlaylistEvents.Hide(playlist, hideAllEventPlaylists)
            && !(playlist.id == SongData.CAROUSEL_CATEGORY_NAME_FAVORITES && SongData.Instance.IsFavoriteEmpty()));
}
