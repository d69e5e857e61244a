using System.Globalization;

namespace Pexmoor;

/// <summary>The catalogue of songs and playlists, through which everything else looks them up.</summary>
public sealed partial class SongData : Manager
{
    public const string CAROUSEL_CATEGORY_NAME_FAVORITES = "FAVORITES";
    public const string APRIL_FOOLS_TRACKING_ID = "AprilFoolPlaylist";
    public const string vzversionPrefix = "Zibrant ";

    private const string UniversalTrackingId = "UVS";
    private const string LgeTrackingId = "LGE";
    private const string SongListFile = "SongInfo.json";
    private const string SongListPromiseId = "songJson";
    private const float SongListTimeout = 20;

    // The server's positions start at zero, so these come first.
    private const float FeaturedPosition = -1;
    private const float TutorialPosition = -0.5f;
    private const float FavouritesPosition = -0.25f;

    private readonly Dictionary<string, SongCategory> _catById = [];
    private readonly Dictionary<string, SongCategory> _featuedCatID = [];
    private readonly Dictionary<string, SongInfo> _songInfoById = [];
    private SongCategories? _categories;
    private SongCategories _categoriesNonFeatured = new();
    private SongInfo[] _songInfos = [];

    public static SongData Instance => Instances.Of<SongData>();

    public DefaultSongCat defaultSongCat = new();

    public string? APRIL_FOOLS_CATEGORY_ID { get; private set; }

    /// <summary>The displayed playlists in display order; null before the first load.</summary>
    public SongCategories? SortedSongCategories => _categories;

    public IReadOnlyDictionary<string, SongCategory> CatByID => _catById;

    public IReadOnlyDictionary<string, SongCategory> FeatuedCatID => _featuedCatID;

    internal static bool IsTutorialPlaylistDone => Instances.Find<UIManager>()?.IsFTUEPlaylistLimitedDone() ?? false;

    private List<SongCategory> Playlists => _categories?.data ?? [];

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public override void Init() => Instances.Claim(this);

    /// <summary>Loads the playlists, then the song list; resolves once the songs' downloads are queued.</summary>
    public Promise InitSongData(string basePath)
    {
        DatasManager.Instance.LoadSongSave();
        DatasManager.Instance.LoadCatSave();
        defaultSongCat = new DefaultSongCat();

        var loaded = new Promise();
        WSManager.Instance.SendGetCategories()
            .Done(answer => LoadCatalogue(answer ?? new(), basePath).Done(loaded.Resolve).Fail(loaded.Reject))
            .Fail(loaded.Reject);
        return loaded;
    }

    /// <summary>Takes the tutorial playlist out of the catalogue; false when it was not in it.</summary>
    public bool RemoveFTUECategory()
    {
        if (GetCategory(Store.FTUE_CATEGORY_ID) is not { } tutorial)
            return false;

        _categories?.data.Remove(tutorial);
        _categoriesNonFeatured.data.Remove(tutorial);
        return _catById.Remove(tutorial.id);
    }

    internal Promise LoadCatalogue(RootSongCategories answer, string basePath)
    {
        _likeCounterTimer = new ScalableTimer();
        _likeCounterTimer.StartTimer();
        BuildPlaylists(answer.rootCategories.data);
        FetchSinglePlaylistEvent();
        FetchPlaylistEvent();

        var promise = AppCoreManager.Instance.CreatePromise(SongListTimeout, SongListPromiseId);

        // Fetched without storing: only a list that reads is stored, so a bad answer never replaces the last good one.
        DownloadManager.Instance.Download(new DownloadFileData(
            basePath + "songs/published", SongListFile, DownloadFileData.NoVersion, "", ContentType.Other,
            result => OnSongListDownloaded(result, promise), DownloadFileData.Tries));
        return promise;
    }

    private void OnSongListDownloaded(DownloadStateData result, Promise promise)
    {
        if (result.extraInfo is not { } bytes || ReadSongList(bytes) is not { } songs)
        {
            AppCoreManager.Instance.RejectPromise(promise);
            return;
        }

        AppCoreManager.Instance.ResolvePromise(promise, SongListPromiseId, () =>
        {
            // A list without songs, which a server may send by mistake, is no reason to forget the last one that had some.
            if (songs.Length > 0)
                ContentIndex.Store(SongListFile, bytes);
            _songInfos = songs;
            _SortSongsDataByName();
            _CleanFavoritesDeadSongs();
            _SetSongsCategories();
            _DownloadAllUpdatedSongs();
        });
    }

    // The service answers a bare array, which the record holds under "songInfos". A song without an id is left out; a
    // list of nothing else is not read, so that it is not taken for an empty catalogue.
    private static SongInfo[]? ReadSongList(byte[] bytes)
    {
        if (ContentIndex.ParseAsField<SongInfos>(DownloadContentManager.TextOf(bytes), nameof(SongInfos.songInfos), SongListFile)
            is not { songInfos: var listed })
        {
            return null;
        }

        SongInfo[] songs = [.. listed.Where(song => song.id != "")];
        if (songs.Length == listed.Length)
            return songs;

        Log.Error($"{SongListFile}: {listed.Length - songs.Length} songs without an id left out");
        return songs.Length > 0 ? songs : null;
    }

    private void BuildPlaylists(List<SongCategory> received)
    {
        Store.UniversalSongs = [];
        Store.LGESongs = [];
        _catById.Clear();
        _featuedCatID.Clear();
        _categories = new SongCategories();
        _categoriesNonFeatured = new SongCategories();

        foreach (var playlist in received)
        {
            if (playlist.trackingId == UniversalTrackingId && !Store.IsUVSPlayer)
                Store.UniversalSongs = playlist.songs;
            else if (playlist.trackingId == LgeTrackingId)
                Store.LGESongs = playlist.songs;
            else if (!playlist.isHiddenForAll && !playlist.isShowOnlyForTvos)
                AddPlaylist(playlist);
        }

        _DeleteUnusedCategoryImages();
        _ManageFavourites();
        _ManageLocalCategories();

        var featured = _featuedCatID.Values.Where(playlist => _catById.ContainsKey(playlist.id));
        _categoriesNonFeatured.data = [.. _categoriesNonFeatured.data.OrderBy(playlist => playlist.pos)];
        _categories.data = [.. featured.OrderBy(playlist => playlist.featuredPos), .. _categoriesNonFeatured.data];
        UpdateFavouritesDuration(_favouritesDuration);
    }

    private void AddPlaylist(SongCategory playlist)
    {
        if (playlist.id == "")
        {
            Log.Error($"SongData: a playlist without an id left out: {playlist.name}");
            return;
        }

        // The favourites are the app's own playlist, and of two with one id the first counts.
        if (playlist.id == CAROUSEL_CATEGORY_NAME_FAVORITES || !_catById.TryAdd(playlist.id, playlist))
            return;

        if (playlist.isFeatured)
        {
            _featuedCatID[playlist.id] = playlist;
            playlist.pos = FeaturedPosition;
            var isNumber =
                float.TryParse(playlist.isFeaturedOrder, NumberStyles.Float, CultureInfo.InvariantCulture, out var order);
            playlist.featuredPos = isNumber ? order : 0;
        }
        else
        {
            _categoriesNonFeatured.data.Add(playlist);
        }

        if (playlist.trackingId == AppCoreDatas.FTUE_CATEGORY_TRACKING_ID)
            Store.FTUE_CATEGORY_ID = playlist.id;
        if (playlist.trackingId == APRIL_FOOLS_TRACKING_ID)
            APRIL_FOOLS_CATEGORY_ID = playlist.id;

        if (!playlist.isSongPack)
            DownloadMissingPictures(playlist);
    }

    private void _ManageFavourites()
    {
        var favourites = new SongCategory
        {
            id = CAROUSEL_CATEGORY_NAME_FAVORITES,
            name = LocalizationManager.Instance.GetLocalizedString(TextId.Favourites),
            description = LocalizationManager.Instance.GetLocalizedString(TextId.FavouritesDescription),
            pos = FavouritesPosition,
            // Shared, not copied: a new favourite shows in the playlist at once.
            songs = Store.favoriteSongIds,
        };
        _categoriesNonFeatured.data.Add(favourites);
        _catById[favourites.id] = favourites;
    }

    private void _ManageLocalCategories()
    {
        if (IsTutorialPlaylistDone)
            RemoveFTUECategory();
        else if (GetCategory(Store.FTUE_CATEGORY_ID) is { } tutorial)
            tutorial.pos = TutorialPosition;
    }

    private void _CleanFavoritesDeadSongs()
    {
        // A list without songs says nothing about any one of them: a server that sends it by mistake must not cost the
        // player every favourite.
        if (Favourites is not { } favourites || _songInfoById.Count == 0)
            return;

        var isAlive = favourites.songs.ToLookup(id => GetSong(id) is not null && !IsHidden(id));
        if (!isAlive.Contains(false))
            return;

        foreach (var id in isAlive[false])
            WSManager.Instance.SendRemoveFavoriteObject(id);
        favourites.songs = [.. isAlive[true]];
        Store.OverrideFavouriteSong(favourites.songs);
    }

    private void _SetSongsCategories()
    {
        foreach (var playlist in Playlists)
        {
            foreach (var id in playlist.songs)
            {
                if (GetSong(id) is { } song)
                    song.catIds.Add(playlist.id);
                else
                    Log.Warning($"SongData: can't find song infos for song id: {id} from cat: {playlist.name}");
            }
        }
    }

    private static bool IsHidden(string songId) =>
        Store.LGESongs.Contains(songId) || (Store.UniversalSongs.Contains(songId) && !Store.IsUVSPlayer);

    private static void FetchSinglePlaylistEvent() => WSManager.Instance.SendSinglePlaylistEventInfo().Done(answer =>
    {
        var events = LivePlaylistEventManager.Instance;
        events.SinglePlaylistEventInfo = answer?.playListInfo;
        events.StartSinglePlaylistEventTimer();
        WSManager.Instance.SendPlaylistReward().Done(progress =>
        {
            if (progress is null || events.SinglePlaylistEventInfo is not { } info)
                return;

            // What was danced before this run has been shown already.
            Store.PreviousPlaylistRewardSongsPlayed = progress.songsPlayed.Count;
            Store.PreviousSongsPlayedInTrail = progress.songsPlayedInTrail;
            info.songsPlayed = progress.songsPlayed;
        });
    });

    private static void FetchPlaylistEvent()
    {
        var events = LivePlaylistEventManager.Instance;
        events.GetPlaylistEventLeaderboardData().Done(() => events.GetPlaylistEventInfo().Done(answer =>
        {
            if (answer?.playListInfo is not null)
                events.StartPlaylistEventTimer();
            if (answer?.eventData is not null)
                events.StartEventTimerStateMachine();
            events.CheckPlaylistEventRewards();
        }));
    }
}
