/*
 * Answers questions about songs, playlists, scores and favourites, and keeps the like counts up to
 * date. Lookups read the catalogue's dictionaries and the player's Store; most give null or a
 * neutral value for an unknown id, while GetCategoryPosition and GetCategoryIndexPosition throw.
 * Likes change in two ways: UpdatePlaylistLikedAndTotalLikes applies one playlist's new state, and
 * UpdatePlaylistTotalLikes fetches the totals and then signals TotalLikesUpdate. Returned songs
 * and playlists are the shared catalogue objects, so a change to one is seen by every other
 * reader.
 */
namespace Pexmoor;

public sealed partial class SongData
{
    private const int _totalLikeRefreshSeconds = 120;

    /// <summary>
    /// While this is null, UpdatePlaylistTotalLikes sends no request.
    /// </summary>
    private ScalableTimer? _likeCounterTimer;
    private float _favouritesDuration;

    public PlaylistLikedInfo playlistLikedInfo = new();

    public string DefaultCategory => defaultSongCat.defaultCategory;

    public string DefaultSongID => defaultSongCat.defaultSong;

    /// <summary>The length of the favourites playlist in milliseconds.</summary>
    public float favouritesDuration
    {
        get => _favouritesDuration;
        // Changes the stored value alone; UpdateFavouritesDuration also sets the duration of the
        // favourites playlist.
        set => _SaveFavouritesDuration(value);
    }

    private SongCategory? Favourites => GetCategory(CAROUSEL_CATEGORY_NAME_FAVORITES);

    /// <summary>Finds hidden songs too.</summary>
    public SongInfo? GetSong(string? songId) => string.IsNullOrEmpty(songId) ? null : _songInfoById.GetValueOrDefault(songId);

    public SongCategory? GetCategory(string? catId) => string.IsNullOrEmpty(catId) ? null : _catById.GetValueOrDefault(catId);

    /// <summary>
    /// Searches the list in order, so the first playlist wins when two share a tracking id.
    /// </summary>
    public SongCategory? GetCategoryByTrackingName(string? name) =>
        string.IsNullOrEmpty(name) ? null : Playlists.Find(playlist => playlist.trackingId == name);

    /// <summary>
    /// Reads the playlist's own pos value, which need not equal its index in Playlists. An id that
    /// is not in the catalogue throws.
    /// </summary>
    public float GetCategoryPosition(string catId) => _catById[catId].pos;

    /// <summary>
    /// The search uses SongCategory's equality, which compares ids. An id missing from the
    /// dictionary throws; a playlist that is in the dictionary but not in Playlists gives -1.
    /// </summary>
    public int GetCategoryIndexPosition(string catId) => Playlists.IndexOf(_catById[catId]);

    public int GetSongDifficulty(string? songId) => GetSong(songId)?.difficulty ?? (int)SortDifficultyType.Easy;

    /// <summary>
    /// An unknown song and an unlisted difficulty value both end in the Easy text.
    /// </summary>
    public int GetSongDifficultyLocId(string? songId) => (SortDifficultyType)GetSongDifficulty(songId) switch
    {
        SortDifficultyType.Medium => TextId.DifficultyMedium,
        SortDifficultyType.Hard => TextId.DifficultyHard,
        SortDifficultyType.Extreme => TextId.DifficultyExtreme,
        _ => TextId.DifficultyEasy,
    };

    public int GetCoachCount(string? songId) => GetSong(songId)?.coaches ?? 0;

    /// <summary>The song after this one in the playlist, or the same song when none follows it there.</summary>
    public string? GetNextSong(string? songId, string? catId)
    {
        if (string.IsNullOrEmpty(songId) || GetCategory(catId) is not { songs: var songs })
            return null;

        var index = songs.IndexOf(songId);
        // In ["a", "b"], "a" gives "b", while the last song "b" and an absent "x" each give
        // themselves back. For a song listed twice, the place after its first entry counts.
        return index >= 0 && index + 1 < songs.Count ? songs[index + 1] : songId;
    }

    /// <summary>Any song that has a download record; empty when there is none.</summary>
    public string GetRandomSong() => SongSaves is { Count: > 0 } saves ? saves[Random.Shared.Next(saves.Count)].IDSong : "";

    public Highscore? GetHighestObjectScoreFromID(string? songId) => Store.ListHighScore.Find(best => best.song == songId);

    public int GetHighestScoreFromID(string? songId) => GetHighestObjectScoreFromID(songId)?.score ?? 0;

    /// <summary>
    /// A song without a highscore is rated as a score of 0.
    /// </summary>
    public int GetHighestStarsFromID(string? songId) => GameRule.GetStarByScore(GetHighestScoreFromID(songId));

    /// <summary>
    /// The appended 0 keeps Max from throwing when there are no highscores yet.
    /// </summary>
    public int GetHighestScoreForAllSong() => Store.ListHighScore.Select(best => best.score).Append(0).Max();

    public bool IsFavoriteEmpty() => Store.favoriteSongIds.Count == 0;

    public bool IsSongFavorite(string songId) => Store.favoriteSongIds.Contains(songId);

    public bool IsPlaylistLiked(string catId) => playlistLikedInfo.playlistLiked.Contains(catId);

    /// <summary>Points the favourites playlist at the player's current list of favourites.</summary>
    public void UpdateLocalFavorite() => Favourites?.songs = Store.favoriteSongIds;

    /// <summary>Does nothing until the favourites playlist exists.</summary>
    public void UpdateFavouritesDuration(float duration)
    {
        if (Favourites is not { } favourites)
            return;

        _SaveFavouritesDuration(duration);
        favourites.duration = duration;
    }

    public void UpdatePlaylistLikedAndTotalLikes(string catId, bool isLiked, uint totalLikes)
    {
        var liked = playlistLikedInfo.playlistLiked;
        if (liked.Count > 0)
        {
            // Removing before adding keeps a repeated like from listing the id twice: liking "a"
            // in ["a", "b"] leaves ["b", "a"].
            var removed = liked.Remove(catId);
            Log.Info($"[LIKESYSTEM] categoryId : {catId} remmoved from LIKE  :::: {removed}");
        }

        if (isLiked)
        {
            liked.Add(catId);
            Log.Info($"[LIKESYSTEM] categoryId : {catId} addedd to LIKE ");
        }

        // The like above is kept even for a playlist that the catalogue does not know; the total
        // needs the playlist itself.
        if (GetCategory(catId) is { } playlist)
        {
            playlist.totalLikes = totalLikes;
            Log.Info($"[LIKESYSTEM] categoryId : {catId} updated total  likes  {totalLikes}");
        }
    }

    /// <summary>Fetches the like counts again, at most once in two minutes.</summary>
    public void UpdatePlaylistTotalLikes()
    {
        if (_likeCounterTimer is null || _likeCounterTimer.GetRoundTimer() <= _totalLikeRefreshSeconds)
            return;

        // The timer restarts before the request goes out, so further calls while the answer is
        // pending do not send another.
        _likeCounterTimer.ResetTimer();
        WSManager.Instance.SendGetCategories().Done(answer =>
        {
            // Takes over the totals alone and skips playlists unknown here. A null answer changes
            // no total, but the signal below is still sent.
            foreach (var received in answer?.rootCategories.data ?? [])
                GetCategory(received.id)?.totalLikes = received.totalLikes;
            EventManager.Instance.SendEvent(EventSignal.TotalLikesUpdate);
        });
    }

    /// <summary>Makes the first song of the first playlist that has one the default, and the current song.</summary>
    public void _SetDefaultCatAndSong()
    {
        foreach (var playlist in Playlists.Where(playlist => playlist.id != ""))
        {
            // A playlist without a usable song is passed over. If none has one, the default and
            // the current song stay as they were.
            if (playlist.songs.Find(id => !string.IsNullOrEmpty(id)) is not { } songId)
                continue;

            defaultSongCat = new DefaultSongCat { defaultCategory = playlist.id, defaultSong = songId };
            GameManager.Instance.SetCurrentSongID(songId, playlist.id);
            return;
        }
    }

    private void _SaveFavouritesDuration(float duration) => _favouritesDuration = duration;
}
